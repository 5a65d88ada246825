/*
 * Answers questions about the battle by combining two sources: the records in _enemyDatas, which
 * keep settings and deaths, and the actors from getEnemy, which may be null because a record can
 * exist before its actor. Noise battles add a third, _noiseDatas, matched to a record by group
 * number. Most counts are recomputed by a scan on each call, so they follow the records without
 * any cache to refresh. allEnd is the exception that acts on the actors, and getRandomDropItem
 * draws from the shared _random. Methods that take a record index mostly expect a valid one;
 * getEnemyTargetType checks its range itself.
 */
using TargetType = Lorvane.Data.DataRecordAbilityEffect.eEnemyTargetType;

namespace Lorvane.Game.Battle;

// Read-only answers over the records and live actors, for the clear condition, the result, the battle mode and the enemies.
public sealed partial class InGameEnemyManager
{
    public int getEnemyCount() => _enemyDatas.Count;

    public EnemySettingParam getSettingParam(int index) => _enemyDatas[index]._settingParam;

    /// <summary>
    /// Gives users of the directory interface a reduced copy with only the id and the damage
    /// values, not the full settings record.
    /// </summary>
    InGameEnemySettingParam IInGameEnemyDirectory.getSettingParam(int characterIndex)
    {
        var settings = _enemyDatas[characterIndex]._settingParam;
        return new InGameEnemySettingParam(settings._id, settings._damageMin, settings._damageMax, settings._skillDamage);
    }

    public InGameEnemyDataType getDataType(int index) => _enemyDatas[index]._dataType;

    public int getGroupId(int index) => _enemyDatas[index]._groupId;

    public GameMoveParam? getMoveParam(int index) => _enemyDatas[index]._moveParam;

    public InGameGimmickEnemyResource? getResource(int index) => _enemyDatas[index]._resource;

    public InGameEnemyBossType getBossType(int index) => _enemyDatas[index]._bossType;

    public uint getSpawnType(int index) => _enemyDatas[index]._spawnType;

    public InGameEnemyPhaseMachine? getPhaseMachine(int index) => _enemyDatas[index]._phaseMachine;

    public bool getClone(int index) => _enemyDatas[index]._isCloneEnemy;

    public IReadOnlyList<int> getCloneEnemyIndexs(int index) => _enemyDatas[index]._cloneEnemyIndexs;

    public int getCloneBaseIndex(int index) => _enemyDatas[index]._cloneBaseIndex;

    public Vector3 getLastDeadPos(int index) => _enemyDatas[index]._lastDeadPos;

    public int getDeadCount(int index) => _enemyDatas[index].DeadCount;

    /// <summary>
    /// A clone reports 0 whatever its record holds, so only base enemies report clones.
    /// </summary>
    public int getCloneCount(int index) => _enemyDatas[index]._isCloneEnemy ? 0 : _enemyDatas[index]._cloneCount;

    public InGameEnemyBase? getCloneBaseEnemy(int index) => getEnemy(_enemyDatas[index]._cloneBaseIndex);

    /// <summary>
    /// The noise wave's own level wins; a record whose group matches no wave has the stage-wide
    /// _level.
    /// </summary>
    public int getEnemyLevel(int index) => firstNoiseGroup(index)?._enemyLevel ?? _level;

    public float getDropChance(int index) => firstNoiseGroup(index)?._dropChance ?? 0;

    public uint getRandomDropItem(int index)
    {
        var group = _enemyDatas[index]._groupId;
        foreach (var noise in _noiseDatas)
        {
            // Waves without drop items are passed over, so a later wave with the same group number
            // can still supply one. uint.MaxValue stands for no item.
            if (noise._groupNumber == group && noise._dropItems.Length > 0)
                return _random.randomChoice(noise._dropItems);
        }

        return uint.MaxValue;
    }

    public Element getNoiseEnemyElement(int index) => firstNoiseGroup(index)?._element ?? Element.None;

    public TargetType getEnemyTargetType(int index)
    {
        if (index < 0 || index >= _enemyDatas.Count)
            return TargetType.All;
        var data = _enemyDatas[index];
        // This test must come before the switch: a clone of a boss counts as Gimmick here,
        // although its enemy type alone would give Boss.
        if (data._dataType == InGameEnemyDataType.Gimmick || data._isCloneEnemy || data._enemyType == InGameEnemyType.None)
            return TargetType.Gimmick;
        return data._enemyType switch
        {
            InGameEnemyType.Zako or InGameEnemyType.ExpEnemy => TargetType.Zako,
            InGameEnemyType.Boss => TargetType.Boss,
            _ => TargetType.All,
        };
    }

