using EnableType = Lorvane.Data.DataRecordAbilityEnable.eConditionType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Which of a deck member's abilities fly with it: an ability tied to a pilot, team, element or species comes only with a pilot
/// that matches, and an ability that names an override group swaps the listed abilities and skills for others.
/// </summary>
public static class EquipAbilityRules
{
    /// <summary>An ability without an enable id always applies; one with an id applies when its row matches the pilot.</summary>
    public static bool isEnabled(IAbilitySkillBase ability, CacheCommonCharaMaster pilot)
    {
        if (!ability.isValidEnableId)
            return true;

        // A missing row is logged by the table; with nothing to match against, the ability stays out.
        if (DataTableAbilityEnable._Data?.getRecordFromPrimaryKey(ability.enableId) is not { } row)
            return false;

        var type = row.getConditionTypeByType();
        long? pilotValue = type switch
        {
            EnableType.DeckMembarCharaCheck => pilot.objId.ID,
            EnableType.DeckMembarCharaTeamCheck => pilot.team,
            EnableType.DeckMembarCharaAttributeCheck => (long)pilot.objId.getAttribute(),
            EnableType.DeckMembarCharaSpeciesCheck => pilot.species,
            _ => null,
        };
        if (pilotValue != row.condition_obj_id)
            return false;

        NetworkUtility.log($"Ability Enable {type}! ID={ability.abilityId}");
        return true;
    }

    /// <summary>The override rows that the kept abilities name, by the ability each replaces; a later row for one source wins.</summary>
    public static Dictionary<uint, DataRecordAbilityOverride> collectOverrides(IEnumerable<IAbilitySkillBase> kept)
    {
        var map = new Dictionary<uint, DataRecordAbilityOverride>();
        foreach (var ability in kept.Where(ability => ability.isValidOverrideId))
        {
            var id = ability.overrideId;
            Func<DataRecordAbilityOverride, bool>? names = (AbilityOverrideIdObject.eType)id.IDType switch
            {
                AbilityOverrideIdObject.eType.Id1 => row => row.ability_override_id == id.ID,
                AbilityOverrideIdObject.eType.Id2 => row => row.ability_override_id_2 == id.ID,
                _ => null,
            };
            if (names == null)
            {
                NetworkUtility.logError($"InvalidType {id.IDType}");
                continue;
            }

            foreach (var row in NetMaster.tables.DataRecordAbilityOverrideTable.All.Where(names))
                map[row.src_ability_id] = row;
        }

        return map;
    }

    /// <summary>The ability, or what its override turns it into; the category stays the ability's own.</summary>
    public static IAbilitySkillBase applyOverride(IAbilitySkillBase ability, IReadOnlyDictionary<uint, DataRecordAbilityOverride> overrides) =>
        overrides.TryGetValue(ability.abilityId, out var row) && AbilityUtility.createOverrideDstASData(row, ability) is { } replaced ? replaced : ability;
}
