/*
 * Stores timed samples in ascending order and blends the two around a requested time. Writes go
 * through addValue, which first trims samples that have left the window, then finds the place by
 * binary search and replaces or inserts. Reads use the same search to choose a pair. Removed
 * records go to a pool that later inserts draw from, so a steady stream of samples allocates
 * little.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>
/// A short history of one value on the room clock. A read between two samples hands them to the owner's function with the
/// fraction of the way; outside the history the fraction runs below 0 or past 1, and the function decides how far to go.
/// </summary>
public sealed class FwMultiplayValueInterpolation<T>
{
    private const long NeverTrim = long.MaxValue;

    /// <summary>
    /// Sorted by time with no two samples at the same time; the binary search relies on the order,
    /// and getValue divides by the gap between neighbours.
    /// </summary>
    private readonly List<TimeValue> _valueHistory = [];
    private readonly Stack<TimeValue> _cache = new();
    private readonly Func<T, T, float, T>? _lerpFunc;
    /// <summary>
    /// The alternative to _lerpFunc, which also receives the gap between the two samples in
    /// microseconds. Each constructor sets just one of the two.
    /// </summary>
    private readonly Func<T, T, float, long, T>? _lerpFunc2;
    private long _historyTime;

    public FwMultiplayValueInterpolation(Func<T, T, float, T> lerpFunc, long historyMilliseconds = 1000)
    {
        _lerpFunc = lerpFunc;
        setHistoryTime(historyMilliseconds);
    }

    public FwMultiplayValueInterpolation(Func<T, T, float, long, T> lerpFunc2, long historyMilliseconds = 1000)
    {
        _lerpFunc2 = lerpFunc2;
        setHistoryTime(historyMilliseconds);
    }

    public void setHistoryTime(long historyMilliseconds) =>
        _historyTime = historyMilliseconds == NeverTrim ? NeverTrim : historyMilliseconds * 1000;

    public bool isEmpty() => _valueHistory.Count == 0;

    public int getHistoryCount() => _valueHistory.Count;

    public T getValue(FwMultiplayTime time)
    {
        var time1 = time.Microseconds;
        switch (_valueHistory.Count)
        {
            case 0:
                return default!;
            case 1:
                return _valueHistory[0]._value;
        }

        // The clamp leaves a valid pair at both ends: a time before the first sample uses the
        // first two, a time after the newest uses the last two. With the last samples at 1,000 and
        // 1,050 ms, a read at 1,080 ms gives t = 1.6.
        var i = Math.Clamp(search(time1), 1, _valueHistory.Count - 1);
        var (a, b) = (_valueHistory[i - 1], _valueHistory[i]);
        var span = b._timeMicroseconds - a._timeMicroseconds;
        // Subtracting as long and dividing as double keeps the fraction precise however large the
        // clock has grown; only the small result is narrowed to float.
        var t = (float)((time1 - a._timeMicroseconds) / (double)span);
        if (_lerpFunc is not null)
            return _lerpFunc(a._value, b._value, t);
        return _lerpFunc2 is not null ? _lerpFunc2(a._value, b._value, t, span) : default!;
    }

    public T getLatestValue() => _valueHistory.Count == 0 ? default! : _valueHistory[^1]._value;

    public FwMultiplayTime getLatestTime() =>
        _valueHistory.Count == 0 ? default : FwMultiplayTime.fromMicroseconds(_valueHistory[^1]._timeMicroseconds);

    public void addValue(FwMultiplayTime time, T value, bool deleteThereafter = false)
    {
        var us = time.Microseconds;
        // Trimming comes before the search, since it shifts the indices.
        trim(us);
        var i = search(us);
        // A second write at the same time replaces the value, which keeps times unique. With
        // deleteThereafter, samples later than the written one are dropped as well.
        if (i < _valueHistory.Count && _valueHistory[i]._timeMicroseconds == us)
        {
            _valueHistory[i]._value = value;
            if (deleteThereafter)
                removeRange(i + 1, _valueHistory.Count - i - 1);
            return;
        }

        if (i < _valueHistory.Count && deleteThereafter)
            removeRange(i, _valueHistory.Count - i);
        _valueHistory.Insert(Math.Min(i, _valueHistory.Count), rent(us, value));
    }

    public void resetValue(FwMultiplayTime time, T value)
    {
        removeRange(0, _valueHistory.Count);
        addValue(time, value);
    }

    /// <summary>The average spacing of the samples in the window ending at <paramref name="timeMicroseconds"/>; -1 for fewer than two.</summary>
    public long getTimeSpaceAverage(long timeMicroseconds)
    {
        // The samples from index a to the newest have one gap fewer than their count, hence the
        // divisor: four samples over 150 ms average 50 ms.
        var a = search(timeMicroseconds - _historyTime);
        var count = _valueHistory.Count;
        if (count - a < 2)
            return -1;
        return (_valueHistory[^1]._timeMicroseconds - _valueHistory[a]._timeMicroseconds) / (count - a - 1);
    }

    /// <summary>The first sample not earlier than <paramref name="time"/>; the count when there is none.</summary>
    public int search(long time)
    {
        // Samples at or below lo are earlier than the time, those from hi on are not. The starting
        // bounds lie just outside the list and are never read.
        var (lo, hi) = (-1, _valueHistory.Count);
        while (hi - lo > 1)
        {
            var mid = lo + ((hi - lo) / 2);
            if (_valueHistory[mid]._timeMicroseconds < time)
                lo = mid;
            else
                hi = mid;
        }

        return hi;
    }

    public T getHistoryValue(int index) => _valueHistory[index]._value;

    public FwMultiplayTime getHistoryTime(int index) => FwMultiplayTime.fromMicroseconds(_valueHistory[index]._timeMicroseconds);

    public void removeRange(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index + count, _valueHistory.Count);
        for (var i = index; i < index + count; i++)
        {
            // Clears the value so that a pooled record does not keep a referenced object alive.
            _valueHistory[i]._value = default!;
            _cache.Push(_valueHistory[i]);
        }

        _valueHistory.RemoveRange(index, count);
    }

    // Keeps the window behind the new sample and the newest sample before it; never fewer than two.
    private void trim(long newTime)
    {
        if (_historyTime == NeverTrim)
            return;
        // The newest sample before the window stays, as reads near the window's start need it as
        // their left side. With a 1,000 ms window, samples at 0, 500, 1,000 and 1,600 ms and a new
        // one at 2,000, k is 1 and only the sample at 0 goes.
        var k = search(newTime - _historyTime) - 1;
        if (k <= 0)
            return;
        // After a long pause all samples may be older than the window; the last two are still
        // kept.
        if (_valueHistory.Count - k <= 1)
            k = _valueHistory.Count - 2;
        if (k > 0)
            removeRange(0, k);
    }

    private TimeValue rent(long time, T value)
    {
        var record = _cache.Count > 0 ? _cache.Pop() : new TimeValue();
        (record._timeMicroseconds, record._value) = (time, value);
        return record;
    }

    /// <summary>One sample; records are pooled.</summary>
    public sealed class TimeValue
    {
        public long _timeMicroseconds;
        public T _value = default!;
    }
}
