/*
 * Drives the enemy's attack state in two forms that share drawCycle, handleSubAttack and
 * _attackTimerValue. Standing, fireCycle draws an attack, reserves its sub-attacks and sets the
 * timer to the end of the cycle, and waitAttack holds until then before it fires again or leaves
 * the state. Moving, stateAttackWhileMove first settles target, facing and route, then lets
 * fireWhileMoving fire once the interval after the timer has passed. A reservation gets the number
 * _attackId + 1, so sub-attacks of one cycle must be handled one after another. All members
 * compute the same timer steps, though for skills only the master sends the request.
 */
namespace Lorvane.Game.Battle;

// The two ways of attacking: stopping for each cycle, or firing on the move. Every member runs them; only the master reserves.
public sealed partial class InGameEnemy
{
    private const float MIN_SKILL_SECONDS = 0.5f;

    /// <summary>The fire delay of a cycle: the (special) attack's wait, and the guard-out while a barrier holds.</summary>
    private float fireDelay() => (isSPAttack() ? _param._spAttackWaitTime : _param._attackWaitTime) + guardOut();

    private float withGuardOut(float seconds) => seconds + guardOut();

    private float guardOut() => BarrierHp > 0 ? _guardOutAnimTime : 0;

    private void stateAttack()
    {
        _visible = true;
        leaveStoppedFormation();
        // Asked on each step, so a waiting enemy follows its sharer when that one's attack
        // changes. With nobody sharing there is nothing to fire.
        if (isWaitShareAttack() && !setShareAttackInfo())
        {
            changeState(State.Detected);
            return;
        }

        setTurnRot();
        if (Step == AttackStep.Wait)
        {
            waitAttack();
            return;
        }

        if (Step != AttackStep.Fire)
            return;
        fireCycle();
    }

    // A formation that stops attacking takes its enemy back to searching; the handler goes on with the new state's step 0.
    private void leaveStoppedFormation()
    {
        if (Manager.getEnemyMoveController(Index) is { } controller && controller.getIsUse(Index) && !controller.getIsAttack())
        {
            // Ends what is left of the cycle's wait along with the attack.
            _attackTimerValue = Now;
            changeState(State.Searching);
        }
    }

    private void waitAttack()
    {
        var now = Now;
        // A finished charge ends the wait early: the timer drops to now, so the test below lets
        // this same step go on.
        if (hasAttackAction(AttackAction.Charge)
            && _chargeAttackCommand is InGameAttackCommandCharge { State: InGameAttackCommand.UpdateState.UpdateEnd or InGameAttackCommand.UpdateState.Release })
        {
            stopMove();
            _attackTimerValue = now;
        }

        if (_attackTimerValue > now)
            return;
        // A rotating enemy stays in the attack state and fires again. If the timer equals now
        // exactly, fireCycle sends it back to Wait until the clock has moved on.
        if (isRotating())
        {
            Step = AttackStep.Fire;
            return;
        }

        State next;
        // Warping enemies and those led by a formation go back to searching at once, without the
        // extra wait below.
        if (_isWarpMove || Manager.getEnemyMoveController(Index)?.getIsUse(Index) == true)
        {
            next = State.Searching;
        }
        else
        {
            if (isRotation() != null)
            {
                var (stateTime, interval) = _hasPhases && getCurrentPhaseAction() is { } action
                    ? (action._attackStateTime, action.CycleInterval)
                    : (_cycleTimes.AttackStateTime, _param._actionInterval);
                // Holds the state for the part of the state time that exceeds the interval: 3 and
                // 2 seconds keep it one second past the timer. An interval longer than the state
                // time adds no wait.
                if (_attackTimerValue.addTime(stateTime - interval) >= now)
                    return;
            }

            next = State.Detected;
        }

        changeState(next);
        _isSearchMove = false;
        _hasAttacked = true;
        _attackActionValue.Clear();
    }

