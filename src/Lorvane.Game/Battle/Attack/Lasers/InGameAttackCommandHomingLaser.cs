namespace Lorvane.Game.Battle;

/// <summary>
/// A laser bolt that turns its horizontal heading toward a strike machine until it comes within its search range, and bounces
/// off walls when its hit type says so.
/// </summary>
public sealed class InGameAttackCommandHomingLaser : InGameAttackCommandFlight
{
    private bool _isHoming;
    private float _homingLaserSearchRange;
    private bool _isHitAreaWall;
    private InGameStrikeMachineBase? _targetMachine;

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Quaternion rot,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        float speedRate,
        InGameColliderTypeMask hitLayer,
        InGameStrikeMachineBase? targetMachine,
        float homingLaserSearchRange)
    {
        launch(initPos, rot, attackEffect, scaleRate, speedRate, hitLayer);
        _targetMachine = targetMachine;
        _isHitAreaWall = false;
        _isHoming = true;
        _homingLaserSearchRange = homingLaserSearchRange;
        setParam(calc, attack, attackEffect, _initPos, _rot, _scale);
    }

    public override void updateEnd(bool isHit)
    {
        HitReplicator = default;
        releaseGraphics(ref _graphicsId);
    }

    /// <summary>Turns toward the target on the ground plane; homing stops for good once the target is gone or near.</summary>
    public void homingCalc()
    {
        if (!_isHoming)
        {
            return;
        }

        if (_targetMachine is { } target && target.isObjectValid())
        {
            var aim = aimOf(target);
            _rot = Quaternion.LookRotation(new Vector3(aim.X - _nowPos.X, 0f, aim.Z - _nowPos.Z));
            _dir = _rot * Vector3.Forward;
        }
        else
        {
            _isHoming = false;
        }

        if (_targetMachine is { } near && Vector3.Distance(_nowPos, near.getPosition()) <= _homingLaserSearchRange)
        {
            _isHoming = false;
        }
    }

    public override void calcPos()
    {
        var (now, dt) = tick();
        homingCalc();
        var step = dt * _speed;
        var next = _nowPos + (_dir * step);
        var hitType = (BattleAttackHitType)_attackEffect!.hit_type;
        var useNormal = hitType is BattleAttackHitType.WallReflection or BattleAttackHitType.WallReflectionEnemyPenetration;
        var count = checkHit(_nowPos, next, _rot, _attackEffect.size * 0.5f, _hitLayer, useNormal, false);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            _nowPos = hit.pos;
            if (meetsWall(hit, useNormal, step, ref next) || !acceptHit(hit))
            {
                continue;
            }

            requestEffect(now >= _limitTime || _isHitAreaWall || checkHitUpdateEnd(hitType));
            showHit(hit.pos);
        }

        _nowPos = next;
    }

    // A collider of no unit turns a reflecting bolt: it goes on from the hit point along the mirrored heading with the whole step.
    // The stage's colliders carry the progress object's id, so they count as walls too.
    private bool meetsWall(in InGameCollisionHit hit, bool useNormal, float step, ref Vector3 next)
    {
        var valid = setHitReplicator(hit.collider);
        if (!_isHitAreaWall && Physics?.getReplicator(hit.collider) is IInGameAreaWallCheck gimmick)
        {
            _isHitAreaWall = gimmick.isAreaWall();
        }

        var wall = !valid || InGameReplicatorTypes.of(HitReplicator) == InGameReplicatorTypes.Kind.Stage;
        if (!wall || !useNormal || _isHitAreaWall)
        {
            return !valid;
        }

        _dir = (_dir - (2f * Vector3.Dot(_dir, hit.normal) * hit.normal)).Normalized;
        _rot = Quaternion.LookRotation(_dir, Vector3.Up);
        next = hit.pos + (_dir * step);
        return true;
    }

    private void showHit(Vector3 pos)
    {
        var target = InGameReplicatorTypes.replicatorOf(HitReplicator);
        if (target is InGameEnemyBase { } barrier && barrier.isBarrier())
        {
            return;
        }

        var (offsetY, k) = target is InGameEnemyBase enemy ? (enemy.getAttackEffectOffsetY(), enemy.getAttackEffectScale()) : (0f, 1f);
        var at = new Vector3(pos.X, pos.Y + offsetY, pos.Z);
        playParticleOneShot(at, _rot, k * _scale, _attackEffect!.effect_hit);
        if (InGameReplicatorTypes.of(HitReplicator) != InGameReplicatorTypes.Kind.Stage)
        {
            playSE(at, HitSeName);
        }
    }
}
