/*
 * Computes the parameters of characters, cubes and deck members, and the target count of missions.
 * Characters and cubes pass their minimum and maximum through calcParam with a maximum level;
 * characters then add limit-break growth and keep the skill-panel bonus as separate values. A
 * member's total is summed from the finished parameters of its units, so those must be up to date
 * first. The master tables must be loaded, and the cube formula also reads its maximum level from
 * the common data returned by get().
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Common;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Network;

// The parameter formulas: characters from their level curve, limit breaks and skill panels; cubes from theirs; members as sums.
public sealed partial class NetCacheCommonDataInfo
{
    /// <summary>
    /// Returns the values without the skill-panel bonus, which the callers add as separate parts.
    /// </summary>
    public static (float hp, float shotAtk, float skillAtk) calcCharaMainParam(DataRecordCharacter charaRecord, uint level, uint maxLv, uint rarity)
    {
        var hp = calcParam(level, charaRecord.hp_min, charaRecord.hp_max, maxLv);
        var shot = calcParam(level, charaRecord.shot_atk_min, charaRecord.shot_atk_max, maxLv);
        var skill = calcParam(level, charaRecord.skill_atk_min, charaRecord.skill_atk_max, maxLv);
        float growHp = 0, growShot = 0, growSkill = 0;
        // The growth row of a rarity pays for the step out of it: a character that starts at 3 and
        // stands at 5 sums rows 3 and 4. At its initial rarity or below the loop doesn't run.
        for (var step = (uint)charaRecord.rarity; step < rarity; step++)
        {
            // A step without a growth row adds nothing, and the later steps still count.
            if (!NetMaster.tables.DataRecordLimitBreakGrowTable.TryFindBylimit_break_grow_idAndrarity((charaRecord.limit_break_grow_id, step), out var grow))
                continue;
            growHp += grow.hp;
            growShot += grow.shot_atk;
            growSkill += grow.skill_atk;
        }

        return (hp + growHp, shot + growShot, skill + growSkill);
    }

    public CacheDataChara.Parameter calcCharaParameter(
        CharaData charaData, ILookup<ObtainType, DataRecordCharacterSkillPanelObtain>? skillPanelGetObtainLookUp = null)
    {
        var record = DataTableCharacter._Data?.getRecordFromIndexKey(charaData.objId.CharaId)
            ?? throw new KeyNotFoundException($"No character {charaData.objId.CharaId}.");
        // The curve's end is the highest character level in the master data, not the level limit
        // of the current rarity.
        var (hp, shot, skill) = calcCharaMainParam(record, charaData.level, charaMaxLevel(), charaData.rarity);
        // A caller that already has the lookup can pass it in; otherwise it is worked out from the
        // panels that the character has acquired.
        var lookup = skillPanelGetObtainLookUp
            ?? DataTableCharacterSkillPanelObtain.calcSkillPanelGetObtainLookUp(record.character_skill_panel_id, charaData.acquiredSkillPanelIconList.ToList());
        return new CacheDataChara.Parameter(hp, shot, skill, panelSum(lookup, ObtainType.HP_Up), panelSum(lookup, ObtainType.ShotAtk_Up), panelSum(lookup, ObtainType.SkillAtk_Up));
    }

    /// <summary>
    /// Computes a character at another level and rarity. The main values are calculated anew, while
    /// the skill-panel part is taken as it stands from the given parameter, so no list of acquired
    /// panels is needed.
    /// </summary>
    public CacheDataChara.Parameter calcCharaParameter_OtherParam(ObjectIDValue charaObjId, BaseCacheDataStockChara.IParameter parameter, uint level, uint rarity)
    {
        var record = DataTableCharacter._Data?.getRecordFromIndexKey(charaObjId.CharaId) ?? throw new KeyNotFoundException($"No character {charaObjId.CharaId}.");
        var (hp, shot, skill) = calcCharaMainParam(record, level, charaMaxLevel(), rarity);
        const BaseCacheDataStockChara.IParameter.eType panel = BaseCacheDataStockChara.IParameter.eType.SkillPanel;
        return new CacheDataChara.Parameter(
            hp, shot, skill, parameter.get(panel, BaseCacheDataStockChara.IParameter.eValue.HP),
            parameter.get(panel, BaseCacheDataStockChara.IParameter.eValue.ShotAtk), parameter.get(panel, BaseCacheDataStockChara.IParameter.eValue.SkillAtk));
    }

    public CacheDataTalunCube.Parameter calcTalunCubeParameter(uint talunCubeId, uint lv, uint rarity)
    {
        var record = DataTableTalunCube._Data?.getRecordFromIndexKey(talunCubeId) ?? throw new KeyNotFoundException($"No cube {talunCubeId}.");
        // The maximum level depends on the rarity passed in. It falls back to 1 when the common
        // data or that rarity's table is null, but a rarity missing from the common data throws.
        var maxLv = (uint)(get()?.getTalunCubeLvExpTable(rarity)?.LimitLevel ?? 1);
        return new CacheDataTalunCube.Parameter(
            calcParam(lv, record.hp_min, record.hp_max, maxLv), calcParam(lv, record.shot_atk_min, record.shot_atk_max, maxLv),
            calcParam(lv, record.skill_atk_min, record.skill_atk_max, maxLv));
    }

    /// <summary>
    /// The rarity comes from the object id, as its initial rarity, and selects the level table.
    /// </summary>
    public CacheDataTalunCube.Parameter calcTalunCubeParameter(TalunCubeData talunCubeData) =>
        calcTalunCubeParameter(talunCubeData.objId.TalunCubeId, talunCubeData.level, talunCubeData.objId.getInitRarity());

    /// <summary>
    /// A member's totals: its character's and its cubes', each as its own card shows it, so that the parts the player reads add up
    /// to the total beside them (the fractions summed first made a total one over the parts). The ship adds nothing; the speed is
    /// the battle's constant.
    /// </summary>
    public CacheDataDeck.Membar.Parameter calcMembarParameter(
        ICacheDataChara? cacheChara, ICacheDataStrikeShip? cacheStrikeShip, IEnumerable<ICacheDataTalunCube> equipCacheCubeList)
    {
        float hp = 0, shot = 0, skill = 0;
        var units = equipCacheCubeList.Cast<IBaseCacheDataStockChara>();
        // An empty character slot is allowed: the cubes are then summed alone, and with no cubes
        // either the three totals are 0.
        if (cacheChara != null)
            units = units.Prepend(cacheChara);
        foreach (var unit in units)
        {
            hp += unit.parameter.getTotalDisp(BaseCacheDataStockChara.IParameter.eValue.HP);
            shot += unit.parameter.getTotalDisp(BaseCacheDataStockChara.IParameter.eValue.ShotAtk);
            skill += unit.parameter.getTotalDisp(BaseCacheDataStockChara.IParameter.eValue.SkillAtk);
        }

        return new CacheDataDeck.Membar.Parameter(hp, shot, skill, InGameConfig.SHIP_MOVE_MAX_SPEED);
    }

    /// <summary>
    /// Takes the units from the member's own slots. Empty slots are filtered out, and OfType also
    /// drops a null cube. Null can stand for the ship because it adds nothing to the totals.
    /// </summary>
    public CacheDataDeck.Membar.Parameter calcMembarParameter(CacheDataDeck.Membar cacheMembar) => calcMembarParameter(
        cacheMembar.equipChara, null, cacheMembar.cubeSlotList.Where(slot => slot.isEquip).Select(slot => slot.equipCube).OfType<ICacheDataTalunCube>());

    public CacheDataDeck.Membar.Parameter calcMembarParameter(SupportDeckMembar otherUserDeckMembar) => calcMembarParameter(
        otherUserDeckMembar.cacheChara, otherUserDeckMembar.cacheShip, otherUserDeckMembar.cacheCubeList);

    /// <summary>The count that a mission's progress is measured against: its condition's denominator, else 1.</summary>
    public uint calcMissionTargetNum(DataRecordMission recordMission)
    {
        var conditions = NetMaster.tables.DataRecordMissionConditionTable.All.Where(row => row.mission_condition_id == recordMission.mission_condition_id).ToList();
        // A mission without condition rows is treated as normal and gives 1 with no log, unlike
        // rows that lack a denominator, which are logged as an error below.
        if (conditions.Count == 0)
            return 1;
        // The first denominator row in table order decides, and its num is returned unchecked, so
        // a 0 there reaches the caller, who should take care before dividing by it.
        if (conditions.FirstOrDefault(row => row.is_denominator) is { } denominator)
            return denominator.num;

        NetworkUtility.logError($"ミッション条件ID:{recordMission.mission_condition_id}にis_denominator=trueのものが1件もありません.");
        return 1;
    }

    public uint calcMissionTargetNum(uint missionGroupId, uint missionId) =>
        calcMissionTargetNum(NetMaster.tables.DataRecordMissionTable.FindBymission_group_idAndmission_id((missionGroupId, missionId)));

    /// <summary>
    /// Takes the level of the last row, so it relies on the table being in ascending level order.
    /// An empty table gives 1.
    /// </summary>
    private static uint charaMaxLevel() => NetMaster.tables.DataRecordLevelCharacterTable.All.LastOrDefault()?.level ?? 1;

    /// <summary>
    /// A lookup returns an empty sequence for a type it doesn't hold, so a missing bonus gives 0.
    /// The sum runs in long and becomes a float once at the end, which avoids overflow and rounding
    /// at each step.
    /// </summary>
    private static float panelSum(ILookup<ObtainType, DataRecordCharacterSkillPanelObtain> lookup, ObtainType type) =>
        lookup[type].Aggregate(0L, (sum, row) => sum + row.value);
}
