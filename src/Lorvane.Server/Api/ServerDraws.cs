using System.Collections.Concurrent;

namespace Lorvane.Server;

/// <summary>
/// Where the server's rules draw from: the shared generator, or one seeded generator for the whole server when its options
/// give a seed, beside which the gachas, box gachas and random boxes each draw from runs of their own. Requests are served side
/// by side, so a seeded one takes its draws one at a time.
/// </summary>
internal sealed class ServerDraws : Random
{
    private readonly int _seed;
    private readonly Random _seeded;
    private readonly Lock _gate = new();
    private readonly ConcurrentDictionary<(DrawKind Kind, uint Key), ServerDraws> _apart = new();

    private ServerDraws(int seed) => (_seed, _seeded) = (seed, new Random(seed));

    public static Random For(ServerOptions options) => options.DrawSeed is { } seed ? new ServerDraws(seed) : Shared;

    /// <summary>
    /// What the presses of one gacha draw from. A seeded server gives each gacha a generator of its own, started from the seed and
    /// the gacha's id, so that a press draws the same units whatever else the server drew before it (a new account's cube rolls,
    /// a flight's drops, another gacha's presses); a player's server draws afresh from <paramref name="draws"/>.
    /// </summary>
    public static Random ForGacha(Random draws, uint gachaId) => Apart(draws, DrawKind.Gacha, gachaId);

    /// <summary>What the pulls of one box gacha draw from, kept apart on a seeded server as a gacha's presses are.</summary>
    public static Random ForBoxGacha(Random draws, uint eventGachaId) => Apart(draws, DrawKind.BoxGacha, eventGachaId);

    /// <summary>What the opening of one kind of random box draws from, kept apart on a seeded server as a gacha's presses are.</summary>
    public static Random ForRandomBox(Random draws, long boxObjectId) => Apart(draws, DrawKind.RandomBox, (uint)boxObjectId ^ (uint)(boxObjectId >> 32));

    private static Random Apart(Random draws, DrawKind kind, uint key) =>
        draws is ServerDraws seeded ? seeded._apart.GetOrAdd((kind, key), static (apart, seed) => new ServerDraws(SeedApart(seed, apart.Kind, apart.Key)), seeded._seed) : draws;

    // The gachas' runs were kept apart first, and keep the seeds that they had then.
    private static int SeedApart(int seed, DrawKind kind, uint key) => kind == DrawKind.Gacha ? Mixed(seed, key) : Mixed(Mixed(seed, (uint)kind), key);

    public override int Next() => draw(static random => random.Next());

    public override int Next(int maxValue) => draw(random => random.Next(maxValue));

    public override int Next(int minValue, int maxValue) => draw(random => random.Next(minValue, maxValue));

    public override long NextInt64() => draw(static random => random.NextInt64());

    public override long NextInt64(long maxValue) => draw(random => random.NextInt64(maxValue));

    public override long NextInt64(long minValue, long maxValue) => draw(random => random.NextInt64(minValue, maxValue));

    public override double NextDouble() => draw(static random => random.NextDouble());

    public override float NextSingle() => draw(static random => random.NextSingle());

    // The seeded generator fills an array and a span alike, so the array goes through the span's one locked draw.
    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        lock (_gate)
            _seeded.NextBytes(buffer);
    }

    protected override double Sample() => draw(static random => random.NextDouble());

    /// <summary>A seed for a generator apart, from the server's seed and a key, that shares no run of draws with its neighbours.</summary>
    private static int Mixed(int seed, uint key)
    {
        // Each step spreads every bit of the seed and the key over the whole word, so that neighbouring ids start unrelated runs.
        const ulong Golden = 0x9E3779B97F4A7C15, FirstMultiplier = 0xBF58476D1CE4E5B9, SecondMultiplier = 0x94D049BB133111EB;
        var mixed = ((ulong)(uint)seed << 32 | key) + Golden;
        mixed = (mixed ^ (mixed >> 30)) * FirstMultiplier;
        mixed = (mixed ^ (mixed >> 27)) * SecondMultiplier;
        return (int)(mixed ^ (mixed >> 31));
    }

    /// <summary>Takes one draw of the seeded generator while no other request draws.</summary>
    private T draw<T>(Func<Random, T> take)
    {
        lock (_gate)
            return take(_seeded);
    }
}

/// <summary>The draws that a seeded server keeps apart from its common run, each kind with a run for each of its keys.</summary>
internal enum DrawKind
{
    Gacha,
    BoxGacha,
    RandomBox,
}
