/*
 * Pins the bytes and hashes of one sample crate that holds another. WriteSerializeData captures
 * the object, WriteBinary turns a capture into bytes, in full when given the type and as a delta
 * when given an earlier capture, and the writer then yields them raw or packed. The first capture
 * must be taken before the inner crate changes, since the delta is worked out against it.
 */
using Lorvane.Engine;
using Lorvane.Serializer.Tests.Objects;

namespace Lorvane.Serializer.Tests.Wire;

using static Bytes;

/// <summary>
/// Whole messages as they go on the wire, byte for byte, with their state hashes: a full image of a nested object, the delta
/// after one member moved, and the packed form. Peers of other builds must read what this build writes.
/// </summary>
public sealed class GoldenMessageTests
{
    private const string Full =
        "A8 A8 07 A8 A8 C1 2C 01 A2 A2 A2 A2 A2 A2 A8 00 00 00 A8 00 00 00 01 A8 AE 00 00 00 BE A8 D7 4B 65 73 74 72 65 6C A8 05"
        + " A8 03 A8 01 A8 04 A8 01 A8 05 A8 AE 00 80 CE 42 AE 00 00 C0 3F AE 00 00 3F C2 A8 00 AE F3 04 35 3F 00 AE F3 04 35 3F A8 AE 00 00 20 40";

    private const string Packed =
        "A4 07 32 A8 A8 07 03 52 C1 2C 01 A2 A2 02 02 04 44 A8 00 00 00 04 33 01 A8 AE 0A F2 BE A8 D7 4B 65 73 74 72 65 6C A8 05"
        + " A8 03 A8 15 13 04 04 02 0A 02 1B 33 80 CE 42 20 23 C0 3F 25 22 3F C2 34 56 AE F3 04 35 3F 06 04 38 20 20 40";

    /// <summary>
    /// A0 stands where a member is unchanged; the one value sent is the inner Speed, 0.5 as AE 00
    /// 00 00 3F.
    /// </summary>
    private const string Delta = "A8 A0 A8 A0 A0 A0 A0 A0 A0 A8 AE 00 00 00 3F A0 A0 A0 A0 A0";
    /// <summary>
    /// Both hashes are taken over a whole capture, so DeltaHash covers the unchanged members as
    /// well.
    /// </summary>
    private const uint FullHash = 0xCF062EB7;
    private const uint DeltaHash = 0xDCCB21E0;

    public GoldenMessageTests() => Crate.Register();

    private static Crate Sample() => new()
    {
        Id = 7,
        Speed = 2.5f,
        Position = new Vector3(103.25f, 1.5f, -47.75f),
        Rotation = Quaternion.FromEuler(0f, 90f, 0f),
        Label = "Kestrel",
        Marks = [3, 1, 4, 1, 5],
        Inner = new Crate { Id = 300, Label = null, Marks = null, Speed = -0.125f },
    };

    [Fact]
    public void AFullImageADeltaAndThePackedFormAreTheBytesOfEveryEarlierBuild()
    {
        var crate = Sample();
        using var before = new SerializerData();
        using var after = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        SerializerManager.WriteSerializeData(before, crate);
        SerializerManager.WriteBinary(writer, before, typeof(Crate));
        var full = Show(writer.GetResultUncompressed());
        var packed = new byte[writer.Size];
        var packedLength = writer.GetResult(packed);
        before.ResetPosition();
        var fullHash = SerializerManager.GetHash(before);

        crate.Inner!.Speed = 0.5f;
        SerializerManager.WriteSerializeData(after, crate);
        // Without this the delta would follow the full image in the same buffer.
        writer.Clear();
        SerializerManager.WriteBinary(writer, after, before);
        after.ResetPosition();

        Assert.Equal(Full, full);
        Assert.Equal(Packed, Show(packed.AsSpan(0, (int)packedLength)));
        Assert.Equal(FullHash, fullHash);
        Assert.Equal(Delta, Show(writer.GetResultUncompressed()));
        Assert.Equal(DeltaHash, SerializerManager.GetHash(after));
    }
}
