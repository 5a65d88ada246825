using Lorvane.Engine;

namespace Lorvane.Serializer.Tests.Objects;

/// <summary>Every battle frame runs this road for every replicated object, so once warm it must not feed the collector.</summary>
public sealed class AllocationTests
{
    [Fact]
    public void CaptureDeltaHashAndApplyAllocateNothingOnceWarm()
    {
        Mover.Register();
        // The sender and the receiver each swap their newest capture into "previous", as the replicator client does.
        var sent = new SerializerData();
        var now = new SerializerData();
        var received = new SerializerData();
        var rebuilt = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        using var reader = new SerializerBinaryReader();
        var wire = new byte[256];
        var mover = new Mover();
        var live = new Mover();
        var mismatches = 0;

        void Frame(int frame)
        {
            mover.Frame = frame;
            mover.Position = new Vector3(frame * 0.5f, 1, 2);
            now.Clear();
            SerializerManager.WriteSerializeData(now, mover);
            now.ResetPosition();
            var hash = SerializerManager.GetHash(now);

            writer.Clear();
            SerializerManager.WriteBinary(writer, now, sent);
            var length = writer.GetResult(wire);

            reader.SetBinary(wire.AsSpan(0, (int)length));
            rebuilt.Clear();
            received.ResetPosition();
            SerializerManager.ReadBinary(reader, rebuilt, received, typeof(Mover));
            rebuilt.ResetPosition();
            // Counted, not asserted: the assertion itself would allocate.
            if (hash != SerializerManager.GetHash(rebuilt))
                mismatches++;
            rebuilt.ResetPosition();
            SerializerManager.ReadSerializeData(live, rebuilt);

            (sent, now) = (now, sent);
            (received, rebuilt) = (rebuilt, received);
        }

        for (var frame = 0; frame < 50; frame++)
            Frame(frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 50; frame < 550; frame++)
            Frame(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((0, 549), (mismatches, live.Frame));
        foreach (var capture in new[] { sent, now, received, rebuilt })
            capture.Dispose();
    }

    [Fact]
    public void AnUndisposedHandleIsFreedByTheMainThreadNotTheFinaliser()
    {
        var pool = SerializerManager.Instance.MemoryPool;
        Drop(pool);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The finaliser only queued the block; this hand-back on the main thread frees it, and the pool holds together.
        SerializerManager.ReleaseMemoryHandle(SerializerManager.GetPooledMemoryHandle());
        HostileMessageTests.AssertPoolIsSound();
    }

    private static void Drop(MemoryPool pool)
    {
        for (var i = 0; i < 100; i++)
            _ = new MemoryHandle(pool, 1000);
    }
}
