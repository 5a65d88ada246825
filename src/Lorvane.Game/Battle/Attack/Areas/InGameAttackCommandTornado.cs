namespace Lorvane.Game.Battle;

/// <summary>A tornado that runs after the nearest player ship, dragging a trigger capsule along, and hurts what it passes at intervals.</summary>
public sealed class InGameAttackCommandTornado : InGameAttackCommandFlight
{
    /// <summary>Within this horizontal distance of its ship the tornado stops turning.</summary>
    private const float HomingStopDistance = 0.5f;

    private static readonly Vector3 CapsuleCenter = new(0f, 7f, 0f);
    private const float CapsuleRadius = 5f;
    private const float CapsuleHeight = 14f;

    private int _tornadoDamage;
    private float _tornadoDamageRate;
    private float _tornadoSpeedRate;
    private CapsuleCollider? _collider;
    private InGameStrikeShip? _targetMachine;

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Quaternion rot,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        float speedRate,
        InGameColliderTypeMask hitLayer,
        int tornadoDamage,
        float tornadoDamageRate,
        float tornadoSpeedRate)
    {
        launch(initPos, rot, attackEffect, scaleRate, speedRate, hitLayer);
        (_tornadoDamage, _tornadoDamageRate, _tornadoSpeedRate) = (tornadoDamage, tornadoDamageRate, tornadoSpeedRate);
        LockOnTarget();
        setParam(calc, attack, attackEffect, _initPos, _rot, _scale);
    }

    /// <summary>Locks on the nearest player's ship; of equal distances the first player's wins.</summary>
    public void LockOnTarget()
    {
        _targetMachine = null;
        var best = float.PositiveInfinity;
        foreach (var player in Replicators?.Players.Values ?? [])
        {
            if (player.ControlStrikeShip is not { } ship)
            {
                continue;
            }

            var d = Vector3.Distance(ship.getPosition(), _nowPos);
            if (d < best)
            {
                (best, _targetMachine) = (d, ship);
            }
        }
    }

    protected override void onLaunched() => SetCollider();

    public void SetCollider()
    {
        DestoryCollider();
        _collider = Physics?.createCapsuleCollider("collider", InGameColliderType.Gimmick, CapsuleCenter, CapsuleRadius, CapsuleHeight, default);
        if (_collider is not null)
        {
            _collider.IsTrigger = true;
            _collider.Transform.Position = _nowPos;
        }
    }

    public void DestoryCollider()
    {
        if (_collider.IsAlive())
        {
            Physics?.removeCollider(_collider.Id);
            _collider.SceneObject.Destroy();
        }

        _collider = null;
    }

    public override void updateEnd(bool isHit)
    {
        if (InGameTime.Now < _limitTime)
        {
            setUpdateState(UpdateState.Update);
            return;
        }

        releaseGraphics(ref _graphicsId);
        DestoryCollider();
    }

    public override void release() => DestoryCollider();

    /// <summary>Heads for the locked ship itself, docked or not; with no ship it keeps its heading and flies straight.</summary>
    public void homingCalc()
    {
        if (_targetMachine is not { } ship || !ship.isObjectValid())
        {
            return;
        }

        var target = ship.getPosition();
        var (dx, dz) = (target.X - _nowPos.X, target.Z - _nowPos.Z);
        _dir = Quaternion.LookRotation(new Vector3(dx, 0f, dz)) * Vector3.Forward;
        _rot = MathF.Sqrt((dx * dx) + (dz * dz)) <= HomingStopDistance ? Quaternion.Identity : Quaternion.LookRotation(_dir, Vector3.Up);
    }

    // The tornado counts its hits at a rate of its own, when it is given one.
    protected override float HitInterval => _tornadoDamageRate >= 0f ? _tornadoDamageRate : base.HitInterval;

    public override void calcPos()
    {
        var (_, dt) = tick();
        homingCalc();
        var next = _nowPos + (_dir * (dt * _speed));
        var count = checkHit(_nowPos, next, _rot, _attackEffect!.size * 0.5f, _hitLayer, false, false);
        for (var i = 0; i < count; i++)
        {
            if (acceptHit(_hits[i], _tornadoDamageRate))
            {
                requestEffect(true);
            }
        }

        _nowPos = next;
        if (_collider.IsAlive())
        {
            _collider.Transform.Position = _nowPos;
        }
    }
}