    private void fireCycle()
    {
        var now = Now;
        if (_attackTimerValue >= now)
        {
            Step = AttackStep.Wait;
            return;
        }

        stopMove();
        // On false the timer and the step stay untouched, so a cycle without a usable draw is
        // tried again on a later step if the state is still Attack.
        if (!drawCycle())
            return;
        // Read once, so all sub-attacks of this cycle share one delay even though the barrier
        // could change later.
        var delay = fireDelay();
        var chargeTime = 0f;
        var longest = 0f;
        _compound.beginCycle();
        var compound = _hasPhases && isCompoundAttack();
        var action = _hasPhases ? getCurrentPhaseAction() : null;
        // Without a phase action there is exactly one attack, the one that drawCycle has just put
        // in the list.
        var count = action?._attackActionId.Length ?? 1;
        var k = 0;
        var previous = 0f;
        for (var i = 0; i < count; i++)
        {
            uint attack;
            if (action == null)
            {
                attack = _attackActionValue.Count > 0 ? _attackActionValue[0] : 0;
            }
            else
            {
                if (compound)
                {
                    if (!setFirstCompoundAttackAction())
                        return;
                    var next = _compound.Next;
                    // i walks all sub-attacks and k only the due ones. With Next holding 1 and 3
                    // out of four, 0 and 2 are skipped and the loop then runs out or breaks. This
                    // works only while Next is in ascending order.
                    if (k >= next.Count)
                        break;
                    if (i != next[k])
                        continue;
                    _compound.fired(i);
                    k++;
                }

                attack = action._attackActionId[i];
                _attackActionValue.Add(attack);
            }

            // None ends the cycle before the timer is set; entries reserved for earlier
            // sub-attacks remain.
            if (!handleSubAttack((AttackAction)attack, i, now, delay, whileMove: false, ref previous, ref chargeTime))
                return;
            longest = MathF.Max(longest, previous);
        }

        if (action != null)
        {
            action._count++;
            var stateTime = withGuardOut(action._attackStateTime);
            // For a phase this replaces the longest time gathered in the loop: the interval when
            // rotating, otherwise the longer of the charge and the action's own state time.
            longest = isRotating() ? action.CycleInterval : MathF.Max(chargeTime, stateTime);
            if (compound)
            {
                // Stamped before the next due time is asked for, so that the answer takes the
                // shots just fired into account.
                _compound.stampFired(now);
                longest = getNextAttackInterval();
            }

            _attackInterval = action.CycleInterval;
            if (action._seName.Length > 0)
                Battle?.playSE(_motion.Position, action._seName);
        }
        else if (isRotating())
        {
            longest = _param._actionInterval;
        }

        _attackTimerValue = now.addTime(longest);
        Step = AttackStep.Wait;
        _isRandomTurn = false;
    }

    /// <summary>Draws the cycle's attack; false when the cycle is abandoned for this step.</summary>
    private bool drawCycle()
    {
        if (!_hasPhases)
        {
            _attackActionValue.Clear();
            _attackActionValue.Add(drawAttackAction());
            return true;
        }

        if (!_phase.HasAttack)
        {
            changeState(State.Detected);
            return false;
        }

        if (_phase.drawAttack(_randomValue, out var changed) is not { } action)
            return false;
        // Speeds and shot groups are renewed only on a change, so repeating an action keeps its
        // groups and compound timing.
        if (changed)
        {
            _moveSpeed = action._moveSpeed;
            _turnSpeed = action._turnSpeed;
            updateShotTypes();
        }

        // The list is left empty for a phase; the firing loops add each sub-attack as they handle
        // it. An action without sub-attacks gives no cycle.
        _attackActionValue.Clear();
        return action._attackActionId.Length > 0;
    }

