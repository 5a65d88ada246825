/*
 * Checks that a capture written against an earlier one becomes a small message, and that a reader
 * holding the same earlier capture rebuilds it to the sender's hash. Some tests drive
 * SerializerManager directly on SerializerData buffers and compare exact bytes. Others go through
 * Link, which keeps the previous capture of both ends: its first Send is written whole and later
 * ones as deltas, so the order of sends matters. Apply then reads the last message received.
 * Random crates run the same path over many shapes.
 */
using CsCheck;
using Lorvane.Engine;

namespace Lorvane.Serializer.Tests.Objects;

using static Bytes;

public sealed class DeltaTests
{
    public DeltaTests()
    {
        Crate.Register();
        Mover.Register();
    }

    [Fact]
    public void UnchangedValuesCostOneByteEach()
    {
        using var now = new SerializerData();
        using var before = new SerializerData();
        using var again = new SerializerData();
        // All three buffers hold the same sequence of types, and only the second value of now
        // differs, 6 against 5.
        foreach (var (data, second) in new[] { (before, 5), (now, 6), (again, 5) })
        {
            SerializerManager.WriteSerializeData(data, 1);
            SerializerManager.WriteSerializeData(data, second);
            SerializerManager.WriteSerializeData(data, new Vector3(1, 2, 1));
        }

        using var writer = new SerializerBinaryWriter();
        // The result tells whether anything changed. The message has one entry for each value: A0
        // for the unchanged 1, A8 06 for the new 6, and A0 for the whole vector.
        Assert.True(SerializerManager.WriteBinary(writer, now, before));
        // A value of its captured type is tagged "as declared".
        Assert.Equal("A0 A8 06 A0", Show(writer.GetResultUncompressed()));

        writer.Clear();
        // Without a change the result is false, yet the three A0 marks are still written, so a
        // reader can keep its place.
        Assert.False(SerializerManager.WriteBinary(writer, again, before));
        Assert.Equal("A0 A0 A0", Show(writer.GetResultUncompressed()));
    }

    /// <summary>
    /// Ended moves from 5000 to 5016 ticks while its capture keeps its length, so comparing lengths
    /// alone would miss the change. The later capture with nothing moved must shrink to a single A0
    /// for the whole object.
    /// </summary>
    [Fact]
    public void AStructWhoseCaptureKeepsItsLengthTravelsWhenItsContentMovesAndOnlyThen()
    {
        Clocked.Register();
        var clocked = new Clocked { Started = new(1_000, 1), Ended = new(5_000, 2), Count = 3 };
        using var before = new SerializerData();
        using var after = new SerializerData();
        using var again = new SerializerData();
        SerializerManager.WriteSerializeData(before, clocked);
        clocked.Ended = new(5_016, 2);
        SerializerManager.WriteSerializeData(after, clocked);
        SerializerManager.WriteSerializeData(again, clocked);

        using var writer = new SerializerBinaryWriter();
        Assert.True(SerializerManager.WriteBinary(writer, after, before));
        using var rebuilt = new SerializerData();
        var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed().ToArray());
        // The reader takes unchanged members from the earlier capture, so that capture has to
        // stand at its start again.
        before.ResetPosition();
        SerializerManager.ReadBinary(reader, rebuilt, before, typeof(Clocked));
        var live = new Clocked();
        rebuilt.ResetPosition();
        SerializerManager.ReadSerializeData(live, rebuilt);

