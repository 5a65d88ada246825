using SpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Battle;

/// <summary>A gimmick placement written as a row of the stage's gimmick table, its keys the table's columns in this order.</summary>
public sealed class StageGimmickJson
{
    public StageGimmickJson(
        IEnumerable<float> x, IEnumerable<float> y, IEnumerable<float> z, float initAngle, uint gimmickId, int groupId, SpawnType spawnType, int spawnValue,
        uint id, float damage, float time)
    {
        (this.x, this.y, this.z) = ([.. x], [.. y], [.. z]);
        (init_angle, gimmick_id, group_id, spawn_type, spawn_value) = (initAngle, gimmickId, groupId, spawnType, spawnValue);
        (placement_id, this.damage, this.time) = (id, damage, time);
    }

    /// <summary>From a marker of the edited layout: its path, and the spawn rule, damage and time its spawn component holds.</summary>
    public StageGimmickJson(IReadOnlyList<Vector3> positions, float initAngle, uint gimmickId, int groupId, AppStagePositionGimmickSpawn spawnInfo, uint id)
        : this(
            StagePathAxes.xs(positions), StagePathAxes.ys(positions), StagePathAxes.zs(positions), initAngle, gimmickId, groupId, spawnInfo._spawnType,
            spawnInfo._spawnValue, id, spawnInfo._damage, spawnInfo._time)
    {
    }

    public float[] x { get; }
    public float[] y { get; }
    public float[] z { get; }
    public float init_angle { get; }
    public uint gimmick_id { get; }
    public int group_id { get; }
    public SpawnType spawn_type { get; }
    public int spawn_value { get; }
    public uint placement_id { get; }
    public float damage { get; }
    public float time { get; }
}
