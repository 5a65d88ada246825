using System.Numerics;

namespace Lorvane.Game.Framework;

/// <summary>
/// A seedable xoshiro256** generator. Room members draw the same numbers from a shared seed,
/// so neither the seeding nor the mapping to ranges may change. Each draw takes exactly one output.
/// </summary>
public class FwRandom
{
    private const ulong Mix0 = 0xDD1C59B99FB55439;
    private const ulong Mix1 = 0x23B11F09FE1C1315;
    private const ulong Mix2 = 0x38F8A26574833C69;
    private const ulong Mix3 = 0x84536F0CD14B7B2A;
    private const int WarmUpSteps = 10;

    private ulong _v0;
    private ulong _v1;
    private ulong _v2;
    private ulong _v3;

    /// <summary>Seeds from the clock.</summary>
    public FwRandom()
        : this((ulong)Clock.LocalNow.DateTime.Ticks)
    {
    }

    public FwRandom(ulong seed) => setSeed(seed);

    /// <summary>Resumes from a <see cref="getState"/>. The all-zero state would only ever give zeros, so it is replaced.</summary>
    public FwRandom(ulong v0, ulong v1, ulong v2, ulong v3) =>
        (_v0, _v1, _v2, _v3) = (v0 | v1 | v2 | v3) == 0 ? (Mix0, Mix1, Mix2, Mix3) : (v0, v1, v2, v3);

    public void setSeed(ulong seed)
    {
        (_v0, _v1, _v2, _v3) = (seed, seed * Mix0 + 1, seed * Mix1 + 1, seed * Mix2 + 1);
        for (var i = 0; i < WarmUpSteps; i++)
            next();
    }

    public (ulong v0, ulong v1, ulong v2, ulong v3) getState() => (_v0, _v1, _v2, _v3);

    public ulong next()
    {
        var result = BitOperations.RotateLeft(_v1 * 5, 7) * 9;
        var shifted = _v1 << 17;
        _v2 ^= _v0;
        _v3 ^= _v1;
        _v1 ^= _v2;
        _v0 ^= _v3;
        _v2 ^= shifted;
        _v3 = BitOperations.RotateLeft(_v3, 45);
        return result;
    }

    public float nextFloat() => (next() >> 40) * (1f / (1 << 24));

    public double nextDouble() => (next() >> 11) * (1.0 / (1L << 53));

    /// <summary>From 0 up to but excluding <paramref name="max"/>.</summary>
    public int random(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)((next() >> 32) * (ulong)max >> 32);
    }

    public int random(int min, int max) => min + random(max - min);

    public float random(float max) => MathF.Abs(max) * nextFloat();

    /// <summary>Never below <paramref name="min"/>, even when the bounds come in the wrong order.</summary>
    public float random(float min, float max) => random(max - min) + min;

    public T randomChoice<T>(IReadOnlyList<T> list) => list[random(list.Count)];
}
