namespace Lorvane.Game.Battle;

/// <summary>
/// The calls that every battle replicator takes. It declares none, but it gives every battle replicator a proxy of its own,
/// so a call interface added to any of them later needs nothing more than its declaration.
/// </summary>
public interface IInGameReplicatorBaseRpc : IFwMultiplayReplicatorRpc;
