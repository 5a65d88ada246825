namespace Lorvane.Serializer.Tests.Objects;

/// <summary>
/// One sender and one receiver, each keeping its previous capture, as the replication layer does. Every send is checked
/// against the sender's hash before it is applied.
/// </summary>
internal sealed class Link<T> : IDisposable
    where T : class
{
    private readonly SerializerBinaryWriter writer = new();
    private readonly SerializerBinaryReader reader = new();
    private SerializerData sent = new();
    private SerializerData spare = new();
    private SerializerData received = new();
    private SerializerData incoming = new();
    private bool hasSent;

    public byte[] LastMessage { get; private set; } = [];

    /// <summary>Sends <paramref name="value"/> (whole, or as a delta) and returns the receiver's hash of what arrived.</summary>
    public (uint Sender, uint Receiver) Send(T value, bool whole = false)
    {
        spare.Clear();
        SerializerManager.WriteSerializeData(spare, value);
        spare.ResetPosition();
        var hash = SerializerManager.GetHash(spare);

        writer.Clear();
        if (whole || !hasSent)
            SerializerManager.WriteBinary(writer, spare, typeof(T));
        else
            SerializerManager.WriteBinary(writer, spare, sent);
        var buffer = new byte[writer.Size];
        LastMessage = buffer[..(int)writer.GetResult(buffer)];
        (sent, spare) = (spare, sent);
        hasSent = true;

        return (hash, Receive(LastMessage, whole));
    }

    public uint Receive(ReadOnlySpan<byte> message, bool whole = false)
    {
        reader.SetBinary(message);
        incoming.Clear();
        received.ResetPosition();
        if (whole)
            SerializerManager.ReadBinary(reader, incoming, typeof(T));
        else
            SerializerManager.ReadBinary(reader, incoming, received.Size == 0 ? null : received, typeof(T));
        incoming.ResetPosition();
        var hash = SerializerManager.GetHash(incoming);
        (received, incoming) = (incoming, received);
        return hash;
    }

    /// <summary>Applies the last capture to a live object, in place.</summary>
    public T Apply(T? live)
    {
        received.ResetPosition();
        return SerializerManager.ReadSerializeData(received, live)!;
    }

    public void Dispose()
    {
        foreach (var buffer in new PooledBuffer[] { writer, reader, sent, spare, received, incoming })
            buffer.Dispose();
    }
}
