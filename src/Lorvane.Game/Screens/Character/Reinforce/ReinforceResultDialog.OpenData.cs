/*
 * Builds the before and after rows that the growth dialogs draw. Each createFromNetCache method
 * serves one kind of growth: it takes the unit's state from before and after, picks the figures
 * that matter for that mode, and hands the ability lists to createBeforeAfterSkillDataList for
 * pairing. The two states must be separate snapshots, since passing one object twice gives rows
 * with equal sides. Values are read while the rows are built, and the resulting OpenData has no
 * setters.
 */
using ParamValue = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eValue;

namespace Lorvane.Game.Screens;

// What a growth changed, as rows of before and after.
public sealed partial class ReinforceResultDialog
{
    public enum eMode
    {
        Chara_Levelup = 0,
        Chara_LimitBreak = 1,
        StrikeShip_LimitBreak = 2,
        Cube_Levelup = 3,
    }

    /// <summary>
    /// Identifies a row; the order on screen comes from the order of the list, not from these
    /// numbers.
    /// </summary>
    public enum eBeforeAfterStatus
    {
        Rarity = 0,
        Lv = 1,
        CubeSlot = 2,
        HP = 3,
        ShotAtk = 4,
        SkillAtk = 5,
    }

    /// <summary>One unit before and after a growth: its figures in the order shown, and its skills and abilities that changed.</summary>
    public sealed class OpenData(
        eMode mode, long charaDataIndex, IReadOnlyList<OpenData.BeforeAfterStatusData> beforeAfterStatusDataList,
        IReadOnlyList<OpenData.BeforeAfterSkillData>? beforeAfterSkillDataList, Action? endCallback)
    {
        public eMode mode { get; } = mode;

        public long charaDataIndex { get; } = charaDataIndex;

        public IReadOnlyList<BeforeAfterStatusData> beforeAfterStatusDataList { get; } = beforeAfterStatusDataList;

        /// <summary>
        /// Null for a pilot's level up, which compares no abilities; an empty list means that they
        /// were compared and no pair was kept.
        /// </summary>
        public IReadOnlyList<BeforeAfterSkillData>? beforeAfterSkillDataList { get; } = beforeAfterSkillDataList;

        public Action? endCallback { get; } = endCallback;

        /// <summary>
        /// False for both a null and an empty list, so a caller need not tell them apart.
        /// </summary>
        public bool isShowBeforeAfterSkill => beforeAfterSkillDataList is { Count: > 0 };

        /// <summary>
        /// Gives 0 when the mode has no such row, so 0 can mean either a missing row or a real
        /// zero; a ship's limit break, for example, answers 0 for HP.
        /// </summary>
        public uint getBeforeStatus(eBeforeAfterStatus status) => beforeAfterStatusDataList.FirstOrDefault(row => row.beforeAfterStatus == status)?.beforeValue ?? 0;

        public uint getAfterStatus(eBeforeAfterStatus status) => beforeAfterStatusDataList.FirstOrDefault(row => row.beforeAfterStatus == status)?.afterValue ?? 0;

        public static OpenData createFromNetCache_Chara_Levelup(ICacheDataChara before, ICacheDataChara after) =>
            new(eMode.Chara_Levelup, before.dataIndex, [row(eBeforeAfterStatus.Lv, (uint)before.lv, (uint)after.lv), .. parameterRows(before, after)], null, null);

        /// <summary>
        /// The skip is fixed on here, so abilities that stay the same are left out, whereas the
        /// ship and cube versions let the caller decide.
        /// </summary>
        public static OpenData createFromNetCache_Chara_LimitBreak(ICacheDataChara before, ICacheDataChara after) =>
            new(eMode.Chara_LimitBreak, before.dataIndex, [row(eBeforeAfterStatus.Rarity, before.rarity, after.rarity), .. parameterRows(before, after)],
                createBeforeAfterSkillDataList([.. before.abilityList], [.. after.abilityList], isSameLvSkip: true), null);

        /// <summary>
        /// The battle skill goes in front of the abilities on both sides, so it is matched by
        /// abilityId and skipped under the same rule as they are, and comes first if kept. No
        /// parameter rows are added; the cube slot count takes their place.
        /// </summary>
        public static OpenData createFromNetCache_StrikeShip_LimitBreak(ICacheDataStrikeShip before, ICacheDataStrikeShip after, bool isSameLvSkip, Action? endCallback) =>
            new(eMode.StrikeShip_LimitBreak, before.dataIndex,
                [row(eBeforeAfterStatus.Rarity, before.rarity, after.rarity), row(eBeforeAfterStatus.CubeSlot, before.availableSlotNum, after.availableSlotNum)],
                createBeforeAfterSkillDataList([before.battleSkill, .. before.abilityList], [after.battleSkill, .. after.abilityList], isSameLvSkip), endCallback);

        /// <summary>
        /// Only what availaAbilityList holds in the before state can make a pair; an ability found
        /// solely in the after list gets no row.
        /// </summary>
        public static OpenData createFromNetCache_Cube_Levelup(ICacheDataTalunCube before, ICacheDataTalunCube after, bool isSameLvSkip) =>
            new(eMode.Cube_Levelup, before.dataIndex, [row(eBeforeAfterStatus.Lv, (uint)before.lv, (uint)after.lv), .. parameterRows(before, after)],
                createBeforeAfterSkillDataList([.. before.availaAbilityList], [.. after.availaAbilityList], isSameLvSkip), null);

        /// <summary>Pairs each entry with the entry of the same ability after; with the skip on, one that neither levelled nor opened is left out.</summary>
        public static List<BeforeAfterSkillData> createBeforeAfterSkillDataList(
            IReadOnlyList<IAbilitySkillBase> beforeList, IReadOnlyList<IAbilitySkillBase> afterList, bool isSameLvSkip)
        {
            List<BeforeAfterSkillData> pairs = [];
            foreach (var before in beforeList)
            {
                // Matching goes by id and not by position, so the two lists may differ in order.
                // The result follows the before list, and if an id occurs twice in the after list,
                // its first entry is used.
                var after = afterList.FirstOrDefault(entry => entry.abilityId == before.abilityId);
                if (after == null)
                {
                    // A pair needs both sides, so an ability missing afterwards is logged and
                    // dropped while the rest of the list still goes through.
                    FwDebugLog.PrintErrorFormat("強化後に強化前のスキル(アビリティ)が存在しないです abilityId={0}", before.abilityId);
                    continue;
                }

                // Both level and open state must match for a skip: level 1 closed to level 1 open
                // is kept, as is level 2 to level 3, but level 3 open to level 3 open is dropped.
                // With the skip off, unchanged pairs stay in too.
                if (isSameLvSkip && before.isOpen == after.isOpen && before.lv == after.lv)
                    continue;

                pairs.Add(new BeforeAfterSkillData(before, after));
            }

            return pairs;
        }

        private static BeforeAfterStatusData row(eBeforeAfterStatus status, uint before, uint after) => new(status, before, after);

        /// <summary>
        /// Shared by pilots and cubes through their common base interface. The figures are the
        /// display totals from getTotalDisp, and the three rows are present even where a value did
        /// not change.
        /// </summary>
        private static IEnumerable<BeforeAfterStatusData> parameterRows(IBaseCacheDataStockChara before, IBaseCacheDataStockChara after) =>
        [
            row(eBeforeAfterStatus.HP, before.parameter.getTotalDisp(ParamValue.HP), after.parameter.getTotalDisp(ParamValue.HP)),
            row(eBeforeAfterStatus.ShotAtk, before.parameter.getTotalDisp(ParamValue.ShotAtk), after.parameter.getTotalDisp(ParamValue.ShotAtk)),
            row(eBeforeAfterStatus.SkillAtk, before.parameter.getTotalDisp(ParamValue.SkillAtk), after.parameter.getTotalDisp(ParamValue.SkillAtk)),
        ];

        public sealed record BeforeAfterStatusData(eBeforeAfterStatus beforeAfterStatus, uint beforeValue, uint afterValue);

        public sealed record BeforeAfterSkillData(IAbilitySkillBase before, IAbilitySkillBase after);
    }
}
