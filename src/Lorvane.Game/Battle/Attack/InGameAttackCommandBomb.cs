/*
 * Moves a bomb by elapsed battle time and decides in the same step whether it blows up. setParam
 * and setEntry come before initialzie, which starts the clock; each update then runs calcPos,
 * which calls fly until the bomb has landed, tests for contact, checks the fuse and ends in blast.
 * _isHitWall and _isFell only turn true during one life, taking the bomb from arc to vertical
 * motion to rest. blast reads the shared buffer that checkHit has just filled, so no other hit
 * test may come between them.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy's bomb: thrown on an arc to a landing point, it drops straight down where it meets the stage, and blows up when a
/// player touches it or a while after it lies on the ground.
/// </summary>
public sealed class InGameAttackCommandBomb : InGameAttackCommand, IInGameGraphicTransformState
{
    public const float GRAVITY = -9.8f;

    /// <summary>The bomb's model among the gimmick graphics.</summary>
    private const uint Gimmick_Bomb00 = 0;

    /// <summary>
    /// Half the magnitude of GRAVITY, 9.8 / 2; fly uses this one and setParam the other, so the two
    /// must change together.
    /// </summary>
    private const float HalfGravity = 4.9f;
    private const float GroundProbeLift = 0.1f;
    private const float GroundProbeLength = 1f;

    private Vector3 _initPos;
    private Vector3 _nowPos;
    private Quaternion _rot;
    private Vector3 _dir;
    private float _scale;
    private Vector3 _endPos;
    private float _flightTime;
    private float _vn;
    /// <summary>
    /// A duration until the bomb lands, then the battle time at which it goes off: a limit of 3
    /// with a landing at 42 gives 45. Landing adds to it, so setParam must set it again for each
    /// use.
    /// </summary>
    private float _explosionTime;
    private float _timeLimit;
    private float _explosionRadius;
    private InGameTime _prevTime;
    private float _totalUpdateTime;
    private InGameGraphicsObjectId _graphicsId;
    private InGameColliderTypeMask _hitLayer;
    private bool _isHitWall;
    private bool _isFell;

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Quaternion rot,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float flightTime,
        float flyingDis,
        float timeLimit,
        float explosionRadius,
        InGameColliderTypeMask hitLayer)
    {
        (_initPos, _nowPos, _rot) = (initPos, initPos, rot);
        _dir = rot * Vector3.Forward;
        _scale = attackEffect.effect_scale;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _flightTime = flightTime;
        _vn = (-GRAVITY * 0.5f * flightTime) - initPos.Y;
        _endPos = initPos + (_dir * flyingDis);
        (_explosionTime, _timeLimit, _explosionRadius, _hitLayer) = (timeLimit, timeLimit, explosionRadius, hitLayer);
        setParam(calc, attack, attackEffect, _initPos, _rot, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        // Counting from the entry time lets a command made late catch up: entered at 10 and first
        // stepped at 10.3, it starts 0.3 along its arc.
        _prevTime = Entry._time;
        _graphicsId = Presentation?.createGimmick(this, Gimmick_Bomb00) ?? InGameGraphicsObjectId.Invalid;
        _totalUpdateTime = 0f;
        _isHitWall = _isFell = false;
        playSE(_initPos, ShotSeName);
    }

    public override bool update() => checkLimitHitCount(-1) || calcPos();

    public override void updateEnd(bool isHit) => releaseGraphics(ref _graphicsId);

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;

    public InGameObjectState getObjectState() => InGameObjectState.Wait;

    public float getObjectStateTime() => InGameTime.Now.Time;

    /// <summary>
    /// Returns true once the bomb is finished. Contact is tested with the effect's size at the new
    /// place, while the blast covers _explosionRadius from the previous place to the new one.
    /// Without a landing the fuse is flight time plus limit, so 2 and 3 give 5 after entry.
    /// </summary>
    public bool calcPos()
    {
        var now = InGameTime.Now;
        _totalUpdateTime += now.Time - _prevTime.Time;
        _prevTime = now;
        var prev = _nowPos;
        var radius = _attackEffect!.size;
        if (!_isFell)
        {
            fly(now, radius);
        }

        if (Physics is not { } physics)
        {
            return false;
        }

        int count;
        if (physics.OverlapSphere(_nowPos, radius, _hitLayer).Length > 0)
        {
            // A player touched the bomb: it goes off at once, and shows nothing when the blast finds no one.
            count = checkHit(prev, _nowPos, _rot, _explosionRadius, _hitLayer, false, false);
            if (count == 0)
            {
                return true;
            }
        }
        else if (_isFell ? now.Time < _explosionTime : _totalUpdateTime < _flightTime + _timeLimit)
        {
            return false;
        }
        else
        {
            // A bomb that never finds the ground goes off when it would have, had it landed at the end of its flight.
            count = checkHit(prev, _nowPos, _rot, _explosionRadius, _hitLayer, false, false);
        }

        blast(count, radius);
        return true;
    }

    private void fly(InGameTime now, float radius)
    {
        var t = _totalUpdateTime;
        // The clamp stops horizontal travel at _endPos once the flight time is over, while t keeps
        // growing and the height keeps falling.
        var d = Math.Clamp(t / _flightTime, 0f, 1f);
        var x = _initPos.X + ((_endPos.X - _initPos.X) * d);
        var z = _initPos.Z + ((_endPos.Z - _initPos.Z) * d);
        var y = _initPos.Y + (t * _vn) - (HalfGravity * t * t);
        if (!_isHitWall)
        {
            if (Physics?.OverlapSphere(new Vector3(x, y, z), radius, InGameColliderTypeMask.StageRelated).Length is null or 0)
            {
                _nowPos = new Vector3(x, y, z);
                return;
            }

            _isHitWall = true;
        }

        // The ray starts 0.1 above the bomb and is 1 long, so it finds ground down to 0.9 below.
        // _nowPos is still the place before this step, not the point that touched the stage.
        var grounded = Physics is { } physics
            && physics.Raycast(_nowPos + new Vector3(0f, GroundProbeLift, 0f), Vector3.Down, GroundProbeLength, InGameColliderTypeMask.StageRelated).Length > 0;
        if (!grounded)
        {
            _nowPos = new Vector3(_nowPos.X, y, _nowPos.Z);
            return;
        }

        _isFell = true;
        _explosionTime += now.Time;
    }

    // A bomb goes off once, and its blast hits each unit in reach once.
    protected override int HitsPerTarget => 1;

    private void blast(int count, float radius)
    {
        for (var i = 0; i < count; i++)
        {
            HitReplicator = colliderToReplicatorId(_hits[i].collider);
            if (calcHitJudge())
            {
                requestEffect(true);
            }
        }

        // Outside the loop and the judge test, so it plays once on each member that gets here,
        // even when the fuse ran out with no one in reach.
        playParticleOneShot(_nowPos, Quaternion.Identity, radius, _attackEffect!.effect_hit);
    }
}
