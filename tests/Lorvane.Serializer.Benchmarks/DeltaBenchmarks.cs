using BenchmarkDotNet.Attributes;
using MessagePack;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// A value sent whole by MessagePack, against the sync serializer's capture, hash and delta in which one member moved. Each side
/// reads back what it wrote; the sync side also checks the hash and applies the result to a live copy, as a receiver does.
/// </summary>
[MemoryDiagnoser]
public abstract class DeltaBenchmarks<T>
    where T : class, new()
{
    private readonly T value = new();
    private readonly T live = new();
    private readonly byte[] wire = new byte[1024];
    private SerializerData sent = null!;
    private SerializerData now = null!;
    private SerializerData received = null!;
    private SerializerData rebuilt = null!;
    private SerializerBinaryWriter writer = null!;
    private SerializerBinaryReader reader = null!;

    [GlobalSetup]
    public void Setup()
    {
        Register();
        (sent, now, received, rebuilt) = (new(), new(), new(), new());
        (writer, reader) = (new(), new());
        SerializerManager.WriteSerializeData(sent, value);
        SerializerManager.WriteSerializeData(received, value);
    }

    [Benchmark(Baseline = true)]
    public T MessagePackWhole()
    {
        Step(value);
        return MessagePackSerializer.Deserialize<T>(MessagePackSerializer.Serialize(value, EngineFormatters.Options), EngineFormatters.Options);
    }

    [Benchmark]
    public uint SyncDelta()
    {
        Step(value);
        now.Clear();
        SerializerManager.WriteSerializeData(now, value);
        now.ResetPosition();
        var hash = SerializerManager.GetHash(now);
        writer.Clear();
        SerializerManager.WriteBinary(writer, now, sent);
        var length = writer.GetResult(wire);

        reader.SetBinary(wire.AsSpan(0, (int)length));
        rebuilt.Clear();
        received.ResetPosition();
        SerializerManager.ReadBinary(reader, rebuilt, received, typeof(T));
        rebuilt.ResetPosition();
        if (SerializerManager.GetHash(rebuilt) != hash)
            throw new InvalidOperationException("The rebuilt capture does not match.");
        rebuilt.ResetPosition();
        SerializerManager.ReadSerializeData(live, rebuilt);
        (sent, now) = (now, sent);
        (received, rebuilt) = (rebuilt, received);
        return length;
    }

    /// <summary>What changes from one frame to the next: one member.</summary>
    protected abstract void Step(T value);

    /// <summary>Makes the serializer know the value's type and the types of its members.</summary>
    protected virtual void Register() => SerializerFactory.RegisterSerializer<T>();
}

public class ShipBenchmarks : DeltaBenchmarks<Ship>
{
    protected override void Step(Ship value) => value.Frame++;
}

public class EnemyBenchmarks : DeltaBenchmarks<Enemy>
{
    /// <summary>One frame's step of the time the enemy's target was set.</summary>
    public static void StepOnce(Enemy value) => value._targetSetTime = new(value._targetSetTime.Microseconds + 16_667);

    protected override void Step(Enemy value) => StepOnce(value);

    protected override void Register() => Enemy.Register();
}
