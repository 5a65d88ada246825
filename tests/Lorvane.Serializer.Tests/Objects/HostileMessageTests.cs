/*
 * Feeds the reader messages that are malformed, oversized, too deeply nested or randomly damaged,
 * and expects SerializerException whenever it refuses one. Hand-built cases write tags and counts
 * with SerializerBinaryWriter or spell out the bytes. The random test damages real messages
 * recorded from a Link and runs each through reading, hashing and filling an object. It reuses its
 * buffers throughout and ends by checking memory use and the shared pool. Two smaller tests cover
 * packed rotations and the hash of maps.
 */
using Lorvane.Engine;

namespace Lorvane.Serializer.Tests.Objects;

using static Bytes;

/// <summary>Messages come from other players' machines: whatever they hold, a read fails cleanly or succeeds.</summary>
public sealed class HostileMessageTests
{
    public HostileMessageTests()
    {
        Crate.Register();
        SerializerFactory.RegisterSerializer<Parcel>();
    }

    /// <summary>
    /// Builds from the inside out and returns depth + 1 crates. Nested(2) gives Ids 1, 0 and 2 from
    /// the outermost inward, because the innermost crate takes the depth itself as its Id.
    /// </summary>
    private static Crate Nested(int depth)
    {
        var crate = new Crate { Id = depth };
        for (var i = 0; i < depth; i++)
            crate = new Crate { Id = i, Inner = crate };
        return crate;
    }

    /// <summary>
    /// The limit is only bracketed: a chain of 21 crates must pass with equal hashes, and one of
    /// 201 must be refused.
    /// </summary>
    [Fact]
    public void NestingDeeperThanTheLimitFailsTheRead()
    {
        using var shallow = new Link<Crate>();
        var (sender, receiver) = shallow.Send(Nested(20), whole: true);
        Assert.Equal(sender, receiver);

        using var deep = new Link<Crate>();
        Assert.Throws<SerializerException>(() => deep.Send(Nested(200), whole: true));
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so the reader
    /// has to stop by itself. Capturing and writing stand outside the assertion and must therefore
    /// get through all 5000 levels.
    /// </summary>
    [Fact]
    public void NestedListsOfObjectsFailTheReadInsteadOfTheStack()
    {
        object list = new List<object>();
        for (var i = 0; i < 5000; i++)
            list = new List<object> { list };
        using var data = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        SerializerManager.WriteSerializeData(data, new Parcel { Payload = list });
        SerializerManager.WriteBinary(writer, data, typeof(Parcel));

        using var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed());
        using var received = new SerializerData();
        Assert.Throws<SerializerException>(() => SerializerManager.ReadBinary(reader, received, typeof(Parcel)));
    }