    /// <summary>
    /// The overloads by boss type and enemy type leave out records whose _isDeadCount is off.
    /// getAllDeadCount and getGroupDeadCount have no such filter, so their totals can be higher.
    /// </summary>
    public int getDeadCount(InGameEnemyBossType bossType) => sumDeadCounts(d => d._bossType == bossType && d._settingParam._isDeadCount);

    public int getDeadCount(InGameEnemyType enemyType) => sumDeadCounts(d => d._enemyType == enemyType && d._settingParam._isDeadCount);

    public int getAllDeadCount() => sumDeadCounts(_ => true);

    public int getGroupDeadCount(int groupId) => sumDeadCounts(d => d._groupId == groupId);

    /// <summary>Kills by enemy id for the battle-end report, in the order the ids first appear.</summary>
    public (uint EnemyId, uint DeadCount)[] getDeadCountEnemyId()
    {
        var counts = new List<(uint EnemyId, uint DeadCount)>();
        foreach (var data in _enemyDatas)
        {
            if (!data._settingParam._isDeadCount || data.DeadCount == 0)
                continue;
            // Several records can share an enemy id, so their kills are merged. Records with ids
            // 7, 3, 7 and 1, 2, 4 deaths give (7, 5), (3, 2).
            var at = counts.FindIndex(c => c.EnemyId == data._settingParam._id);
            if (at < 0)
                counts.Add((data._settingParam._id, (uint)data.DeadCount));
            else
                counts[at] = (counts[at].EnemyId, counts[at].DeadCount + (uint)data.DeadCount);
        }

        return [.. counts];
    }

    /// <summary>
    /// Counts regular enemies whose actor exists and is not dead, even if it is not visible yet;
    /// getLivingCount leaves those out. The noise waves take their budget from this number.
    /// </summary>
    public int getAliveCount()
    {
        var count = 0;
        for (var i = 0; i < _enemies.Count; i++)
        {
            if (getEnemy(i) is InGameEnemy { IsSyncDead: false })
                count++;
        }

        return count;
    }

    /// <summary>
    /// Counts lives, not records: a revival count of 2 means three kills are needed.
    /// </summary>
    public int getCountToClearStage() => sumClearRecords(false, d => d._settingParam._revivalCount + 1);

    /// <summary>
    /// The same sum less the deaths so far: with a revival count of 2 and one death, 2 - 1 + 1 = 2
    /// kills remain. With bossCount set, only boss records are summed.
    /// </summary>
    public int getRemainCountToClearStage(bool bossCount) =>
        sumClearRecords(bossCount, d => d._settingParam._revivalCount - d.DeadCount + 1);

    public int getGroupRemainCount(int groupId)
    {
        if (groupId < 0)
            return 0;
        var count = 0;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            if (data._groupId != groupId)
                continue;
            var revivals = data._settingParam._revivalCount;
            // Counts records, not lives. A record is done only when its deaths exceed its revivals
            // and its actor is not alive: with 0 revivals, one death is enough. Members with a
            // negative count come back for ever and are always counted here, whereas
            // checkGroupCleared skips them.
            if (revivals < 0 || getEnemy(i) is { IsSyncDead: false } || revivals >= data.DeadCount)
                count++;
        }

