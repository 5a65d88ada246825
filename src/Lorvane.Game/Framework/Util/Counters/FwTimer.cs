namespace Lorvane.Game.Framework;

/// <summary>A countdown that its owner steps once a frame.</summary>
public class FwTimer(float limitTime = 0)
{
    private float _limitTime = MathF.Abs(limitTime);
    private float _restTime = MathF.Abs(limitTime);
    private bool _isUnscaledTime;
    private float _timerScale = 1;

    public void initTimer(float limitTime) => _restTime = _limitTime = MathF.Abs(limitTime);

    public void onceMore() => initTimer(_limitTime);

    public void end() => _restTime = 0;

    /// <returns>Whether the time has run out, now or earlier.</returns>
    public bool update()
    {
        _restTime -= getDeltaTime();
        if (isTimerEnd())
            end();

        return isTimerEnd();
    }

    public bool isTimerEnd() => hasRunOut(_restTime);

    public float getRestTime() => _restTime;

    public float getLimiTime() => _limitTime;

    public float getElapsedTime() => _limitTime - _restTime;

    public float getElapsedRate() => hasRunOut(_limitTime) ? 1 : getElapsedTime() / _limitTime;

    public void setUnscaledTimer(bool isUnscaled) => _isUnscaledTime = isUnscaled;

    public void setTimerScale(float timerScale) => _timerScale = timerScale;

    /// <summary>A time above the limit is ignored.</summary>
    public void setForceRestTime(float restTime)
    {
        if (restTime <= _limitTime)
            _restTime = restTime;
    }

    public virtual float getDeltaTime() => (_isUnscaledTime ? FwGameTime.getUnscaledDeltaTime() : FwGameTime.getDeltaTime()) * _timerScale;

    private static bool hasRunOut(float time) => time <= float.Epsilon;
}

/// <summary>A timer that counts one fixed step for each update.</summary>
public class FwFixedTimer : FwTimer
{
    public override float getDeltaTime() => FwGameTime.getFixedDeltaTime();
}

/// <summary>A timer that counts two fixed steps for each update.</summary>
public class FwFixedTimer30 : FwTimer
{
    public override float getDeltaTime() => FwGameTime.getFixedDeltaTime() * 2;
}
