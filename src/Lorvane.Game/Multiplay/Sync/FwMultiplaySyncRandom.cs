namespace Lorvane.Game.Multiplay;

/// <summary>
/// A random generator whose whole state is its seed and the draws made since: a member that applies an image rebuilds the
/// master's state by seeding and replaying. It re-seeds itself every 100 draws, so a replay stays short.
/// </summary>
public sealed class FwMultiplaySyncRandom : IFwMultiplaySerializeObject
{
    public static readonly uint COUNT_MAX = 100;

    private ulong _seed;
    private uint _count;
    private FwRandom? _random;

    [SerializeSyncField]
    public ulong Seed
    {
        get => _seed;
        set
        {
            if (value == _seed)
                return;
            _seed = value;
            reset();
        }
    }

    /// <summary>A peer's count at or above the re-seed point cannot come from a real generator, and would freeze the replay.</summary>
    [SerializeSyncField]
    public uint Count
    {
        get => _count;
        set
        {
            if (value == _count)
                return;
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, COUNT_MAX);
            if (_count >= value || _random is null)
            {
                _count = value;
                reset();
                return;
            }

            for (var i = _count; i < value; i++)
                _random.next();
            _count = value;
        }
    }

    public ulong next()
    {
        if (_random is null)
            reset();

        var value = _random!.next();
        if (++_count < COUNT_MAX)
            return value;

        _seed = _random.next();
        _count = 0;
        _random.setSeed(_seed);
        return value;
    }

    public float nextFloat() => (next() >> 40) * (1f / (1 << 24));

    public double nextDouble() => (next() >> 11) * (1d / (1UL << 53));

    public int random(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)(((long)max * (long)(next() >> 32)) >> 32);
    }

    public int random(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(max, min);
        return min + random(max - min);
    }

    public float random(float max) => MathF.Abs(max) * nextFloat();

    public float random(float min, float max) => (MathF.Abs(max - min) * nextFloat()) + min;

    public T randomChoice<T>(IReadOnlyList<T> list) => list[random(0, list.Count)];

    private void reset()
    {
        if (_random is null)
            _random = new FwRandom(_seed);
        else
            _random.setSeed(_seed);
        for (var i = 0u; i < _count; i++)
            _random.next();
    }
}
