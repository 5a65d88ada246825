namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayReplicatorClient
{
    /// <summary>
    /// Makes a property replicator at once, with no record. When its image is already stored in the room, it starts from that;
    /// otherwise its master sends and stores a full image in its next pass.
    /// </summary>
    public bool createRequestProperty(
        Type replicatorType, object? initializeParameter, FwMultiplayReplicatorSyncType syncType, int memberId, bool forceNew)
    {
        var id = new FwMultiplayReplicatorId(typeIdOf(replicatorType), memberId);
        if (!_controllers.ContainsKey(replicatorType))
            return false;

        var room = _client.CurrentRoom;
        FwMultiplayMemberId master;
        byte[]? stored;
        switch (syncType)
        {
            case FwMultiplayReplicatorSyncType.MemberProperty:
                master = new FwMultiplayMemberId(memberId);
                stored = forceNew ? null : room?.getPlayerCustomProperty(memberId, id.ToString()) as byte[];
                break;
            case FwMultiplayReplicatorSyncType.RoomProperty:
                master = Room.RoomMasterMemberId;
                stored = room?.getCustomProperty(id.ToString()) as byte[];
                break;
            default:
                return false;
        }

        var work = makeWork(master, id, replicatorType, initializeParameter, syncType);
        if (stored is null)
            work.NextSendFullData = true;
        else
            startFrom(work, stored);
        announce(work);
        return true;
    }

    private void startFrom(FwMultiplayReplicatorWork work, byte[] stored)
    {
        var capture = Spare;
        capture.Clear();
        try
        {
            _reader.SetBinary(stored);
            SerializerManager.ReadBinary(_reader, capture, work.Replicator.GetType());
            capture.ResetPosition();
            SerializerManager.ReadSerializeData<object>(work.Replicator, capture);
            keepCapture(work, capture);
            work.LastSyncTime = Room.RoomTime;
        }
        catch (Exception error)
        {
            // A stored image that will not read is as good as none: the master sends a fresh one.
            FwDebugLog.PrintException(error);
            work.NextSendFullData = true;
        }
        finally
        {
            _reader.Clear();
        }
    }
}
