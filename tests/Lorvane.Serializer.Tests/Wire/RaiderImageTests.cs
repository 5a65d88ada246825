using Lorvane.Engine;
using Lorvane.Serializer.Tests.Objects;

namespace Lorvane.Serializer.Tests.Wire;

using static Bytes;

/// <summary>
/// An enemy's full image, its delta after one timer moved and after many members changed at once, with their state hashes and
/// packed forms, as every earlier build wrote them; and the delta read back and applied on another copy.
/// </summary>
public sealed class RaiderImageTests
{
    // Taken from the build before members were written out at build time, whose bytes every later build must keep.
    private const string Full = "A8 A8 04 A8 A8 02 A8 11 A8 03 A8 03 A8 01 A8 04 A8 A8 01 A8 C2 20 BC BE A8 A8 02 A8 C4 6D E6 EC DE 05 A8 A8 00 A8 AE 00 00 00 3F A8 AE 00 00 26 42 00 AE 00 00 44 C1 A8 AE 00 00 40 3F A8 00 AE 5E 83 6C 3F 00 AE 15 EF C3 3E A8 A8 03 A8 C3 90 3C E0 02 A8 01 A8 09";
    private const string FullPacked = "A4 07 32 A8 A8 04 03 52 02 A8 11 A8 03 02 24 A8 01 0D 02 05 44 C2 20 BC BE 15 62 C4 6D E6 EC DE 05 22 74 00 A8 AE 00 00 00 3F 06 33 26 42 00 0C 24 44 C1 12 12 40 12 02 0D 42 5E 83 6C 3F 13 42 15 EF C3 3E 4A 02 43 42 C3 90 3C E0 4D 02 47 10 09";
    private const uint FullHash = 0xF9418698;
    private const string Moved = "A8 A0 A0 A0 A0 A0 A0 A0 A0 A0 A8 A0 A8 C3 AB 7D E0 02 A0 A0";
    private const string MovedPacked = "A4 05 32 A8 A0 A0 02 04 04 12 A0 0A 62 A8 C3 AB 7D E0 02 11";
    private const uint MovedHash = 0xB2372F8B;
    private const string Changed = "A8 A8 FF A0 A8 04 A0 A0 A0 A8 09 A8 A8 02 A8 00 A2 A2 A8 A8 FD A0 A8 A0 02 A0 A0 A0 A0 A8 00 A0";
    private const string ChangedPacked = "A8 A8 FF A0 A8 04 A0 A0 A0 A8 09 A8 A8 02 A8 00 A2 A2 A8 A8 FD A0 A8 A0 02 A0 A0 A0 A0 A8 00 A0";
    private const uint ChangedHash = 0x3FA33FB5;

    public RaiderImageTests() => Raider.Register();

    [Fact]
    public void TheFullImageAndBothDeltasAreTheBytesOfEveryEarlierBuild()
    {
        var raider = new Raider();
        using var first = new SerializerData();
        using var second = new SerializerData();
        using var third = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        SerializerManager.WriteSerializeData(first, raider);
        SerializerManager.WriteBinary(writer, first, typeof(Raider));
        AssertImage((Full, FullPacked, FullHash), writer, first);

        Move(raider);
        SerializerManager.WriteSerializeData(second, raider);
        writer.Clear();
        Assert.True(SerializerManager.WriteBinary(writer, second, first));
        AssertImage((Moved, MovedPacked, MovedHash), writer, second);

        Change(raider);
        SerializerManager.WriteSerializeData(third, raider);
        writer.Clear();
        Assert.True(SerializerManager.WriteBinary(writer, third, second));
        AssertImage((Changed, ChangedPacked, ChangedHash), writer, third);
    }

    /// <summary>The run-time walk of the same members, which the written ones stand in for, captures and sends the same bytes.</summary>
    [Fact]
    public void TheWrittenMembersCaptureAndPatchAsTheWalkDoes()
    {
        var walk = new ObjectSerializer<Raider>(useWrittenMembers: false);
        var written = SerializerFactory.GetSerializer<Raider>()!;
        var raider = new Raider();
        using var walkBefore = new SerializerData();
        using var writtenBefore = new SerializerData();
        walk.Write(walkBefore, raider);
        written.Write(writtenBefore, raider);
        Change(raider);
        using var walkAfter = new SerializerData();
        using var writtenAfter = new SerializerData();
        walk.Write(walkAfter, raider);
        written.Write(writtenAfter, raider);
        Assert.Equal(walkAfter.TypeLog(), writtenAfter.TypeLog());

        Assert.Equal(Patch(walk, walkAfter, walkBefore), Patch(written, writtenAfter, writtenBefore));
    }

    [Fact]
    public void APatchReadBackAndAppliedGivesTheSendersMembers()
    {
        var sender = new Raider();
        var receiver = new Raider { _phase = null, _attackAction = [7] };
        using var link = new Link<Raider>();
        link.Send(sender, whole: true);
        Change(sender);
        var (sent, received) = link.Send(sender);
        Assert.Equal(sent, received);
        link.Apply(receiver);

        Assert.Equal([3u, 1, 4, 9], receiver._attackAction);
        Assert.Equal((0L, 2), (receiver._attackTimer.Ticks, receiver._attackTimer.Round));
        Assert.Null(receiver._phase);
        Assert.Equal(RaiderState.Attack, receiver._stateCtrl._syncState);
        Assert.Equal(new Vector3(41.5f, 2f, -12.25f), receiver._targetPos);
        Assert.False(receiver.Awake);
        Assert.Equal((-1, 9), (((RaiderBase)receiver).Guard, receiver.Guard));
    }

    private static string Patch(ISerializer serializer, SerializerData now, SerializerData before)
    {
        now.ResetPosition();
        before.ResetPosition();
        using var writer = new SerializerBinaryWriter();
        serializer.WriteBinary(writer, now, before);
        return Show(writer.GetResultUncompressed());
    }

    private static void Move(Raider raider) => raider._targetSetTime = new(raider._targetSetTime.Ticks + 16_667, 3);

    // Several members at once: a list grows, a timer and a flag change, an object goes, a state and the hidden base member move,
    // and a float moves by less than the hash can see, so it stays unsent.
    private static void Change(Raider raider)
    {
        raider._attackAction.Add(9);
        raider._attackTimer = new(0, 2);
        raider._phase = null;
        raider._stateCtrl._syncState = RaiderState.Attack;
        raider._targetPos = new(41.5f, 2f, -12.25f);
        raider._targetPosTimer = 0.7502f;
        raider.Awake = false;
        ((RaiderBase)raider).Guard = -1;
    }

    private static void AssertImage((string Raw, string Packed, uint Hash) expected, SerializerBinaryWriter writer, SerializerData capture)
    {
        var packed = new byte[writer.Size + 8];
        var length = writer.GetResult(packed);
        capture.ResetPosition();
        Assert.Equal(expected, (Show(writer.GetResultUncompressed()), Show(packed.AsSpan(0, (int)length)), SerializerManager.GetHash(capture)));
    }
}
