/*
 * Decides on each update what an enemy with a target does between attacks. stateDetected runs a
 * chain of checks, and any of them can use up the update: random turn, escape, sweep, target still
 * valid, detection time. Only then does detectedMove run its cycle of Turn, SetOff and Arrive,
 * which repeats until the action interval has passed and the enemy faces its target, when the
 * state changes to Attack. The checks put Step back to Turn when they pick a new target, so the
 * cycle starts over for it.
 */
using MoveAction = Lorvane.Data.DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction;

namespace Lorvane.Game.Battle;

// An enemy that has found its target: the sweep, the checks that it still sees the target, and the moves and waits between its attacks.
public sealed partial class InGameEnemy
{
    private void stateDetected()
    {
        // A warping enemy is hidden for part of its warp, so its visibility is left to
        // warpTransition.
        if (!_isWarpMove)
            _visible = true;
        if (_isRandomTurn)
        {
            if (isRotMoveEnd())
                changeState(State.Attack);
            return;
        }

        // Once the escape has begun this is true on each call, so the fleeing enemy no longer
        // searches or attacks from here.
        if (_isRabbit && rabbitEscape())
            return;
        if (sweepStep())
            return;
        if (!_isRabbit && !checkDetectedTarget())
            return;
        if (!checkDetectionTime())
            return;
        var interval = _hasPhases ? _attackInterval : _param._actionInterval;
        if (_hasPhases && _updateTime < _attackTimerValue.addTime(_attackInterval))
        {
            if (!isLockOn() && !_isRandomTurn)
            {
                faceTarget();
                return;
            }

            // The step counter now counts the attack's steps from 0, and the moves below run on it this once.
            changeState(State.Attack);
        }

        detectedMove(interval);
    }

    // A sweeping shot type holds the enemy in place and swings it until it has stopped for its attacks often enough.
    private bool sweepStep()
    {
        if (isIterativeRotation() is not { } sweep)
            return false;
        // With a stop count of 3 the sweep holds the enemy while the counter is 0, 1 or 2; at 3
        // the normal checks and moves run again.
        if (_iterativeRotStopCounter < sweep.iterative_rot_stop_count)
        {
            _targetPosValue = _position;
            _targetPosTimerValue = 0;
            _chargeAttackCommand = null;
            iterativeRotation(sweep);
            return true;
        }

        if (_updateTime < _attackTimerValue.addTime(_hasPhases ? _attackInterval : _param._actionInterval))
        {
            _iterativeRotCounter = float.MinValue;
            // With the counter back at 0, the next call starts a new round of sweeping.
            _iterativeRotStopCounter = 0;
        }

        return false;
    }

    private bool checkDetectedTarget()
    {
        if (isEnableTarget())
            return true;
        // A warping enemy does not look for a replacement here; it goes straight back to
        // searching. Others first try the search range around them.
        if (_isWarpMove || !calcTarget(_param._searchRange))
        {
            changeState(State.Searching);
            _isSearchMove = false;
            return false;
        }

        Step = WalkStep.Turn;
        return true;
    }

    private bool checkDetectionTime()
    {
        // A detected time of 0 means no limit. Otherwise the time runs from when the target was
        // last set, and a successful search renews it.
        if (_param._detectedTime == 0 || _updateTime < _targetSetTimeValue.addTime(_param._detectedTime))
            return true;
        if (_isWarpMove)
        {
            changeState(State.Searching);
            return false;
        }

        // The old target is kept until the current move is over and an attack has been made since
        // that move set out.
        if (!isPosMoveEnd() || !_hasAttacked)
            return true;
        if (calcTarget(_param._searchRange))
        {
            Step = WalkStep.Turn;
        }
        else
        {
            changeState(State.Searching);
            _isSearchMove = false;
        }

        // False even when a target was found: the new cycle begins on the next update.
        return false;
    }

