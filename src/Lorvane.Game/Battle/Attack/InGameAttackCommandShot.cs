/*
 * Simulates one projectile until its life runs out, its hits are used up or the base class ends
 * it. setParam copies the data row and places the launch point, then initialzie starts the clocks
 * and creates the particle, so they must run in that order. While the bullet lives, update runs
 * calcPos, which lets follow move the launch point, advances the bullet and has handleHits test
 * the path. An accepted hit is reported with requestEffect, passed to showHit and may enter
 * further attacks through fireFollowUps.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A bullet: it flies straight at a steady speed, may ride along with its shooter, passes through or bounces off what its hit
/// type allows, and may set off follow-up shots where it hits.
/// </summary>
public sealed class InGameAttackCommandShot : InGameAttackCommand, IInGameGraphicTransform
{
    private InGameTime _limitTime;
    private InGameTime _prevTime;
    private Vector3 _initPos;
    /// <summary>
    /// How far the bullet is from _initPos, not a place in the world, so a moving launch point
    /// carries the bullet with it.
    /// </summary>
    private Vector3 _nowPos;
    private Quaternion _initRot;
    private float _scale;
    private float _speed;
    private float _effectTime;
    private InGameGraphicsObjectId _graphicsId;
    private InGameColliderTypeMask _hitLayer;
    private BattleAttackHitType _hitType;
    /// <summary>
    /// Latches once a collider that reports an area wall has been met, and then holds for the later
    /// hits of this command until setParam clears it.
    /// </summary>
    private bool _isHitAreaWall;
    private IInGameGraphicTransform? _attackerTransform;
    private BattleAttackFollowPosType _followPosType;
    private BattleAttackFollowRotType _followRotType;
    private Vector3 _offsetPos;
    private Quaternion _offsetRot;

    public void setParam(
        in InGameAttackCalc calc,
        IInGameGraphicTransform? attackerTransform,
        Vector3 initPos,
        Quaternion initRot,
        Vector3 offsetPos,
        Quaternion offsetRot,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        float speedRate)
    {
        (_attackerTransform, _initPos, _initRot, _offsetPos, _offsetRot) = (attackerTransform, initPos, initRot, offsetPos, offsetRot);
        _scale = attackEffect.effect_scale * scaleRate;
        _speed = attackEffect.speed * speedRate;
        _effectTime = attackEffect.effect_time;
        _isHitAreaWall = false;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _hitType = (BattleAttackHitType)attackEffect.hit_type;
        _followPosType = (BattleAttackFollowPosType)attackEffect.pos_follow_type;
        _followRotType = (BattleAttackFollowRotType)attackEffect.rot_follow_type;
        _hitLayer = hitLayerOf(attackEffect.target_type);
        // Needs the follow types and offsets set above, and must come before the base setParam,
        // which is given the resulting launch pose.
        follow();
        _nowPos = Vector3.Zero;
        setParam(calc, attack, attackEffect, _initPos, _initRot, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        // Both clocks start at the entry's time, not at the present, so a command made late
        // catches up: entered at 10.0 and first updated at 10.1 with speed 20, it flies 2 units in
        // that step.
        _prevTime = Entry._time;
        _limitTime = Entry._time.addTime(_effectTime);
        _graphicsId = createFollowParticle(this, _attackEffect!.effect, _scale);
        playSE(getPosition(), ShotSeName);
    }

    /// <summary>
    /// The order matters: once the base ends the command or the life is over, calcPos is not run,
    /// so no further hit is made.
    /// </summary>
    public override bool update() => base.update() || InGameTime.Now >= _limitTime || calcPos();

    protected override bool StopsAtEndingHit => true;

    protected override int HitsInAll => _attackEffect?.detection_count ?? 0;

    protected override float HitLifetime => _effectTime;

    /// <summary>A bullet of no hit type tests no hits; any other hits only the kinds of body that its target type names.</summary>
    public override bool canHit(FwMultiplayReplicatorId target) =>
        _hitType != BattleAttackHitType.None && (_hitLayer & InGameReplicatorTypes.bodiesOf(InGameReplicatorTypes.of(target))) != 0;

    protected override bool endsAtHitOn(FwMultiplayReplicatorId target) => endsAt(_hitType, InGameReplicatorTypes.of(target));

    public override void updateEnd(bool isHit)
    {
        HitReplicator = default;
        releaseGraphics(ref _graphicsId);
    }

    public Vector3 getPosition() => _initPos + _nowPos;

    public Quaternion getRotation() => _initRot;

    public Vector3 getScale() => Vector3.One * _scale;

    // The launch point rides with the shooter at the heading it had before this step's turn.
    private void follow()
    {
        if (_attackerTransform is null)
        {
            return;
        }

        if (_followPosType == BattleAttackFollowPosType.MasterPos)
        {
            _initPos = _attackerTransform.getPosition() + (_initRot * _offsetPos);
        }

        if (_followRotType == BattleAttackFollowRotType.MasterRot)
        {
            _initRot = _attackerTransform.getRotation() * _offsetRot;
        }
    }

    /// <summary>One step of flight and its hits; true once the bullet has dealt all it may.</summary>
    public bool calcPos()
    {
        var now = InGameTime.Now;
        var dt = now.Time - _prevTime.Time;
        _prevTime = now;
        follow();
        var move = dt * _speed;
        var dir = _initRot * Vector3.Forward;
        // Taken after follow, so the shooter's own movement shifts the start of the path and is
        // not part of the tested stretch.
        var prev = _initPos + _nowPos;
        var next = prev + (dir * move);
        // handleHits may move next to a hit point or past a bounce. When it returns true, _nowPos
        // stays as it was at the start of the step.
        if (_hitType != BattleAttackHitType.None && handleHits(now, dt, move, dir, prev, ref next))
        {
            return true;
        }

        _nowPos = next - _initPos;
        return false;
    }

    private bool handleHits(InGameTime now, float dt, float move, Vector3 dir, Vector3 prev, ref Vector3 next)
    {
        var reflect = _hitType is BattleAttackHitType.WallReflection or BattleAttackHitType.WallReflectionEnemyPenetration;
        var count = checkHit(prev, next, _initRot, _attackEffect!.size * 0.5f, _hitLayer, reflect, false);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var valid = setHitReplicator(hit.collider);
            var judge = calcHitJudge();
            var kind = InGameReplicatorTypes.of(HitReplicator);
            if (!_isHitAreaWall && Physics?.getReplicator(hit.collider) is IInGameAreaWallCheck gimmick)
            {
                _isHitAreaWall = gimmick.isAreaWall();
            }

            bool accept;
            if (kind == InGameReplicatorTypes.Kind.Stage && reflect)
            {
                var turned = Vector3.Reflect(dir, hit.normal);
                _initRot = Quaternion.LookRotation(turned, Vector3.Up);
                // What is left of the step after reaching the wall, flown along the turned
                // heading. With dt 0.1, speed 20 and a wall at 0.5, move is 2, reaching the wall
                // takes 0.025, and 0.075 * 20 = 1.5 remain. The height is based on the launch
                // point, not the hit.
                var rest = (dt - (dt * hit.distance / move)) * _speed;
                next = new Vector3(hit.pos.X + (turned.X * rest), _initPos.Y + (turned.Y * rest), hit.pos.Z + (turned.Z * rest));
                accept = judge;
            }
            else if (valid)
            {
                // Counting comes before the limit test, so this very hit can use up the allowance;
                // next is then held at the hit point, at launch height.
                var counted = checkHitIntervalAndHitCount(HitReplicator, -1f, -1);
                if (checkLimitHitCount(-1))
                {
                    next = new Vector3(hit.pos.X, _initPos.Y, hit.pos.Z);
                }

                accept = judge && counted;
            }
            else
            {
                accept = false;
            }

            if (!accept)
            {
                continue;
            }

            requestEffect(now >= _limitTime || _isHitAreaWall || checkHitUpdateEnd(_hitType));
            showHit(hit, kind);
            fireFollowUps(prev);
            if (checkLimitHitCount(-1))
            {
                return true;
            }
        }

        return false;
    }

    private void showHit(in InGameCollisionHit hit, InGameReplicatorTypes.Kind kind)
    {
        var target = InGameReplicatorTypes.replicatorOf(HitReplicator);
        if (target is InGameEnemyBase enemy && enemy.isBarrier())
        {
            return;
        }

        var (scale, height) = target is InGameEnemyBase shown ? (shown.getAttackEffectScale(), shown.getAttackEffectOffsetY()) : (1f, 0f);
        var at = hit.pos + new Vector3(0f, height, 0f);
        playParticleOneShot(at, _initRot, scale * _scale, _attackEffect!.effect_hit);
        if (kind != InGameReplicatorTypes.Kind.Stage)
        {
            playSE(at, HitSeName);
        }
    }

    // Follow-up shots of a hit, entered by the shooter's master from where the bullet began this step.
    private void fireFollowUps(Vector3 prev)
    {
        var effect = _attackEffect!;
        var ownerKind = InGameReplicatorTypes.of(Entry._ownId);
        // Only the owner's master enters follow-ups, as the manager drops an attack entry from any
        // other member; owners other than enemies and strike ships have none.
        if (ownerKind is not (InGameReplicatorTypes.Kind.Enemy or InGameReplicatorTypes.Kind.StrikeShip)
            || (BattleAttackSubEffectFireType)effect.sub_effectt_fire_type != BattleAttackSubEffectFireType.HitAttack
            || !InGameReplicatorTypes.isMaster(Entry._ownId) || Attacks is not { } attacks)
        {
            return;
        }

        var level = InGameReplicatorTypes.replicatorOf(Entry._ownId) is IInGameNormalShotLevel shooter ? shooter.NormalShotLevel : 1u;
        // Two values of different kinds share the array: the start position, then the heading as
        // Euler angles, already turned if this hit was a bounce.
        Vector3[] poses = [prev, _initRot.Euler];
        for (var k = 0; k < effect.sub_effect_id_list.Length; k++)
        {
            var id = effect.sub_effect_id_list[k];
            // Ids beyond the end of the delay list fire with no delay of their own.
            var delay = k < effect.sub_effect_deley_list.Length ? effect.sub_effect_deley_list[k] : 0f;
            if (DataTableBattleAttackEffect._MasterTable?.FindClosestByeffect_idAndattack_level((id, (int)level), true) is not { } record)
            {
                continue;
            }

            for (var j = 0; j < record.burst_count; j++)
            {
                // Delay 0.5, interval 0.1 and a burst of 3 give shots at 0.5, 0.6 and 0.7; a burst
                // of 0 enters nothing.
                attacks.entryCommandAdditional(Entry._ownId, InGameAttackType.Normal, null, poses, id, delay + (record.fire_interval * j), default);
            }
        }
    }
}
