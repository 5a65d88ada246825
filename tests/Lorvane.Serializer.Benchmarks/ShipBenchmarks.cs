/*
 * Times a full MessagePack round trip of a ship against a delta round trip, both stepping the same
 * ship's frame number before they write. Setup gives sender and receiver equal starting captures,
 * and each delta call ends by swapping its new captures in as the next call's bases. The two bases
 * must stay equal, since a delta can be rebuilt only on the capture it was taken against.
 */
using BenchmarkDotNet.Attributes;
using MessagePack;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// A ship sent whole by MessagePack, against the sync serializer's capture, hash and delta in which one member moved.
/// Each side reads back what it wrote.
/// </summary>
[MemoryDiagnoser]
public class ShipBenchmarks
{
    private readonly Ship ship = new();
    private readonly Ship live = new();
    private readonly byte[] wire = new byte[512];
    private SerializerData sent = null!;
    private SerializerData now = null!;
    private SerializerData received = null!;
    private SerializerData rebuilt = null!;
    private SerializerBinaryWriter writer = null!;
    private SerializerBinaryReader reader = null!;

    [GlobalSetup]
    public void Setup()
    {
        SerializerFactory.RegisterSerializer<Ship>();
        (sent, now, received, rebuilt) = (new(), new(), new(), new());
        (writer, reader) = (new(), new());
        SerializerManager.WriteSerializeData(sent, ship);
        SerializerManager.WriteSerializeData(received, ship);
    }

    [Benchmark(Baseline = true)]
    public Ship MessagePackWhole()
    {
        ship.Frame++;
        return MessagePackSerializer.Deserialize<Ship>(MessagePackSerializer.Serialize(ship, EngineFormatters.Options), EngineFormatters.Options);
    }

    [Benchmark]
    public uint SyncDelta()
    {
        ship.Frame++;
        // After the swap this holds the capture from two calls back, so it is emptied before
        // reuse.
        now.Clear();
        SerializerManager.WriteSerializeData(now, ship);
        now.ResetPosition();
        var hash = SerializerManager.GetHash(now);
        writer.Clear();
        SerializerManager.WriteBinary(writer, now, sent);
        var length = writer.GetResult(wire);

        reader.SetBinary(wire.AsSpan(0, (int)length));
        rebuilt.Clear();
        // The base was last left at its end, by the capture in setup or by the previous call's
        // apply.
        received.ResetPosition();
        SerializerManager.ReadBinary(reader, rebuilt, received, typeof(Ship));
        rebuilt.ResetPosition();
        if (SerializerManager.GetHash(rebuilt) != hash)
            throw new InvalidOperationException("The rebuilt capture does not match.");
        // Hashing has read through the capture, so it is rewound again for the apply.
        rebuilt.ResetPosition();
        SerializerManager.ReadSerializeData(live, rebuilt);
        (sent, now) = (now, sent);
        (received, rebuilt) = (rebuilt, received);
        return length;
    }
}
