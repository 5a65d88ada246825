namespace Lorvane.Game.Battle;

// The sweeping rotation and the turning shot of shot types that swing or spin the enemy while it fires.
public sealed partial class InGameEnemy
{
    private Quaternion _initTurnShotAngle = Quaternion.Identity;
    private float _iterativeRotStopTimer;

    public DataRecordBattleAttackShotType? isIterativeRotation() => firstShotType(s => s.iterative_rot_angle > 0);

    public DataRecordBattleAttackShotType? isRotation() => firstShotType(s => s.rot_count != 0);

    public bool isRotating() => _rotStartTime != InGameTime.Min && _rotStartTime != InGameTime.Max;

    public void iterativeRotation(DataRecordBattleAttackShotType shotType)
    {
        var half = shotType.iterative_rot_time;
        var now = Now;
        if (_iterativeRotCounter == float.MinValue)
        {
            if (!isLockOn())
            {
                if (isRotMoveEnd() && getTarget() is { } target)
                    setTargetRot(lookHorizontal(_position, target.getPosition()));
                return;
            }

            _iterativeRotCounter = half / 2;
            _iterativeRotStopTime = now;
            _iterativeRotStopTimer = 0;
            _iterativeRotStopCounter = 1;
            _stateCtrlValue.changeState(State.Attack, 0);
            return;
        }

        if (now < _iterativeRotStopTime)
            return;
        var delta = InGameEnemyManager.StepSeconds;
        var interval = shotType.iterative_rot_stop_interval;
        if (Math.Clamp(_iterativeRotStopTimer + delta, 0, interval) >= interval)
        {
            _iterativeRotStopTimer = 0;
            _iterativeRotStopCounter++;
            _iterativeRotStopTime = now.addTime(_hasPhases && getCurrentPhaseAction() is { } action ? action._attackStateTime : _attackStateTime);
            _stateCtrlValue.changeState(State.Attack, 0);
            return;
        }

        var old = _iterativeRotCounter;
        _iterativeRotCounter += delta;
        _iterativeRotStopTimer += delta;
        var turn = shotType.iterative_rot_angle * (triangle(_iterativeRotCounter, half) - triangle(old, half));
        _targetRotValue = _rotation * Quaternion.AngleAxis(turn, Vector3.Up);
        _targetRotTimerValue = now;
    }

    public void setTurnRot()
    {
        if (isRotation() is not { } shotType)
            return;
        var now = Now;
        if (_rotStartTime == InGameTime.Min)
        {
            _initTurnShotAngle = _rotation;
            _rotStartTime = now;
        }

        if (!isRotating())
            return;
        var wait = (isSPAttack() ? _param._spAttackWaitTime : _param._attackWaitTime) + (BarrierHp > 0 ? _guardOutAnimTime : 0);
        if (now < _rotStartTime.addTime(wait))
            return;
        var elapsed = now.diffTime(_rotStartTime) - wait;
        var period = shotType.rot_speed_y;
        var count = shotType.rot_count;
        if (count > 0)
        {
            if (wait + elapsed >= period * count)
                _attackTimerValue = now;
            if (elapsed >= period * count)
            {
                _targetRotValue = _rotation;
                _targetRotTimerValue = now;
                _rotStartTime = InGameTime.Max;
                return;
            }
        }

        var phase = period > 0 ? Math.Clamp(elapsed % period, 0, period) : 0;
        var degrees = period > 0 ? 360f / period * phase : 0;
        _targetRotValue = _initTurnShotAngle * Quaternion.AngleAxis(degrees, Vector3.Up);
        _targetRotTimerValue = now;
    }

    // A wave that rises from 0 to 1 and back over 2h seconds.
    private static float triangle(float x, float h)
    {
        if (h <= 0)
            return 0;
        var span = 2 * h;
        var wrapped = x - (span * MathF.Floor(x / span));
        return (h - MathF.Abs(Math.Clamp(wrapped, 0, span) - h)) / h;
    }

    private DataRecordBattleAttackShotType? firstShotType(Func<DataRecordBattleAttackShotType, bool> which)
    {
        foreach (var group in _shotTypes)
        {
            foreach (var shotType in group)
            {
                if (which(shotType))
                    return shotType;
            }
        }

        return null;
    }
}
