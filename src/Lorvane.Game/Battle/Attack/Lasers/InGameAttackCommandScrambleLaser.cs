/*
 * Runs one beam attack from launch to clean-up and holds the state of both its stages, the first
 * beam and the pair it splits into. setParam must come first: it stores the geometry and speed and
 * resets the flags, and initialzie then turns distances into end times and creates the first beam.
 * After that update passes each step to calcPos until the root has reached its end and the time
 * limit is over. updateEnd either sends the command back to update or releases both graphics ids.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A beam that grows from the shooter toward a point, draws its tail in behind its head, and there splits into two beams at right
/// angles that grow outward and close in the same way.
/// </summary>
public sealed partial class InGameAttackCommandScrambleLaser : InGameAttackCommand, IInGameGraphicTransform
{
    private const uint RootParticle = 945;
    private const uint EndParticle = 946;
    private const string LineAssetName = "Sto_MaterialLoadAsset_En0000SLsr0";

    private Vector3 _initPos;
    private readonly uint _endParticle = EndParticle;
    private readonly uint _rootParticle = RootParticle;
    private readonly string _lineAssetName = LineAssetName;
    private Vector3 _rootPos;
    private Vector3 _endPos;
    private Vector3 _secondRootPos;
    private Vector3 _secondEndPos;
    private Quaternion _rot;
    private Vector3 _dir;
    private Vector3 _secondDir;
    private float _dist;
    private InGameTime _limitTime;
    private InGameTime _prevTime;
    private float _scale;
    private float _speed;
    private float _effectTime;
    private float _maxDistance;
    private InGameGraphicsObjectId _graphicsId;
    private IInGameScrambleLaserLine? _laserObj;
    private InGameGraphicsObjectId _secondGraphicsId;
    private IInGameScrambleLaserLine? _secondLaserObj;
    private InGameColliderTypeMask _hitLayer;
    private bool _isHitAreaWall;
    private bool _hasScrambled;
    private bool _rootHasReachedEnd;
    private bool _isEndMoving = true;
    private InGameTime _endMoveTime;
    private uint _shootCharId;

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Quaternion rot,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        float speedRate,
        InGameColliderTypeMask hitLayer,
        Vector3 target,
        uint shootCharId)
    {
        _initPos = _rootPos = initPos;
        (_rot, _dir) = (rot, rot * Vector3.Forward);
        _dist = Vector3.Distance(target, initPos);
        _scale = attackEffect.effect_scale * scaleRate;
        _hitLayer = hitLayer;
        _speed = attackEffect.speed * speedRate;
        _effectTime = attackEffect.effect_time;
        // The distance covered in effect_time at the scaled speed: 1.5 seconds at speed 10 give
        // 15.
        _maxDistance = _effectTime * _speed;
        _shootCharId = shootCharId;
        // Reset here as well as by the field initialisers, so a command that is set up again
        // starts from its first stage.
        _isHitAreaWall = _hasScrambled = _rootHasReachedEnd = false;
        _isEndMoving = true;
        // The head starts one scale length ahead of the root, which gives the first drawn line a
        // direction.
        _endPos = _rootPos + (_dir * _scale);
        (_graphicsId, _laserObj, _secondGraphicsId, _secondLaserObj) = (InGameGraphicsObjectId.Invalid, null, InGameGraphicsObjectId.Invalid, null);
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        // Comes last because the base overload takes the root, rotation and scale worked out
        // above.
        setParam(calc, attack, attackEffect, _rootPos, _rot, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        _prevTime = Entry._time;
        // With a distance of 20, speed 10 and effect_time 1.5, this is (40 + 30) / 10 = 7 seconds
        // after entry, while _endMoveTime below falls at 20 / 10 = 2 seconds.
        _limitTime = Entry._time.addTime(((2f * _dist) + (2f * _maxDistance)) / _speed);
        _endMoveTime = Entry._time.addTime(_dist / _speed);
        (_graphicsId, _laserObj) = createBeam(_rot);
        playSE(_rootPos, ShotSeName);
        _laserObj?.setLine(_rootPos, _endPos);
    }

    public override bool update()
    {
        // Both conditions are needed: a root still under way keeps the attack running past the
        // limit, and a root that arrives early waits for it.
        if (_rootHasReachedEnd && InGameTime.Now >= _limitTime)
        {
            return true;
        }

        calcPos();
        return false;
    }

    public override void updateEnd(bool isHit)
    {
        HitReplicator = default;
        // Resumes only while neither end condition is met, so here either one is enough to release
        // the beams.
        if (!_rootHasReachedEnd && _limitTime > InGameTime.Now)
        {
            setUpdateState(UpdateState.Update);
            return;
        }

        releaseGraphics(ref _graphicsId);
        releaseGraphics(ref _secondGraphicsId);
        (_laserObj, _secondLaserObj) = (null, null);
    }

    public Vector3 getPosition() => _rootPos;

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;

    /// <summary>
    /// Without a Presentation the result is an invalid id and a null line, so callers must use the
    /// line with a null check. _attackEffect has to be set before the call.
    /// </summary>
    private (InGameGraphicsObjectId Id, IInGameScrambleLaserLine? Line) createBeam(Quaternion rot)
    {
        if (Presentation is not { } presentation)
        {
            return (InGameGraphicsObjectId.Invalid, null);
        }

        var id = presentation.createScrambleLaser(_shootCharId, _lineAssetName, _attackEffect!.size, _rootParticle, _endParticle, _scale, rot);
        return (id, presentation.getScrambleLaser(id));
    }
}
