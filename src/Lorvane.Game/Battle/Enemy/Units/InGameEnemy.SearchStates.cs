/*
 * Takes an enemy from its entrance to the moment it detects a target, with handlers that advance a
 * shared step counter from one update to the next. stateIn keeps the enemy hidden, starts the
 * entrance on step 0 and hands over to Searching after a delay. There the random walk or the route
 * walk first lets followFormation place the enemy, then lets searchTarget look for a target, and
 * takes a walk step only when neither has settled the update. A step whose turn or travel is
 * unfinished changes nothing and is tried again on the next call.
 */
namespace Lorvane.Game.Battle;

// An enemy coming onto the field and looking for a ship: the appearance, then a wander or its placement's path until a target is in range.
public sealed partial class InGameEnemy
{
    public const uint PARTICLE_APPEAR = 96;

    private const long APPEAR_MS = 500;
    private const float MOVE_DRAW_MIN = 2f;
    private const float MOVE_DRAW_MAX = 5f;
    private const float WANDER_AHEAD_SECONDS = 0.5f;
    private const int WANDER_YAW_MIN = -359;
    private const int WANDER_YAW_MAX = 360;

    private void stateIn()
    {
        _visible = false;
        if (Step == 0)
        {
            if (Manager.getBossType(Index) == InGameEnemyBossType.Boss)
                Battle?.postBossAlert();
            Battle?.playParticleOneShot(_position, _rotation, _param._scale, PARTICLE_APPEAR);
            if (_param._spawnLookAtPlayer)
                lookAtNearestShip();
            nextStep();
            return;
        }

        if (Now.diffMilliseconds(_stateInitTime) >= APPEAR_MS)
        {
            changeState(State.Searching);
            // Stamped as the appearance ends, not as it begins, so a time measured from
            // _StateInTime leaves out the APPEAR_MS spent hidden.
            _StateInTime = Now;
        }
    }

    private void lookAtNearestShip()
    {
        IInGameEnemyTarget? nearest = null;
        var best = float.MaxValue;
        foreach (var ship in Battle?.getPlayerShips() ?? [])
        {
            if (ship == null)
                continue;
            var distance = Vector3.Distance(ship.getPosition(), _position);
            // Strictly less, so of two ships at the same distance the earlier one in the list is
            // kept.
            if (distance < best)
            {
                best = distance;
                nearest = ship;
            }
        }

        if (nearest == null)
            return;
        _rotation = lookHorizontal(_position, nearest.getPosition());
        // The turn target and the heading follow the new rotation at once; a stale turn target
        // could swing the enemy back to its old facing.
        _targetRotValue = _rotation;
        _direction = _rotation * Vector3.Forward;
    }

    private void stateSearching_Random()
    {
        _visible = true;
        if (followFormation(throughSpeed: false) || !searchTarget())
            return;
        switch (Step)
        {
            case WalkStep.Turn:
                // A wall-reflecting enemy draws no new heading here and goes on to SetOff, where
                // it keeps following _direction.
                if (!_isWallReflectMove)
                {
                    stopMove();
                    if (_turnSpeed > 0)
                        setTargetRot(Quaternion.AngleAxis(_randomValue.random(WANDER_YAW_MIN, WANDER_YAW_MAX), Vector3.Up));
                }

                nextStep();
                break;
            case WalkStep.SetOff:
                if (!isRotMoveEnd())
                    break;
                if (_moveSpeed > 0)
                {
                    if (_isWallReflectMove)
                    {
                        setTargetPos(_position + (lookAlong(_direction) * new Vector3(0, 0, _moveSpeed * WANDER_AHEAD_SECONDS)), _moveSpeed, InGameColliderTypeMask.StageRelated);
                    }
                    else
                    {
                        var seconds = _randomValue.random(MOVE_DRAW_MIN, MOVE_DRAW_MAX);
                        // The drawn number is a travel time: at speed 3 a draw of 4 puts the goal
                        // 12 units ahead along the current facing.
                        setTargetPos(_position + (_rotation * new Vector3(0, 0, seconds * _moveSpeed)));
                    }
                }

                nextStep();
                break;
            case WalkStep.Arrive:
                if (isPosMoveEnd())
                    Step = WalkStep.Turn;
                break;
        }
    }

    private void stateSearching_MoveParam()
    {
        _visible = true;
        if (followFormation(throughSpeed: true) || !searchTarget())
            return;
        switch (Step)
        {
            case WalkStep.Turn:
                stopMove();
                if (_turnSpeed > 0)
                    facePoint(getNextMoveParamPos(ref _moveParamPosIndex));
                nextStep();
                break;
            case WalkStep.SetOff:
                if (!isRotMoveEnd())
                    break;
                if (_moveSpeed > 0)
                {
                    var point = getMoveParamPos(_moveParamPosIndex);
                    // Only X and Z come from the route; the enemy keeps its own height, so a route
                    // point set higher or lower does not lift or sink it.
                    setTargetPos(new Vector3(point.X, _position.Y, point.Z));
                }

                nextStep();
                break;
            case WalkStep.Arrive:
                if (!isArrivedAtRoutePos())
                    break;
                stopMove();
                nextMoveParamPos(ref _moveParamPosIndex);
                if (!isPosMoveEnd())
                    break;
                if (_turnSpeed > 0)
                    facePoint(getMoveParamPos(_moveParamPosIndex));
                Step = WalkStep.SetOff;
                break;
        }
    }

    // A formation slot in use moves the enemy, unless the formation is attacking, which sends the enemy to attack.
    private bool followFormation(bool throughSpeed)
    {
        var controller = Manager.getEnemyMoveController(Index);
        if (controller == null || !controller.getIsUse(Index))
            return false;
        if (controller.getIsAttack())
        {
            changeState(State.Attack);
            return true;
        }

        if (throughSpeed)
            setTargetPos(controller.getPosition(Index));
        setTargetPosDirect(controller.getPosition(Index));
        _targetRotValue = controller.getRotation(Index);
        _targetRotTimerValue = Now;
        return true;
    }

    /// <summary>False while nothing is found; true once the enemy went on to the detected state.</summary>
    private bool searchTarget()
    {
        if (_isWarpMove && !calcTarget())
            return false;
        if (_isRabbit || isEnableTarget() || calcTarget(_param._searchRange))
        {
            changeState(State.Detected);
            if (_searchingMoveType == SearchingMoveType.Random)
                _isSearchMove = false;
            return false;
        }

        // True means no target yet and lets the walk go on. Both false returns above end the
        // caller's update: one for a warp enemy without a target, one after the change to
        // Detected.
        return true;
    }
}
