namespace Lorvane.Game.Multiplay;

/// <summary>
/// The transport of replication: records queued during a frame go out once per frame, one event for each destination and
/// reliability; when nothing has gone for a while a heartbeat keeps this member counted as active.
/// </summary>
public sealed partial class FwMultiplayEventController : IDisposable
{
    /// <summary>A receiver fails at this many records, so a batch closes one short of it.</summary>
    public const int MaxRecordsPerEvent = 999;

    // A capture is larger than its wire form, so a batch closed here still fits the relay's event size once written.
    private const uint MaxBatchCaptureBytes = 24 * 1024;

    public static readonly long SurvivalReportSendTicks = FwMultiplayNetworkClient.TimestampFrequency * 3 / 2;

    private readonly FwMultiplayNetworkClient _client;
    private readonly SerializerBinaryReader _reader = new();
    private readonly SerializerBinaryWriter _writer = new();
    private readonly FwObjectCache<SerializerData> _serializerDataPool = new(() => new SerializerData());

    // Open batches by destination; every batch, open or closed, in the order it was started.
    private readonly Dictionary<(Target Target, int Number, bool Reliable), Batch> _replicatorSendData = [];
    private readonly List<Batch> _batchOrder = [];
    private readonly Stack<Batch> _spareBatches = [];
    private readonly int[] _optionMembers = new int[1];
    private FwMultiplayRaiseOptions _option;
    private long _lastSendTimestamp;

    public FwMultiplayEventController(FwMultiplayNetworkClient client) => _client = client;

    public enum EventCode : byte
    {
        __Unused__ = 0,
        SurvivalReport = 1,
        ReplicatorEvent = 2,
    }

    public enum Target
    {
        All = 0,
        Others = 1,
        Member = 2,
        RoomMaster = 3,
        GroupAll = 4,
        GroupOthers = 5,
    }

    /// <summary>This member in the room the records go to; invalid outside a room.</summary>
    internal FwMultiplayMemberId SelfMemberId => _client.Room?.SelfMemberId ?? FwMultiplayMemberId.Invalid;

    /// <summary>Batches waiting for this frame's flush.</summary>
    internal int PendingBatchCount => _batchOrder.Count;

    public void sendReplicatorEventAll<T>(FwMultiplayReplicatorEventCode eventCode, in T data, bool isReliable) =>
        sendMessageInternal(eventCode, data, Target.All, 0, isReliable);

    public void sendReplicatorEventOthers<T>(FwMultiplayReplicatorEventCode eventCode, in T data, bool isReliable) =>
        sendMessageInternal(eventCode, data, Target.Others, 0, isReliable);

    public void sendReplicatorEventRoomMaster<T>(FwMultiplayReplicatorEventCode eventCode, in T data, bool isReliable) =>
        sendMessageInternal(eventCode, data, Target.RoomMaster, 0, isReliable);

    public void sendReplicatorEventMember<T>(FwMultiplayMemberId id, FwMultiplayReplicatorEventCode eventCode, in T data, bool isReliable) =>
        sendMessageInternal(eventCode, data, Target.Member, id.Raw, isReliable);

    public void sendReplicatorEventGroupAll<T>(byte groupNo, FwMultiplayReplicatorEventCode eventCode, in T data, bool isReliable) =>
        sendMessageInternal(eventCode, data, Target.GroupAll, groupNo + 1, isReliable);

    public void sendReplicatorEventGroupOthers<T>(byte groupNo, FwMultiplayReplicatorEventCode eventCode, in T data, bool isReliable) =>
        sendMessageInternal(eventCode, data, Target.GroupOthers, groupNo + 1, isReliable);

    public void sendMessageInternal<T>(FwMultiplayReplicatorEventCode eventCode, in T data, Target target, int number, bool isReliable)
    {
        lock (_replicatorSendData)
        {
            var batch = openBatch((target, number, isReliable));
            SerializerManager.WriteSerializeData(batch.Data, eventCode);
            SerializerManager.WriteSerializeData(batch.Data, data);
            batch.Records++;
            if (batch.Records >= MaxRecordsPerEvent || batch.Data.Size >= MaxBatchCaptureBytes)
                _replicatorSendData.Remove(batch.Key);
            FwMultiplayDebug.sendReplicatorMessage(eventCode, data, target, isReliable);
        }
    }

    /// <summary>Writes one value as a whole message into <paramref name="memory"/>: the argument blob of a call.</summary>
    public void writeMemory<T>(MemoryHandle memory, in T data)
    {
        lock (_writer)
        {
            var capture = getSerializerData();
            try
            {
                SerializerManager.WriteSerializeData(capture, data);
                SerializerManager.WriteBinary(_writer, capture, typeof(T));
                _writer.GetResult(memory);
            }
            finally
            {
                releaseSerializerData(capture);
                _writer.Clear();
            }
        }
    }

    public SerializerData getSerializerData()
    {
        lock (_serializerDataPool)
            return _serializerDataPool.create();
    }

    public void releaseSerializerData(SerializerData data)
    {
        data.Clear();
        lock (_serializerDataPool)
            _serializerDataPool.release(data);
    }

    /// <summary>Drops whatever is queued: records from before a room change must not reach the next room.</summary>
    public void clear()
    {
        lock (_replicatorSendData)
        {
            foreach (var batch in _batchOrder)
                closeBatch(batch);
            _batchOrder.Clear();
            _replicatorSendData.Clear();
        }
    }

    public void onJoinedRoom() => clear();

    public void onLeftRoom() => clear();

    public void Dispose()
    {
        clear();
        _reader.Dispose();
        _writer.Dispose();
    }

    private Batch openBatch((Target, int, bool) key)
    {
        if (_replicatorSendData.TryGetValue(key, out var batch))
            return batch;

        batch = _spareBatches.TryPop(out var spare) ? spare : new Batch();
        batch.open(key, getSerializerData());
        _replicatorSendData.Add(key, batch);
        _batchOrder.Add(batch);
        return batch;
    }

    /// <summary>The records for one target in this frame. Sent batches are kept for the next frame's, which a busy fight opens every frame.</summary>
    private sealed class Batch
    {
        public (Target Target, int Number, bool Reliable) Key { get; private set; }

        public SerializerData Data { get; private set; } = null!;

        public int Records { get; set; }

        public void open((Target Target, int Number, bool Reliable) key, SerializerData data) => (Key, Data, Records) = (key, data, 0);
    }

    /// <summary>Gives a sent or dropped batch's capture back and keeps the batch for another.</summary>
    private void closeBatch(Batch batch)
    {
        releaseSerializerData(batch.Data);
        _spareBatches.Push(batch);
    }
}
