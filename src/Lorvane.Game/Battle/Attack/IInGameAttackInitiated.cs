namespace Lorvane.Game.Battle;

/// <summary>A battle object that acts for another, such as a skill for the ship that fired it: attacks are traced back through it.</summary>
public interface IInGameAttackInitiated
{
    Multiplay.FwMultiplayReplicatorId InitiatorId { get; }
}
