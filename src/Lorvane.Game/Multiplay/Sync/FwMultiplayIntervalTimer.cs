namespace Lorvane.Game.Multiplay;

/// <summary>Counts the ticks of a fixed interval on the room clock; tick k falls k intervals after the start.</summary>
public sealed class FwMultiplayIntervalTimer : IFwMultiplaySerializeObject
{
    /// <summary>When the ticks count from; <see cref="FwMultiplayTime.Max"/> when stopped.</summary>
    [SerializeSyncField]
    public FwMultiplayTime _startTime { get; set; } = FwMultiplayTime.Max;

    /// <summary>Ticks per millisecond; 0 for no interval.</summary>
    [SerializeSyncField]
    public float _intervalInvMS { get; set; }

    /// <summary>The time of the last counting update.</summary>
    public FwMultiplayTime CheckTime { get; set; }

    public void startNow() => start(FwMultiplayTime.Now);

    public void start(FwMultiplayTime time) => _startTime = CheckTime = time;

    public void stop() => _startTime = FwMultiplayTime.Max;

    public bool isStop() => _startTime == FwMultiplayTime.Max;

    public void setInterval(float interval, bool resetTimer = true)
    {
        _intervalInvMS = interval > 0 ? 0.001f / interval : 0f;
        if (resetTimer && !isStop())
            startNow();
    }

    public int update() => update(FwMultiplayTime.Now);

    /// <summary>The ticks passed since the previous update.</summary>
    public int update(FwMultiplayTime checkTime)
    {
        if (_intervalInvMS == 0 || _startTime > checkTime)
            return 0;
        var previous = Math.Max(ticksAt(CheckTime), 0);
        var current = Math.Max(ticksAt(checkTime), 0);
        CheckTime = checkTime;
        return current - previous;
    }

    /// <summary>The time of a past tick: 0 the latest at the last update, 1 the one before, and so on.</summary>
    public FwMultiplayTime getPastActivateTime(int generation)
    {
        var ms = (int)((ticksAt(CheckTime) - generation) / _intervalInvMS);
        return _startTime.addMilliseconds(ms);
    }

    private int ticksAt(FwMultiplayTime time) => (int)(_intervalInvMS * (float)(time.Milliseconds - _startTime.Milliseconds));
}
