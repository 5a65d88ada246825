/*
 * Drives an enemy from its appearance to its removal through a table of state handlers.
 * initializeState fills the table and updateState runs the current handler, after it has checked
 * for death and stamped the state's start time. The usual path is In, Searching, Detected, Attack
 * and back, while a clone goes from Clone straight to Attack, and running out of HP leads to Dead
 * and, without a respawn, to End. The handlers share one step counter that restarts with the
 * state, and they time themselves with _stateInitTime, _attackTimerValue and _cloneTime, so the
 * order inside updateState matters to them all.
 */
namespace Lorvane.Game.Battle;

// The life of an enemy: the state table and the wrapper that runs it each step.
public sealed partial class InGameEnemy
{
    /// <summary>The handlers, shared by every enemy; each receives the enemy it runs for.</summary>
    private static readonly Action<InGameEnemy> StateInit = _ => { };
    private static readonly Action<InGameEnemy> StateIn = e => e.stateIn();
    private static readonly Action<InGameEnemy> StateSearchingMoveParam = e => e.stateSearching_MoveParam();
    private static readonly Action<InGameEnemy> StateSearchingRandom = e => e.stateSearching_Random();
    private static readonly Action<InGameEnemy> StateDetected = e => e.stateDetected();
    private static readonly Action<InGameEnemy> StateAttack = e => e.stateAttack();
    private static readonly Action<InGameEnemy> StateAttackWhileMove = e => e.stateAttackWhileMove();
    private static readonly Action<InGameEnemy> StateClone = e => e.stateClone();
    private static readonly Action<InGameEnemy> StateCloneDelete = e => e.stateCloneDelete();
    private static readonly Action<InGameEnemy> StateDead = e => e.stateDead();
    private static readonly Action<InGameEnemy> StateEnd = e => e.stateEnd();

    private void initializeState()
    {
        _stateCtrlValue.registerState(State.Init, StateInit);
        _stateCtrlValue.registerState(State.In, StateIn);
        // The search handler is picked once, here, so _searchingMoveType has to be set before this
        // call; changing it later does not swap the handler.
        _stateCtrlValue.registerState(State.Searching, _searchingMoveType == SearchingMoveType.MoveParam ? StateSearchingMoveParam : StateSearchingRandom);
        switchAttackWhileMove(_param._attackWhileMove);
        _stateCtrlValue.registerState(State.Clone, StateClone);
        _stateCtrlValue.registerState(State.CloneDelete, StateCloneDelete);
        _stateCtrlValue.registerState(State.Dead, StateDead);
        _stateCtrlValue.registerState(State.End, StateEnd);
        // The handler of Init is empty and never leaves the state by itself, so the enemy idles
        // until a state change comes from elsewhere.
        _stateCtrlValue.changeState(State.Init, 0);
    }

    /// <summary>
    /// Re-registers the handlers of Detected and Attack without touching the current state or step.
    /// With the flag on, both states run the same handler, so moving between them no longer changes
    /// what the enemy does.
    /// </summary>
    public void switchAttackWhileMove(bool attackWhileMove)
    {
        _stateCtrlValue.registerState(State.Detected, attackWhileMove ? StateAttackWhileMove : StateDetected);
        _stateCtrlValue.registerState(State.Attack, attackWhileMove ? StateAttackWhileMove : StateAttack);
    }

    /// <summary>For the charge command: the charge ends once the enemy has left its attack.</summary>
    public bool isEndChargeAttack() => CurrentState != State.Attack;

    private void updateState()
    {
        // A tutorial pause skips the death check and the time stamp as well as the handler, so no
        // state makes progress during it.
        if (Battle?.isTutorialPause() == true)
            return;
        // The comparison relies on the order of the State values: Dead has to stay above
        // CloneDelete, or a downed enemy would be sent back to step 0 on each update. An enemy
        // without a Status is not put to death here.
        if (CurrentState <= State.CloneDelete && getHp() < 1 && Status != null)
            _stateCtrlValue.changeState(State.Dead, 0);
        // Renewed on each update that begins on step 0, so _stateInitTime holds the moment the
        // state last left that step. It comes after the death check so that a new death is stamped
        // before stateDead first reads it.
        if (CurrentStep == 0)
            _stateInitTime = Now;
        // Outside Attack the progress of compound and spinning shots is dropped, so the next
        // attack does not resume a half-finished one.
        if (CurrentState != State.Attack)
        {
            _compound.clear();
            _spin.reset();
        }

        _stateCtrlValue.update();
    }

