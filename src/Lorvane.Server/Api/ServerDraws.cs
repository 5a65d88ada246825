namespace Lorvane.Server;

/// <summary>
/// Where the server's rules draw from: the shared generator, or one seeded generator for the whole server when its options
/// give a seed. Requests are served side by side, so the seeded one takes its draws one at a time.
/// </summary>
internal sealed class ServerDraws : Random
{
    private readonly Random _seeded;
    private readonly Lock _gate = new();

    private ServerDraws(int seed) => _seeded = new Random(seed);

    public static Random For(ServerOptions options) => options.DrawSeed is { } seed ? new ServerDraws(seed) : Shared;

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

    /// <summary>Takes one draw of the seeded generator while no other request draws.</summary>
    private T draw<T>(Func<Random, T> take)
    {
        lock (_gate)
            return take(_seeded);
    }
}
