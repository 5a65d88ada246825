/*
 * Publishes a debug message for each replication record handed to it while the switch is on, and
 * returns at once while it is off. The switch is simply whether a Work object exists, which owns
 * the scratch buffers for measuring. Sent records are serialised once more to learn their size;
 * for received ones the caller supplies it.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>A process-wide switch that reports every replication record on the typed bus, for a debug view.</summary>
public static class FwMultiplayDebug
{
    private static Work? _work;

    public static bool SendMessage
    {
        get => _work is not null;
        set
        {
            if (value == (_work is not null))
                return;
            _work?.Dispose();
            _work = value ? new Work() : null;
        }
    }

    public static void sendReplicatorMessage<T>(
        FwMultiplayReplicatorEventCode eventCode, in T data, FwMultiplayEventController.Target target, bool isReliable)
    {
        if (_work is not { } work)
            return;
        var size = work.measure(data);
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.DebugSendMesssage, FwMultiplaySystemMessage.DebuMessageInfo>(
            new(eventCode, typeof(T), target, size, isReliable));
    }

    public static void receiveReplicatorMessage(FwMultiplayReplicatorEventCode eventCode, Type? replicatorType, uint size)
    {
        if (_work is null)
            return;
        // The target and reliability are fixed values, not read from the record, so only the code,
        // type and size describe what arrived.
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.DebugReceiveMesssage, FwMultiplaySystemMessage.DebuMessageInfo>(
            new(eventCode, replicatorType, FwMultiplayEventController.Target.All, size, false));
    }

    private sealed class Work : IDisposable
    {
        private readonly SerializerData _data = new();
        private readonly SerializerBinaryWriter _writer = new();

        /// <summary>
        /// Counts the value alone, without the event code that the send queue writes before it.
        /// Both buffers serve every call, so they are emptied first.
        /// </summary>
        public uint measure<T>(in T value)
        {
            _data.Clear();
            _writer.Clear();
            SerializerManager.WriteSerializeData(_data, value);
            SerializerManager.WriteBinary(_writer, _data, typeof(T));
            return _writer.Size;
        }

        public void Dispose()
        {
            _data.Dispose();
            _writer.Dispose();
        }
    }
}
