namespace Lorvane.Game.Battle;

/// <summary>A tornado that runs after the nearest player ship, dragging a trigger capsule along, and hurts what it passes at intervals.</summary>
public sealed class InGameAttackCommandTornado : InGameAttackCommand, IInGameGraphicTransform
{
    /// <summary>Within this horizontal distance of its ship the tornado stops turning.</summary>
    private const float HomingStopDistance = 0.5f;

    private static readonly Vector3 CapsuleCenter = new(0f, 7f, 0f);
    private const float CapsuleRadius = 5f;
    private const float CapsuleHeight = 14f;

    private Vector3 _initPos;
    private Quaternion _rot;
    private Vector3 _dir;
    private InGameTime _limitTime;
    private InGameTime _prevTime;
    private Vector3 _nowPos;
    private float _scale;
    private float _speed;
    private float _effectTime;
    private int _tornadoDamage;
    private float _tornadoDamageRate;
    private float _tornadoSpeedRate;
    private CapsuleCollider? _collider;
    private InGameGraphicsObjectId _graphicsId;
    private InGameColliderTypeMask _hitLayer;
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
        _initPos = _nowPos = initPos;
        (_rot, _dir) = (rot, rot * Vector3.Forward);
        _scale = attackEffect.effect_scale * scaleRate;
        _hitLayer = hitLayer;
        _speed = attackEffect.speed * speedRate;
        _effectTime = attackEffect.effect_time;
        (_tornadoDamage, _tornadoDamageRate, _tornadoSpeedRate) = (tornadoDamage, tornadoDamageRate, tornadoSpeedRate);
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _graphicsId = InGameGraphicsObjectId.Invalid;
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

    public override void initialzie()
    {
        base.initialzie();
        _prevTime = Entry._time;
        _limitTime = Entry._time.addTime(_effectTime);
        _graphicsId = createFollowParticle(this, _attackEffect!.effect, _scale);
        SetCollider();
        playSE(_initPos, ShotSeName);
    }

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

    public override bool update()
    {
        if (InGameTime.Now >= _limitTime)
        {
            return true;
        }

        calcPos();
        return false;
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

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;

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

    public void calcPos()
    {
        var now = InGameTime.Now;
        var dt = now.Time - _prevTime.Time;
        _prevTime = now;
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