    /// <summary>Reserves one sub-attack and gives its share of the cycle's time; false when it is none, which drops the cycle.</summary>
    private bool handleSubAttack(AttackAction attack, int index, InGameTime now, float delay, bool whileMove, ref float stateTime, ref float chargeTime)
    {
        // One above the last number, as claim demands. On the master each claimed sub-attack
        // raises _attackId, so the next call gets a new number; elsewhere claim refuses and the
        // number stays.
        var id = _attackId + 1;
        var at = now.addTime(delay);
        // Used only on the move, by the search, wide laser and slash attacks; it leaves out the
        // special wait and the guard-out that delay may contain.
        var waitAt = now.addTime(_param._attackWaitTime);
        switch (attack)
        {
            case AttackAction.None:
                return false;
            case AttackAction.Shot:
                reserveAttackShot(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.RapidShot:
                reserveAttackRapidShot(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTimeRapid);
                break;
            case AttackAction.Charge:
                reserveAttackCharge(id, at, index);
                // The charge lasts as long as its travel but at least the ordinary state time: 0.8
                // seconds of travel against 1.2 gives 1.2.
                chargeTime = MathF.Max(chargeMove(), _cycleTimes.AttackStateTime);
                stateTime = chargeTime;
                break;
            case AttackAction.Skill or AttackAction.SkillWithDmgBuff:
                // The master sends the request and leaves stateTime as the previous sub-attack set
                // it; the others only work out how long the skill takes.
                if (IsMaster)
                    requestCycleSkill(attack, index, at);
                else
                    stateTime = skillCycleSeconds(index);
                break;
            // Nothing fires in the cycle, since this explosion is reserved at death by its own
            // method. The cycle still counts, because the result is true.
            case AttackAction.ExplosionOnDeath:
                break;
            case AttackAction.Bomb:
                reserveAttackBomb(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.HomingLaser:
                reserveAttackHomingLaser(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.Tornado:
                reserveAttackTornado(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.SearchAttack or AttackAction.SearchRandomAttack:
                reserveAttackSearchArea(id, whileMove ? waitAt : at, index, attack == AttackAction.SearchRandomAttack);
                // On the move the entry waits _attackWaitTime, so that wait is added to the cycle:
                // 2 and 0.5 give 2.5 seconds.
                stateTime = whileMove ? _cycleTimes.AttackStateTime + _param._attackWaitTime : withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.WideLaser:
                reserveAttackWideLaser(id, whileMove ? waitAt : at, index);
                stateTime = whileMove ? _cycleTimes.AttackStateTime + _param._attackWaitTime : withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.Slash:
                reserveAttackSlash(id, whileMove ? waitAt : at, index);
                stateTime = whileMove ? _cycleTimes.AttackStateTime + _param._attackWaitTime : withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.ScrambleLaser:
                reserveAttackScrambleLaser(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.SharedDamage:
                reserveAttackSharedDamage(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.ChessHeart or AttackAction.ChessDiamond:
                reserveAttackChessPiece(id, at, index, attack == AttackAction.ChessDiamond);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
            case AttackAction.RingAttack:
                reserveAttackRing(id, at, index);
                stateTime = withGuardOut(_cycleTimes.AttackStateTime);
                break;
        }

        return true;
    }

    /// <summary>Every member moves along the charge line; the travel time sets the cycle's length.</summary>
    private float chargeMove()
    {
        // The goal lies _chargeRange ahead along the enemy's own Z axis, so the facing at this
        // moment decides the line.
        var point = _motion.Position + (_motion.Rotation * new Vector3(0, 0, _param._moveParam._chargeRange));
        var speed = _param._moveParam._chargeSpeed * (_hasPhases && getCurrentPhaseAction() is { } action ? action._speed : 1);
        return setTargetPos(point, speed, InGameColliderTypeMask.StageRelated);
    }

    private void requestCycleSkill(AttackAction attack, int index, InGameTime entryTime)
    {
        var action = _hasPhases ? getCurrentPhaseAction() : null;
        // A phase action with fewer skill ids than sub-attacks gives id 0 for the rest, and a
        // missing action value gives level 1.
        var skillId = action != null ? (index < action._skillId.Length ? action._skillId[index] : 0) : _param._skillAttackID;
        var level = action != null && index < action._actionValue.Length ? action._actionValue[index] : 1;
        var (team, type) = action != null ? (action._teamId, action._attackType) : (_param._teamId, _param._attackType);
        Battle?.requestEnemySkill(this, skillId, level, entryTime, attack == AttackAction.SkillWithDmgBuff, team, type);
    }

    private float skillCycleSeconds(int index)
    {
        var action = _hasPhases ? getCurrentPhaseAction() : null;
        var skillId = action != null ? (index < action._skillId.Length ? action._skillId[index] : 0) : _param._skillAttackID;
        // The battle is asked with 0 in place of NoId. When it gives no time, the static table
        // method answers for the id as it stands.
        var seconds = Battle?.getSkillEffectTime(skillId == MasterValue.NoId ? 0 : skillId) ?? EnemyCycleTimes.skillSeconds(skillId);
        // Keeps very short skills from making the cycle too brief: an effect of 0.2 seconds
        // without guard-out counts as 0.5.
        return MathF.Max(withGuardOut(seconds), MIN_SKILL_SECONDS);
    }

    private void stateAttackWhileMove()
    {
        var next = State.Detected;
        _visible = true;
        leaveStoppedFormation();
        if (isWaitShareAttack() && !setShareAttackInfo())
        {
            changeState(next);
            return;
        }

        if (CurrentState != State.Attack)
            changeState(State.Attack);
        // A lost target is replaced from within the search range; only when that fails does the
        // enemy give up attacking.
        if (!isEnableTarget())
        {
            if (!calcTarget(_param._searchRange))
            {
                changeState(State.Searching);
                return;
            }

            stopMove();
        }

        setTurnRot();
        var now = Now;
        // The target is chosen anew once it has been held for _detectedTime and no cycle is
        // running. This step then ends without moving or firing.
        if (_motion.UpdateTime >= _targetSetTimeValue.addTime(_param._detectedTime) && _attackTimerValue <= now && !isRotating())
        {
            if (calcTarget(_param._searchRange))
                stopMove();
            else
                changeState(State.Searching);
            return;
        }

        // Turning comes before moving: an enemy that can turn and is not locked on spends the step
        // on it until faceTarget answers true.
        if (!isLockOn() && _turnSpeed > 0 && !isRotating() && !faceTarget())
            return;
        // The route index must advance before moveWhileAttacking reads it, or the enemy would be
        // sent to the point it has just reached.
        if (_param._moveParam._isRouteMove && isArrivedAtRoutePos())
        {
            stopMove();
            nextMoveParamPos(ref _route._moveParamPosIndex);
        }

        if (!moveWhileAttacking())
            return;
        // The interval counts from the end of the last cycle, not from its shot: a cycle of 2
        // seconds and an interval of 3 give 5 between shots. A rotating enemy needs neither
        // lock-on nor interval, only an expired timer.
        var ready = isLockOn() && _motion.UpdateTime >= _attackTimerValue.addTime(_hasPhases ? _attackInterval : _param._actionInterval);
        if (!ready && !(isRotating() && _attackTimerValue <= now))
            return;
        fireWhileMoving(now);
    }

    /// <summary>False when the move needs a target it does not have, which ends the step.</summary>
    private bool moveWhileAttacking()
    {
        // A formation in use goes first: it sets the position directly on each step, and routes
        // and drawn moves do not apply.
        if (Manager.getEnemyMoveController(Index) is { } controller && controller.getIsUse(Index))
        {
            setTargetPosDirect(controller.getPosition(Index));
            return true;
        }

        // An enemy without speed, or one whose last move still runs, keeps what it is doing and
        // may still fire.
        if (_moveSpeed <= 0 || !isPosMoveEnd())
            return true;
        if (_param._moveParam._isRouteMove)
        {
            var point = getMoveParamPos(_route._moveParamPosIndex);
            // Only X and Z come from the route point; the enemy keeps its own height.
            setTargetPos(new Vector3(point.X, _motion.Position.Y, point.Z));
            return true;
        }

        if (_isWallReflectMove)
        {
            // Goes half a second's worth of travel along _direction at a time: at speed 4 the goal
            // lies 2 units away.
            setTargetPos(_motion.Position + (lookAlong(_direction) * new Vector3(0, 0, 0.5f * _moveSpeed)), _moveSpeed, InGameColliderTypeMask.StageRelated);
            return true;
        }

        var action = drawMoveAction();
        // Drawn for Search too, which does not use it. Moving the draw into the cases would change
        // what later draws from the generator return.
        var seconds = _randomValue.random(MOVE_DRAW_MIN, MOVE_DRAW_MAX);
        switch (action)
        {
            case MoveAction.Stop when isLockOn():
                holdPosition(seconds);
                break;
            case MoveAction.Forward or MoveAction.Back or MoveAction.Right or MoveAction.Left when isLockOn():
                // Distance is time multiplied by speed: 2 seconds at speed 3 give 6 units along
                // the chosen axis, relative to the facing. Without lock-on no case applies and the
                // enemy stays put this step.
                setTargetPos(_motion.Position + (_motion.Rotation * (moveAxis(action) * (seconds * _moveSpeed))));
                break;
            case MoveAction.Search:
                if (getTarget() is not { } target)
                    return false;
                setTargetPos(pointToward(target.getPosition(), _moveSpeed));
                break;
        }

        return true;
    }

    private void fireWhileMoving(InGameTime now)
    {
        if (_hasPhases)
        {
            if (!_phase.HasAttack)
            {
                changeState(State.Detected);
                return;
            }

            if (!drawCycle())
                return;
        }
        else
        {
            _attackActionValue.Clear();
            _attackActionValue.Add(drawAttackAction());
        }

        var action = _hasPhases ? getCurrentPhaseAction() : null;
        var count = action?._attackActionId.Length ?? 1;
        var longest = 0f;
        var chargeTime = 0f;
        var previous = 0f;
        // Each sub-attack fires in the same cycle here; start times of a compound attack are not
        // looked at.
        for (var i = 0; i < count; i++)
        {
            var attack = action == null ? (_attackActionValue.Count > 0 ? _attackActionValue[0] : 0) : action._attackActionId[i];
            if (action != null)
                _attackActionValue.Add(attack);
            // The timer is set only after the loop, so a dropped cycle leaves the old one in
            // place.
            if (!handleSubAttack((AttackAction)attack, i, now, fireDelay(), whileMove: true, ref previous, ref chargeTime))
                return;
            longest = MathF.Max(longest, previous);
        }

        if (action != null)
        {
            action._count++;
            _attackInterval = action.CycleInterval;
            // As in fireCycle, a phase takes the longer of charge and state time in place of the
            // loop's result.
            longest = MathF.Max(chargeTime, withGuardOut(action._attackStateTime));
            if (action._seName.Length > 0)
                Battle?.playSE(_motion.Position, action._seName);
        }

        // Marks the end of this cycle; stateAttackWhileMove adds the interval to it before an
        // enemy that is not rotating may fire again.
        _attackTimerValue = now.addTime(longest);
    }
}
