namespace Lorvane.Game.Battle;

/// <summary>The stage's gimmick placements, in table order, with a model request for each kind that has a model.</summary>
public sealed class InGameStageGimmickResourceLoader
{
    private StageGimmick[] _stageGimmicks = [];

    public void initialize(IReadOnlyList<DataRecordBattleStageMoveDataGimmick> gimmicks)
    {
        _stageGimmicks = [.. gimmicks.Select(StageGimmick.fromRow)];
        foreach (var gimmick in _stageGimmicks)
        {
            if (hasModel(gimmick._gimmickId))
                InGameResourceManager.Instance?.loadResource(ResourceType.Gimmick, gimmick._gimmickId);
        }
    }

    /// <summary>Damage floors are drawn by the floor they lie on; a gimmick the master data lacks asks for nothing.</summary>
    private static bool hasModel(uint gimmickId) =>
        DataTableBattleGimmick._Data?.getRecordFromIndexKey(gimmickId, true) is { } record && (GimmickType)record.type_id != GimmickType.Gimmick_DamageFloor;

    public bool isLoadDone() =>
        _stageGimmicks.All(gimmick => !hasModel(gimmick._gimmickId) || InGameResourceManager.Instance?.isLoadEnd(ResourceType.Gimmick, gimmick._gimmickId) != false);

    public int getStageGimmickCount() => _stageGimmicks.Length;

    public StageGimmick getStageGimmickRecord(int index) => _stageGimmicks[index];

    public GameMoveParam getGimmickMoveParam(int index) => new(_stageGimmicks[index]._positions, _stageGimmicks[index]._initAngle);

    public DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType getGimmickSpawnType(int index) => _stageGimmicks[index]._spawnType;

    public int getGimmickSpawnValue(int index) => _stageGimmicks[index]._spawnValue;
}
