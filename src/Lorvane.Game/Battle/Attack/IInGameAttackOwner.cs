namespace Lorvane.Game.Battle;

/// <summary>A battle object that attacks: it turns its entered attacks into commands and hears when one ends by itself.</summary>
public interface IInGameAttackOwner
{
    /// <summary>The index-th command of the entry, taken from the attack manager's pool and filled; none once there are no more.</summary>
    InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index);

    /// <summary>A command ended by its own update (not by a hit notice).</summary>
    void endAttackCommand(ref InGameAttackCommand cmd);
}
