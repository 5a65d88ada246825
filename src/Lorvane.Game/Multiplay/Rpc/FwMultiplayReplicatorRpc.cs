namespace Lorvane.Game.Multiplay;

/// <summary>
/// The base of a replicator's call proxy: it implements the replicator's call interfaces by sending, and on arrival reads the
/// arguments back and calls the replicator's own method. A method without arguments sends the integer 0.
/// </summary>
public abstract class FwMultiplayReplicatorRpc : FwMultiplayObjectRegister.IDontRegister
{
    private FwMultiplayEventController _eventController = null!;
    private IFwMultiplayReplicatorWork _work = null!;

    protected IFwMultiplayReplicatorWork Work => _work;

    public void initialize(FwMultiplayEventController eventController, IFwMultiplayReplicatorWork work) =>
        (_eventController, _work) = (eventController, work);

    /// <summary>Reads the arguments of method <paramref name="methodId"/> and calls it; an unknown id is ignored.</summary>
    public abstract void receive(int methodId, FwMultiplayEventData eventData);

    protected void sendAll<T>(int methodId, in T data, bool isReliable) =>
        send(FwMultiplayReplicatorEventCode.Rpc, FwMultiplayEventController.Target.All, 0, methodId, data, isReliable);

    protected void sendOthers<T>(int methodId, in T data, bool isReliable) =>
        send(FwMultiplayReplicatorEventCode.Rpc, FwMultiplayEventController.Target.Others, 0, methodId, data, isReliable);

    protected void sendMember<T>(FwMultiplayMemberId memberId, int methodId, in T data, bool isReliable) =>
        send(FwMultiplayReplicatorEventCode.Rpc, FwMultiplayEventController.Target.Member, memberId.Raw, methodId, data, isReliable);

    // The room of this proxy's own client: a process may hold more than one.
    protected void sendSelf<T>(int methodId, in T data, bool isReliable) => sendMember(_eventController.SelfMemberId, methodId, data, isReliable);

    /// <summary>A replicator that never changes hands is addressed to its master alone; any other goes to all, and runs where the master is.</summary>
    protected void sendMaster<T>(int methodId, in T data, bool isReliable)
    {
        if (_work.Controller.OwnType == FwMultiplayReplicatorOwnType.One)
            send(FwMultiplayReplicatorEventCode.RpcMasterOnly, FwMultiplayEventController.Target.Member, _work.MasterMember.Raw, methodId, data, isReliable);
        else
            send(FwMultiplayReplicatorEventCode.RpcMasterOnly, FwMultiplayEventController.Target.All, 0, methodId, data, isReliable);
    }

    protected void sendGroupAll<T>(byte groupNo, int methodId, in T data, bool isReliable) =>
        send(FwMultiplayReplicatorEventCode.Rpc, FwMultiplayEventController.Target.GroupAll, groupNo + 1, methodId, data, isReliable);

    protected void sendGroupOthers<T>(byte groupNo, int methodId, in T data, bool isReliable) =>
        send(FwMultiplayReplicatorEventCode.Rpc, FwMultiplayEventController.Target.GroupOthers, groupNo + 1, methodId, data, isReliable);

    /// <summary>The replicator object, as the interface whose method is being received.</summary>
    protected T Replicator<T>()
        where T : class => (T)_work.Replicator;

    private void send<T>(
        FwMultiplayReplicatorEventCode code, FwMultiplayEventController.Target target, int number, int methodId, in T data, bool isReliable)
    {
        var blob = SerializerManager.GetPooledMemoryHandle();
        try
        {
            _eventController.writeMemory(blob, data);
            _eventController.sendMessageInternal(code, (_work.ReplicatorId, methodId, blob), target, number, isReliable);
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(blob);
        }
    }
}
