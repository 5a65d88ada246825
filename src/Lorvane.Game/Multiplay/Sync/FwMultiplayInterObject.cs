/*
 * Smooths a value by keeping timed samples in a history and interpolating between them on read.
 * The owner writes through setValue, or resetValue to drop the past, while applied images come in
 * through the Value setter. Reads ask for a time slightly in the past, where a sample on either
 * side is likelier to exist, and share a one-entry memo with the writes.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>
/// A value that the master writes every update and every other member reads smoothly, a fixed delay behind the room clock.
/// Its one synced member feeds the history: on a replica each applied image adds a sample at the master's send time.
/// </summary>
public abstract class FwMultiplayInterObject<T> : IFwMultiplaySerializeObject
{
    private readonly FwMultiplayValueInterpolation<T> _interpolation;
    private int _delayMilliseconds;
    /// <summary>
    /// Time and result of the last read, so repeated reads at one time interpolate once. Writes set
    /// the time back to default, because a new sample can change the result.
    /// </summary>
    private FwMultiplayTime _lastGetTime;
    private T _lastGetValue = default!;

    protected FwMultiplayInterObject(T initValue, Func<T, T, float, T> lerpFunc, int delayMilliseconds = 100, long historyTime = 1000)
        : this(new FwMultiplayValueInterpolation<T>(lerpFunc, historyTime), initValue, delayMilliseconds)
    {
    }

    protected FwMultiplayInterObject(T initValue, Func<T, T, float, long, T> lerpFunc2, int delayMilliseconds = 100, long historyTime = 1000)
        : this(new FwMultiplayValueInterpolation<T>(lerpFunc2, historyTime), initValue, delayMilliseconds)
    {
    }

    private FwMultiplayInterObject(FwMultiplayValueInterpolation<T> interpolation, T initValue, int delayMilliseconds)
    {
        _interpolation = interpolation;
        // Seeds the history at time 0, so a read before the first write gives this value and not
        // an empty history's default.
        _interpolation.addValue(default, initValue);
        _delayMilliseconds = delayMilliseconds;
    }

    /// <summary>For the serializer only.</summary>
    [SerializeSyncField]
    public T Value
    {
        get => _interpolation.getValue(FwMultiplayTime.Now);
        set
        {
            _interpolation.addValue(FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.SyncMasterTime ?? default, value);
            _lastGetTime = default;
        }
    }

    public void setValue(T value)
    {
        _interpolation.addValue(FwMultiplayTime.Now, value);
        _lastGetTime = default;
    }

    public void resetValue(T value)
    {
        _interpolation.resetValue(FwMultiplayTime.Now, value);
        _lastGetTime = default;
    }

    /// <summary>
    /// With a delay of 100 ms and the clock at 5,000 ms this reads 4,900 ms; between samples at
    /// 4,880 and 4,930 the fraction is 0.4.
    /// </summary>
    public T getValue() => getValue(FwMultiplayTime.Now.addMilliseconds(-_delayMilliseconds));

    public T getValue(FwMultiplayTime time)
    {
        if (time == _lastGetTime)
            return _lastGetValue;
        _lastGetTime = time;
        return _lastGetValue = _interpolation.getValue(time);
    }

    public T getNoDelayValue() => getValue(FwMultiplayTime.Now);

    public T getLatestValue() => _interpolation.getLatestValue();

    public FwMultiplayTime getLatestTime() => _interpolation.getLatestTime();

    public bool isEmmpty() => _interpolation.isEmpty();

    public int getHistoryCount() => _interpolation.getHistoryCount();

    public void setDelayMilliseconds(int ms) => _delayMilliseconds = ms;
}
