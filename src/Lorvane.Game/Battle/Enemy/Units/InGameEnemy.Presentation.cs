using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

// How the enemy is guarded, how it hurts by contact, and what it tells the graphics to show.
public sealed partial class InGameEnemy
{
    public const uint PARTICLE_INV_BARRIER_BREAK = 1072;
    public const string SE_BARRIER_BREAK = "SE_battle_barrier_break";
    public const string SE_BARRIER_HIT = "SE_battle_barrier_hit";

    private const float TOUCH_DELAY = 0.2f;

    private readonly EnemyGroupGuard _guard = new();

    /// <summary>Raises the group-bound invincibility once a guarding group shows, and breaks it once the last is cleared.</summary>
    private void updateInvBarrier()
    {
        if (!_hasPhases || !_guard.update(Status, Manager, IsMaster))
            return;
        Battle?.playParticleOneShot(getCenter(), _motion.Rotation, _param._scale, PARTICLE_INV_BARRIER_BREAK);
        Battle?.playSE(_motion.Position, SE_BARRIER_BREAK);
        _guard.lower(Status, IsMaster);
    }

    public void updateBarrierHealing()
    {
    }

    private void updateHpGauge()
    {
        if (!_param._isHpView)
            return;
        if (_visible && !_look.HasHpGauge)
        {
            var noise = isNoiseBattle();
            _look.attachHpGauge(Battle?.createEnemyHpGauge(this, _param._hpGaugeOffset3d, _param._hpGaugeOffset2d, noise ? Element : null, _level));
        }
        else if (!_visible && _look.HasHpGauge)
        {
            _look.endHpGauge();
        }
    }

    /// <summary>Ships and bases touching the enemy take its contact damage, each at most once an interval.</summary>
    private void checkTouchDamage()
    {
        if ((_param._chargeDamage <= 0 && _damage < 1) || Battle?.PhysicsManager is not { } physics || !_contactDamage.IsArmed)
            return;
        _contactDamage.collect(Battle, physics, _motion.Position, _body.Radius, hitTargets);
        if (hitTargets.Count > 0)
            Battle.entryCommandAdditional(this, InGameAttackType.Enemy_TouchDamage, [.. hitTargets], null, 0, TOUCH_DELAY);
    }

    private void updateObjectState()
    {
        var state = CurrentState;
        if (state is State.Dead or State.End)
        {
            _look.showDown(state == State.Dead && CurrentStep == 0, Now);
            return;
        }

        if (isStun())
        {
            _look.show(InGameObjectState.Stun, Now);
            return;
        }

        InGameObjectState? attack = state == State.Attack
            ? (!_hasPhases && _param._attackWhileMove ? InGameObjectState.Run : InGameObjectState.Attack)
            : null;
        _look.showAlive(
            _motion.UpdateTime, Now, animLength(AnimType.FormChange), animLength(AnimType.Damage), attack, _stateInitTime, _motion.IsMove);
    }

    public InGameObjectState getObjectState() => _look.ObjectState;

    public float getObjectStateTime() => _look.secondsInState(Now);

    /// <summary>The union of the world bounds of the enemy's enabled solid colliders; a point at its position without any.</summary>
    public Bounds getBounds() => _body.bounds(_motion.Position);

    public Vector3 getBarrierOffset() => _motion.Rotation * new Vector3(0, _param._scale * _param._barrierOffsetY, _param._scale * _param._barrierOffsetZ);

    public Vector3 getCenter() => getBounds().Center + getBarrierOffset();

    public void setHitLayer(InGameColliderType layer) => _body.setLayer(layer);

    public override float getAttackEffectOffsetY() => _param._attackEffectOffsetY;

    public override float getAttackEffectScale() => _param._attackEffectScale;

    private float animLength(AnimType type) => _resource?.getAnimLength(type, 0) ?? 0;

    private void setObjectState(InGameObjectState state) => _look.show(state, Now);

    private void createHitObject()
    {
        var manager = Manager;
        var battle = Battle;
        var isGimmick = manager.getDataType(Index) == InGameEnemyDataType.Gimmick;
        _graphicsId = battle?.createEnemyGraphics(this, _param._id, isGimmick, manager.getClone(Index)) ?? 0;
        if (_phase.Machine is { } machine && (machine.isUseBarrier() || machine.isUseInvBarrier()))
            battle?.setupBarrier(_graphicsId, machine.isUseBarrier(), machine.isUseInvBarrier());
        if (battle?.PhysicsManager is { } physics)
            _body.create(physics, _resource, _param._resouceName, _param._scale, ReplicatorId, _motion.Position);
    }

    private void createPushHit()
    {
        if (Battle?.PhysicsManager is { } physics)
            _pushHitValue = physics.PushHitManager.createPushHit(InGamePushHitType.Enemy, _motion.Position, _body.Radius, Work, 0);
    }

    /// <summary>Puts the collision object at the enemy's pose; an active flag of null leaves it as it is.</summary>
    private void placeHitObject(bool? active) => _body.place(_motion.Position, _motion.Rotation, active);

    // A player's attack landing on the enemy: its damage, the flinch it may cause, and how the barrier shows the blow.
    public const uint PARTICLE_BARRIER_DAMAGE = 162;
    public const uint PARTICLE_BARRIER_BREAK = 169;

    /// <summary>Runs on every member for a hit on this enemy; only the master's damage counts, the looks play everywhere.</summary>
    public override void attackEffect(InGameAttackCommand attackCommand)
    {
        if (CurrentState is State.Init or State.In && !_visible || Status == null)
            return;
        var power = attackCommand.getAttackPower(Status, 1);
        var barrier = BarrierHp;
        if (power >= 1 && _param._fixedDamage >= 0 && power < _param._fixedDamageBorder)
            power = _param._fixedDamage;
        var entry = attackCommand.Entry;
        if (IsMaster)
            addHp(-power, entry._ownId, attackCommand.isAttackCalcCritical(), (int)entry._attackType);
        if (power - barrier > 0 && power - barrier >= _damageAnimMinDmg)
            _look.markDamaged(Now);
        if (power < 1 || barrier < 1)
            return;
        var centre = getCenter();
        Battle?.playParticleOneShot(centre, _motion.Rotation, _param._scale, PARTICLE_BARRIER_DAMAGE);
        if (power < barrier)
        {
            Battle?.playSE(_motion.Position, SE_BARRIER_HIT);
            return;
        }

        Battle?.playParticleOneShot(centre, _motion.Rotation, _param._scale, PARTICLE_BARRIER_BREAK);
        Battle?.playSE(_motion.Position, SE_BARRIER_BREAK);
    }
}