        Assert.Equal((5_016L, 2, 1_000L, 3), (live.Ended.Ticks, live.Ended.Round, live.Started.Ticks, live.Count));
        writer.Clear();
        Assert.False(SerializerManager.WriteBinary(writer, again, after));
        Assert.Equal("A0", Show(writer.GetResultUncompressed()));
    }

    [Fact]
    public void OnlyTheChangedComponentOfAVectorTravels()
    {
        using var link = new Link<Crate>();
        var crate = new Crate { Position = new Vector3(1, 2, 1) };
        link.Send(crate);
        crate.Position = new Vector3(1, 2, 2);
        var (sender, receiver) = link.Send(crate);
        Assert.Equal(sender, receiver);
        // X and Y are each marked unchanged with A0, and only Z follows, as the single byte 02.
        Assert.Contains("A0 A0 02", Show(link.LastMessage));
        Assert.Equal(new Vector3(1, 2, 2), link.Apply(null).Position);
    }

    /// <summary>
    /// The neighbouring float above 1 and the two signs of zero count as the same, while a changed
    /// sign on 1 or a step of 0.01 does not.
    /// </summary>
    [Fact]
    public void FloatsBelowTheHashPrecisionCountAsUnchanged()
    {
        Assert.True(CheckFloat.IsSame(1f, MathF.BitIncrement(1f)));
        Assert.True(CheckFloat.IsSame(0f, -0f));
        Assert.False(CheckFloat.IsSame(1f, -1f));
        Assert.False(CheckFloat.IsSame(1f, 1.01f));
    }

    [Fact]
    public void AMemberOfAnotherTypeIsSentWholeAndTheOldOneSkipped()
    {
        SerializerFactory.RegisterSerializer<Parcel>();
        using var link = new Link<Parcel>();
        var parcel = new Parcel { Payload = 7, Count = 3 };
        link.Send(parcel);
        parcel.Payload = "seven";
        var (sender, receiver) = link.Send(parcel);
        Assert.Equal(sender, receiver);
        // Count is unchanged and costs A0. Payload went from an int to a string, so its type goes
        // along with it, and the message ends in the five letters of "seven".
        Assert.Equal("A0 8E D5 73 65 76 65 6E", Show(link.LastMessage[1..]));
        var live = link.Apply(null);
        // Count was not in the second message, so its 3 shows that the reader took it from the
        // earlier capture.
        Assert.Equal(("seven", 3), (live.Payload, live.Count));
    }

    [Fact]
    public void UnchangedWithNothingBeforeIsMalformed()
    {
        using var reader = Reader("A0");
        using var data = new SerializerData();
        Assert.Throws<SerializerException>(() => SerializerManager.ReadBinary(reader, data, typeof(int)));
        // The refused read must leave nothing half written in the buffer.
        Assert.Equal(0u, SerializerManager.GetDataCount(data));
    }

    /// <summary>
    /// The object passed to Apply is the one returned. Its Inner and Marks start out null, so the
    /// read has to supply them.
    /// </summary>
    [Fact]
    public void ObjectsAreFilledInPlace()
    {
        using var link = new Link<Crate>();
        link.Send(new Crate { Id = 4, Marks = [1, 2], Inner = new Crate { Label = "in" } });
        var live = new Crate();
        var applied = link.Apply(live);
        Assert.Same(live, applied);
        Assert.Equal((4, "in"), (live.Id, live.Inner?.Label));
        Assert.Equal([1, 2], live.Marks!);
    }

    private static readonly Gen<Vector3> GenVector =
        Gen.Select(Gen.Float[-1000, 1000], Gen.Float[-1000, 1000], Gen.Float[-1000, 1000], (x, y, z) => new Vector3(x, y, z));

    /// <summary>
    /// Labels, lists and nested crates may be null, so a chain also passes between null and a
    /// value. Nesting ends at depth 3, where the child is fixed to null. Rotation is derived from
    /// the position and so varies without a generator of its own.
    /// </summary>
    private static readonly Gen<Crate> GenCrate = Gen.Recursive<Crate>((depth, inner) =>
        Gen.Select(
            Gen.Int[-100, 5000],
            Gen.Float[-50, 50],
            GenVector,
            Gen.String[Gen.Char.AlphaNumeric, 0, 20].Null(),
            Gen.Int[-3, 300].List[0, 6].Null(),
            depth < 3 ? inner.Null() : Gen.Const(() => (Crate?)null),
            (id, speed, position, label, marks, child) => new Crate
            {
                Id = id,
                Speed = speed,
                Position = position,
                Label = label,
                Marks = marks,
                Inner = child,
                Rotation = Quaternion.FromEuler(position.X % 360, position.Y % 360, 0),
            }));

    /// <summary>
    /// Sends one to eight unrelated crates over a single link. The first goes whole and each later
    /// one as a delta against the crate before it, so an error in one rebuild would carry into the
    /// next.
    /// </summary>
    [Fact]
    public void FullImagesAndDeltaChainsRebuildTheSendersHash()
    {
        // One thread: the pool belongs to the main thread, as in the game.
        GenCrate.Array[1, 8].Sample(chain =>
        {
            using var link = new Link<Crate>();
            var live = new Crate();
            foreach (var step in chain)
            {
                var (sender, receiver) = link.Send(step);
                Assert.Equal(sender, receiver);
                // The same object is filled again on every step, so values left from an earlier
                // crate would show in the comparison below.
                live = link.Apply(live);
            }

            // The receiver's own object, captured again, agrees with the sender's last state.
            using var whole = new Link<Crate>();
            // Both crates are sent whole and only the sender's hashes are compared, which leaves
            // the delta path out of this check.
            Assert.Equal(whole.Send(chain[^1], whole: true).Sender, whole.Send(live, whole: true).Sender);
            Assert.Equal(chain[^1].Marks, live.Marks);
            Assert.Equal(chain[^1].Inner?.Label, live.Inner?.Label);
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void FullImagesRebuildTheHashToo() => GenCrate.Sample(crate =>
    {
        using var link = new Link<Crate>();
        var (sender, receiver) = link.Send(crate, whole: true);
        Assert.Equal(sender, receiver);
    }, iter: 300, threads: 1);
}
