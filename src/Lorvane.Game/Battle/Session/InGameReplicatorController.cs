namespace Lorvane.Game.Battle;

/// <summary>
/// A battle controller's rate and ownership, fixed for its replicator type: each controller of <see cref="InGameReplicatorSettings"/>
/// states the two once, where its type is declared.
/// </summary>
public abstract class InGameReplicatorController<T>(float sendPerSecond, FwMultiplayReplicatorOwnType ownType) : FwMultiplayReplicatorController<T>
    where T : class, IFwMultiplayReplicator
{
    public sealed override float SendPerSecond => sendPerSecond;

    public sealed override FwMultiplayReplicatorOwnType OwnType => ownType;
}

/// <summary>A battle controller whose replicator starts bare: what it needs arrives with its state.</summary>
public abstract class InGameBareReplicatorController<T>(float sendPerSecond, FwMultiplayReplicatorOwnType ownType)
    : InGameReplicatorController<T>(sendPerSecond, ownType)
    where T : class, IFwMultiplayReplicator, new()
{
    public override T onCreate(IFwMultiplayReplicatorWork work) => new();
}
