namespace Lorvane.Game.Battle;

/// <summary>The stage's areas in table order; an area is known by its area id and its place in the list.</summary>
public sealed class InGameStageAreaResource
{
    private StageArea[] _stageAreas = [];

    public void initialize(IReadOnlyList<DataRecordBattleStageMoveDataArea> areas) =>
        _stageAreas = [.. areas.Select(row => new StageArea(row.x, row.y, row.z, row.width, row.height, row.area_id, row.spawn_interval))];

    public int getStageAreaCount() => _stageAreas.Length;

    public StageArea getStageAreaRecord(int index) => _stageAreas[index];
}