        return count;
    }

    public int getAddedTime()
    {
        var seconds = 0;
        foreach (var noise in _noiseDatas)
        {
            // A wave cut short before its first enemy adds nothing, because appendWave has set its
            // _extraTime to 0.
            if (checkGroupCleared(noise._groupNumber))
                seconds += noise._extraTime;
        }

        return seconds;
    }

    public InGameBattleMode getBattleMode()
    {
        var mode = InGameBattleMode.NoEnemies;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            // Only enemies that count for the clear and exist now decide the mode. One boss
            // settles it at once, while a lesser enemy sets Zako and the scan goes on, since a
            // boss may follow.
            if (!data._settingParam._isClear || getEnemy(i)?.isExisting() != true)
                continue;
            if (data._bossType == InGameEnemyBossType.Boss)
                return InGameBattleMode.Boss;
            mode = InGameBattleMode.Zako;
        }

        return mode;
    }

    public int getBossIndex()
    {
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            // With several bosses on the field, the one with the lowest index is given.
            if (_enemyDatas[i]._bossType == InGameEnemyBossType.Boss && getEnemy(i)?.isVisible() == true)
                return i;
        }

        return -1;
    }

    public bool checkGroupVisible(int group)
    {
        if (group < 0)
            return false;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            if (_enemyDatas[i]._groupId == group && getEnemy(i)?.isVisible() == true)
                return true;
        }

        return false;
    }

    /// <summary>Where the latest limited enemy of the group died, at its actor's current position; zero when there is none.</summary>
    public Vector3 getLastDeathPosInGroup(int group)
    {
        var latest = -1;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            var data = _enemyDatas[i];
            // InGameTime.Min marks a record without a death. The strict comparison keeps the lower
            // index when two died at the same time.
            if (data._groupId == group && data._settingParam._revivalCount >= 0 && data._deadTime > InGameTime.Min
                && (latest < 0 || data._deadTime > _enemyDatas[latest]._deadTime))
                latest = i;
        }

        return latest >= 0 ? getEnemy(latest)?.getPosition() ?? Vector3.Zero : Vector3.Zero;
    }

    public InGameEnemyType? getEnemyType(Multiplay.FwMultiplayReplicatorId replicatorId)
    {
        var work = Multiplay.FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(replicatorId);
        // Null when multiplay is not running, the id is unknown, the object is no enemy, or its
        // index lies beyond this member's records.
        return work?.Replicator is InGameEnemyBase enemy && enemy.Index < _enemyDatas.Count ? _enemyDatas[enemy.Index]._enemyType : null;
    }

    /// <summary>
    /// The link is stored on the controller's side: its record lists the indices it moves. So the
    /// search goes through the controllers, and a dead one no longer counts.
    /// </summary>
    public InGameEnemyMoveController? getEnemyMoveController(int index)
    {
        foreach (var i in _controllerIndices)
        {
            if (getEnemy(i) is InGameEnemyMoveController { IsSyncDead: false } controller && _enemyDatas[i]._controlTargetId.Contains(index))
                return controller;
        }

        return null;
    }

    /// <summary>
    /// The list belongs to the controller and so contains the given index as well as its
    /// companions.
    /// </summary>
    public IReadOnlyList<int>? getControlTargetId(int index) =>
        getEnemyMoveController(index) is { } controller ? _enemyDatas[controller.Index]._controlTargetId : null;

    /// <summary>
    /// The first living enemy of the group, by index, that is making a shared attack. The search
    /// does not leave out the given index, so an enemy can get itself back.
    /// </summary>
    public InGameEnemy? getShareAttacker(int index)
    {
        var group = _enemyDatas[index]._groupId;
        for (var i = 0; i < _enemyDatas.Count; i++)
        {
            if (_enemyDatas[i]._dataType == InGameEnemyDataType.Enemy && _enemyDatas[i]._groupId == group
                && getEnemy(i) is InGameEnemy { IsSyncDead: false } enemy && enemy.isShareAttack())
                return enemy;
        }

        return null;
    }

    /// <summary>
    /// Ends every living enemy at once, as the tutorial does when it moves on. An actor made ahead of its spawn rule has not come on
    /// and is spared: ending it would lose its placement for the rest of the battle.
    /// </summary>
    public void allEnd()
    {
        for (var i = 0; i < _enemies.Count; i++)
        {
            if (getEnemy(i) is InGameEnemy enemy && isLiving(enemy))
                enemy.setForceEnd();
        }
    }

    /// <summary>Regular enemies that have come on and are not yet dead.</summary>
    public int getLivingCount()
    {
        var count = 0;
        for (var i = 0; i < _enemies.Count; i++)
        {
            if (getEnemy(i) is InGameEnemy enemy && isLiving(enemy))
                count++;
        }

        return count;
    }

    /// <summary>
    /// Visibility is needed besides the death flag, because actors can be made ahead of their spawn
    /// and would otherwise pass as living.
    /// </summary>
    private static bool isLiving(InGameEnemy enemy) => !enemy.IsSyncDead && enemy.isVisible();

    private InGameStageEnemyResourceLoader.NoiseGroupData? firstNoiseGroup(int index)
    {
        var group = _enemyDatas[index]._groupId;
        return Array.Find(_noiseDatas, n => n._groupNumber == group);
    }

    /// <summary>
    /// Applies only the given test. The overload that takes a data type also demands _isDeadCount,
    /// so the two can differ over the same records.
    /// </summary>
    private int sumDeadCounts(Func<EnemyData, bool> which)
    {
        var sum = 0;
        foreach (var data in _enemyDatas)
        {
            if (which(data))
                sum += data.DeadCount;
        }

        return sum;
    }

    private int sumClearRecords(bool bossOnly, Func<EnemyData, int> count)
    {
        var sum = 0;
        foreach (var data in _enemyDatas)
        {
            // Records with endless revivals must stay out, as they have no last life: a revival
            // count of -1 after three deaths would add -1 - 3 + 1 = -3 and spoil the remaining
            // count.
            if (data._settingParam._isClear && data._settingParam._revivalCount >= 0 && (!bossOnly || data._bossType == InGameEnemyBossType.Boss))
                sum += count(data);
        }

        return sum;
    }
}
