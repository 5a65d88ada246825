namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayReplicatorClient
{
    private const FwMultiplayReplicatorEventCode LastEventCode = FwMultiplayReplicatorEventCode.RpcMasterOnly;

    /// <summary>Acts on one record of a received blob. A handle read from a record is given back on every path.</summary>
    public void receiveReplicatorEvent(FwMultiplayReplicatorEventCode code, FwMultiplayMemberId sender, FwMultiplayEventData eventData)
    {
        switch (code)
        {
            case FwMultiplayReplicatorEventCode.AddReplicator:
                var (addId, addType, addParameter) = eventData.read<(FwMultiplayReplicatorId, Type, object?)>();
                createFromRecord(sender, addId, addType, addParameter);
                break;
            case FwMultiplayReplicatorEventCode.RemoveReplicator:
                receiveRemove(sender, eventData.read<FwMultiplayReplicatorId>());
                break;
            case FwMultiplayReplicatorEventCode.RequestReplicatorFullDataFromType:
                receiveRequestFromType(eventData.read<Type>());
                break;
            case FwMultiplayReplicatorEventCode.RequestReplicatorFullDataFromId:
                find(eventData.read<FwMultiplayReplicatorId>())?.NextSendFullData = true;
                break;
            case FwMultiplayReplicatorEventCode.SyncReplicatorPatch:
                receivePatch(sender, eventData.read<(FwMultiplayTime, FwMultiplayReplicatorId, int, MemoryHandle, uint)>());
                break;
            case FwMultiplayReplicatorEventCode.SyncReplicatorFull:
                receiveFull(sender, eventData.read<(FwMultiplayTime, FwMultiplayReplicatorId, int, Type, object?, MemoryHandle, uint)>());
                break;
            case FwMultiplayReplicatorEventCode.ChangeMaster:
                receiveChangeMaster(
                    sender,
                    eventData.read<(FwMultiplayMemberId, int, FwMultiplayTime, FwMultiplayReplicatorId, Type, object?, MemoryHandle, uint)>());
                break;
            case FwMultiplayReplicatorEventCode.Rpc or FwMultiplayReplicatorEventCode.RpcMasterOnly:
                receiveRpc(code, sender, eventData.read<(FwMultiplayReplicatorId, int, MemoryHandle)>());
                break;
            case > LastEventCode:
                break;
        }
    }

    private void receiveRemove(FwMultiplayMemberId sender, FwMultiplayReplicatorId id)
    {
        if (find(id) is { } work && maySpeakFor(work, sender))
            removeWork(work);
    }

    /// <summary>
    /// Whether the sender may hand on or remove the replicator: its master may, and the room's master, as the relay names it, may
    /// only once that master has stopped playing in the room or, for one that moves when its master goes, once the relay has told
    /// the room that it no longer hears that master; or for a replicator that follows the room's master anyway. Each of these is
    /// something the relay said, at one place in the order every member hears, so every member judges a claim alike: the silent
    /// master too, whether its frames stood still or only its line did. A room master that took the room from a host that paused
    /// for a moment must not take the host's base, its progress or its status with it.
    /// </summary>
    private bool maySpeakFor(FwMultiplayReplicatorWork work, FwMultiplayMemberId sender) =>
        sender == work.MasterMember
        || (sender == Room.RoomMasterMemberId
            && (work.Controller.OwnType == FwMultiplayReplicatorOwnType.RoomMaster || !Room.isPlaying(work.MasterMember)
                || (isHandedOnInSilence(work) && Room.isNotedSilent(work.MasterMember))));

    private void receiveRequestFromType(Type replicatorType)
    {
        if (!_controllers.TryGetValue(replicatorType, out var entry))
            return;
        foreach (var work in entry.Replicators)
            work.NextSendFullData = true;
    }

    /// <summary>
    /// A patch names no type: the replicator's id already holds its controller's, which a member that lacks the replicator reads to
    /// ask for the whole of one that it could make.
    /// </summary>
    private void receivePatch(
        FwMultiplayMemberId sender, (FwMultiplayTime Time, FwMultiplayReplicatorId Id, int Generation, MemoryHandle Image, uint Hash) record)
    {
        using var image = Borrowed(record.Image);
        if (find(record.Id) is { } work)
            receiveSyncData(sender, record.Time, record.Generation, work, record.Image, record.Hash, isPatch: true);
        else if (SerializerFactory.GetType((uint)record.Id.Id0) is { } type && _controllers.ContainsKey(type))
            requestFull(sender, record.Id);
    }

    private void receiveFull(
        FwMultiplayMemberId sender,
        (FwMultiplayTime Time, FwMultiplayReplicatorId Id, int Generation, Type Type, object? Parameter, MemoryHandle Image, uint Hash) record)
    {
        using var image = Borrowed(record.Image);
        var work = find(record.Id) ?? createFromRecord(sender, record.Id, record.Type, record.Parameter, record.Generation);
        if (work is not null)
            receiveSyncData(sender, record.Time, record.Generation, work, record.Image, record.Hash, isPatch: false);
    }

    private void receiveChangeMaster(
        FwMultiplayMemberId sender,
        (FwMultiplayMemberId NewMaster, int Generation, FwMultiplayTime Time, FwMultiplayReplicatorId Id, Type Type, object? Parameter,
            MemoryHandle Image, uint Hash) record)
    {
        using var image = Borrowed(record.Image);
        if (find(record.Id) is { } work)
        {
            // A second claim made before the first came back, or one from a master already succeeded, names no newer count.
            if (record.Generation <= work.Generation || !maySpeakFor(work, sender))
                return;
            work.Generation = record.Generation;
            if (work.MasterMember == record.NewMaster)
                return;
            changeMaster(work, record.NewMaster);
        }
        else
        {
            work = createFromRecord(record.NewMaster, record.Id, record.Type, record.Parameter, record.Generation);
        }

        if (work is not null)
            receiveSyncData(record.NewMaster, record.Time, record.Generation, work, record.Image, record.Hash, isPatch: false);
    }

    private void receiveRpc(FwMultiplayReplicatorEventCode code, FwMultiplayMemberId sender, (FwMultiplayReplicatorId Id, int MethodId, MemoryHandle Blob) record)
    {
        using var blob = Borrowed(record.Blob);
        if (find(record.Id) is not { } work)
        {
            FwDebugLog.PrintWarningFormat(
                "[FwMultiplay] RPCを受け取るレプリケータが見つかりませんでした {0} Type:{1}",
                record.Id,
                SerializerFactory.GetType((uint)record.Id.Id0)?.Name ?? "null");
            return;
        }

        if ((code == FwMultiplayReplicatorEventCode.RpcMasterOnly && !work.IsMaster) || work.Rpc is not { } rpc)
            return;

        var scratch = Spare;
        try
        {
            _reader.SetBinary(record.Blob.AsSpan());
            work.RpcSender = sender;
            rpc.receive(record.MethodId, new FwMultiplayEventData(_reader, scratch));
        }
        finally
        {
            _reader.Clear();
            scratch.Clear();
        }
    }

    private void requestFull(FwMultiplayMemberId sender, FwMultiplayReplicatorId id) =>
        Events.sendReplicatorEventMember(sender, FwMultiplayReplicatorEventCode.RequestReplicatorFullDataFromId, id, true);

    /// <summary>The first record for an id wins; a class without a controller here makes nothing.</summary>
    private FwMultiplayReplicatorWork? createFromRecord(
        FwMultiplayMemberId master, FwMultiplayReplicatorId id, Type replicatorType, object? parameter, int generation = 0)
    {
        if (_replicatorsById.ContainsKey(id) || !_controllers.ContainsKey(replicatorType))
            return null;
        var work = makeWork(master, id, replicatorType, parameter, FwMultiplayReplicatorSyncType.Default);
        work.Generation = generation;
        announce(work);
        return work;
    }

    private FwMultiplayReplicatorWork makeWork(
        FwMultiplayMemberId master, FwMultiplayReplicatorId id, Type replicatorType, object? parameter, FwMultiplayReplicatorSyncType syncType)
    {
        var entry = _controllers[replicatorType];
        var work = new FwMultiplayReplicatorWork(this, master, id, entry.Controller, parameter, syncType);
        work.Replicator = entry.Controller.onCreate(work);
        work.Rpc = _client.ObjectRegister.createRpcInstance(work.Replicator.GetType());
        work.Rpc?.initialize(Events, work);
        _replicators.Add(id, work);
        _replicatorsById.Add(id, work);
        _replicatorReferenceDictionary.Add(work.Replicator, work);
        entry.Replicators.Add(work);
        return work;
    }

    private static void announce(FwMultiplayReplicatorWork work)
    {
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IOnCreated>(work, (target, w) => target.onCreated(w));
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.CreatedReplicator, IFwMultiplayReplicatorWork>(work);
    }

    /// <summary>
    /// Applies an image from the work's master, written under no older count of hand-overs than this copy's, only once its hash
    /// matches; otherwise asks that master for a full one. A newer count is taken up: a copy made here from the room's stored image
    /// starts at none, and learns the count from its master's first write.
    /// </summary>
    private void receiveSyncData(
        FwMultiplayMemberId sender, FwMultiplayTime time, int generation, FwMultiplayReplicatorWork work, MemoryHandle memory, uint hash, bool isPatch)
    {
        if (sender != work.MasterMember || generation < work.Generation)
            return;
        work.Generation = generation;

        SyncMasterTime = time;
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IPreReceive>(work, (target, w) => target.preReceive(w));
        var capture = Spare;
        capture.Clear();
        if (decode(work, memory, capture, isPatch) && hashOf(capture) == hash)
        {
            capture.ResetPosition();
            SerializerManager.ReadSerializeData<object>(work.Replicator, capture);
            keepCapture(work, capture);
        }
        else
        {
            FwDebugLog.PrintWarningFormat("ハッシュ値不整合のため再送要求 ID[{0}] Type[{1}]", work.ReplicatorId, work.Replicator.GetType().Name);
            requestFull(sender, work.ReplicatorId);
        }

        work.NextSendFullData = false;
        work.SyncRequest = false;
        work.LastSyncTime = time;
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IPostReceive>(work, (target, w) => target.postReceive(w));
    }

    // A full image is read on its own: read against the last one, a map would keep the keys that the image no longer has.
    private bool decode(FwMultiplayReplicatorWork work, MemoryHandle memory, SerializerData capture, bool isPatch)
    {
        try
        {
            _reader.SetBinary(memory.AsSpan());
            var previous = isPatch ? work.SerializerData : null;
            previous?.ResetPosition();
            SerializerManager.ReadBinary(_reader, capture, previous, work.Replicator.GetType());
            return true;
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError(new InvalidOperationException(
                $"receiveSyncData\nType:{work.Controller.ReplicatorType.Name}\nID:{work.ReplicatorId}", error));
            return false;
        }
        finally
        {
            _reader.Clear();
        }
    }

    private static uint? hashOf(SerializerData capture)
    {
        try
        {
            capture.ResetPosition();
            return SerializerManager.GetHash(capture);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static PooledHandle Borrowed(MemoryHandle handle) => new(handle);

    /// <summary>Gives a handle that a record lent back to the pool when the record is done with.</summary>
    private readonly ref struct PooledHandle(MemoryHandle handle)
    {
        public void Dispose() => SerializerManager.ReleaseMemoryHandle(handle);
    }
}
