using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

/// <summary>
/// Every drop of the battle, in the one order that every member builds from the same quest start: the server's drops by number,
/// then the stage's item boxes by their gimmick row. The list's order is the index of the stage's battle cubes.
/// </summary>
public sealed partial class InGameStageCubeResourceLoader
{
    private readonly List<CubeData> _stageCubes = [];
    private readonly Dictionary<InGameDropId, CubeData> _dictionary = [];
    private readonly HashSet<(ResourceType Type, uint Id)> _loadRes = [];

    public void initialize(Data.StageData.MemoryDatabase placements, QuestStartResult? questStart)
    {
        addServerDrops(placements, questStart);
        addItemBoxes(placements);
        _stageCubes.Sort((a, b) => a._dropId.CompareTo(b._dropId));
        foreach (var cube in _stageCubes)
        {
            if (!_dictionary.TryAdd(cube._dropId, cube))
                FwDebugLog.PrintError($"The stage names drop {cube._dropId} twice; the first one stands.");
            request(cube.getResourceId());
        }

        foreach (var noise in DB.Tables?.GetTable<DataRecordBattleStageNoiseTable>()?.All ?? [])
        {
            foreach (var item in noise.drop_items)
                request((ResourceType.Item, (uint)item));
        }

        request((ResourceType.CubeAnim, 0));
    }

    public bool isLoadDone() => _loadRes.All(pair => InGameResourceManager.Instance?.isLoadEnd(pair.Type, pair.Id) != false);

    public IReadOnlyList<CubeData> getCubeDatas() => _stageCubes;

    public CubeData? getCubeData(InGameDropId dropId) => _dictionary.GetValueOrDefault(dropId);

    private void request((ResourceType Type, uint Id) pair)
    {
        if (pair.Type == ResourceType.__Count__ || !_loadRes.Add(pair))
            return;
        InGameResourceManager.Instance?.loadResource(pair.Type, pair.Id);
    }

    /// <summary>The server's drops lie on the placed objects it names, or wait with the enemies that drop them.</summary>
    private void addServerDrops(Data.StageData.MemoryDatabase placements, QuestStartResult? questStart)
    {
        foreach (var placed in questStart?.placeObjDataList ?? [])
        {
            var spot = placements.DataRecordBattleStageMoveDataPlaceObjectTable.FindByplacement_id(placed.placeId);
            var drop = placed.dropData;
            _stageCubes.Add(new PlaceObjCubeData(
                new InGameDropId(InGameDropId.PosType.Server, drop.dropId), PlaceType.PlaceObj, drop.dropObjType, drop.dropObjValueId,
                new Vector3(spot.x, spot.y, spot.z), spot.init_angle));
        }

        foreach (var enemy in questStart?.enemyDropDataList ?? [])
        {
            foreach (var drop in enemy.dropDataList)
            {
                _stageCubes.Add(new EnemyDropCubeData(
                    new InGameDropId(InGameDropId.PosType.Server, drop.dropId), drop.dropObjType, drop.dropObjValueId, enemy.placeId));
            }
        }
    }

    /// <summary>An item box gimmick holds, in its record's hp column, the battle item it offers; it is numbered by its row.</summary>
    private void addItemBoxes(Data.StageData.MemoryDatabase placements)
    {
        var rows = placements.DataRecordBattleStageMoveDataGimmickTable.All;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (DataTableBattleGimmick._Data?.getRecordFromIndexKey(row.gimmick_id, true) is not { } record
                || (GimmickType)record.type_id != GimmickType.Gimmick_Item || row.x.Length == 0)
                continue;
            _stageCubes.Add(new PlaceObjCubeData(
                new InGameDropId(InGameDropId.PosType.Local, (uint)i), PlaceType.PlaceObj, eDropObjType.InGameItem, (uint)record.hp,
                new Vector3(row.x[0], row.y[0], row.z[0]), row.init_angle));
        }
    }
}
