namespace Lorvane.Serializer.Tests.Memory;

/// <summary>
/// Captures, writers and readers keep a view of their block between calls; whatever the other buffers do to the pool in
/// between (make, move and free blocks, or replace its array) each must go on reading and writing its own bytes.
/// </summary>
public sealed class BufferViewTests
{
    [Fact]
    public void BuffersKeepTheirBytesWhileThePoolChangesAroundThem()
    {
        using var capture = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        using var reader = new SerializerBinaryReader();
        capture.Write(7);
        writer.Write(11);
        reader.SetBinary([0x05, 0x06, 0x07]);

        var pool = SerializerManager.Instance.MemoryPool;
        var arrayBefore = pool.RawBuffer;
        var crowd = new List<SerializerData>();
        for (var round = 0; pool.RawBuffer == arrayBefore; round++)
        {
            // Blocks come and go beside ours, until one of them makes the pool replace its array.
            var other = new SerializerData();
            other.Write(new byte[4096 << Math.Min(round, 10)]);
            crowd.Add(other);
            if (round % 3 == 0)
                crowd[round / 3].Dispose();

            capture.Write(round);
            writer.Write(round);
        }

        capture.ResetPosition();
        Assert.Equal(7, capture.ReadInt());
        for (var round = 0; capture.Position < capture.Size; round++)
            Assert.Equal(round, capture.ReadInt());

        using var check = new SerializerBinaryReader();
        check.SetBinary(writer.GetResultUncompressed());
        Assert.Equal(11, check.ReadSInt32());
        for (var round = 0; check.Position < check.Size; round++)
            Assert.Equal(round, check.ReadSInt32());

        Assert.Equal([0x05, 0x06, 0x07], reader.GetMemoryUncompressed().ToArray());
        Assert.Equal(0x05, reader.PeekRawByte());
        crowd.ForEach(other => other.Dispose());
    }

    [Fact]
    public void ADisposedBufferRefusesToWrite()
    {
        var capture = new SerializerData();
        capture.Write(1);
        capture.Dispose();
        Assert.ThrowsAny<Exception>(() => capture.Write(2));
    }
}
