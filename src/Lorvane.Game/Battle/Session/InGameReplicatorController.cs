namespace Lorvane.Game.Battle;

/// <summary>
/// A battle controller's rate and ownership, fixed for its replicator type: each controller of <see cref="InGameReplicatorSettings"/>
/// states them once, where its type is declared.
/// </summary>
public abstract class InGameReplicatorController<T>(float sendPerSecond, FwMultiplayReplicatorOwnType ownType, bool staysWithPlayingMaster = false)
    : FwMultiplayReplicatorController<T>
    where T : class, IFwMultiplayReplicator
{
    public sealed override float SendPerSecond => sendPerSecond;

    public sealed override FwMultiplayReplicatorOwnType OwnType => ownType;

    public sealed override bool StaysWithPlayingMaster => staysWithPlayingMaster;
}

/// <summary>A battle controller whose replicator starts bare: what it needs arrives with its state.</summary>
public abstract class InGameBareReplicatorController<T>(float sendPerSecond, FwMultiplayReplicatorOwnType ownType, bool staysWithPlayingMaster = false)
    : InGameReplicatorController<T>(sendPerSecond, ownType, staysWithPlayingMaster)
    where T : class, IFwMultiplayReplicator, new()
{
    public override T onCreate(IFwMultiplayReplicatorWork work) => new();
}
