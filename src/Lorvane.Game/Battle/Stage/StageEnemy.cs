using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Game.Battle;

/// <summary>One enemy placement of a stage: its path, facing, enemy, group and spawn rule, and the kind the battle report gives it.</summary>
public sealed class StageEnemy
{
    public Vector3[] _positions;
    public float _initAngle;
    public uint _enemyId;
    public int _groupId = 1;
    public SpawnType _spawnType;

    /// <summary>The spawn rule's parameter; a clone's is its clone number.</summary>
    public int _spawnValue;

    public int _spawnPriority;

    /// <summary>The placement's id in the stage's enemy table; a clone carries its base's.</summary>
    public uint _id;

    public InGameEnemyType _enemyType;

    public StageEnemy(Vector3[] positions, float initAngle, uint enemyId, int groupId, SpawnType spawnType, int spawnValue, int spawnPriority)
    {
        _positions = positions;
        _initAngle = initAngle;
        _enemyId = enemyId;
        _groupId = groupId;
        _spawnType = spawnType;
        _spawnValue = spawnValue;
        _spawnPriority = spawnPriority;
    }

    /// <summary>For the layout asset's reader, which fills the stored fields itself.</summary>
    private StageEnemy() => _positions = [];

    public uint getEnemyId() => _enemyId;

    public int getGroupId() => _groupId;

    public SpawnType getSpawnType() => _spawnType;

    public int getSpawnValue() => _spawnValue;

    public int getSpawnPriority() => _spawnPriority;

    public uint getId() => _id;

    public void setId(uint id) => _id = id;

    public InGameEnemyType getEnemyType() => _enemyType;

    public void setEnemyType(InGameEnemyType enemyType) => _enemyType = enemyType;
}
