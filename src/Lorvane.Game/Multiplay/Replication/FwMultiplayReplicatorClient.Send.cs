namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayReplicatorClient
{
    /// <summary>The send pass: every frame after the game's updates, before the event controller flushes.</summary>
    public void postUpdate()
    {
        if (!Room.IsJoined)
            return;

        updateMaster();
        var passTime = Room.RoomTime;
        foreach (var work in _replicators.Values)
        {
            if ((work.IsMaster || work.ChangeMaster) && isDue(work))
                send(work, passTime);
        }
    }

    // A hand-over goes out whole, and at once, even when a full record that arrived since it was asked for has settled the
    // replicator's next send to a patch: the hand-over's event is the full send's.
    private bool isDue(FwMultiplayReplicatorWork work) =>
        work.SyncRequest || work.NextSendFullData || work.ChangeMaster
        || work.Controller.SendPerSecond * (float)(_client.Timestamp - work.LastSyncTimestamp) >= FwMultiplayNetworkClient.TimestampFrequency;

    private void send(FwMultiplayReplicatorWork work, FwMultiplayTime passTime)
    {
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IPreSend>(work, (target, w) => target.preSend(w));
        _writer.Clear();
        var capture = Spare;
        capture.Clear();
        SerializerManager.WriteSerializeData<object>(capture, work.Replicator);

        if (work.NextSendFullData || work.ChangeMaster || work.SerializerData is null)
            sendFull(work, passTime, capture);
        else if (!sendPatch(work, passTime, capture))
        {
            finishSend(work, passTime);
            return;
        }

        storeInRoom(work);
        finishSend(work, passTime);
    }

    private void sendFull(FwMultiplayReplicatorWork work, FwMultiplayTime passTime, SerializerData capture)
    {
        var hash = sentHashOf(capture);
        work.SendNoChange = false;
        SerializerManager.WriteBinary(_writer, capture);
        keepCapture(work, capture);
        var image = takeImage();
        try
        {
            var type = work.Controller.ReplicatorType;
            if (work.ChangeMaster)
            {
                work.ChangeMaster = false;
                // The claim takes effect here too only when it comes back, in the order every member hears it.
                Events.sendReplicatorEventAll(
                    FwMultiplayReplicatorEventCode.ChangeMaster,
                    (work.ChangeMasterMember, work.Generation + 1, passTime, work.ReplicatorId, type, work.InitializeParameter, image, hash),
                    true);
            }
            else
            {
                Events.sendReplicatorEventOthers(
                    FwMultiplayReplicatorEventCode.SyncReplicatorFull,
                    (passTime, work.ReplicatorId, work.Generation, type, work.InitializeParameter, image, hash),
                    true);
            }
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(image);
        }
    }

    /// <summary>
    /// False when nothing a peer would see has changed since a patch that already said so. A float that only crept, by less than
    /// the state hash resolves, counts as unchanged: such a patch is not sent and its capture not kept, so the next delta is still
    /// taken against what the peers hold, and the creep travels once it adds up.
    /// </summary>
    private bool sendPatch(FwMultiplayReplicatorWork work, FwMultiplayTime passTime, SerializerData capture)
    {
        var changed = SerializerManager.WriteBinary(_writer, capture, work.SerializerData);
        var seen = changed && !SerializerManager.DiffersOnlyBelowPrecision(capture, work.SerializerData!);
        if (!seen && work.SendNoChange)
            return false;

        var hash = sentHashOf(capture);

        work.SendNoChange = !seen;
        keepCapture(work, capture);
        var image = takeImage();
        try
        {
            Events.sendReplicatorEventOthers(
                FwMultiplayReplicatorEventCode.SyncReplicatorPatch,
                (passTime, work.ReplicatorId, work.Generation, image, hash),
                true);
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(image);
        }

        return true;
    }

    /// <summary>The state hash that travels with an image; taken only once the image is sure to go.</summary>
    private static uint sentHashOf(SerializerData capture)
    {
        capture.ResetPosition();
        return SerializerManager.GetHash(capture);
    }

    private void storeInRoom(FwMultiplayReplicatorWork work)
    {
        if (!_client.InRoom || _client.CurrentRoom is not { } room)
            return;

        var key = work.PropertyKey;
        switch (work.ReplicatorSyncType)
        {
            case FwMultiplayReplicatorSyncType.MemberProperty:
                room.setPlayerCustomProperty(work.MasterMember.Raw, key, getReplicatorBytes(work));
                break;
            case FwMultiplayReplicatorSyncType.RoomProperty:
                room.setCustomProperty(key, getReplicatorBytes(work));
                break;
        }
    }

    private void finishSend(FwMultiplayReplicatorWork work, FwMultiplayTime passTime)
    {
        work.NextSendFullData = false;
        work.SyncRequest = false;
        work.LastSyncTime = passTime;
        work.LastSyncTimestamp = _client.Timestamp;
        FwMultiplayReplicatorCallback.call<FwMultiplayReplicatorCallback.IPostSend>(work, (target, w) => target.postSend(w));
    }

    /// <summary>The new capture becomes the work's, and its old one the spare: steady sending allocates no buffers.</summary>
    private void keepCapture(FwMultiplayReplicatorWork work, SerializerData capture)
    {
        _workingSerializerData = work.SerializerData;
        work.SerializerData = capture;
    }

    private MemoryHandle takeImage()
    {
        var image = SerializerManager.GetPooledMemoryHandle();
        _writer.GetResult(image);
        _writer.Clear();
        return image;
    }
}
