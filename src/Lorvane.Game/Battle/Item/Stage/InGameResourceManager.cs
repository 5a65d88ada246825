using System.Globalization;
using Lorvane.Data.Api.Response;
using Lorvane.Game.MasterData;
using CubeData = Lorvane.Game.Battle.InGameStageCubeResourceLoader.CubeData;
using GimmickType = Lorvane.Data.DataRecordBattleGimmickType.BattleGimmickType;
using PlaceType = Lorvane.Game.Battle.InGameStageCubeResourceLoader.PlaceType;

namespace Lorvane.Game.Battle;

/// <summary>
/// What the battle's vehicles and pickups read of the loaded stage: where the base and the ships start, the stage's gimmick
/// placements, and every drop of the battle in the one order that every member builds alike.
/// </summary>
public sealed partial class InGameResourceManager
{
    private const int StartPointCount = (int)InGameDef.DockingPos.__Count__;

    private readonly Vector3[] _startPoints = new Vector3[StartPointCount];
    private readonly List<StageGimmick> _stageGimmicks = [];
    private readonly List<CubeData> _cubeDatas = [];
    private readonly Dictionary<InGameDropId, CubeData> _cubeDataById = [];

    /// <summary>The loaded stage of the running battle.</summary>
    public static InGameResourceManager? Instance { get; set; }

    /// <summary>
    /// Reads the stage: its start points, its gimmick rows and its drops. The server's drops lie on the placed objects or with
    /// the enemies it names; item boxes among the gimmicks are the client's own, numbered by their row.
    /// </summary>
    public void setupStage(DataRecordBattleStage? stage, Data.StageData.MemoryDatabase placements, ResQuestStart? questStart)
    {
        readStartPoints(stage?.player_pos ?? "");
        _stageGimmicks.Clear();
        foreach (var row in placements.DataRecordBattleStageMoveDataGimmickTable.All)
            _stageGimmicks.Add(StageGimmick.fromRow(row));

        _cubeDatas.Clear();
        addServerDrops(placements, questStart);
        addItemBoxes(placements);
        _cubeDatas.Sort((a, b) => a._dropId.CompareTo(b._dropId));
        _cubeDataById.Clear();
        foreach (var cube in _cubeDatas)
        {
            if (!_cubeDataById.TryAdd(cube._dropId, cube))
                FwDebugLog.PrintError($"The stage names drop {cube._dropId} twice; the first one stands.");
        }
    }

    public Vector3 getStrikeBaseSpawnPos() => _startPoints[0];

    /// <summary>Where a ship of a room starts before it flies to the base; the front ship starts on the base.</summary>
    public Vector3 getStrikeShipSpawnPos(InGameDef.DockingPos pos) =>
        pos is > InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__ ? _startPoints[(int)pos] : _startPoints[0];

    public IReadOnlyList<CubeData> getCubeDatas() => _cubeDatas;

    public CubeData? getCubeData(InGameDropId dropId) => _cubeDataById.GetValueOrDefault(dropId);

    public int getStageGimmickCount() => _stageGimmicks.Count;

    public StageGimmick getStageGimmickRecord(int index) => _stageGimmicks[index];

    public GameMoveParam getGimmickMoveParam(int index) => new(_stageGimmicks[index]._positions, _stageGimmicks[index]._initAngle);

    /// <summary>Twelve numbers: x, y, z of the base, then of the ships at the right, left and back.</summary>
    private void readStartPoints(string playerPos)
    {
        var numbers = playerPos.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f)
            .ToArray();
        for (var i = 0; i < StartPointCount; i++)
        {
            _startPoints[i] = numbers.Length >= (3 * i) + 3
                ? new Vector3(numbers[3 * i], numbers[(3 * i) + 1], numbers[(3 * i) + 2])
                : _startPoints[0];
        }
    }

    private void addServerDrops(Data.StageData.MemoryDatabase placements, ResQuestStart? questStart)
    {
        foreach (var placed in questStart?.PlaceObjectDataList ?? [])
        {
            if (placed.DropData is not { } drop)
                continue;
            if (!placements.DataRecordBattleStageMoveDataPlaceObjectTable.TryFindByplacement_id(placed.PlacementId, out var spot))
            {
                FwDebugLog.PrintError($"The stage has no placed object {placed.PlacementId} for drop {drop.DropId}.");
                continue;
            }

            _cubeDatas.Add(new InGameStageCubeResourceLoader.PlaceObjCubeData(
                new InGameDropId(InGameDropId.PosType.Server, drop.DropId), PlaceType.PlaceObj, (eDropObjType)drop.DropItemType, drop.DropItemValueId,
                new Vector3(spot.x, spot.y, spot.z), spot.init_angle));
        }

        foreach (var enemy in questStart?.EnemyDropDataList ?? [])
        {
            foreach (var drop in enemy.DropDataList ?? [])
            {
                _cubeDatas.Add(new InGameStageCubeResourceLoader.EnemyDropCubeData(
                    new InGameDropId(InGameDropId.PosType.Server, drop.DropId), (eDropObjType)drop.DropItemType, drop.DropItemValueId, enemy.PlacementId));
            }
        }
    }

    /// <summary>An item box gimmick holds, in its record's hp column, the battle item it offers.</summary>
    private void addItemBoxes(Data.StageData.MemoryDatabase placements)
    {
        var rows = placements.DataRecordBattleStageMoveDataGimmickTable.All;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (DataTableBattleGimmick._MasterTable is not { } gimmicks || !gimmicks.TryFindByid(row.gimmick_id, out var record)
                || (GimmickType)record.type_id != GimmickType.Gimmick_Item || row.x.Length == 0)
                continue;
            _cubeDatas.Add(new InGameStageCubeResourceLoader.PlaceObjCubeData(
                new InGameDropId(InGameDropId.PosType.Local, (uint)i), PlaceType.PlaceObj, eDropObjType.InGameItem, (uint)record.hp,
                new Vector3(row.x[0], row.y[0], row.z[0]), row.init_angle));
        }
    }
}
