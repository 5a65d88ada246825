namespace Lorvane.Game.Multiplay;

/// <summary>
/// The replication engine. Each replicated object has one master member who captures it and sends images or patches at its
/// controller's rate; every other member applies only its master's images, each checked by a state hash.
/// </summary>
public sealed partial class FwMultiplayReplicatorClient : IFwMultiplayReplicatorClient, IDisposable
{
    private readonly FwMultiplayNetworkClient _client;

    // Both are walked in insertion order, and .NET's dictionary reuses freed slots: hence the ordered maps.
    private readonly OrderedDictionary<Type, ControllerWork> _controllers = [];
    private readonly OrderedDictionary<FwMultiplayReplicatorId, FwMultiplayReplicatorWork> _replicators = [];

    // The same works for looking up by id, which the battle does many times a frame: the ordered map's lookup boxes a struct key
    // until the runtime has fully optimised it, and the plain map's never does.
    private readonly Dictionary<FwMultiplayReplicatorId, FwMultiplayReplicatorWork> _replicatorsById = [];
    private readonly Dictionary<IFwMultiplayReplicator, FwMultiplayReplicatorWork> _replicatorReferenceDictionary =
        new(ReferenceEqualityComparer.Instance);

    private readonly SerializerBinaryReader _reader = new();
    private readonly SerializerBinaryWriter _writer = new();
    private readonly FwMultiplayMember?[] _tmpCalcMasterMembers = new FwMultiplayMember?[3];
    private SerializerData? _workingSerializerData;

    public FwMultiplayReplicatorClient(FwMultiplayNetworkClient client) => _client = client;

    public enum FwMultiplayReplicatorSyncType
    {
        /// <summary>Synced by events only.</summary>
        Default = 0,

        /// <summary>Also kept in the room's properties, for those who join later.</summary>
        RoomProperty = 1,

        /// <summary>Also kept in its master member's properties.</summary>
        MemberProperty = 2,
    }

    public int ReplicatorCount => _replicators.Count;

    /// <summary>The send time of the last image accepted from a master.</summary>
    public FwMultiplayTime SyncMasterTime { get; private set; }

    private FwMultiplayEventController Events => _client.EventController;

    private FwMultiplayRoom Room => _client.Room!;

    private SerializerData Spare => _workingSerializerData ??= new SerializerData();

    public void addController(IFwMultiplayReplicatorController controller)
    {
        _controllers.Add(controller.ReplicatorType, new ControllerWork(controller));
        controller.setClient(this);
        Events.sendReplicatorEventOthers(FwMultiplayReplicatorEventCode.RequestReplicatorFullDataFromType, controller.ReplicatorType, true);
    }

    /// <summary>Local only: other members keep their copies.</summary>
    public void removeController(IFwMultiplayReplicatorController controller)
    {
        if (!_controllers.TryGetValue(controller.ReplicatorType, out var entry))
            return;

        foreach (var work in entry.Replicators.ToArray())
        {
            try
            {
                removeWork(work);
            }
            catch (Exception error)
            {
                FwDebugLog.PrintException(error);
            }
        }

        _controllers.Remove(controller.ReplicatorType);
    }

    public IFwMultiplayReplicatorWork? getReplicatorWork(FwMultiplayReplicatorId replicatorId) => find(replicatorId);

    private FwMultiplayReplicatorWork? find(FwMultiplayReplicatorId replicatorId) => _replicatorsById.GetValueOrDefault(replicatorId);

    internal FwMultiplayReplicatorWork? getWork(IFwMultiplayReplicator replicator) => _replicatorReferenceDictionary.GetValueOrDefault(replicator);

    public FwMultiplayReplicatorWorkEnumerator getReplicatorWorks(Type replicatorType) =>
        _controllers.TryGetValue(replicatorType, out var entry) ? new(entry.Replicators.GetEnumerator()) : default;

    public IEnumerable<IFwMultiplayReplicatorWork> getReplicatorWorksAll() => _controllers.Values.SelectMany(entry => entry.Replicators);

    public int getReplicatorCount(Type replicatorType) => _controllers.TryGetValue(replicatorType, out var entry) ? entry.Replicators.Count : 0;

    /// <summary>Queues the creation; every member, this one included, creates the replicator when the record comes back.</summary>
    public void createReplicator(Type replicatorType, int identityValue, object? initializeParameter)
    {
        var id = new FwMultiplayReplicatorId(typeIdOf(replicatorType), identityValue);
        Events.sendReplicatorEventAll(FwMultiplayReplicatorEventCode.AddReplicator, (id, replicatorType, initializeParameter), true);
    }

