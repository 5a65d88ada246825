namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayReplicatorClient
{
    /// <summary>The bookkeeping of one replicator on this member.</summary>
    public sealed class FwMultiplayReplicatorWork : IFwMultiplayReplicatorWork, IDisposable
    {
        private readonly FwMultiplayReplicatorClient _client;

        internal FwMultiplayReplicatorWork(
            FwMultiplayReplicatorClient client,
            FwMultiplayMemberId masterMember,
            FwMultiplayReplicatorId replicatorId,
            IFwMultiplayReplicatorController controller,
            object? initializeParameter,
            FwMultiplayReplicatorSyncType syncType)
        {
            _client = client;
            MasterMember = masterMember;
            ReplicatorId = replicatorId;
            Controller = controller;
            InitializeParameter = initializeParameter;
            ReplicatorSyncType = syncType;
        }

        public FwMultiplayMemberId MasterMember { get; internal set; }

        /// <summary>
        /// How many hand-overs this replicator has had. Every member hears them in the relay's one order and counts alike, so a claim
        /// that names no newer count than this, or a write under an older one, comes from a master that has been succeeded.
        /// </summary>
        public int Generation { get; internal set; }

        /// <summary>The session this replicator belongs to.</summary>
        public FwMultiplayNetworkClient NetworkClient => _client._client;

        public FwMultiplayReplicatorId ReplicatorId { get; }

        /// <summary>The key of the room property that keeps its image: its id in print, made once, as it is stored on every send.</summary>
        internal string PropertyKey => field ??= ReplicatorId.ToString();

        public bool IsMaster => MasterMember == _client.Room.SelfMemberId;

        public IFwMultiplayReplicatorController Controller { get; }

        public IFwMultiplayReplicator Replicator { get; internal set; } = null!;

        public object? InitializeParameter { get; }

        public FwMultiplayTime LastSyncTime { get; internal set; }

        public long LastSyncTimestamp { get; internal set; }

        public bool NextSendFullData { get; internal set; }

        public bool SyncRequest { get; internal set; }

        public bool SendNoChange { get; internal set; }

        public bool ChangeMaster { get; internal set; }

        public FwMultiplayMemberId ChangeMasterMember { get; internal set; }

        /// <summary>The member that the balance would hand this replicator to, and since when it has been so, on the client's timestamp.</summary>
        internal (FwMultiplayMemberId Member, long Since)? BalanceCandidate { get; set; }

        public SerializerData? SerializerData { get; internal set; }

        public int PriorityGroup0 { get; set; } = -1;

        public int PriorityGroup1 { get; set; } = -1;

        public int PriorityGroup2 { get; set; } = -1;

        public FwMultiplayReplicatorRpc? Rpc { get; internal set; }

        public FwMultiplayMemberId RpcSender { get; internal set; }

        public FwMultiplayMemberId SelfMemberId => _client.Room.SelfMemberId;

        public FwMultiplayMemberId getMasterOf(FwMultiplayReplicatorId replicatorId) =>
            _client.find(replicatorId)?.MasterMember ?? FwMultiplayMemberId.Invalid;

        public bool acceptRpc(bool isAllowed, string call)
        {
            if (!isAllowed)
                _client.noteDroppedCall(this, call);
            return isAllowed;
        }

        public FwMultiplayReplicatorSyncType ReplicatorSyncType { get; }

        public void syncRequest() => SyncRequest = true;

        public void destroyRequest() => _client.destroyReplicator(Replicator);

        public T? getRpc<T>()
            where T : class => Rpc as T;

        public void Dispose()
        {
            SerializerData?.Dispose();
            SerializerData = null;
        }

        public override string ToString() => $"{ReplicatorId} {Controller.ReplicatorType.Name} master {MasterMember}";
    }
}
