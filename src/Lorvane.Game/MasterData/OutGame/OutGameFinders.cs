using Lorvane.Game.Network.Common;

namespace Lorvane.Game.MasterData;

// Finders of the out-game tables, and the rules of stages, fixed rewards, tutorial values, cube levels and skill panels.

public sealed partial class DataTableQuestStage
{
    /// <summary>The stage record of any kind of stage, chosen by the top byte of its id.</summary>
    public IDataRecordQuestStage? findByStageId(uint stageId, bool isErrorLog = true)
    {
        switch (AppDef.getStageType(stageId))
        {
            case AppDef.StageType.Quest:
                return getRecordFromIndexKey(stageId, isErrorLog);
            case AppDef.StageType.Event:
                return DataTableEventStage._Data?.getRecordFromIndexKey(stageId, isErrorLog);
            case AppDef.StageType.Survivor or AppDef.StageType.HighScore:
                if (DB.Tables?.DataRecordEventChallengeStageTable.TryFindBystage_id(stageId, out var challenge) == true)
                    return challenge;
                if (isErrorLog)
                    FwDebugLog.PrintError(FwDebugLog.eTag.DB,
                        $"{QualifiedName} DataType: {MasterValue.QualifiedName(typeof(DataRecordEventChallengeStage))}, Key: {stageId}");
                return null;
            default:
                return null;
        }
    }

    public string getStageEntryName(uint stageId, bool isErrorLog = true) => findByStageId(stageId, isErrorLog)?.getStageEntry() ?? "";
}

public sealed partial class DataTableQuestRewardClear
{
    public const uint RATE_FRACTION = 100000;

    /// <summary>Whether a clear reward is certain, of one item and of a fixed quantity.</summary>
    /// <exception cref="InvalidDataException">The record is missing, or its reward has no items.</exception>
    public static bool checkFixReward(DataRecordQuestRewardClear? record)
    {
        if (record == null)
            throw new InvalidDataException("Record NULL");
        if (record.rate < RATE_FRACTION)
            return false;

        var items = DB.Tables?.DataRecordRewardQuestTable.FindByreward_id(record.reward_id) ?? default;
        return items.Count switch
        {
            0 => throw new InvalidDataException($"Reward Empty rewardId={record.reward_id}"),
            1 => items[0].max_num == items[0].min_num,
            _ => false,
        };
    }
}

public sealed partial class DataTableTutorialParam
{
    /// <exception cref="KeyNotFoundException">No row has the CRC-32 of the name.</exception>
    public long find(ReadOnlySpan<char> key) => _masterTable!.FindByid(new FwCrc32(key).Value).value;
}

public sealed partial class DataTableLevelTalunCube
{
    private const int RarityShift = 8;

    /// <exception cref="KeyNotFoundException">No row has the rarity and level.</exception>
    public DataRecordLevelTalunCube getRecord(uint rarity, uint level) => _masterTable!.FindByid((rarity << RarityShift) | level);
}

public sealed partial class DataTableTalunCube
{
    public DataRecordTalunCube findByTalunCubeId(uint cubeId) => _masterTable!.FindBytalun_cube_id(cubeId);

    public RecordRangeView<DataRecordTalunCube> findRangeByResId(uint resId) => _masterTable!.FindByres_id(resId);

    public DataRecordTalunCube? findFirstByResId(uint resId) => findRangeByResId(resId) is { Count: > 0 } cubes ? cubes[0] : null;
}

public sealed partial class DataTableParticle
{
    public DataRecordParticle findById(uint id) => _masterTable!.FindByid(id);

    public DataRecordParticle findByLabel(string label) => _masterTable!.FindBylabel(label);
}

public sealed partial class DataTableParticleGroup
{
    public DataRecordParticleGroup findById(uint id) => _masterTable!.FindByid(id);
}

public sealed partial class DataTableExchange
{
    public DataRecordExchange findByExchangeId(long key) => _masterTable!.FindByexchange_id(unchecked((uint)key));
}

public sealed partial class DataTableExchangeProduct
{
    public DataRecordExchangeProduct findByExchangeProductUid(long key) => _masterTable!.FindByexchange_product_uid(unchecked((uint)key));
}

public sealed partial class DataTableExchangeProductPiece
{
    public DataRecordExchangeProductPiece findByExchangeProductUid(long key) => _masterTable!.FindByexchange_product_uid(unchecked((uint)key));
}

public sealed partial class DataTableExchangeProductPieceRate
{
    public DataRecordExchangeProductPieceRate findByObjectTypeAndFromNum(uint objectType, uint fromNum) =>
        _masterTable!.FindByobject_typeAndfrom_num((objectType, fromNum));
}

public sealed partial class DataTableCharacterSkillPanelObtain
{
    /// <summary>The gains of a character's acquired skill-panel icons, grouped by kind in the order each kind first appears.</summary>
    /// <exception cref="KeyNotFoundException">An icon names no panel row.</exception>
    public static ILookup<DataRecordCharacterSkillPanelObtain.eObtainType, DataRecordCharacterSkillPanelObtain> calcSkillPanelGetObtainLookUp(
        uint skillPanelId, IReadOnlyCollection<ISkillPanelIconData> acquiredskillPanelGetIconList)
    {
        var gains = new List<DataRecordCharacterSkillPanelObtain>();
        foreach (var icon in acquiredskillPanelGetIconList)
        {
            var panel = DataTableCharacterSkillPanel._MasterTable!.FindBycharacter_skill_panel_idAndicon_indexAndlevel((skillPanelId, icon.iconIndex, icon.level));
            gains.AddRange(_MasterTable!.FindBychara_skill_panel_obtain_id(panel.chara_skill_panel_obtain_id));
        }

        return gains.ToLookup(gain => (DataRecordCharacterSkillPanelObtain.eObtainType)gain.obtain_type);
    }
}