    private void detectedMove(float interval)
    {
        switch (Step)
        {
            case WalkStep.Turn:
                if (!_isSearchMove)
                    _isSearchMove = drawMoveAction() == MoveAction.Search;
                // This must come before faceTarget, because stopMove also ends a turn under way
                // and would cancel the new one.
                stopMove();
                if (!_isRabbit && !isLockOn() && !faceTarget())
                    return;
                nextStep();
                break;
            case WalkStep.SetOff:
                // A search move sets off while still turning; the other moves wait until the turn
                // is done.
                if (!isRotMoveEnd() && !_isSearchMove)
                    break;
                if (_moveSpeed > 0 && !_param._moveParam._isRouteMove)
                {
                    var drawn = drawMoveAction();
                    var seconds = _randomValue.random(MOVE_DRAW_MIN, MOVE_DRAW_MAX);
                    // On false the step stays at SetOff, so the next update draws an action again.
                    if (!runDetectedMove(_isSearchMove ? MoveAction.Search : drawn, seconds))
                        return;
                    _hasAttacked = false;
                }

                nextStep();
                break;
            case WalkStep.Arrive:
                detectedWait(interval);
                break;
        }
    }

    /// <summary>False when the move has to wait: no target to search toward, or a warp still under way.</summary>
    private bool runDetectedMove(MoveAction action, float seconds)
    {
        switch (action)
        {
            case MoveAction.Search:
                if (getTarget() is not { } target)
                    return false;
                // One search move covers at most _moveSpeed units, so a far target is approached
                // in several legs.
                setTargetPos(pointToward(target.getPosition(), _moveSpeed));
                return true;
            case MoveAction.Warp:
                return warpTransition();
            case MoveAction.Stop:
                setTargetPos(_position);
                // The timer counts milliseconds: a stop of 2 seconds writes 2000.
                _targetPosTimerValue = seconds * 1000f;
                return true;
            case MoveAction.Forward or MoveAction.Back or MoveAction.Right or MoveAction.Left:
                // The drawn time sets the length, along the enemy's own heading: 2 seconds at
                // speed 3 gives a target 6 units away.
                setTargetPos(_position + (_rotation * (moveAxis(action) * (seconds * _moveSpeed))));
                return true;
            default:
                // Actions without a move of their own, such as None, let the step advance at once.
                return true;
        }
    }

    private void detectedWait(float interval)
    {
        // A search move keeps turning after its target while it travels, and waits here when the
        // target is lost.
        if (_isSearchMove && !isLockOn() && !faceTarget())
            return;
        if (!isPosMoveEnd())
        {
            if (_isRabbit)
                setTargetRot(lookAlong(_direction));
            return;
        }

        if (_isRabbit)
        {
            Step = WalkStep.Turn;
            return;
        }

        // Until the action interval has passed, an arrival leads to another move and not to an
        // attack.
        if (_updateTime < _attackTimerValue.addTime(_param._actionInterval))
        {
            Step = WalkStep.Turn;
            return;
        }

        if (isLockOn() || _isRandomTurn)
        {
            _isSearchMove = false;
            changeState(State.Attack);
        }
        else
        {
            faceTarget();
        }
    }

    /// <summary>Turns toward the target; false when there is none.</summary>
    private bool faceTarget()
    {
        // True only says that a target exists. The turn may still be under way, or may not start
        // at all when the turn speed is 0.
        if (getTarget() is not { } target)
            return false;
        setTargetRot(lookHorizontal(_position, target.getPosition()));
        return true;
    }

    private Vector3 pointToward(Vector3 target, float distance)
    {
        var offset = target - _position;
        // A target within reach is returned as it is, so the enemy does not overshoot it. One 10
        // units away with a distance of 4 gives a point 4 units along the line.
        return offset.Length <= distance ? target : _position + (offset.Normalized * distance);
    }

    private static Vector3 moveAxis(MoveAction action) => action switch
    {
        MoveAction.Forward => Vector3.Forward,
        MoveAction.Back => Vector3.Back,
        MoveAction.Right => Vector3.Right,
        _ => Vector3.Left,
    };
}
