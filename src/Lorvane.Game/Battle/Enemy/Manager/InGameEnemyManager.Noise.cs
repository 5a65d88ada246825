/*
 * Feeds a noise battle by appending enemy records; it makes no actors itself. On each update of
 * such a battle, updateNoiseReplicators tests the waves in _noiseDatas, and those that are due go
 * through appendWave and registNoiseEnemy to registEnemy. updateSpawn, later in the same update,
 * requests the actors. Progress is kept in the wave objects (_hasCreated, _loopSpawnAddCount,
 * _timeAdded), so a wave starts only once. In high score battles updateNoiseAddedTime then pays
 * out the extra time of cleared waves.
 */
using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;
using NoiseGroupData = Lorvane.Game.Battle.InGameStageEnemyResourceLoader.NoiseGroupData;

namespace Lorvane.Game.Battle;

// The waves of a noise battle: each wave appends records when its time or kill count comes, within the live enemy limit.
public sealed partial class InGameEnemyManager
{
    public void updateNoiseReplicators()
    {
        var limit = InGameConfig.NOISE_ENEMY_COUNT_MAX;
        // A limit below 1 means no limit. Otherwise this is the room left, e.g. 30 - 26 = 4, and
        // it is zero or negative when the field is full.
        var budget = limit < 1 ? int.MaxValue : limit - getAliveCount();
        var elapsed = Battle?.getElapsedTime() ?? 0;
        for (var k = 0; k < _noiseDatas.Length; k++)
        {
            var group = _noiseDatas[k];
            var isBoss = group._bossType == InGameEnemyBossType.Boss;
            if (!group._hasCreated && group._spawnType is NoiseSpawnType.StageTime or NoiseSpawnType.LoopSpawn)
            {
                if (elapsed >= group._spawnValue[0])
                {
                    // At least _addSpawnValue enemies get in even on a full field: with a budget
                    // of 2 and a value of 5, a wave of 8 appends 5. _hasCreated is set all the
                    // same, so no later pass appends the other 3.
                    var appended = appendWave(group, SpawnType.StageTime, group._spawnValue[0], Math.Max(budget, group._addSpawnValue), isBoss);
                    if (appended < group._spawnCount && !isBoss)
                        budget -= appended;
                    group._hasCreated = true;
                }
            }
            else if (!group._hasCreated && group._spawnType == NoiseSpawnType.KillCount)
            {
                if (getAllDeadCount() >= group._spawnValue[0])
                {
                    appendWave(group, SpawnType.DeadCount, group._spawnValue[0], budget, isBoss);
                    group._hasCreated = true;
                    budget -= group._spawnCount;
                }
            }
            else if (group._hasCreated && group._spawnType == NoiseSpawnType.LoopSpawn && elapsed < group._spawnValue[1]
                && getGroupDeadCount(group._groupNumber) >= (group._loopSpawnAddCount + 1) * group._addSpawnValue)
            {
                // One batch for every _addSpawnValue kills in the group: with 5, at 5, 10 and 15
                // kills. Spawn value 0 lets checkSpawnValue pass at once, as the wave's start time
                // is already behind.
                for (var i = 0; i < group._addSpawnCount; i++)
                    registNoiseEnemy(group, SpawnType.StageTime, 0);
                group._loopSpawnAddCount++;
            }
        }
    }

    public void updateNoiseAddedTime()
    {
        foreach (var group in _noiseDatas)
        {
            // checkGroupCleared is also true for a group without records, so _hasCreated must be
            // tested too, or a wave still to come would pay out.
            if (!group._hasCreated || group._timeAdded || group._extraTime <= 0 || !checkGroupCleared(group._groupNumber))
                continue;
            Battle?.addRemainTime(group._extraTime);
            group._timeAdded = true;
        }
    }

    // Appends up to the wave's count; a wave cut short before its first enemy gives no extra time.
    private int appendWave(NoiseGroupData group, SpawnType spawnType, int spawnValue, int limit, bool isBoss)
    {
        for (var i = 0; i < group._spawnCount; i++)
        {
            // A zero or negative limit stops at i == 0. Bosses ignore the limit, so a boss wave is
            // appended whole.
            if (i >= limit && !isBoss)
            {
                if (i == 0)
                    group._extraTime = 0;
                return i;
            }

            registNoiseEnemy(group, spawnType, spawnValue);
        }

        return group._spawnCount;
    }

    private void registNoiseEnemy(NoiseGroupData group, SpawnType spawnType, int spawnValue)
    {
        var area = _random.randomChoice(Stage.getAreaBounds(group._spawnArea));
        var position = new Vector3(_random.random(area.Min.X, area.Max.X), 0, _random.random(area.Min.Z, area.Max.Z));
        InGameEnemyPhaseMachine? machine = null;
        if (group._phaseGroup != 0)
        {
            machine = new InGameEnemyPhaseMachine();
            machine.initialize(group._phaseGroup, InGameEnemyPhaseMachine.describe(DataTableBattleEnemy._Data?.getRecordFromIndexKey(group._spawnEnemy, true)));
        }

        registEnemy(group._spawnEnemy, position, 0, (uint)spawnType, spawnValue, group._groupNumber, (InGameEnemyType)group._bossType, machine);
    }
}
