namespace Lorvane.Game.Battle;

/// <summary>
/// The base of every battle object that all members see alike. Each step it runs either its master or its replica variant,
/// chosen afresh from the work, so a member that takes over an object simply starts running the master side next step.
/// </summary>
public abstract class InGameReplicatorBase
    : IFwMultiplayReplicator,
        IInGameReplicatorBaseRpc,
        FwMultiplayReplicatorCallback.IOnCreated,
        FwMultiplayReplicatorCallback.IOnDestroy,
        FwMultiplayReplicatorCallback.IPreSend,
        FwMultiplayReplicatorCallback.IPostReceive
{
    private IDisposable? _disposable;

    /// <summary>The replication work of this object; set when it is created.</summary>
    public IFwMultiplayReplicatorWork Work { get; private set; } = null!;

    public bool IsMaster => Work?.IsMaster ?? false;

    public FwMultiplayReplicatorId ReplicatorId => Work?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;

    // A call is only ever handled for an object of a room; one made on an object outside any has no sender to weigh.

    /// <summary>Whether the call being handled comes from this object's master, the one member whose game makes it.</summary>
    protected bool isCallFromMaster(string call) => Work?.acceptRpc(Work.RpcSender == Work.MasterMember, call) ?? true;

    /// <summary>Whether the call being handled comes from the master of the object named, as a machine's own requests do.</summary>
    protected bool isCallFromMasterOf(FwMultiplayReplicatorId replicator, string call) =>
        Work?.acceptRpc(Work.getMasterOf(replicator) == Work.RpcSender, call) ?? true;

    // The bus registration comes before initialize, so a listener may hear messages that its own initialisation posts.
    public void onCreated(IFwMultiplayReplicatorWork work)
    {
        _disposable = FwMessage2Manager.attachListener((object)this);
        Work = work;
        initialize();
    }

    public void onDestroy(IFwMultiplayReplicatorWork work)
    {
        if (this is IInGameGetStatus { } owner && owner.getStatus() is { } status
            && InGameManager.Instance?.ReplicatorManager?.StatusManager is { } statusManager)
        {
            statusManager.remove(work.ReplicatorId, status.CharacterSubId);
        }

        onDestroy();
        _disposable?.Dispose();
        _disposable = null;
    }

    public void preSend(IFwMultiplayReplicatorWork work) => preSend();

    public void postReceive(IFwMultiplayReplicatorWork work) => postReceive(work.LastSyncTime);

    /// <summary>Builds the object's run-time state once it knows its work.</summary>
    public virtual void initialize() { }

    public virtual void onDestroy() { }

    /// <summary>On the master, just before its state is captured for sending.</summary>
    public virtual void preSend() { }

    /// <summary>On a replica, right after a received state was applied.</summary>
    public virtual void postReceive(FwMultiplayTime syncTime) { }

    public virtual void updateMaster() { }

    public virtual void updateReplica() { }

    public virtual void update() { }

    public virtual void postPhysicsUpdateMaster() { }

    public virtual void postPhysicsUpdateReplica() { }

    public virtual void postPhysicsUpdate() { }

    /// <summary>On every member, when an attack command's hit on this object is applied; the master changes what is stored.</summary>
    public virtual void attackEffect(InGameAttackCommand attackCommand) { }

    /// <summary>On every member, on the owner of an attack command whose hit on the target was applied.</summary>
    public virtual void attackHit(InGameAttackCommand attackCommand, Multiplay.FwMultiplayReplicatorId target) { }

    /// <summary>One battle step's update, in the order that the replicator manager fixes.</summary>
    public void _update()
    {
        if (IsMaster)
            updateMaster();
        else
            updateReplica();
        update();
    }

    /// <summary>One battle step's work after the physics step.</summary>
    public void _postPhysicsUpdate()
    {
        if (IsMaster)
            postPhysicsUpdateMaster();
        else
            postPhysicsUpdateReplica();
        postPhysicsUpdate();
    }
}
