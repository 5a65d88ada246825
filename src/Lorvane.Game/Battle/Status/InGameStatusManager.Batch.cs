namespace Lorvane.Game.Battle;

public sealed partial class InGameStatusManager
{
    /// <summary>
    /// Registers the commands whose unit has appeared, in arrival order. A command for a unit that never comes is dropped 2 s after
    /// its start or its arrival, whichever is later, so a far-future start from a peer cannot hold the queue for the whole battle.
    /// </summary>
    private void registerWaiting<TCommand>(Queue<WaitingCommand<TCommand>>? queue, InGameTime now)
        where TCommand : struct, IStatusCommand<TCommand>
    {
        while (queue is { Count: > 0 })
        {
            var waiting = queue.Peek();
            if (get(waiting.Command._id, waiting.Command._characterSubId) is { } status)
            {
                queue.Dequeue();
                waiting.Command.registerOn(status);
                continue;
            }

            // A command for a life whose status has left will find none: it goes without holding up those behind it.
            if (isRetired(waiting.Command._id, waiting.Command._characterSubId))
            {
                queue.Dequeue();
                continue;
            }

            var expiry = InGameTime.Minimum(waiting.Command.StartTime, waiting.ArrivedAt).addTime(WAIT_REGISTER_EXPIRE_SECONDS);
            if (expiry < now)
                queue.Dequeue();
            return;
        }
    }

    private static InGameTime nowOrStart(InGameTime start) => InGameManager.Instance != null ? InGameTime.Now : start;

    private void sendBatch(InGameTime now)
    {
        var block = SerializerManager.GetPooledMemoryHandle();
        try
        {
            serializeData(block);
            Work.getRpc<IInGameStatusManagerRpc>()?.send(block);
            _sendTime = now;
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(block);
        }
    }

    /// <summary>Writes both send lists as one batch and empties them.</summary>
    public void serializeData(MemoryHandle block)
    {
        _writer.Clear();
        writeAll(_sendCommandList);
        writeAll(_sendProgramCommandList);
        block.Overwrite(_writer.GetResultUncompressed());
        _writer.Clear();
    }

    /// <summary>Reads a batch and registers each command as it comes; received commands are never sent on.</summary>
    public void deserializeData(MemoryHandle block)
    {
        _reader.SetBinary(block.AsSpan());
        block.Resize(0);
        readAll(ref _waitRegisterList);
        readAll(ref _waitRegisterListProgram);
    }

    // A kind's part of the batch: its count, then its commands in the order they were made.
    private void writeAll<TCommand>(List<TCommand> sendList)
        where TCommand : struct, IStatusCommand<TCommand>
    {
        _writer.Write((uint)sendList.Count);
        foreach (var command in sendList)
            command.write(_writer);
        sendList.Clear();
    }

    private void readAll<TCommand>(ref Queue<WaitingCommand<TCommand>>? waitList)
        where TCommand : struct, IStatusCommand<TCommand>
    {
        var count = _reader.ReadUInt32();
        for (var i = 0u; i < count; i++)
            registerCommand(ref waitList, TCommand.read(_reader));
    }
}