    /// <summary>
    /// Each list tag calls for an element type, which is again a list tag, so a reader without a
    /// limit would go one level deeper for each of the 10000 tags.
    /// </summary>
    [Fact]
    public void GenericTagsCannotNestWithoutEnd()
    {
        // A list of lists of lists ... of the list's own id, over and over.
        var listId = SerializerFactory.GetTypeId(typeof(List<>));
        using var writer = new SerializerBinaryWriter();
        for (var i = 0; i < 10000; i++)
            writer.WriteType(listId);
        using var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed());
        Assert.Throws<SerializerException>(() => SerializerFactory.ReadType(reader, null));
    }

    [Fact]
    public void ATaggedTypeMustFitTheDeclaredOne()
    {
        // A parcel where a crate is declared: refused before any object is built.
        var parcelId = SerializerFactory.GetTypeId(typeof(Parcel));
        using var writer = new SerializerBinaryWriter();
        writer.WriteType(parcelId);
        // Count and a null Payload complete the parcel, so the message is well formed and only its
        // type can be the reason for refusal.
        writer.Write(1);
        writer.WriteNull();
        using var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed());
        using var data = new SerializerData();
        Assert.Throws<SerializerException>(() => SerializerManager.ReadBinary(reader, data, typeof(Crate)));
    }

    /// <summary>
    /// The message holds a single item, so a count of 1000 promises far more than can follow, and
    /// -1 is no count at all. Both must be refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1000)]
    public void ListCountsMustFitTheMessage(int count)
    {
        using var writer = new SerializerBinaryWriter();
        writer.WriteDefaultType();
        writer.Write(count);
        writer.Write(5);
        using var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed());
        using var data = new SerializerData();
        Assert.Throws<SerializerException>(() => SerializerManager.ReadBinary(reader, data, typeof(List<int>)));
    }

    /// <summary>Each: what the message holds, its bytes, the type its reader declares, and the fault met inside that the refusal keeps.</summary>
    public static TheoryData<string, string, Type, Type?> Refused => new()
    {
        { "an int cut short", "A8 C3 01 02", typeof(int), null },
        { "nothing after the type", "A8", typeof(int), null },
        { "a text longer than the message", "A8 D3 68 69", typeof(string), null },
        { "a decimal scaled past 28 places", "A8 B1 1D 01", typeof(float), null },
        { "a date past the calendar", "A8 C7 FF FF FF FF FF FF FF 3F", typeof(DateTime), typeof(ArgumentException) },
        { "a map that repeats a key", "A8 A8 01 A8 D1 61 A8 01 A8 D1 62 A1 A1", typeof(Dictionary<int, string>), typeof(ArgumentException) },
        { "a packed run that copies from before the start", "A4 05 12 07 02", typeof(int), null },
        { "a packed message that ends inside a run", "A4 05 32 07 00", typeof(int), null },
        { "a packed run without its distance", "A4 05 10 07 12 07", typeof(int), null },
    };

    /// <summary>
    /// Assert.Throws accepts the exact type only, so an ArgumentException that escaped unwrapped
    /// would fail the test. Where a row names an inner type, the original fault must be kept
    /// inside, and a derived type will do. Where it names none, there must be no inner exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void EveryRefusalIsTheSerializersOwn(string what, string message, Type declared, Type? inner)
    {
        using var reader = new SerializerBinaryReader();
        using var data = new SerializerData();
        var error = Assert.Throws<SerializerException>(() =>
        {
            // Loading stands inside the assertion with the read, so a refusal by either one
            // counts.
            reader.SetBinary(Hex(message));
            SerializerManager.ReadBinary(reader, data, declared);
        });

        if (inner is null)
            Assert.Null(error.InnerException);
        else
            Assert.True(inner.IsInstanceOfType(error.InnerException), $"The refusal of {what} keeps {error.InnerException?.GetType().Name ?? "nothing"} inside.");
    }

    /// <summary>
    /// The squares of the three components sum to 2.43, which leaves 1 - 2.43 = -1.43 for the
    /// square of W. Its root would be NaN, so W must come back as 0.
    /// </summary>
    [Fact]
    public void ALongRotationStillGivesARealW()
    {
        // Three components of 0.9 claim more than a unit rotation can hold.
        Span<byte> bytes = stackalloc byte[FixedPointQuaternion<FixedPointFormat_10_1_T>.ByteCount];
        new FixedPointQuaternion<FixedPointFormat_10_1_T>(new Quaternion(0.9f, 0.9f, 0.9f, 0.1f)).ToBinary(bytes);
        var back = FixedPointQuaternion<FixedPointFormat_10_1_T>.FromBinary(bytes).Value;
        Assert.Equal(0f, back.W);
        Assert.False(float.IsNaN(back.X));
    }

    /// <summary>
    /// The two maps hold equal pairs added in opposite order, so a hash that simply followed the
    /// order of the pairs would tell them apart.
    /// </summary>
    [Fact]
    public void AMapHashesTheSameWhateverTheOrderOfItsPairs()
    {
        using var one = new SerializerData();
        using var two = new SerializerData();
        SerializerManager.WriteSerializeData(one, new Dictionary<int, string> { [1] = "a", [2] = "b" });
        SerializerManager.WriteSerializeData(two, new Dictionary<int, string> { [2] = "b", [1] = "a" });
        one.ResetPosition();
        two.ResetPosition();
        Assert.Equal(SerializerManager.GetHash(one), SerializerManager.GetHash(two));
    }

    /// <summary>
    /// The fixed seed makes a failing run repeatable. The reader and both buffers serve all 100,000
    /// messages, so a refused message must not spoil the reads after it.
    /// </summary>
    [Fact]
    public void MutatedAndTruncatedMessagesFailCleanly()
    {
        var messages = SampleMessages();
        var random = new Random(5150);
        var pool = SerializerManager.Instance.MemoryPool;
        var poolBefore = pool.BufferSize;
        using var reader = new SerializerBinaryReader();
        using var data = new SerializerData();
        using var previous = new SerializerData();
        SerializerManager.WriteSerializeData(previous, messages.Base);
        var worstAllocation = 0L;
        var clean = 0;

        for (var i = 0; i < 100_000; i++)
        {
            // The damaged copy is made before the allocation count is taken, so its own lists are
            // not charged to the reader.
            var message = Mutate(messages.All[random.Next(messages.All.Count)], random);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                reader.SetBinary(message);
                data.Clear();
                // Even rounds read against the base capture and odd ones against nothing. The
                // capture is rewound each time because the round before may have stopped anywhere
                // in it.
                previous.ResetPosition();
                SerializerManager.ReadBinary(reader, data, i % 2 == 0 ? previous : null, typeof(Crate));
                data.ResetPosition();
                SerializerManager.GetHash(data);
                data.ResetPosition();
                SerializerManager.ReadSerializeData(data, new Crate());
                // Reached only if reading, hashing and filling all succeed. Any exception other
                // than SerializerException leaves the loop and fails the test.
                clean++;
            }
            catch (SerializerException)
            {
            }

            worstAllocation = Math.Max(worstAllocation, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        // At least one message must pass and at least one must be refused, or the damage was too
        // harsh or too mild to test both outcomes.
        Assert.InRange(clean, 1, 99_999);
        // The bound is 1,048,576 bytes for a single message, so a forged length cannot make the
        // reader reserve much memory. The pool below may reach 4,194,304 bytes, or its earlier
        // size if that was larger.
        Assert.True(worstAllocation < 1 << 20, $"One message allocated {worstAllocation} bytes.");
        Assert.True(pool.BufferSize <= Math.Max(poolBefore, 1u << 22), $"The pool grew to {pool.BufferSize} bytes.");
        AssertPoolIsSound();
    }

    /// <summary>Blocks that many handles hold at once keep their own bytes through growth and release.</summary>
    internal static void AssertPoolIsSound()
    {
        var random = new Random(7);
        var handles = Enumerable.Range(0, 64).Select(_ => SerializerManager.GetPooledMemoryHandle()).ToList();
        for (var round = 0; round < 4; round++)
        {
            // Every handle is resized and filled before any is checked. If two blocks overlapped,
            // the later fill would overwrite the earlier one and the search below would find a
            // foreign byte. The 64 indexes fit in a byte, so each handle has its own mark.
            for (var i = 0; i < handles.Count; i++)
            {
                handles[i].Resize((uint)random.Next(1, 4096));
                handles[i].AsSpan().Fill((byte)i);
            }

            for (var i = 0; i < handles.Count; i++)
                Assert.True(handles[i].AsSpan().IndexOfAnyExcept((byte)i) < 0, $"Handle {i} lost its bytes.");
        }

        handles.ForEach(SerializerManager.ReleaseMemoryHandle);
    }

    /// <summary>
    /// Picks one of four kinds of damage and works on a copy, so the sample stays intact for later
    /// rounds. The message must not be empty, since three of the kinds need an existing position.
    /// </summary>
    private static byte[] Mutate(byte[] message, Random random)
    {
        var bytes = message.ToList();
        switch (random.Next(4))
        {
            case 0:
                // Keeps between zero and Count - 1 bytes, so the result is shorter than the
                // message and may be empty.
                return [.. bytes.Take(random.Next(bytes.Count))];
            case 1:
                // Overwrites one to three bytes. A position may repeat or receive the value it
                // already had, so the message can come out unchanged.
                for (var n = random.Next(1, 4); n > 0; n--)
                    bytes[random.Next(bytes.Count)] = (byte)random.Next(256);
                break;
            case 2:
                bytes.Insert(random.Next(bytes.Count), (byte)random.Next(256));
                break;
            default:
                bytes.RemoveAt(random.Next(bytes.Count));
                break;
        }

        return [.. bytes];
    }

    /// <summary>
    /// Records three messages: a whole crate, a small delta from it, and a delta with a large move
    /// and a new nested chain. Link makes a new array for each message, so the recorded ones are
    /// not overwritten by later sends.
    /// </summary>
    private static (Crate Base, List<byte[]> All) SampleMessages()
    {
        var start = new Crate
        {
            Id = 3,
            Label = "first",
            Marks = [1, 2, 3],
            Position = new Vector3(1, 2, 3),
            Inner = new Crate { Id = 9, Label = "inner", Marks = [] },
        };
        var all = new List<byte[]>();
        using var link = new Link<Crate>();
        link.Send(start, whole: true);
        all.Add(link.LastMessage);
        // The deep copy keeps start as it was sent, because the caller captures it as the state
        // that the first delta builds on.
        var next = start.Clone();
        next.Marks!.Add(40);
        next.Inner!.Label = "changed a little";
        // Leaves both ends of the link holding start, so the next message is the delta from start
        // to next.
        link.Send(start);
        link.Send(next);
        all.Add(link.LastMessage);
        next.Position = new Vector3(4.25f, -7, 1e6f);
        next.Inner = Nested(5);
        link.Send(next);
        all.Add(link.LastMessage);
        return (start, all);
    }
}