    private void changeState(State state, int step = 0) => _stateCtrlValue.changeState(state, step);

    private void nextStep() => _stateCtrlValue.nextStep();

    /// <summary>
    /// Handlers set this to loop back or to jump ahead within a state. Going back to 0 also makes
    /// updateState stamp _stateInitTime anew.
    /// </summary>
    private int Step
    {
        get => _stateCtrlValue.getStateStep();
        set => _stateCtrlValue.setStep(value);
    }

    // The steps of the state handlers that go in steps. A step travels with the state to the other members, so each keeps its number.

    /// <summary>A walk while searching or after a target is seen: turn to the heading, set off, and arrive or wait.</summary>
    private static class WalkStep
    {
        public const int Turn = 0;
        public const int SetOff = 1;
        public const int Arrive = 2;
    }

    /// <summary>An attack: fire a cycle, then wait for its end and for the next.</summary>
    private static class AttackStep
    {
        public const int Fire = 0;
        public const int Wait = 1;
    }

    /// <summary>A clone: it appears on its boss, moves out to its place in the ring, and fights once it is there.</summary>
    private static class CloneStep
    {
        public const int Appear = 0;
        public const int Spread = 1;
        public const int Settle = 2;
    }

    /// <summary>A clone called back: it draws in to its boss, then vanishes.</summary>
    private static class CloneDeleteStep
    {
        public const int Gather = 0;
        public const int Vanish = 1;
    }

    /// <summary>A downed enemy: it falls (with its clip, when it has one), bursts, and waits out of sight to come back.</summary>
    private static class DeadStep
    {
        public const int Down = 0;
        public const int Fall = 1;
        public const int Burst = 2;
        public const int Gone = 3;
    }

    // An enemy coming onto the field and looking for a ship: the appearance, then a wander or its placement's path until a target is in range.
    public const uint PARTICLE_APPEAR = 96;

    private const long APPEAR_MS = 500;
    private const float MOVE_DRAW_MIN = 2f;
    private const float MOVE_DRAW_MAX = 5f;
    /// <summary>
    /// How far ahead a wall-reflecting enemy aims, in travel time: at speed 4 the goal lies 2 units
    /// ahead.
    /// </summary>
    private const float WANDER_AHEAD_SECONDS = 0.5f;
    private const int WANDER_YAW_MIN = -359;
    private const int WANDER_YAW_MAX = 360;

    private void stateIn()
    {
        // Hidden for the whole appearance; the search handlers turn _visible on again with their
        // first call.
        _visible = false;
        if (Step == 0)
        {
            if (Manager.getBossType(Index) == InGameEnemyBossType.Boss)
                Battle?.postBossAlert();
            Battle?.playParticleOneShot(_motion.Position, _motion.Rotation, _param._scale, PARTICLE_APPEAR);
            if (_param._spawnLookAtPlayer)
                lookAtNearestShip();
            nextStep();
            return;
        }

        // Counted from the update that ran step 0, since _stateInitTime stops being renewed once
        // the step has moved on.
        if (Now.diffMilliseconds(_stateInitTime) >= APPEAR_MS)
        {
            changeState(State.Searching);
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
            var distance = Vector3.Distance(ship.getPosition(), _motion.Position);
            if (distance < best)
            {
                best = distance;
                nearest = ship;
            }
        }

        // With no battle, or no ship in it, the enemy keeps the facing it was placed with.
        if (nearest == null)
            return;
        _motion.Rotation = lookHorizontal(_motion.Position, nearest.getPosition());
        _motion.TargetRot = _motion.Rotation;
        _direction = _motion.Rotation * Vector3.Forward;
    }

