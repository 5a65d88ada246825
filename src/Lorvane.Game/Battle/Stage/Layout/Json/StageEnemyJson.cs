using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Game.Battle;

/// <summary>An enemy placement written as a row of the stage's enemy table, its keys the table's columns in this order.</summary>
public sealed class StageEnemyJson
{
    public StageEnemyJson(
        IEnumerable<float> x, IEnumerable<float> y, IEnumerable<float> z, float initAngle, uint enemyId, int groupId, SpawnType spawnType, int spawnValue,
        int spawnPriority, uint id, uint moveDataId, uint enemyType, int itemCount, int rareItemCount)
    {
        (this.x, this.y, this.z) = ([.. x], [.. y], [.. z]);
        (init_angle, enemy_id, group_id, spawn_type, spawn_value, spawn_priority) = (initAngle, enemyId, groupId, spawnType, spawnValue, spawnPriority);
        (placement_id, move_data_id, enemy_type, item_count, rare_item_count) = (id, moveDataId, enemyType, itemCount, rareItemCount);
    }

    /// <summary>From a marker of the edited layout: its path, and the spawn rule and drops its spawn component holds.</summary>
    public StageEnemyJson(
        IReadOnlyList<Vector3> positions, float initAngle, uint enemyId, int groupId, AppStagePositionEnemySpawn spawnInfo, uint id, uint moveDataId)
        : this(
            StagePathAxes.xs(positions), StagePathAxes.ys(positions), StagePathAxes.zs(positions), initAngle, enemyId, groupId, spawnInfo._spawnType,
            spawnInfo._spawnValue, spawnInfo._spawnPriority, id, moveDataId, spawnInfo._enemyType, spawnInfo._itemCount, spawnInfo._rareItemCount)
    {
    }

    public float[] x { get; }
    public float[] y { get; }
    public float[] z { get; }
    public float init_angle { get; }
    public uint enemy_id { get; }
    public int group_id { get; }
    public SpawnType spawn_type { get; }
    public int spawn_value { get; }
    public int spawn_priority { get; }
    public uint placement_id { get; }
    public uint move_data_id { get; }
    public uint enemy_type { get; }
    public int item_count { get; }
    public int rare_item_count { get; }
}
