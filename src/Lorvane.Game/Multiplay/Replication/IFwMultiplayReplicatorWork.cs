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
