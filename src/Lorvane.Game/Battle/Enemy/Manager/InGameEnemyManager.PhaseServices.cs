/*
 * Changes the field during a battle by working on _enemyDatas and _enemies, two lists that share
 * one index and must grow together. spawnGroup and spawnClone request actors that are missing and
 * bring on those already made but waiting; removeGroup and deleteClone take them away again.
 * registEnemy only adds a record, which updateSpawn later turns into an actor. A gimmick takes two
 * calls: registGimmick returns the index that spawnGimmick then needs.
 */
namespace Lorvane.Game.Battle;

// What phase actions ask of the manager: groups, clones and gimmicks brought on at run time.
public sealed partial class InGameEnemyManager
{
    private const uint GIMMICK_SPAWN_GAME_START = 0;

    public void spawnGroup(int groupId)
    {
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            if (data._groupId != groupId)
                continue;
            var enemy = getEnemy(i);
            if (enemy == null)
            {
                if (!data._createRequest && checkSpawnValue(i))
                    requestCreate(i);
                continue;
            }

            data._createRequest = true;
            // updateSpawn makes the actors of BossSpawn enemies ahead of time but cannot show
            // them, as checkSpawnValue is false for that type. This call brings them on:
            // checkRevival false skips both that rule and the revival limit.
            if (enemy.IsMaster && !enemy.IsSpawnWait && !enemy.isVisible() && data._spawnType == BOSS_SPAWN)
                bringOn(i, enemy, checkRevival: false);
        }
    }

    /// <summary>Every live actor of the group takes its full HP in damage at once.</summary>
    public void removeGroup(int groupId)
    {
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            if (data._groupId != groupId || getEnemy(i) is not { IsSyncDead: false } enemy || !enemy.isAlive())
                continue;
            // HP changes are signed, so the full HP goes in as a negative amount. Actors of
            // neither type below are left alone.
            var damage = -data._settingParam._hpMax;
            if (enemy is InGameEnemy unit)
                unit.addHp(damage, unit.ReplicatorId, false, -1);
            else if (enemy is InGameEnemyBomb bomb)
                bomb.addHp(damage, bomb.ReplicatorId, -1);
        }
    }

    /// <summary>Clones come out of their boss. Each takes its own spot in the ring, numbered by its record's spawn value.</summary>
    public void spawnClone(int index)
    {
        if (_enemyDatas[index]._isCloneEnemy)
            return;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            if (!data._isCloneEnemy)
                continue;
            var enemy = getEnemy(i);
            if (enemy == null)
            {
                // isManageUser picks which member creates the actor, so that the members do not
                // each request one.
                if (!data._createRequest && isManageUser(i) && checkSpawnValue(i))
                    requestCreate(i);
                continue;
            }

            if (!enemy.IsMaster || enemy.IsSpawnWait || enemy is not InGameEnemy clone)
                continue;
            clone.offCollider();
            // A clone whose base has no actor starts from its own position.
            var basePosition = getEnemy(data._cloneBaseIndex)?.getPosition() ?? clone.getPosition();
            clone.cloneRequest(basePosition, data._spawnValue);
        }
    }

    public void deleteClone(int index)
    {
        var data = _enemyDatas[index];
        if (data._isCloneEnemy)
            return;
        // Entries count from 1: entry 4 means the record at index 3. _cloneBaseIndex, in contrast,
        // is used as an index unchanged.
        foreach (var entry in data._cloneEnemyIndexs)
            (getEnemy(entry - 1) as InGameEnemy)?.deleteCloneRequest();
    }

    /// <summary>Appends an enemy at run time, as noise waves do; it gets a phase machine of its own.</summary>
    public void registEnemy(
        uint enemyId, Vector3 pos, float rot, uint spawnType, int spawnValue, int groupId, InGameEnemyType enemyType, InGameEnemyPhaseMachine? phaseMachine)
    {
        var moveParam = new GameMoveParam([pos], rot);
        _enemyDatas.Add(new EnemyData
        {
            _dataType = InGameEnemyDataType.Enemy,
            _settingParam = new EnemySettingParam(enemyId, pos, rot),
            _spawnType = spawnType,
            _spawnValue = spawnValue,
            _groupId = groupId,
            _moveParam = moveParam,
            _resource = _stage?.getEnemyResource(enemyId),
            _bossType = (InGameEnemyBossType)enemyType,
            _enemyType = enemyType,
            _phaseMachine = phaseMachine,
        });
        // The null holds the slot until the actor exists. Without it the two lists would drift
        // apart, and later actors would be read against the wrong records.
        _enemies.Add(null);
    }

    /// <summary>Appends a gimmick that a phase action places; -1 when the gimmick is no enemy gimmick.</summary>
    public int registGimmick(uint gimmickId, Vector3 pos, float rot)
    {
        var record = MasterData.DataTableBattleGimmick._Data!.findById(gimmickId);
        if (!isEnemyGimmick(record.type_id))
            return -1;
        var data = gimmickData(record, new GameMoveParam([pos], rot), GIMMICK_SPAWN_GAME_START, 0, _stage?.getGimmickResource(gimmickId));
        // Marked as requested so that updateSpawn does not create the actor as well; spawnGimmick
        // does it for the returned index.
        data._createRequest = true;
        _enemyDatas.Add(data);
        _enemies.Add(null);
        return _enemyDatas.Count - 1;
    }

    public void spawnGimmick(int enemyDataIndex, uint gimmickId, bool isMaster)
    {
        // The same type test as in registGimmick: for a gimmick that got -1 there, createRequest
        // is not reached.
        if (isMaster && isEnemyGimmick(MasterData.DataTableBattleGimmick._Data!.findById(gimmickId).type_id))
            createRequest(enemyDataIndex, new InitializeParameter(enemyDataIndex, 0, 0));
    }
}