    private void stateSearching_Random()
    {
        _visible = true;
        if (followFormation(throughSpeed: false) || !searchTarget())
            return;
        switch (Step)
        {
            case WalkStep.Turn:
                if (!_isWallReflectMove)
                {
                    stopMove();
                    if (_turnSpeed > 0)
                        setTargetRot(Quaternion.AngleAxis(_randomValue.random(WANDER_YAW_MIN, WANDER_YAW_MAX), Vector3.Up));
                }

                nextStep();
                break;
            case WalkStep.SetOff:
                // Setting off waits for the turn because the goal below is computed from the
                // current rotation; an earlier start would send the enemy along a half-turned
                // heading.
                if (!isRotMoveEnd())
                    break;
                if (_moveSpeed > 0)
                {
                    if (_isWallReflectMove)
                    {
                        setTargetPos(_motion.Position + (lookAlong(_direction) * new Vector3(0, 0, _moveSpeed * WANDER_AHEAD_SECONDS)), _moveSpeed, InGameColliderTypeMask.StageRelated);
                    }
                    else
                    {
                        var seconds = _randomValue.random(MOVE_DRAW_MIN, MOVE_DRAW_MAX);
                        setTargetPos(_motion.Position + (_motion.Rotation * new Vector3(0, 0, seconds * _moveSpeed)));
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
                // An enemy that cannot turn skips facing the point but still walks to it, since
                // SetOff aims by position and not by rotation.
                if (_turnSpeed > 0)
                    facePoint(getNextMoveParamPos(ref _route._moveParamPosIndex));
                nextStep();
                break;
            case WalkStep.SetOff:
                if (!isRotMoveEnd())
                    break;
                if (_moveSpeed > 0)
                {
                    var point = getMoveParamPos(_route._moveParamPosIndex);
                    setTargetPos(new Vector3(point.X, _motion.Position.Y, point.Z));
                }

                nextStep();
                break;
            case WalkStep.Arrive:
                if (!isArrivedAtRoutePos())
                    break;
                stopMove();
                nextMoveParamPos(ref _route._moveParamPosIndex);
                if (!isPosMoveEnd())
                    break;
                if (_turnSpeed > 0)
                    facePoint(getMoveParamPos(_route._moveParamPosIndex));
                // The loop leaves out Turn because the index has already moved on and the enemy is
                // already turning to the new point.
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
        // Also answers true: the state has changed, so the caller must not take a walk step on top
        // of it.
        if (controller.getIsAttack())
        {
            changeState(State.Attack);
            return true;
        }

        if (throughSpeed)
            setTargetPos(controller.getPosition(Index));
        setTargetPosDirect(controller.getPosition(Index));
        _motion.turnAt(controller.getRotation(Index), Now);
        return true;
    }

    /// <summary>False while nothing is found; true once the enemy went on to the detected state.</summary>
    private bool searchTarget()
    {
        if (_isWarpMove && !calcTarget())
            return false;
        // The order saves work and keeps a target: a rabbit needs none, a target that is still
        // valid is kept, and only then is a new one looked for within the search range.
        if (_isRabbit || isEnableTarget() || calcTarget(_param._searchRange))
        {
            changeState(State.Detected);
            // Clearing the flag lets detectedMove draw afresh whether this enemy closes in on its
            // target or makes another move.
            if (_searchingMoveType == SearchingMoveType.Random)
                _isSearchMove = false;
            return false;
        }

        return true;
    }

    // An enemy that has found its target: the sweep, the checks that it still sees the target, and the moves and waits between its attacks.
    private void stateDetected()
    {
        if (!_isWarpMove)
            _visible = true;
        // A random-turn enemy makes no moves here: it finishes its turn and attacks, whether or
        // not it still has a target.
        if (_isRandomTurn)
        {
            if (isRotMoveEnd())
                changeState(State.Attack);
            return;
        }

        // From here each check may end the update by itself. Their order counts: an escape goes
        // before a sweep, and a sweep before the target checks, so a sweeping enemy is not sent
        // back to Searching halfway.
        if (_isRabbit && rabbitEscape())
            return;
        if (sweepStep())
            return;
        if (!_isRabbit && !checkDetectedTarget())
            return;
        if (!checkDetectionTime())
            return;
        var interval = _hasPhases ? _attackInterval : _param._actionInterval;
        if (_hasPhases && _motion.UpdateTime < _attackTimerValue.addTime(_attackInterval))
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
        // With a stop count of 3 the enemy keeps swinging while StopCount is 0, 1 or 2 and is let
        // through at 3; a count of 0 skips the sweep. Only the movement is stopped, because the
        // rotation is what performs the swing.
        if (_sweep.StopCount < sweep.iterative_rot_stop_count)
        {
            stopMoveNotRot();
            iterativeRotation(sweep);
            return true;
        }

        if (_motion.UpdateTime < _attackTimerValue.addTime(_hasPhases ? _attackInterval : _param._actionInterval))
        {
            _sweep.rewind();
        }

        return false;
    }

    private bool checkDetectedTarget()
    {
        if (isEnableTarget())
            return true;
        // The old target is gone. A warp enemy returns to Searching without looking for another,
        // while others do so only when no ship is found within the search range.
        if (_isWarpMove || !calcTarget(_param._searchRange))
        {
            changeState(State.Searching);
            _isSearchMove = false;
            return false;
        }

        // A new target needs a new facing, so the walk starts over; true lets detectedMove run
        // that Turn step in this same update.
        Step = WalkStep.Turn;
        return true;
    }

    private bool checkDetectionTime()
    {
        // A _detectedTime of 0 means the enemy never tires of its target. Otherwise, with 10
        // seconds set, the checks below begin 10 seconds after _targetSetTimeValue.
        if (_param._detectedTime == 0 || _motion.UpdateTime < _targetSetTimeValue.addTime(_param._detectedTime))
            return true;
        if (_isWarpMove)
        {
            changeState(State.Searching);
            return false;
        }

        // Past the time limit the target is still kept until the current move is over and
        // _hasAttacked is set, so the enemy does not turn away in mid-move.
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

        return false;
    }

    private void detectedMove(float interval)
    {
        switch (Step)
        {
            case WalkStep.Turn:
                // Once a search move has been drawn it stays in force over several walks, until
                // the flag is cleared by an attack or a loss of the target.
                if (!_isSearchMove)
                    _isSearchMove = drawMoveAction() == MoveAction.Search;
                stopMove();
                // Without a target to face the step stays on Turn and is tried again. A rabbit or
                // a locked-on enemy needs no turn and passes.
                if (!_isRabbit && !isLockOn() && !faceTarget())
                    return;
                nextStep();
                break;
            case WalkStep.SetOff:
                // A search move does not wait for the turn, since its goal is the target's
                // position and not a point along the current facing.
                if (!isRotMoveEnd() && !_isSearchMove)
                    break;
                // An enemy that cannot move, or one bound to a route, gets no goal here and goes
                // straight on to wait for its attack.
                if (_moveSpeed > 0 && !_param._moveParam._isRouteMove)
                {
                    // Both draws are made even when a search move overrides the action; skipping
                    // one would shift the later results of _randomValue.
                    var drawn = drawMoveAction();
                    var seconds = _randomValue.random(MOVE_DRAW_MIN, MOVE_DRAW_MAX);
                    // On false the step stays on SetOff, so the next update draws again and
                    // retries.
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
                // The goal lies at most _moveSpeed units away, about one second of travel, so the
                // path is corrected toward a moving target with each new walk.
                if (getTarget() is not { } target)
                    return false;
                setTargetPos(pointToward(target.getPosition(), _moveSpeed));
                return true;
            case MoveAction.Warp:
                return warpTransition();
            case MoveAction.Stop:
                holdPosition(seconds);
                return true;
            case MoveAction.Forward or MoveAction.Back or MoveAction.Right or MoveAction.Left:
                setTargetPos(_motion.Position + (_motion.Rotation * (moveAxis(action) * (seconds * _moveSpeed))));
                return true;
            // An action without a case of its own counts as done: no goal is set and the walk
            // moves on to Arrive.
            default:
                return true;
        }
    }

    private void detectedWait(float interval)
    {
        // During a search move the enemy keeps turning to its target as it travels. If there is no
        // target, the update ends before the arrival is looked at.
        if (_isSearchMove && !isLockOn() && !faceTarget())
            return;
        if (!isPosMoveEnd())
        {
            // A fleeing rabbit looks where it is going, not at its pursuer.
            if (_isRabbit)
                setTargetRot(lookAlong(_direction));
            return;
        }

        // A rabbit starts another walk and never gets to the attack below.
        if (_isRabbit)
        {
            Step = WalkStep.Turn;
            return;
        }

        // The enemy fills the time between attacks with further walks: with an interval of 4
        // seconds and an attack stamped at 10, a walk that ends at 13 leads to another, and one
        // that ends at 14 or later may lead to the attack.
        if (_motion.UpdateTime < _attackTimerValue.addTime(_param._actionInterval))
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
            // Time to attack but not lined up yet: the step stays on Arrive and the turn goes on
            // until the lock holds.
            faceTarget();
        }
    }

    /// <summary>Turns toward the target; false when there is none.</summary>
    private bool faceTarget()
    {
        if (getTarget() is not { } target)
            return false;
        setTargetRot(lookHorizontal(_motion.Position, target.getPosition()));
        return true;
    }

    private Vector3 pointToward(Vector3 target, float distance)
    {
        // With a distance of 3, a target 10 units away gives a point 3 units along the line, and
        // one 2 units away gives the target itself. That case also covers a zero offset, which has
        // no direction to normalize.
        var offset = target - _motion.Position;
        return offset.Length <= distance ? target : _motion.Position + (offset.Normalized * distance);
    }

    /// <summary>
    /// The last arm takes whatever is not named, so a new direction needs an arm here as well as a
    /// place in the pattern of runDetectedMove.
    /// </summary>
    private static Vector3 moveAxis(MoveAction action) => action switch
    {
        MoveAction.Forward => Vector3.Forward,
        MoveAction.Back => Vector3.Back,
        MoveAction.Right => Vector3.Right,
        _ => Vector3.Left,
    };

    // The clone ring: clones spread around their boss on the floor, and gather back into it when they are called in.
    private void stateClone()
    {
        var manager = Manager;
        var source = manager.getCloneBaseEnemy(Index);
        switch (Step)
        {
            case CloneStep.Appear:
                _visible = true;
                // Starting on the boss makes its position the centre of the ring that Spread
                // measures from. Without a boss the clone spreads from where it stands.
                if (source != null)
                {
                    _motion.Position = source.getPosition();
                    _motion.Rotation = source.getRotation();
                    _direction = _motion.Rotation * Vector3.Forward;
                }

                nextStep();
                break;
            case CloneStep.Spread:
                var record = cloneRecord();
                var distance = record?.clone_distance ?? 0;
                var seconds = record?.clone_time ?? 0;
                var count = manager.getCloneCount(manager.getCloneBaseIndex(Index));
                // The clones share the circle evenly: with 4 of them, the one with index 1 stands
                // at 90 degrees and index 3 at 270. The zero check avoids a division by zero.
                var angle = count == 0 ? 0 : (360 / count) * _cloneIndex;

                // The ring lies on the floor around the boss: it turns about the up axis.
                var offset = Quaternion.AngleAxis(angle, Vector3.Up) * Vector3.Left;
                // The speed is chosen to cover the distance in exactly the given time: 6 units in
                // 2 seconds is 3 per second. Without a record both are 0 and the clone stays in
                // place.
                setTargetPos(_motion.Position + (offset * distance), seconds > 0 ? distance / seconds : 0);
                _cloneTime = _motion.UpdateTime.addTime(seconds);
                nextStep();
                break;
            case CloneStep.Settle:
                if (_motion.UpdateTime < _cloneTime)
                    break;
                // Solid colliders come on only after the spread time, when the clones no longer
                // overlap at the boss.
                _body.onSolidColliders();
                changeState(State.Attack);
                nextStep();
                break;
        }
    }

    private void stateCloneDelete()
    {
        switch (Step)
        {
            case CloneDeleteStep.Gather:
                var seconds = cloneRecord()?.clone_time ?? 0;
                // Switched off before the clone draws in, so that it does not collide with the
                // boss it gathers into.
                offCollider();
                _cloneTime = _motion.UpdateTime.addTime(seconds);
                if (Manager.getCloneBaseEnemy(Index) is { } source)
                {
                    var speed = seconds > 0 ? Vector3.Distance(source.getPosition(), _motion.Position) / seconds : 0;
                    setTargetPos(pointToward(source.getPosition(), speed));
                    var angle = EnemyMotion.angleBetween(_motion.Rotation, source.getRotation());
                    setTargetRot(angle == 0 || angle <= speed ? source.getRotation() : Quaternion.RotateTowards(_motion.Rotation, source.getRotation(), speed));
                }

                nextStep();
                break;
            case CloneDeleteStep.Vanish:
                // Time decides, not arrival, so a clone whose boss is gone vanishes too.
                if (_motion.UpdateTime >= _cloneTime)
                    inVisible();
                break;
        }
    }

    // The clone ring's distance and time are the boss's: its placement's battle enemy row.
    private DataRecordBattleEnemy? cloneRecord()
    {
        // Falls back to the enemy's own row when there is no boss. The result is null if the table
        // is not loaded or lacks the id, and the callers then use 0.
        var source = Manager.getCloneBaseEnemy(Index) ?? (InGameEnemyBase)this;
        var id = Manager.getSettingParam(source.Index)._id;
        return MasterData.DataTableBattleEnemy._Data?.findById(id);
    }

    // Death and end: the fall, the burst with its cubes, explosion and drop, and the wait before a placement that does not respawn ends.
    public const uint PARTICLE_DEAD = 17;

    /// <summary>
    /// Counted from the start of the death, clip included: after a 2 second clip only 1 second is
    /// left to wait once the enemy is gone.
    /// </summary>
    private const float DEAD_WAIT_SECONDS = 3f;
    private const float CUBE_SPREAD = 3f;

    private void stateDead()
    {
        var now = Now;
        switch (Step)
        {
            case DeadStep.Down:
                _visible = true;
                // Renewed on each step up to the burst and then left alone, so _spawnTimerValue
                // marks the moment the enemy disappeared and not when it was hit.
                _spawnTimerValue = now;
                Step = _param._isPlayDeadAnim ? DeadStep.Fall : DeadStep.Burst;
                break;
            case DeadStep.Fall:
                _visible = true;
                _spawnTimerValue = now;
                if (now.diffTime(_stateInitTime) >= animLength(InGameGimmickEnemyResource.AnimationType.Dead))
                    Step = DeadStep.Burst;
                break;
            case DeadStep.Burst:
                showDeath(now);
                _spawnTimerValue = now;
                Step = DeadStep.Gone;
                break;
            case DeadStep.Gone:
                _visible = false;
                waitRespawn(now);
                break;
        }
    }

    private void showDeath(InGameTime now)
    {
        _visible = false;
        // Only the master reserves the explosion, so that it is not issued once per participant.
        // It takes the attack id after the current one.
        if (_param._explosionDamageOnDeath > 0 && IsMaster)
        {
            reserveAttackExplosionOnDeath(_attackId + 1, now);
            _attackTimerValue = now;
        }

        // The burst comes from the model's hip point, or from the enemy's position when there is
        // no resource to ask.
        var point = _resource?.getOffsetPos(InGameGimmickEnemyResource.OffsetType.DeadHip, _motion.Position, _motion.Rotation, getScale()) ?? _motion.Position;
        var manager = Manager;
        Battle?.createCubeEffect(Element, manager.getBossType(Index), point, CUBE_SPREAD);
        Battle?.playParticleOneShot(point, _motion.Rotation, _param._scale, PARTICLE_DEAD);
        // The effects above play for everyone; the drop below is left to the master, and to noise
        // battles.
        if (!isNoiseBattle() || !IsMaster)
            return;
        // A drop chance of 30 succeeds when the draw is below 30. The item is picked only after
        // that, and uint.MaxValue stands for no item.
        if (manager.getDropChance(Index) > _randomValue.random(0f, 100f) && manager.getRandomDropItem(Index) is var item and not uint.MaxValue)
            Battle?.createStageItem(item, _motion.Position);
    }

    private void waitRespawn(InGameTime now)
    {
        var manager = Manager;
        // An enemy that can come back, or that is of the boss spawn type, stays hidden in Gone and
        // is asked again on each update.
        if (manager.checkRespawn(Index) || manager.getSpawnType(Index) == (uint)DataRecordBattleEnemySpawnType.BattleEnemySpawnType.BossSpawn)
            return;
        if (now.diffTime(_stateInitTime) < DEAD_WAIT_SECONDS)
            return;
        var controller = manager.getEnemyMoveController(Index);
        // The formation slot is given up before the enemy ends, so the controller does not keep it
        // for an enemy that will not return.
        if (controller != null && controller.getIsUse(Index))
            controller.setNotUse(Index);
        changeState(State.End);
    }

    private void stateEnd() => Work?.destroyRequest();
}
