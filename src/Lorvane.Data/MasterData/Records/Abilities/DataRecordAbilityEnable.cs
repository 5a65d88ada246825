namespace Lorvane.Data;

/// <summary>Ties an ability to the equipped pilot, or to the pilot's team, element or species.</summary>
[MasterTable("ability_enable")]
[RowKey(nameof(ability_enable_id))]
public sealed partial class DataRecordAbilityEnable
{
    /// <summary>The condition, as an ability's ability_enable_id names it.</summary>
    [IdType("AbilityEnableId")] public uint ability_enable_id { get; init; }

    /// <summary>What the squad's pilot must match: a pilot, a crew, an element or a kind of creature.</summary>
    [Coded<eConditionType>] public uint condition_type { get; init; }

    /// <summary>The value to match: the pilot's object id, the crew, the element or the species.</summary>
    public long condition_obj_id { get; init; }

    public eConditionType getConditionTypeByType() => (eConditionType)condition_type;

    public enum eConditionType
    {
        __Invalid__, DeckMembarCharaCheck, DeckMembarCharaTeamCheck, DeckMembarCharaAttributeCheck, DeckMembarCharaSpeciesCheck,
    }
}
