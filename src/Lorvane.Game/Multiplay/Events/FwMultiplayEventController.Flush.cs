namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayEventController
{
    /// <summary>Sends this frame's batches, once per frame after the replicator client has queued its records.</summary>
    public void postUpdate()
    {
        if (!_client.InRoom)
            return;

        lock (_replicatorSendData)
        {
            if (_batchOrder.Count == 0)
            {
                if (_client.Timestamp - _lastSendTimestamp < SurvivalReportSendTicks)
                    return;
                _client.opRaiseEvent((byte)EventCode.SurvivalReport, null, null, isReliable: false);
            }

            // Each batch leaves the list as it is handled, so a failure cannot send or release one twice.
            while (_batchOrder.Count > 0)
            {
                var batch = _batchOrder[0];
                _batchOrder.RemoveAt(0);
                if (_replicatorSendData.TryGetValue(batch.Key, out var open) && open == batch)
                    _replicatorSendData.Remove(batch.Key);
                raise(batch);
            }

            _lastSendTimestamp = _client.Timestamp;
        }
    }

    private void raise(Batch batch)
    {
        var memory = SerializerManager.GetPooledMemoryHandle();
        lock (_writer)
        {
            try
            {
                SerializerManager.WriteBinary(_writer, batch.Data);
                _writer.GetResult(memory);
                _client.opRaiseEvent((byte)EventCode.ReplicatorEvent, memory, optionsFor(batch.Key.Target, batch.Key.Number), batch.Key.Reliable);
            }
            finally
            {
                SerializerManager.ReleaseMemoryHandle(memory);
                closeBatch(batch);
                _writer.Clear();
            }
        }
    }

    // One options value and one member list serve every batch: the relay client copies the addressing before it returns.
    private FwMultiplayRaiseOptions optionsFor(Target target, int number)
    {
        _optionMembers[0] = number;
        _option = target switch
        {
            Target.All => new(FwMultiplayReceivers.All),
            Target.Others => new(FwMultiplayReceivers.Others),
            Target.Member => new(FwMultiplayReceivers.All, _optionMembers),
            Target.RoomMaster => new(FwMultiplayReceivers.MasterClient),
            Target.GroupAll => new(FwMultiplayReceivers.All, null, (byte)number),
            _ => new(FwMultiplayReceivers.Others, null, (byte)number),
        };
        return _option;
    }
}
