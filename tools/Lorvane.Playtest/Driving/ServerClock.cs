namespace Lorvane.Playtest;

/// <summary>
/// The machine's clock, moved on by as much as a scenario asks, so the server can see tomorrow without waiting for it. It never lags
/// behind the game's own clock either: a headless game runs faster than real time, and the server must see at least as much time pass
/// as the game's battles count, or it would take an honest clear for one that claims more battle than the time since its start.
/// </summary>
/// <remarks>
/// Each reading moves on by the more of what the machine's clock and the game's clock ran since the reading before, so that over any
/// stretch, a battle's included, the server sees at least as much time pass as either. Taking the later of the two clocks' totals
/// was not enough: on a starved machine the game's boot and its waits for the server left the machine's clock ahead, then a battle
/// flown headless ran faster than real time, and the server saw its battle take only what was left after that lead, and refused
/// the honest clear.
/// </remarks>
public sealed class ServerClock : TimeProvider
{
    /// <summary>
    /// The hour of the machine's date at which every run begins, well clear of the server's daily turn at four: begun at the
    /// machine's own hour, a run that started just before the turn saw its plays, bonuses and missions reset halfway through.
    /// </summary>
    private static readonly TimeSpan StartOfDay = TimeSpan.FromHours(9);

    private readonly TimeProvider _game;
    private readonly TimeProvider _wall;
    private readonly DateTimeOffset _start;
    private readonly Lock _lock = new();
    private long _wallRead;
    private long _gameRead;
    private TimeSpan _run;
    private TimeSpan _offset;

    public ServerClock(TimeProvider game)
        : this(game, System)
    {
    }

    /// <summary>The same, with the machine's clock given, so that a test can starve the game in its own time.</summary>
    public ServerClock(TimeProvider game, TimeProvider wall)
    {
        (_game, _wall) = (game, wall);
        _start = new DateTimeOffset(wall.GetUtcNow().UtcDateTime.Date + StartOfDay, TimeSpan.Zero);
        (_wallRead, _gameRead) = (wall.GetTimestamp(), game.GetTimestamp());
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_lock)
        {
            var (wall, played) = (_wall.GetTimestamp(), _game.GetTimestamp());
            var wallStep = _wall.GetElapsedTime(_wallRead, wall);
            var gameStep = _game.GetElapsedTime(_gameRead, played);
            _run += wallStep > gameStep ? wallStep : gameStep;
            (_wallRead, _gameRead) = (wall, played);
            return _start + _run + _offset;
        }
    }

    public void Advance(TimeSpan span)
    {
        lock (_lock)
            _offset += span;
    }

    /// <summary>Puts the clock at a moment of the content's own calendar, from which it runs on as before.</summary>
    public void AdvanceTo(DateTimeOffset moment) => Advance(moment - GetUtcNow());
}
