namespace Lorvane.Game.Multiplay;

/// <summary>The replicator client's record of one replicated object, as replicators and controllers see it.</summary>
public interface IFwMultiplayReplicatorWork
{
    FwMultiplayMemberId MasterMember { get; }

    FwMultiplayReplicatorId ReplicatorId { get; }

    bool IsMaster { get; }

    IFwMultiplayReplicatorController Controller { get; }

    IFwMultiplayReplicator Replicator { get; }

    object? InitializeParameter { get; }

    FwMultiplayTime LastSyncTime { get; }

    int PriorityGroup0 { get; set; }

    int PriorityGroup1 { get; set; }

    int PriorityGroup2 { get; set; }

    FwMultiplayMemberId RpcSender { get; }

    /// <summary>This member's own id in the replicator's room, which its own calls come back with as their sender.</summary>
    FwMultiplayMemberId SelfMemberId { get; }

    /// <summary>The master of another replicator of the room; <see cref="FwMultiplayMemberId.Invalid"/> for one unknown here.</summary>
    FwMultiplayMemberId getMasterOf(FwMultiplayReplicatorId replicatorId);

    /// <summary>
    /// Whether the call being handled may run, <paramref name="isAllowed"/> being whether its sender is one that the game's own flow
    /// sends <paramref name="call"/> from. Any other sender's call is dropped, and logged the first time for that member.
    /// </summary>
    bool acceptRpc(bool isAllowed, string call);

    void syncRequest();

    void destroyRequest();

    T? getRpc<T>()
        where T : class;
}

/// <summary>The replicator client as game code sees it.</summary>
public interface IFwMultiplayReplicatorClient
{
    int ReplicatorCount { get; }

    FwMultiplayTime SyncMasterTime { get; }

    void addController(IFwMultiplayReplicatorController controller);

    void removeController(IFwMultiplayReplicatorController controller);

    IFwMultiplayReplicatorWork? getReplicatorWork(FwMultiplayReplicatorId replicatorId);

    FwMultiplayReplicatorWorkEnumerator getReplicatorWorks(Type replicatorType);

    IEnumerable<IFwMultiplayReplicatorWork> getReplicatorWorksAll();

    int getReplicatorCount(Type replicatorType);
}
