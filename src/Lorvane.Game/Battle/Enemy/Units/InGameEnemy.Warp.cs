/*
 * Moves an enemy by warp, and takes the fleeing enemy out of the battle. warpTransition() is a
 * sequence that advances over repeated calls: it asks setWarpMove() for a free spot, hides the
 * enemy, plays the appearing effect and places it there, with _isWarpIn, _isWarpOut and _visible
 * marking how far it has come. rabbitEscape() drives the flight leg by leg, while updateEscape()
 * watches for the stage's wall and ends the flight through rabbitEscapeComplete().
 */
namespace Lorvane.Game.Battle;

// The warp of warping enemies and the escape of the fleeing one.
public sealed partial class InGameEnemy
{
    public const uint PARTICLE_WARP_VANISH = 194;
    public const uint PARTICLE_WARP_APPEAR = 195;
    public const uint PARTICLE_ESCAPED = 18;

    /// <summary>
    /// The three times count from _warpInTime, not from each other: hidden at 0.2, the effect at
    /// 0.7, back in view at 0.85.
    /// </summary>
    private const float WARP_VANISH_SECONDS = 0.2f;
    private const float WARP_HIDDEN_SECONDS = 0.7f;
    private const float WARP_APPEAR_SECONDS = 0.85f;
    private const float WARP_CLEARANCE_LIFT = 5f;
    private const float ESCAPE_PROBE_LIFT = 2f;
    private const int WARP_TRIES = 4;

    private bool _isWarpIn;
    private bool _isWarpOut;
    private InGameTime _warpInTime;
    private Vector3 _warpPosSave;
    private Quaternion _warpRotSave = Quaternion.Identity;
    private bool _isRabbitWall;

    private static readonly Vector3[] EscapeAxes = [Vector3.Forward, Vector3.Back, Vector3.Right, Vector3.Left];

    /// <summary>
    /// Tries four spots a quarter turn apart on a circle around the target, at the enemy's own
    /// height, and saves the first free one. A start angle of 30 gives 30, 120, 210 and 300
    /// degrees. Without a target the circle lies around the enemy.
    /// </summary>
    public bool setWarpMove()
    {
        var angle = _randomValue.random(0f, 360f);
        var radius = _randomValue.random(_param._warpDistanceMin, _param._warpDistanceMax);
        var target = Battle?.getTarget(_targetIdValue)?.getPosition() ?? _position;
        var candidate = _position;
        for (var k = 0; k < WARP_TRIES; k++)
        {
            var radians = (angle + (90f * k)) * (MathF.PI / 180f);
            var spot = new Vector3(target.X + (radius * MathF.Cos(radians)), _position.Y, target.Z + (radius * MathF.Sin(radians)));
            if (isFreeSpot(spot))
            {
                candidate = spot;
                break;
            }
        }

        // With no free spot the candidate is still the current position; false leaves _isWarpIn
        // unset, so the next call of warpTransition() tries again with a new angle and radius.
        if ((candidate - _position).Length <= ZERO_DIRECTION)
            return false;
        _warpPosSave = candidate;
        _warpRotSave = lookHorizontal(candidate, target);
        return true;
    }

    public bool warpTransition()
    {
        var t = _updateTime;
        // This gate also holds in mid-warp: a target set meanwhile restarts the interval, and the
        // sequence waits where it is.
        if (t < _targetSetTimeValue.addTime(_param._warpInterval))
            return false;
        if (_visible && !_isWarpIn)
        {
            if (setWarpMove())
            {
                playAtDeadHip(PARTICLE_WARP_VANISH, _position, _rotation);
                _isWarpIn = true;
                _warpInTime = t;
            }

            return false;
        }

        if (_visible)
        {
            if (t >= _warpInTime.addTime(WARP_VANISH_SECONDS))
                _visible = false;
            return false;
        }

        if (!_isWarpOut)
        {
            if (t >= _warpInTime.addTime(WARP_HIDDEN_SECONDS))
            {
                playAtDeadHip(PARTICLE_WARP_APPEAR, _warpPosSave, _targetRotValue);
                _isWarpOut = true;
            }

            return false;
        }

        if (t < _warpInTime.addTime(WARP_APPEAR_SECONDS))
            return false;
        setTargetPosDirect(_warpPosSave);
        _targetRotValue = _warpRotSave;
        _targetRotTimerValue = Now;
        _visible = true;
        _isWarpIn = _isWarpOut = false;
        return true;
    }

    public bool rabbitEscape()
    {
        if (_StateInTime.addTime(_param._escapeInterval) > _updateTime)
            return false;
        var moveSpeed = _param._moveParam._moveSpeed;
        if (!_isRabbitEscDir)
        {
            var axis = EscapeAxes[_randomValue.random(EscapeAxes.Length)];
            setTargetPos(_position + (axis * moveSpeed), _param._escapeSpeed, InGameColliderTypeMask.StageRelated);
            setTargetRot(lookAlong(_direction));
            _isRabbitEscDir = true;
        }
        else if (isPosMoveEnd())
        {
            // Later legs carry on along _direction without the stage mask, and updateEscape()
            // counts on the enemy entering the wall.
            setTargetPos(_position + (_direction * moveSpeed), _param._escapeSpeed, InGameColliderTypeMask.None);
        }

        return true;
    }

    /// <summary>
    /// Goes straight to End, past Dead, so an escape brings no score from update().
    /// </summary>
    public void rabbitEscapeComplete()
    {
        _visible = false;
        playAtDeadHip(PARTICLE_ESCAPED, _position, _rotation);
        _stateCtrlValue.changeState(State.End, 0);
    }

    // Once in the stage's wall the fleeing enemy's colliders go; it is gone when it comes out of the wall or off the ground.
    private void updateEscape()
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return;
        var inWall = physics.OverlapSphere(_position + new Vector3(0, ESCAPE_PROBE_LIFT, 0), _checkRadius, InGameColliderTypeMask.StageRelated).Length > 0;
        // Being out of the wall ends the escape only after the wall has been entered once.
        if (!_isRabbitWall)
        {
            if (inWall)
            {
                offCollider();
                _isRabbitWall = true;
            }

            return;
        }

        var grounded = physics.Raycast(_position + new Vector3(0, GROUND_PROBE_LIFT, 0), Vector3.Down, 1f, InGameColliderTypeMask.StageRelated).Length > 0;
        if (!inWall || !grounded)
            rabbitEscapeComplete();
    }

    private bool isFreeSpot(Vector3 spot)
    {
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return true;
        // The lifted sphere must touch no player or stage collider, and the floor must lie within
        // 1 below the spot. The lift keeps the floor itself out of the sphere while _checkRadius
        // stays under 5.
        return physics.OverlapSphere(spot + new Vector3(0, WARP_CLEARANCE_LIFT, 0), _checkRadius, InGameColliderTypeMask.DamagePlayerAndStage).Length == 0
            && physics.Raycast(spot, Vector3.Down, 1f, InGameColliderTypeMask.StageRelated).Length > 0;
    }

    private void playAtDeadHip(uint particleId, Vector3 position, Quaternion rotation)
    {
        var point = _resource?.getOffsetPos(InGameGimmickEnemyResource.OffsetType.DeadHip, position, rotation, getScale()) ?? position;
        Battle?.playParticleOneShot(point, rotation, _param._scale, particleId);
    }
}
