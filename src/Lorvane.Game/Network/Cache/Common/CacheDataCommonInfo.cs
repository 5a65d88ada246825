/*
 * Serves the derived master data through ICacheDataCommonInfo. CommonDataBuild.build fills the
 * constructor with finished level tables, unit masters keyed by id, missions and quest worlds, and
 * the getters read from those. The overloads that take an ObjectIDValue pull the id of their unit
 * kind out of it and use the same dictionary as the overloads that take the plain id.
 * getCharaExpObjId and getMaxParamVal differ: they read the server's common parameters at the time
 * of the call, so their results can change without a new build.
 */
namespace Lorvane.Game.Network;

/// <summary>The tables that other caches and screens derive from the master data, built once for each load.</summary>
public interface ICacheDataCommonInfo
{
    ExpValueObject.LevelTable? userLvExpTable { get; }

    ExpValueObject.LevelTable? getCharaRarityExpTable();

    ExpValueObject.LevelTable? getCharaSkillPanelExpTable();

    /// <summary>
    /// An unknown rarity throws, while a known rarity can still give null when it has no level
    /// table, so callers need to allow for both.
    /// </summary>
    ExpValueObject.LevelTable? getTalunCubeLvExpTable(uint rarity);

    CacheCommonCharaMaster getCharaCommonMaster(ObjectIDValue objId);

    CacheCommonCharaMaster getCharaCommonMaster(uint charaId);

    CacheCommonCharaMaster getStrikeShipCommonMaster(ObjectIDValue objId);

    CacheCommonCharaMaster getStrikeShipCommonMaster(uint strikeShipId);

    CacheCommonCharaMaster getTalunCubeCommonMaster(ObjectIDValue objId);

    CacheCommonCharaMaster getTalunCubeCommonMaster(uint talunCubeId);

    ObjectIDValue getCharaExpObjId();

    uint getMaxParamVal(int paramValueType);

    IReadOnlyDictionary<uint, DataRecordMission> missionMasterDic { get; }

    IReadOnlyList<DataRecordQuestWorld> questWorldMasterList { get; }
}

/// <summary>
/// The collections are stored as passed, without a copy. Whoever builds them must not change them
/// afterwards, because readers would see the change.
/// </summary>
public sealed class CacheDataCommonInfo(
    ExpValueObject.LevelTable? userLvExpTable,
    ExpValueObject.LevelTable? charaRarityExpTable,
    ExpValueObject.LevelTable? charaSkillPanelExpTable,
    Dictionary<uint, ExpValueObject.LevelTable?> talunCubeLvExpTableDic,
    Dictionary<uint, CacheCommonCharaMaster> charaCommonMasterDic,
    Dictionary<uint, CacheCommonCharaMaster> strikeShipCommonMasterDic,
    Dictionary<uint, CacheCommonCharaMaster> talunCubeCommonMasterDic,
    Dictionary<uint, DataRecordMission> missionMasterDic,
    List<DataRecordQuestWorld> questWorldMasterList) : ICacheDataCommonInfo
{
    private readonly ExpValueObject.LevelTable? _charaRarityExpTable = charaRarityExpTable;
    private readonly ExpValueObject.LevelTable? _charaSkillPanelExpTable = charaSkillPanelExpTable;
    private readonly Dictionary<uint, ExpValueObject.LevelTable?> _talunCubeLvExpTableDic = talunCubeLvExpTableDic;
    private readonly Dictionary<uint, CacheCommonCharaMaster> _charaCommonMasterDic = charaCommonMasterDic;
    private readonly Dictionary<uint, CacheCommonCharaMaster> _strikeShipCommonMasterDic = strikeShipCommonMasterDic;
    private readonly Dictionary<uint, CacheCommonCharaMaster> _talunCubeCommonMasterDic = talunCubeCommonMasterDic;
    private readonly Dictionary<uint, DataRecordMission> _missionMasterDic = missionMasterDic;
    private readonly List<DataRecordQuestWorld> _questWorldMasterList = questWorldMasterList;

    /// <summary>
    /// The interface offers only the getter; code that holds this class can replace the table after
    /// it is built.
    /// </summary>
    public ExpValueObject.LevelTable? userLvExpTable { get; set; } = userLvExpTable;

    public ExpValueObject.LevelTable? getCharaRarityExpTable() => _charaRarityExpTable;

    public ExpValueObject.LevelTable? getCharaSkillPanelExpTable() => _charaSkillPanelExpTable;

    public ExpValueObject.LevelTable? getTalunCubeLvExpTable(uint rarity) => _talunCubeLvExpTableDic[rarity];

    /// <summary>
    /// An id with no master row throws KeyNotFoundException, here and in the ship and cube lookups
    /// below, so the results are not null-checked by callers.
    /// </summary>
    public CacheCommonCharaMaster getCharaCommonMaster(ObjectIDValue objId) => _charaCommonMasterDic[objId.CharaId];

    public CacheCommonCharaMaster getCharaCommonMaster(uint charaId) => _charaCommonMasterDic[charaId];

    public CacheCommonCharaMaster getStrikeShipCommonMaster(ObjectIDValue objId) => _strikeShipCommonMasterDic[objId.StrikeShipId];

    public CacheCommonCharaMaster getStrikeShipCommonMaster(uint strikeShipId) => _strikeShipCommonMasterDic[strikeShipId];

    public CacheCommonCharaMaster getTalunCubeCommonMaster(ObjectIDValue objId) => _talunCubeCommonMasterDic[objId.TalunCubeId];

    public CacheCommonCharaMaster getTalunCubeCommonMaster(uint talunCubeId) => _talunCubeCommonMasterDic[talunCubeId];

    /// <summary>
    /// Falls back to an id object made from 0 when the server parameters are not loaded.
    /// </summary>
    public ObjectIDValue getCharaExpObjId() => new(NetworkClient.Instance.ServerCommonParam?.GetIntValue("CHARA_EXP_OBJECT_ID") ?? 0);

    /// <summary>
    /// Takes paramValueType as an index into the server's list of maximum values. Missing
    /// parameters count as an empty list, so every index then ends in the warning and the result 1.
    /// </summary>
    public uint getMaxParamVal(int paramValueType)
    {
        var values = NetworkClient.Instance.ServerCommonParam?.GetIntArrayValue("MAX_STATUS_VALUE") ?? [];
        // Both bounds are tested because the index is a signed int. The cast keeps the bits of the
        // value: a stored -1 is returned as 4294967295, without an overflow exception.
        if (paramValueType >= 0 && paramValueType < values.Length)
            return unchecked((uint)values[paramValueType]);

        NetworkUtility.logWarning($"MAX_STATUS_VALUE定数にindex={paramValueType}が存在しない");
        return 1;
    }

    /// <summary>
    /// A read-only view of the same dictionary, holding just the missions that had not ended when
    /// it was built.
    /// </summary>
    public IReadOnlyDictionary<uint, DataRecordMission> missionMasterDic => _missionMasterDic;

    public IReadOnlyList<DataRecordQuestWorld> questWorldMasterList => _questWorldMasterList;
}
