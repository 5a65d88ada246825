namespace Lorvane.Playtest;

/// <summary>
/// How long the scenario waits for one report of a co-op peer. The patience runs on the peer's own clock, which keeps with the
/// relay's real time as the peer's battle does, so a long fight on a loaded machine is judged by what the peer played. Its clock
/// keeps with the wall however few frames a starved peer gets, so the peer must also have played the frames that its own waits
/// count on before it can run out. This game's clock is no measure of that: while it only serves it runs a frame's time for each
/// short sleep, up to three times faster than the wall in a menu. It judges only a peer that plays no frame and whose clock
/// stands still, as a hung one does; a peer whose frames each wait on its server holds its clock, but plays on.
/// </summary>
internal sealed class PeerPatience(TimeSpan patience, DateTimeOffset now, PeerClock? peerClock)
{
    private readonly PeerClock _peerStart = peerClock ?? new(TimeSpan.Zero, 0);
    private readonly long _leastFrames = (long)(patience.TotalSeconds * PlaytestGame.LeastFramesASecond);
    private PeerClock? _peerSeen = peerClock;
    private DateTimeOffset _stillUntil = now + patience;

    /// <summary>
    /// Null while the wait may go on; else how it ran out, to follow "did not report ..." in a failure.
    /// </summary>
    /// <param name="now">This game's clock.</param>
    /// <param name="peerClock">How far the peer's game had gone by its last word of it, or null before the first.</param>
    public string? RunOut(DateTimeOffset now, PeerClock? peerClock)
    {
        if (peerClock is { } clock && clock != _peerSeen)
            (_peerSeen, _stillUntil) = (clock, now + patience);
        if (_peerSeen is { } seen && seen.Time - _peerStart.Time > patience && seen.Frames - _peerStart.Frames >= _leastFrames)
            return $"within {patience.TotalMinutes} minutes of its game";
        if (now > _stillUntil)
            return $"and played under {PlaytestGame.LeastFramesASecond} frames of its game in {patience.TotalMinutes} minutes";
        return null;
    }
}
