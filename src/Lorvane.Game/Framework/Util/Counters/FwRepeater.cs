namespace Lorvane.Game.Framework;

/// <summary>Fires again and again, at intervals that shorten from slow to fast, like a held key.</summary>
public class FwRepeater
{
    public const int DEFAULT_REPEAT_COUNT = 5;
    public const float DEFAULT_SLOW_TIME = 0.4f;
    public const float DEFAULT_FAST_TIME = 0.05f;

    private readonly FwIndex _repeatCounter = new(isLoopEnable: false);
    private readonly FwTimer _timer = new();
    private (float Slow, float Fast) _repeatTimes;

    public void init(int repeatCount, float slowRepeatTime, float fastRepeatTime)
    {
        _repeatCounter.setIndexCount(repeatCount);
        _repeatTimes = (slowRepeatTime, fastRepeatTime);
        _timer.initTimer(slowRepeatTime);
    }

    public void initDefault() => init(DEFAULT_REPEAT_COUNT, DEFAULT_SLOW_TIME, DEFAULT_FAST_TIME);

    public void reset()
    {
        _repeatCounter.jumpTo(0);
        _timer.initTimer(_repeatTimes.Slow);
    }

    /// <returns>Whether it fires in this frame.</returns>
    public bool update()
    {
        if (!_timer.update())
            return false;

        _repeatCounter.next();
        _timer.initTimer(Maths.LerpUnclamped(_repeatTimes.Slow, _repeatTimes.Fast, _repeatCounter.getRatio()));
        return true;
    }
}
