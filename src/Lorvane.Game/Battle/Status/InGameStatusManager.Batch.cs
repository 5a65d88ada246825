using Lorvane.Serializer;
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatusManager
{
    private delegate InGameStatus? StatusOf<T>(in T command);

    private delegate void Register<T>(in T command);

    private delegate InGameTime StartOf<T>(in T command);

    /// <summary>
    /// Registers the commands whose unit has appeared, in arrival order. A command for a unit that never comes is dropped 2 s after
    /// its start or its arrival, whichever is later, so a far-future start from a peer cannot hold the queue for the whole battle.
    /// </summary>
    private static void registerWaiting<T>(
        Queue<WaitingCommand<T>>? queue, InGameTime now, StatusOf<T> statusOf, Register<T> register, StartOf<T> startOf)
    {
        while (queue is { Count: > 0 })
        {
            var waiting = queue.Peek();
            if (statusOf(waiting.Command) != null)
            {
                queue.Dequeue();
                register(waiting.Command);
                continue;
            }

            var expiry = InGameTime.Minimum(startOf(waiting.Command), waiting.ArrivedAt).addTime(WAIT_REGISTER_EXPIRE_SECONDS);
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
        _writer.Write((uint)_sendCommandList.Count);
        foreach (var command in _sendCommandList)
            command.write(_writer);
        _sendCommandList.Clear();
        _writer.Write((uint)_sendProgramCommandList.Count);
        foreach (var command in _sendProgramCommandList)
            command.write(_writer);
        _sendProgramCommandList.Clear();
        block.Overwrite(_writer.GetResultUncompressed());
        _writer.Clear();
    }

    /// <summary>Reads a batch and registers each command as it comes; received commands are never sent on.</summary>
    public void deserializeData(MemoryHandle block)
    {
        _reader.SetBinary(block.AsSpan());
        block.Resize(0);
        var count = _reader.ReadUInt32();
        for (var i = 0u; i < count; i++)
            registerCommand(Command.read(_reader));
        count = _reader.ReadUInt32();
        for (var i = 0u; i < count; i++)
            registerCommand(ProgramCommand.read(_reader));
    }
}
