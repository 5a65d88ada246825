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

    public override int Next()
    {
        lock (_gate)
            return _seeded.Next();
    }

    public override int Next(int maxValue)
    {
        lock (_gate)
            return _seeded.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (_gate)
            return _seeded.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (_gate)
            return _seeded.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (_gate)
            return _seeded.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (_gate)
            return _seeded.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (_gate)
            return _seeded.NextDouble();
    }

    public override float NextSingle()
    {
        lock (_gate)
            return _seeded.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (_gate)
            _seeded.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (_gate)
            _seeded.NextBytes(buffer);
    }

    protected override double Sample()
    {
        lock (_gate)
            return _seeded.NextDouble();
    }
}
