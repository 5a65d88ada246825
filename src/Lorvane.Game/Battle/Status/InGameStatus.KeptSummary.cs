namespace Lorvane.Game.Battle;

/// <summary>
/// The unit's own summary of its active effects, kept while its states and the time asked stand: a frame asks each unit for it
/// many times, from its movement, its status, its icons and its particles, and all but the first read the kept one. It also
/// serves the next frames for as long as none of its states begins or ends.
/// </summary>
public sealed partial class InGameStatus
{
    private readonly ActiveEffects _keptSummary = new();

    // Any change of a state or of the snapshots' lists counts up, and a summary made before it is stale.
    private int _statesVersion;
    private int _keptVersion = -1;
    private List<int>? _keptFrom;
    private SteadySpan _keptSteady = SteadySpan.None;

    // A reader may ask again while it walks the kept summary (a rate that needs the maximum HP does): a summary that must be
    // made afresh then is made apart, so the walk goes on over one that stands still.
    private int _keptReaders;

    /// <summary>A change whose time is not known: whatever was kept from the states goes.</summary>
    private void statesChanged()
    {
        _statesVersion++;
        _keptReplay = default;
    }

    /// <summary>A change to the states from a time on.</summary>
    private void statesChangedFrom(InGameTime time)
    {
        _statesVersion++;
        forgetReplayFrom(time);
    }

    private ActiveEffects readActiveEffects(InGameTime time, bool updateCache)
    {
        var states = getCacheStateList(time, updateCache);
        var stands = _keptVersion == _statesVersion && ReferenceEquals(_keptFrom, states);
        if (stands && _keptSummary.time == time)
        {
            _keptReaders++;
            return _keptSummary;
        }

        if (_keptReaders > 0)
            return summarise(takeActiveEffects(), states, time);

        if (stands && _keptSteady.holds(time))
        {
            // Nothing begins or ends between the two times, so the summary is the same but for its time.
            _keptSummary.time = time;
            _keptReaders++;
            return _keptSummary;
        }

        _keptSummary.clear();
        summarise(_keptSummary, states, time, out _keptSteady);
        (_keptVersion, _keptFrom, _keptSummary.keptBy) = (_statesVersion, states, this);
        _keptReaders++;
        return _keptSummary;
    }

    private void endRead(ActiveEffects summary)
    {
        if (summary == _keptSummary)
            _keptReaders--;
        else
            releaseActiveEffects(summary);
    }
}
