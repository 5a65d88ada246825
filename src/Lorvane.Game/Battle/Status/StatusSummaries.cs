using eMaxType = Lorvane.Data.DataRecordAbilityEffect.eMaxType;

namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's summaries of the effects in force at a time, and of the kinds in force, each kept while the unit's states and the
/// time asked stand. The unit's status owns one, hands it the snapshot list for the time, and tells it of every change to the states.
/// </summary>
internal sealed class StatusSummaries(ChunkedList<InGameStatus.State> stateList)
{
    // Any change of a state or of the snapshots' lists counts up, and a summary made before it is stale.
    private int _statesVersion;

    // The unit's own summary, kept while its states and the time asked stand: a frame asks each unit for it many times, from its
    // movement, its status, its icons and its particles, and all but the first read the kept one. It also serves the next frames
    // for as long as none of its states begins or ends.
    private readonly InGameStatus.ActiveEffects _keptSummary = new();
    private int _keptVersion = -1;
    private List<int>? _keptFrom;
    private SteadySpan _keptSteady = SteadySpan.None;

    // A reader may ask again while it walks the kept summary (a rate that needs the maximum HP does): a summary that must be
    // made afresh then is made apart, so the walk goes on over one that stands still.
    private int _keptReaders;

    // The kinds of effect in force at one time, kept while the unit's states stand and none of them begins or ends: steering, stun and
    // control checks ask a ship or an enemy for a kind many times a frame, and each ask walked the whole snapshot of its states.
    // One bit for each kind up to the last that the game numbers; a kind beyond them is looked for by walking the states.
    private const int ActiveTypeWords = 5;

    private readonly ulong[] _activeTypes = new ulong[ActiveTypeWords];
    private int _activeTypesVersion = -1;
    private List<int>? _activeTypesFrom;
    private SteadySpan _activeTypesSteady = SteadySpan.None;

    public static bool hasTypeBit(InGameStatus.EffectType effectType) => (uint)effectType < ActiveTypeWords * 64;

    /// <summary>Nothing kept, as a new life's: the lists a summary was kept from may come back as the new life's.</summary>
    public void reset()
    {
        _keptSummary.clear();
        _keptSummary.keptBy = null;
        (_statesVersion, _keptVersion, _keptFrom, _keptSteady, _keptReaders) = (0, -1, null, SteadySpan.None, 0);
        Array.Clear(_activeTypes);
        (_activeTypesVersion, _activeTypesFrom, _activeTypesSteady) = (-1, null, SteadySpan.None);
    }

    /// <summary>A state or a snapshot's list changed: every summary kept so far is stale.</summary>
    public void statesChanged() => _statesVersion++;

    /// <summary>The summary at the time of the states listed, as they stand now. Hand it back with <see cref="endRead"/>.</summary>
    public InGameStatus.ActiveEffects read(List<int> states, InGameTime time)
    {
        var statesVersion = _statesVersion;
        var stands = _keptVersion == statesVersion && ReferenceEquals(_keptFrom, states);
        if (stands && _keptSummary.time == time)
        {
            _keptReaders++;
            return _keptSummary;
        }

        if (_keptReaders > 0)
            return summarise(InGameStatus.takeActiveEffects(), states, time, out _);

        if (stands && _keptSteady.holds(time))
        {
            // Nothing begins or ends between the two times, so the summary is the same but for its time.
            _keptSummary.time = time;
            _keptReaders++;
            return _keptSummary;
        }

        _keptSummary.clear();
        summarise(_keptSummary, states, time, out _keptSteady);
        (_keptVersion, _keptFrom, _keptSummary.keptBy) = (statesVersion, states, this);
        _keptReaders++;
        return _keptSummary;
    }

    public void endRead(InGameStatus.ActiveEffects summary)
    {
        if (summary == _keptSummary)
            _keptReaders--;
        else
            InGameStatus.releaseActiveEffects(summary);
    }

    /// <summary>Whether an effect of the kind is in force at the time, from the kinds gathered once for that time.</summary>
    public bool isTypeActive(List<int> states, InGameTime time, InGameStatus.EffectType effectType)
    {
        if (_activeTypesVersion != _statesVersion || !ReferenceEquals(_activeTypesFrom, states) || !_activeTypesSteady.holds(time))
            gatherActiveTypes(states, _statesVersion, time);

        var bit = (uint)effectType;
        return (_activeTypes[bit >> 6] & (1UL << (int)(bit & 63))) != 0;
    }

    private void gatherActiveTypes(List<int> states, int statesVersion, InGameTime time)
    {
        Array.Clear(_activeTypes);
        var steady = SteadySpan.around(time);
        foreach (var index in states)
        {
            var state = stateList[index];
            steady.add(state);
            var bit = (uint)state._effectType;
            if (state._startTime <= time && time <= state._endTime && hasTypeBit(state._effectType))
                _activeTypes[bit >> 6] |= 1UL << (int)(bit & 63);
        }

        (_activeTypesVersion, _activeTypesFrom, _activeTypesSteady) = (statesVersion, states, steady);
    }

    private InGameStatus.ActiveEffects summarise(InGameStatus.ActiveEffects summary, List<int> states, InGameTime time, out SteadySpan steady)
    {
        summary.time = time;
        steady = SteadySpan.around(time);
        foreach (var index in states)
        {
            var state = stateList[index];
            steady.add(state);
            if (state._startTime > time || state._endTime < time)
                continue;
            if (state._effectId == 0)
            {
                summary.programStats.Add(state);
                continue;
            }

            stack(summary, state);
        }

        return summary;
    }

    private static void stack(InGameStatus.ActiveEffects summary, InGameStatus.State state)
    {
        if (!summary.effects.TryGetValue(state._handle, out var value))
        {
            summary.setEffect(state._handle, 1f, state, state._startTime, state._endTime);
            return;
        }

        var count = value.count + 1f;
        switch (state._maxType)
        {
            case eMaxType.None:
                break;
            case eMaxType.Count:
                count = MathF.Min(count, state._valueMax);
                break;
            case eMaxType.Value:
                if (state._value1 > 0f)
                    count = MathF.Min(count, state._valueMax / state._value1);
                break;
            default:
                return;
        }

        value.count = count;
        value.start = InGameTime.Minimum(value.start, state._startTime);
        value.end = InGameTime.Maximum(value.end, state._endTime);
    }

    /// <summary>
    /// The times around one time in which none of a list's states begins or ends: what is in force at that time is in force at every
    /// time of the span, so a summary made for it serves the whole span. A state is in force from its start to its end, both included.
    /// </summary>
    private struct SteadySpan
    {
        private InGameTime _at;
        private InGameTime _since;
        private InGameTime _until;

        public static SteadySpan around(InGameTime time) => new() { _at = time, _since = InGameTime.Min, _until = InGameTime.Max };

        /// <summary>An empty span, that holds no time.</summary>
        public static SteadySpan None => new() { _at = InGameTime.Min, _since = InGameTime.Max, _until = InGameTime.Min };

        public readonly bool holds(InGameTime time) => _since <= time && time < _until;

        public void add(InGameStatus.State state)
        {
            narrow(state._startTime);
            if (state._endTime != InGameTime.Max)
                narrow(state._endTime.addMicroseconds(1));
        }

        private void narrow(InGameTime change)
        {
            if (change <= _at)
                _since = InGameTime.Maximum(_since, change);
            else
                _until = InGameTime.Minimum(_until, change);
        }
    }
}
