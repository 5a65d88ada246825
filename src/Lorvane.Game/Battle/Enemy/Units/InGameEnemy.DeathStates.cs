/*
 * Plays out a death over repeated calls of stateDead: an optional fall animation, one call of
 * showDeath for the effects, then waitRespawn until the enemy may end. The fall and the final wait
 * both count from _stateInitTime, so the fall uses up part of the wait. The explosion and the drop
 * are left to the master, while the cubes and particles do not depend on it.
 */
namespace Lorvane.Game.Battle;

// Death and end: the fall, the burst with its cubes, explosion and drop, and the wait before a placement that does not respawn ends.
public sealed partial class InGameEnemy
{
    public const uint PARTICLE_DEAD = 17;

    private const float DEAD_WAIT_SECONDS = 3f;
    private const float CUBE_SPREAD = 3f;

    private void stateDead()
    {
        var now = Now;
        switch (Step)
        {
            case DeadStep.Down:
                _visible = true;
                // Renewed at each step up to the burst, so during the Gone step it holds the time
                // of the burst.
                _spawnTimerValue = now;
                Step = _param._isPlayDeadAnim ? DeadStep.Fall : DeadStep.Burst;
                break;
            case DeadStep.Fall:
                _visible = true;
                _spawnTimerValue = now;
                if (now.diffTime(_stateInitTime) >= animLength(InGameGimmickEnemyResource.AnimationType.Dead))
                    Step = DeadStep.Burst;
                break;
            case DeadStep.Burst:
                showDeath(now);
                _spawnTimerValue = now;
                Step = DeadStep.Gone;
                break;
            case DeadStep.Gone:
                _visible = false;
                waitRespawn(now);
                break;
        }
    }

    private void showDeath(InGameTime now)
    {
        _visible = false;
        if (_param._explosionDamageOnDeath > 0 && IsMaster)
        {
            reserveAttackExplosionOnDeath(_attackId + 1, now);
            _attackTimerValue = now;
        }

        var point = _resource?.getOffsetPos(InGameGimmickEnemyResource.OffsetType.DeadHip, _position, _rotation, getScale()) ?? _position;
        var manager = Manager;
        Battle?.createCubeEffect(Element, manager.getBossType(Index), point, CUBE_SPREAD);
        Battle?.playParticleOneShot(point, _rotation, _param._scale, PARTICLE_DEAD);
        if (!isNoiseBattle() || !IsMaster)
            return;
        // The item is drawn only after the chance passes: a chance of 30 passes on a draw of 12
        // and fails on 45. uint.MaxValue means that no item came up.
        if (manager.getDropChance(Index) > _randomValue.random(0f, 100f) && manager.getRandomDropItem(Index) is var item and not uint.MaxValue)
            Battle?.createStageItem(item, _position);
    }

    private void waitRespawn(InGameTime now)
    {
        var manager = Manager;
        // Enemies that respawn and boss spawns stay hidden in the Gone step and do not go on to
        // End.
        if (manager.checkRespawn(Index) || manager.getSpawnType(Index) == (uint)DataRecordBattleEnemySpawnType.BattleEnemySpawnType.BossSpawn)
            return;
        // A fall of 2 seconds leaves 1 second to wait here; a fall longer than 3 seconds leaves
        // none.
        if (now.diffTime(_stateInitTime) < DEAD_WAIT_SECONDS)
            return;
        var controller = manager.getEnemyMoveController(Index);
        // The enemy gives up its move controller before it enters End, where stateEnd asks for its
        // destruction.
        if (controller != null && controller.getIsUse(Index))
            controller.setNotUse(Index);
        changeState(State.End);
    }

    private void stateEnd() => Work?.destroyRequest();
}
