namespace Lorvane.Playtest;

/// <summary>
/// The machine's clock, moved on by as much as a scenario asks, so the server can see tomorrow without waiting for it. It never lags
/// behind the game's own clock either: a headless game runs faster than real time, and the server must see at least as much time pass
/// as the game's battles count, or it would take an honest clear for one that claims more battle than the time since its start.
/// </summary>
public sealed class ServerClock(TimeProvider game) : TimeProvider
{
    private readonly long _wallStart = System.GetTimestamp();
    private readonly long _gameStart = game.GetTimestamp();
    private long _offsetTicks;

    public override DateTimeOffset GetUtcNow()
    {
        var wall = System.GetElapsedTime(_wallStart);
        var ahead = game.GetElapsedTime(_gameStart) - wall;
        return System.GetUtcNow().AddTicks(Interlocked.Read(ref _offsetTicks) + Math.Max(0, ahead.Ticks));
    }

    public void Advance(TimeSpan span) => Interlocked.Add(ref _offsetTicks, span.Ticks);

    /// <summary>Puts the clock at a moment of the content's own calendar, from which it runs on as before.</summary>
    public void AdvanceTo(DateTimeOffset moment) => Advance(moment - GetUtcNow());
}