    public void createRequestInherent(Type replicatorType, object? initializeParameter) =>
        createReplicator(replicatorType, Room.SelfMemberId.Raw, initializeParameter);

    public void createRequestShareOne(Type replicatorType, object? initializeParameter) => createReplicator(replicatorType, 0, initializeParameter);

    public bool createRequestRoomProperty(Type replicatorType, object? initializeParameter) =>
        createRequestProperty(replicatorType, initializeParameter, FwMultiplayReplicatorSyncType.RoomProperty, 0, false);

    public bool createRequestMemberProperty(Type replicatorType, object? initializeParameter, FwMultiplayMemberId memberId, bool self) =>
        createRequestProperty(replicatorType, initializeParameter, FwMultiplayReplicatorSyncType.MemberProperty, memberId.Raw, self);

    public void destroyReplicator(IFwMultiplayReplicator replicator)
    {
        if (getWork(replicator) is { IsMaster: true } work)
            Events.sendReplicatorEventAll(FwMultiplayReplicatorEventCode.RemoveReplicator, work.ReplicatorId, true);
    }

    /// <summary>Forgets every replicator without telling anyone; each controller must be added again.</summary>
    public void clear()
    {
        foreach (var entry in _controllers.Values)
        {
            foreach (var work in entry.Replicators)
            {
                try
                {
                    FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IOnDestroy>(work, (target, w) => target.onDestroy(w));
                }
                catch (Exception error)
                {
                    FwDebugLog.PrintException(error);
                }

                work.Dispose();
            }

            entry.Controller.setClient(null);
        }

        _controllers.Clear();
        _replicators.Clear();
        _replicatorsById.Clear();
        _droppedCallSenders.Clear();
        _replicatorReferenceDictionary.Clear();
    }

    public void onJoinedRoom() => clear();

    public void onLeftRoom() => clear();

    /// <summary>
    /// A replicator that follows the room master moves on every member at once, with no record: the relay's word is the hand-over,
    /// heard by every member at the same place among the room's events, so it needs no count of its own.
    /// </summary>
    public void onMasterClientSwitched(FwMultiplayMemberId newMaster)
    {
        foreach (var work in _replicators.Values)
        {
            if (work.Controller.OwnType == FwMultiplayReplicatorOwnType.RoomMaster && work.MasterMember != newMaster)
                changeMaster(work, newMaster);
        }
    }

    public void Dispose()
    {
        clear();
        _workingSerializerData?.Dispose();
        _reader.Dispose();
        _writer.Dispose();
    }

    /// <summary>The last image in full, as stored in the room's or a member's properties.</summary>
    internal byte[] getReplicatorBytes(FwMultiplayReplicatorWork work)
    {
        _writer.Clear();
        SerializerManager.WriteBinary(_writer, work.SerializerData!);
        var bytes = new byte[_writer.Size];
        var length = _writer.GetResult(bytes);
        _writer.Clear();
        return bytes[..(int)length];
    }

    private static int typeIdOf(Type replicatorType)
    {
        var id = SerializerFactory.GetTypeId(replicatorType);
        if (id == SerializerFactory.NoTypeId)
            throw new InvalidOperationException($"登録されていない型です {replicatorType}");
        return (int)id;
    }

    private void changeMaster(FwMultiplayReplicatorWork work, FwMultiplayMemberId newMaster)
    {
        work.MasterMember = newMaster;
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IOnChangedMaster>(work, (target, w) => target.onChangedMaster(w));
    }

    private void removeWork(FwMultiplayReplicatorWork work)
    {
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IOnDestroy>(work, (target, w) => target.onDestroy(w));
        _replicators.Remove(work.ReplicatorId);
        _replicatorsById.Remove(work.ReplicatorId);
        _replicatorReferenceDictionary.Remove(work.Replicator);
        if (_controllers.TryGetValue(work.Controller.ReplicatorType, out var entry))
            entry.Replicators.Remove(work);
        work.Dispose();
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.DeletedReplicator, FwMultiplayReplicatorId>(work.ReplicatorId);
    }

    /// <summary>One registered class: its controller and its replicators.</summary>
    public sealed class ControllerWork(IFwMultiplayReplicatorController controller)
    {
        public IFwMultiplayReplicatorController Controller { get; } = controller;

        public HashSet<FwMultiplayReplicatorWork> Replicators { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
