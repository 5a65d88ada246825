/*
 * Resolves an ability and a level to its level row, then to the skill id and the sub-abilities
 * that row names. The ability-and-level overloads go through select, which takes the nearest row
 * at or below the level; the overloads that take a row skip that search, so a caller holding a row
 * can reuse it. Sub-ability ids become joined rows through DataTableAbilitySub, either bare or
 * with values computed at a level. The sequences are lazy, so lookups run on enumeration and run
 * again each time a sequence is enumerated.
 */
namespace Lorvane.Game.MasterData;

public sealed partial class DataTableAbility
{
    /// <summary>A level row with its sub-abilities, valued at the level asked for.</summary>
    public sealed class AbilityMoreInfo(DataRecordAbilityLevel? levelInfo, IEnumerable<DataTableAbilitySub.JoinLvData> abilitySubJoinLvDataList)
    {
        public DataRecordAbilityLevel? levelInfo { get; } = levelInfo;
        /// <summary>
        /// Deferred: each enumeration repeats the joins and value calculations, so copy it to a
        /// list before reading it more than once.
        /// </summary>
        public IEnumerable<DataTableAbilitySub.JoinLvData> abilitySubJoinLvDataList { get; } = abilitySubJoinLvDataList;
    }

    /// <summary>
    /// Needs the table to be bound already, unlike the level search, which tolerates a missing
    /// accessor.
    /// </summary>
    public DataRecordAbility findById(uint id) => _masterTable!.FindByability_id(id);

    public static uint calcSkillId(uint abilityId, uint abilityLv) => calcSkillId(select(abilityId, abilityLv));

    /// <summary>
    /// A missing row gives 0, the same answer as a row whose skill_id is 0, so callers cannot tell
    /// the two apart.
    /// </summary>
    public static uint calcSkillId(DataRecordAbilityLevel? abilityLevel) => abilityLevel?.skill_id ?? 0;

    /// <summary>
    /// As an iterator it postpones even the level search to the first MoveNext; a warning about a
    /// missing level therefore appears during enumeration, not at the call.
    /// </summary>
    public static IEnumerable<uint> calcAbilitySubIdList(uint abilityId, uint abilityLv)
    {
        foreach (var id in calcAbilitySubIdList(select(abilityId, abilityLv)))
            yield return id;
    }

    /// <summary>
    /// Zero entries are empty slots and must go before the join, which looks up every id it
    /// receives: [7, 0, 9] yields 7 and 9. A null row or null array yields an empty sequence.
    /// </summary>
    public static IEnumerable<uint> calcAbilitySubIdList(DataRecordAbilityLevel? abilityLevel) =>
        (abilityLevel?.ability_sub_ids ?? []).Where(id => id != 0);

    public static IEnumerable<DataTableAbilitySub.JoinData> calcAbilitySubJoinDataList(uint abilityId, uint abilityLv) =>
        calcAbilitySubIdList(abilityId, abilityLv).Select(DataTableAbilitySub.getJosinDataOf);

    public static IEnumerable<DataTableAbilitySub.JoinData> calcAbilitySubJoinDataList(DataRecordAbilityLevel? abilityLevel) =>
        calcAbilitySubIdList(abilityLevel).Select(DataTableAbilitySub.getJosinDataOf);

    /// <summary>
    /// The level that picks the row and the level that values it are separate: abilityLv chooses
    /// which sub-abilities apply, valueLevel only scales their numbers.
    /// </summary>
    public static IEnumerable<DataTableAbilitySub.JoinLvData> calcAbilitySubJoinLvDataList(uint abilityId, uint abilityLv, uint valueLevel) =>
        calcAbilitySubIdList(abilityId, abilityLv).Select(id => DataTableAbilitySub.getJosinLvDataOf(id, valueLevel));

    public static IEnumerable<DataTableAbilitySub.JoinLvData> calcAbilitySubJoinLvDataList(DataRecordAbilityLevel? abilityLevel, uint valueLevel) =>
        calcAbilitySubIdList(abilityLevel).Select(id => DataTableAbilitySub.getJosinLvDataOf(id, valueLevel));

    public static (DataRecordAbilityLevel? Level, IEnumerable<DataTableAbilitySub.JoinData> Subs) calcAbilityInfo(uint abilityId, uint abilityLv)
    {
        var level = select(abilityId, abilityLv);
        // The row is searched for once and shared, so Level and Subs describe the same row; when
        // it is null, Subs is empty.
        return (level, calcAbilitySubJoinDataList(level));
    }

    /// <summary>The sub-abilities of the nearest defined level, valued at the level itself.</summary>
    public static AbilityMoreInfo calcAbilityMoreInfo(uint abilityId, uint abilityLv)
    {
        var level = select(abilityId, abilityLv);
        // Passes the level asked for, not level.lv. With rows at levels 1 and 5 and a request for
        // 3, the sub-abilities come from row 1 but their values are computed at 3.
        return new(level, calcAbilitySubJoinLvDataList(level, abilityLv));
    }

    /// <summary>
    /// Null when the level accessor is not set or the ability has no row at or below the level; the
    /// callers turn that into 0 or an empty sequence.
    /// </summary>
    private static DataRecordAbilityLevel? select(uint abilityId, uint abilityLv) => DataTableAbilityLevel._Data?.selectLevelData(abilityId, abilityLv);
}
