using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;
using GimmickSpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemyManager
{
    /// <summary>
    /// The order in which the four start positions are asked to create an actor, one per byte from the lowest; the entry is picked by
    /// the actor's index, which spreads the actors over the members.
    /// </summary>
    public static readonly uint[] ManageTable =
    [
        order(0, 2, 1, 3), order(1, 3, 2, 0), order(2, 0, 3, 1), order(3, 1, 0, 2), order(0, 2, 3, 1), order(1, 3, 0, 2),
        order(2, 0, 1, 3), order(3, 1, 2, 0), order(0, 1, 2, 3), order(1, 2, 3, 0), order(2, 3, 0, 1), order(3, 0, 2, 1),
        order(0, 3, 2, 1), order(1, 0, 3, 2), order(2, 1, 0, 3), order(3, 2, 1, 0), order(0, 3, 1, 2), order(1, 0, 2, 3),
        order(2, 1, 3, 0), order(3, 2, 0, 1), order(0, 1, 3, 2), order(1, 2, 0, 3), order(2, 3, 1, 0), order(3, 0, 1, 2),
    ];

    private const uint BOSS_SPAWN = (uint)SpawnType.BossSpawn;
    private const int START_POSITION_COUNT = 4;

    /// <summary>Which member's ships stand at which start positions; the battle's players provide it.</summary>
    public IInGameEnemyBattle? Battle { get; set; }

    /// <summary>The seconds of this battle step, by which every enemy measures its step; outside a battle, one step of the fixed rate.</summary>
    public static float StepSeconds => Instance?.Battle?.DeltaTime is > 0f and var seconds ? seconds : InGameConfig.FIXED_DELTA_TIME;

    public void update()
    {
        for (var i = 0; i < _enemies.Count; i++)
            getEnemy(i)?.updateDeadCheck();
        if (Battle?.isEnemyStop() == true)
        {
            // The foe whose fall decided the fight still falls and goes: the clear's banner stood over a boss that stayed with
            // an empty gauge.
            for (var i = 0; i < _enemies.Count; i++)
            {
                if (getEnemy(i) is InGameEnemy { } enemy && enemy.isDowned())
                    enemy.update();
            }

            return;
        }

        if (isNoiseBattle())
        {
            updateNoiseReplicators();
            if (isNoiseHighScoreBattle())
                updateNoiseAddedTime();
        }

        updateSpawn();
        for (var i = 0; i < _enemies.Count; i++)
            getEnemy(i)?.update();
    }

    public void postPhysicsUpdate()
    {
        for (var i = 0; i < _enemies.Count; i++)
            getEnemy(i)?.postPhysicsUpdate();
    }

    public void updateSpawn()
    {
        if (Battle?.isTutorialEnemySpawnStop() == true)
            return;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            var enemy = getEnemy(i);
            if (enemy != null)
            {
                data._createRequest = true;
                if (enemy.IsMaster && !enemy.IsSpawnWait && !data._isCloneEnemy && !enemy.isVisible())
                    bringOn(i, enemy, checkRevival: true);
            }
            else if (!data._createRequest && isManageUser(i) && (checkSpawnValue(i) || data._spawnType == BOSS_SPAWN || data._isCloneEnemy))
            {
                requestCreate(i);
            }
        }
    }

    // A dead actor comes back under a new id, one per life; one that has never lived is spawned once its rule holds.
    private void bringOn(int index, InGameEnemyBase enemy, bool checkRevival)
    {
        if (enemy.IsSyncDead)
        {
            if (checkRevival && !(checkRespawn(index) && enemy.canRevive()))
                return;
            enemy.Id = new InGameEnemyId((uint)index, (uint)_enemyDatas[index].DeadCount);
            enemy.respawnRequest();
        }
        else if (!checkRevival || checkSpawnValue(index))
        {
            enemy.spawnRequest();
        }
    }

    private void requestCreate(int index)
    {
        _enemyDatas[index]._createRequest = true;
        createRequest(index, new InitializeParameter(index, 0, 0));
    }

    public bool checkSpawnValue(int index)
    {
        var data = _enemyDatas[index];
        switch (data._dataType)
        {
            case InGameEnemyDataType.Gimmick:
                return (GimmickSpawnType)data._spawnType != GimmickSpawnType.DeadCount
                    || sumDeadCounts(InGameEnemyDataType.Gimmick) >= data._spawnValue;
            case InGameEnemyDataType.Enemy:
                return (SpawnType)data._spawnType switch
                {
                    SpawnType.EnterArea => data._spawnValue < 0 || (Battle?.canSpawn(data._spawnValue, data._spawnPriority) ?? true),
                    SpawnType.DeadCount => sumDeadCounts(InGameEnemyDataType.Enemy) >= data._spawnValue,
                    SpawnType.DeadGroup => checkGroupCleared(data._spawnValue),
                    SpawnType.StageTime => (Battle?.getElapsedTime() ?? 0) >= data._spawnValue,
                    _ => false,
                };
            default:
                return data._controlTargetId.Exists(i => _enemyDatas[i]._createRequest);
        }
    }

    private int sumDeadCounts(InGameEnemyDataType type)
    {
        var sum = 0;
        foreach (var data in _enemyDatas)
        {
            if (data._dataType == type && data._settingParam._isDeadCount)
                sum += data.DeadCount;
        }

        return sum;
    }

    public bool checkRespawn(int index)
    {
        var data = _enemyDatas[index];
        return data._settingParam._revivalCount < 0 || data._settingParam._revivalCount >= data.DeadCount;
    }

    /// <summary>Every limited member of the group is dead for good; members that come back for ever never hold a group up.</summary>
    public bool checkGroupCleared(int group)
    {
        if (group < 0)
            return true;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            if (data._groupId != group || data._settingParam._revivalCount < 0)
                continue;
            if (getEnemy(i) is { IsSyncDead: false } || data._settingParam._revivalCount >= data.DeadCount)
                return false;
        }

        return true;
    }

    /// <summary>Whether this member creates the actor: the first member in the index's order whose ship stands at its position.</summary>
    public bool isManageUser(int index)
    {
        var room = Battle;
        if (room == null || room.isSolo() || room.getPlayerCount() <= 1)
            return true;
        var own = room.getSelfStartPosition();
        var entry = ManageTable[index % ManageTable.Length];
        for (var k = 0; k < START_POSITION_COUNT; k++)
        {
            var position = (int)((entry >> (8 * k)) & 0xFF);
            if (position == own)
                return true;
            if (room.hasStrikeShip(0, position))
                return false;
        }

        return true;
    }

    /// <summary>Records a death on this member: the life is marked dead and its record counts it once.</summary>
    public void deadEnemy(InGameEnemyId id, Vector3 pos)
    {
        var index = (int)id.DataIndex;
        getEnemy(index)?.setSyncDead(id);
        if (index >= _enemyDatas.Count)
            return;
        var data = _enemyDatas[index];
        if (!data._deadEnemies.ContainsKey(id))
        {
            data._deadTime = InGameTime.Now;
            data._deadEnemies.Add(id, data._deadTime);
        }

        data._lastDeadPos = pos;
    }

    /// <summary>An actor's master tells every member of a death; without a room the death is recorded here alone.</summary>
    public void announceDeath(InGameEnemyId id, Vector3 pos)
    {
        if (Battle != null)
            Battle.enemyDead(id, pos);
        else
            deadEnemy(id, pos);
    }

    private static uint order(byte a, byte b, byte c, byte d) => a | ((uint)b << 8) | ((uint)c << 16) | ((uint)d << 24);
}
