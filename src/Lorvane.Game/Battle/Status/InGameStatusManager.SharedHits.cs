using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// A blow on the base lands on each of its docked ships alike, from the same attacker at the same moment with the same numbers,
/// and each ship keeps its state of that hit to the battle's end. The ships that take one hit alike hold one state of it between
/// them. That is safe only because a hit is never changed once made, and a player's unit never gives its states back to be
/// filled again: an enemy's hit stays its own, since its life's states are reused once it has ended.
/// </summary>
public sealed partial class InGameStatusManager
{
    /// <summary>The ships of a squad, all that a base can hold.</summary>
    private const int SQUAD_SIZE = 4;

    private readonly List<InGameStatus> _sharedHitTakers = new(SQUAD_SIZE);
    private State? _sharedHit;

    // The state made for a hit that another ship's state stood for, left for the next state to fill.
    private State? _spareHit;

    /// <summary>
    /// The state a unit keeps of a hit just made: the last hit that a player's unit took, where it reads alike in every field and
    /// this unit does not hold it yet, else the one made.
    /// </summary>
    internal State shareHit(InGameStatus taker, State made)
    {
        if (made._effectType != EffectType.Damage || taker.CharacType != CharacterType.Player)
            return made;
        if (_sharedHit is { } shared && !_sharedHitTakers.Contains(taker) && shared.readsAs(made))
        {
            made.clear();
            _spareHit = made;
            _sharedHitTakers.Add(taker);
            return shared;
        }

        _sharedHit = made;
        _sharedHitTakers.Clear();
        _sharedHitTakers.Add(taker);
        return made;
    }

    internal State? takeSpareHit()
    {
        var spare = _spareHit;
        _spareHit = null;
        return spare;
    }
}
