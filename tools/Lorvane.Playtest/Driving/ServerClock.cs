namespace Lorvane.Playtest;

/// <summary>
/// The machine's clock, moved on by as much as a scenario asks, so the server can see tomorrow without waiting for it. It never lags
/// behind the game's own clock either: a headless game runs faster than real time, and the server must see at least as much time pass
/// as the game's battles count, or it would take an honest clear for one that claims more battle than the time since its start.
/// </summary>
public sealed class ServerClock(TimeProvider game) : TimeProvider
{
    /// <summary>
    /// The hour of the machine's date at which every run begins, well clear of the server's daily turn at four: begun at the
    /// machine's own hour, a run that started just before the turn saw its plays, bonuses and missions reset halfway through.
    /// </summary>
    private static readonly TimeSpan StartOfDay = TimeSpan.FromHours(9);

    private readonly DateTimeOffset _start = new(System.GetUtcNow().UtcDateTime.Date + StartOfDay, TimeSpan.Zero);
    private readonly long _wallStart = System.GetTimestamp();
    private readonly long _gameStart = game.GetTimestamp();
    private long _offsetTicks;

    public override DateTimeOffset GetUtcNow()
    {
        var wall = System.GetElapsedTime(_wallStart);
        var played = game.GetElapsedTime(_gameStart);
        return _start + (played > wall ? played : wall) + TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));
    }

    public void Advance(TimeSpan span) => Interlocked.Add(ref _offsetTicks, span.Ticks);

    /// <summary>Puts the clock at a moment of the content's own calendar, from which it runs on as before.</summary>
    public void AdvanceTo(DateTimeOffset moment) => Advance(moment - GetUtcNow());
}
