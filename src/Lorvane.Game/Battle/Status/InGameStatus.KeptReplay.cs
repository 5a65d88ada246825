namespace Lorvane.Game.Battle;

/// <summary>
/// The replay that brought the unit's current numbers to their time, kept so that the next frame goes on from where it stopped
/// instead of replaying the whole snapshot window again. It goes on only while nothing at or before its time has changed and it
/// starts from the same snapshot; a change in the past, a new snapshot or a surplus effect coming into the window replays afresh,
/// so the numbers are those of a replay from the snapshot, entry for entry.
/// </summary>
public sealed partial class InGameStatus
{
    private KeptReplay _keptReplay;

    private struct KeptReplay
    {
        public StatusCache? from;
        public InGameTime through;
        public ReplayWork work;
    }

    /// <summary>The status at <paramref name="now"/>, later than the current one, replayed from <paramref name="cache"/>.</summary>
    private Status replayedTo(StatusCache cache, InGameTime now)
    {
        Status status;
        if (canGoOn(cache, now))
        {
            status = _lastCacheStatus;
            replayEntries(ref status, ref _keptReplay.work, _keptReplay.through, now);
            _keptReplay.through = now;
            return status;
        }

        status = cache.status;
        var work = startReplay(status, cache.time, now);
        replayEntries(ref status, ref work, cache.time, now);
        _keptReplay = new KeptReplay { from = cache, through = now, work = work };
        return status;
    }

    // The flag of surplus effects covers the whole replay, so one that comes into the window would have counted from its start.
    private bool canGoOn(StatusCache cache, InGameTime now) =>
        ReferenceEquals(_keptReplay.from, cache)
        && _keptReplay.through == _lastCacheTime
        && _keptReplay.work.surplus == isRangeSurplusCT(replayFrom(cache.time), now);

    /// <summary>A change at or before the kept replay's time ends it; a later one it meets on its way.</summary>
    private void forgetReplayFrom(InGameTime time)
    {
        if (time <= _keptReplay.through)
            _keptReplay = default;
    }
}
