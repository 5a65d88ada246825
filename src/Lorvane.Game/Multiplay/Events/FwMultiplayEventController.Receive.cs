namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayEventController
{
    /// <summary>Takes one event from a room client. Any event marks its sender, and this member, as still in touch.</summary>
    public void onEvent(FwMultiplayEventReceiveData eventData)
    {
        try
        {
            if (_client.Room is not { } room)
                return;

            // This member's own silences are its frames' to tell, not its echoes'.
            if (room.getMember(new FwMultiplayMemberId(eventData.Sender)) is { IsSelf: false } sender)
                sender.heard();
            room.SelfMember.LastSyncTimestamp = _client.Timestamp;
            if (eventData.Code != (byte)EventCode.ReplicatorEvent)
                return;
            if (eventData.CustomData is not { } content)
                throw new InvalidOperationException("A replication event came without its records.");

            receiveEvent(content, new FwMultiplayMemberId(eventData.Sender));
        }
        finally
        {
            if (eventData.CustomData is { } content)
                SerializerManager.ReleaseMemoryHandle(content);
        }
    }

    /// <summary>Hands an event in for a room client. One that fails is logged and costs only itself.</summary>
    internal static void deliver(FwMultiplayEventController controller, FwMultiplayEventReceiveData eventData)
    {
        try
        {
            controller.onEvent(eventData);
        }
        catch (Exception error)
        {
            FwDebugLog.PrintErrorFormat("{0} : {1}", error.GetType().Name, error.Message);
        }
    }

    private void receiveEvent(MemoryHandle data, FwMultiplayMemberId senderId)
    {
        var capture = getSerializerData();
        try
        {
            _reader.SetBinary(data.AsSpan());
            var eventData = new FwMultiplayEventData(_reader, capture);
            for (var records = 0; eventData.HasMore; records++)
            {
                if (records == MaxRecordsPerEvent + 1)
                    throw new InvalidOperationException("処理できないデータを受信しました");
                var code = eventData.read<FwMultiplayReplicatorEventCode>();
                _client.ReplicatorClient.receiveReplicatorEvent(code, senderId, eventData);
            }
        }
        finally
        {
            _reader.Clear();
            releaseSerializerData(capture);
        }
    }
}
