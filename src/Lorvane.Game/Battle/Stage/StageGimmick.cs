namespace Lorvane.Game.Battle;

/// <summary>One placed gimmick of the stage: its path, facing, kind, group, spawn rule and, for floors, damage and interval.</summary>
public sealed class StageGimmick(
    Vector3[] positions,
    float initAngle,
    uint gimmickId,
    int groupId,
    DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType spawnType,
    int spawnValue,
    float damage,
    float time)
{
    public Vector3[] _positions = positions;
    public float _initAngle = initAngle;
    public uint _gimmickId = gimmickId;
    public int _groupId = groupId;
    public DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType _spawnType = spawnType;
    public int _spawnValue = spawnValue;
    public float _damage = damage;
    public float _time = time;

    /// <summary>The placement's id in the stage's gimmick table.</summary>
    public uint _id;

    /// <summary>For the layout asset's reader, which fills the stored fields itself.</summary>
    private StageGimmick()
        : this([], 0f, 0, 1, default, -1, 0f, 0f)
    {
    }

    public uint getGimmickId() => _gimmickId;

    public uint getId() => _id;

    public void setId(uint id) => _id = id;

    public int getGroupId() => _groupId;

    public DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType getSpawnType() => _spawnType;

    public int getSpawnValue() => _spawnValue;

    public float getDamage() => _damage;

    public float getTime() => _time;

    /// <summary>A placement row's path points (x[k], y[k], z[k]) become its move positions.</summary>
    public static StageGimmick fromRow(DataRecordBattleStageMoveDataGimmick row)
    {
        var positions = new Vector3[row.x.Length];
        for (var k = 0; k < positions.Length; k++)
            positions[k] = new Vector3(row.x[k], row.y[k], row.z[k]);
        return new StageGimmick(
            positions,
            row.init_angle,
            row.gimmick_id,
            row.group_id,
            (DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType)row.spawn_type,
            row.spawn_value,
            row.damage,
            row.time)
        { _id = row.placement_id };
    }
}
