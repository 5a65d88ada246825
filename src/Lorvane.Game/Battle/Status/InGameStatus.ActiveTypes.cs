namespace Lorvane.Game.Battle;

/// <summary>
/// The kinds of effect in force at one time, kept while the unit's states stand and none of them begins or ends: steering, stun
/// and control checks ask a ship or an enemy for a kind many times a frame, and each ask walked the whole snapshot of its states.
/// </summary>
public sealed partial class InGameStatus
{
    // One bit for each kind up to the last that the game numbers; a kind beyond them is looked for by walking the states.
    private const int ActiveTypeWords = 5;

    private readonly ulong[] _activeTypes = new ulong[ActiveTypeWords];
    private int _activeTypesVersion = -1;
    private List<int>? _activeTypesFrom;
    private SteadySpan _activeTypesSteady = SteadySpan.None;

    private static bool hasTypeBit(EffectType effectType) => (uint)effectType < ActiveTypeWords * 64;

    /// <summary>Whether an effect of the kind is in force at the time, from the kinds gathered once for that time.</summary>
    private bool isTypeActive(InGameTime time, EffectType effectType)
    {
        var states = getCacheStateList(time, true);
        if (_activeTypesVersion != _statesVersion || !ReferenceEquals(_activeTypesFrom, states) || !_activeTypesSteady.holds(time))
            gatherActiveTypes(states, time);

        var bit = (uint)effectType;
        return (_activeTypes[bit >> 6] & (1UL << (int)(bit & 63))) != 0;
    }

    private void gatherActiveTypes(List<int> states, InGameTime time)
    {
        Array.Clear(_activeTypes);
        var steady = SteadySpan.around(time);
        foreach (var index in states)
        {
            var state = _stateList[index];
            steady.add(state);
            var bit = (uint)state._effectType;
            if (state._startTime <= time && time <= state._endTime && hasTypeBit(state._effectType))
                _activeTypes[bit >> 6] |= 1UL << (int)(bit & 63);
        }

        (_activeTypesVersion, _activeTypesFrom, _activeTypesSteady) = (_statesVersion, states, steady);
    }
}
