/*
 * Pins the wire form of single values and the way the reader refuses bad ones. Writing tests
 * compare the bytes a writer produces with hex text, and reading tests feed hex to a reader, often
 * several values in a row, so each read must stop exactly where the next begins. A refused read
 * throws, and some tests go on with the same reader to show that its position has not moved.
 */
namespace Lorvane.Serializer.Tests.Wire;

using static Bytes;

public sealed class WireFormatTests
{
    /// <summary>
    /// Values from -31 to 127 are their own byte. Past that a lead tells sign and width, and a
    /// negative is stored as its bitwise complement, low byte first: -33 becomes 32, so C8 20. A
    /// byte of 200 has the bits of -56, whose complement is 55, so C8 37.
    /// </summary>
    public static TheoryData<string, string> Integers => new()
    {
        // One-byte range, and its edges at every width.
        { "sbyte 0", "00" }, { "sbyte 127", "7F" }, { "sbyte -1", "FF" }, { "sbyte -31", "E1" }, { "sbyte -32", "C8 1F" },
        { "sbyte -33", "C8 20" }, { "sbyte -128", "C8 7F" },
        { "int -32", "C8 1F" }, { "long -33", "C8 20" }, { "short 128", "C0 80" }, { "int 128", "C0 80" },
        // Unsigned values travel as the signed value with the same bits.
        { "byte 200", "C8 37" }, { "byte 224", "C8 1F" }, { "byte 225", "E1" }, { "ushort 65535", "FF" }, { "uint 4294967295", "FF" },
        { "uint 2147483648", "CB FF FF FF 7F" }, { "int -2147483648", "CB FF FF FF 7F" }, { "char 32768", "C9 FF 7F" },
    };

    [Theory]
    [MemberData(nameof(Integers))]
    public void IntegersTakeTheirShortestForm(string value, string expected)
    {
        // The first word picks the overload, since the same number takes another form as another
        // type: 224 is C8 1F as a byte. Words without a case of their own, such as long, use the
        // 64-bit writer.
        var parts = value.Split(' ');
        var number = long.Parse(parts[1]);
        Assert.Equal(expected, Written(writer =>
        {
            switch (parts[0])
            {
                case "sbyte": writer.Write((sbyte)number); break;
                case "byte": writer.Write((byte)number); break;
                case "short": writer.Write((short)number); break;
                case "ushort": writer.Write((ushort)number); break;
                case "char": writer.Write((char)number); break;
                case "int": writer.Write((int)number); break;
                case "uint": writer.Write((uint)number); break;
                default: writer.Write(number); break;
            }
        }));
    }

    [Fact]
    public void UnsignedMaximaReadBackFromOneByte()
    {
        // FF is -1, which each reader turns into all ones at its own width.
        using var reader = Reader("FF FF FF");
        Assert.Equal(65535, reader.ReadUInt16());
        Assert.Equal(4294967295u, reader.ReadUInt32());
        Assert.Equal(255, reader.ReadByte());
    }

    /// <summary>
    /// Negative zero loses its sign by going as the integer 0. 0.5 is exact as a single and takes
    /// AE with four bytes, 0.1 is not and takes AF with eight. 2^55 still goes as a seven-byte
    /// integer, while 2^60, also whole, goes as a full double.
    /// </summary>
    public static TheoryData<double, string> Doubles => new()
    {
        { 3.0, "03" }, { -5.0, "FB" }, { -0.0, "00" }, { 16777215.0, "C2 FF FF FF" }, { 0.5, "AE 00 00 00 3F" },
        { 0.1, "AF 9A 99 99 99 99 99 B9 3F" }, { Math.Pow(2, 55), "C6 00 00 00 00 00 00 80" },
        { Math.Pow(2, 60), "AF 00 00 00 00 00 00 B0 43" },
    };

    [Theory]
    [MemberData(nameof(Doubles))]
    public void DoublesPreferIntegersThenSingles(double value, string expected) =>
        Assert.Equal(expected, Written(writer => writer.Write(value)));

    /// <summary>
    /// 16777215 is the last whole number here to go as an integer: it fits three bytes, and the
    /// next one takes the single form.
    /// </summary>
    public static TheoryData<float, string> Floats => new()
    {
        { 3f, "03" }, { -5f, "FB" }, { 16777215f, "C2 FF FF FF" }, { 16777216f, "AE 00 00 80 4B" }, { 1.5f, "AE 00 00 C0 3F" },
        { float.PositiveInfinity, "AE 00 00 80 7F" },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsPreferIntegers(float value, string expected) => Assert.Equal(expected, Written(writer => writer.Write(value)));

    [Fact]
    public void FloatReadersAcceptEachOthersForms()
    {
        // The last value is 1.5 as a double. It would fit a float exactly, but ReadFloat refuses
        // the AF lead whatever the value.
        using var reader = Reader("E0 E0 C2 FF FF FF AE 00 00 C0 3F AF 00 00 00 00 00 00 F8 3F");
        Assert.Equal(-32f, reader.ReadFloat());
        Assert.Equal(-32.0, reader.ReadDouble());
        Assert.Equal(16777215.0, reader.ReadDouble());
        Assert.Equal(1.5f, reader.ReadFloat());
        var error = Assert.Throws<SerializerException>(() => reader.ReadFloat());
        Assert.Equal("ReadFloat Failed : AF", error.Message);
    }

    [Fact]
    public void IntegerReadersRefuseForeignLeadsAndStayPut()
    {
        // E0 would be -32 as a single byte, which the float readers accept but the integer readers
        // do not; writers send C8 1F.
        using var reader = Reader("E0");
        var error = Assert.Throws<SerializerException>(() => reader.ReadSInt32());
        Assert.Equal("Lorvane.Serializer.SerializerBinaryReader ReadSInt32", error.Message);
        Assert.Equal(0u, reader.Position);

        // C4 leads five bytes, too wide for 32 bits even though the value is 1. The 64-bit read
        // then succeeds from the same position.
        using var wide = Reader("C4 01 00 00 00 00");
        Assert.Throws<SerializerException>(() => wide.ReadSInt32());
        Assert.Equal(1L, wide.ReadSInt64());
    }

    /// <summary>
    /// Seven bits a byte, lowest first, with the high bit set on the last byte: 300 is 44 + 2 *
    /// 128, so 2C and then 82.
    /// </summary>
    public static TheoryData<ulong, string> SplitInts => new()
    {
        { 0, "80" }, { 127, "FF" }, { 128, "00 81" }, { 300, "2C 82" }, { 16383, "7F FF" }, { 16384, "00 00 81" },
        { 4294967295, "7F 7F 7F 7F 8F" },
    };

    [Theory]
    [MemberData(nameof(SplitInts))]
    public void SplitIntsMarkTheirLastByte(ulong value, string expected)
    {
        Assert.Equal(expected, Written(writer => writer.WriteSplitIntValue(value)));
        using var reader = Reader(expected);
        Assert.Equal(value, reader.ReadSplitIntValue());
    }

    [Fact]
    public void TypeTagsAreOneByteUpTo31()
    {
        // Up to 31 the tag is 80 plus the id. From 32 on, AA leads and the id follows as a split
        // integer, so 118 gives AA F6.
        Assert.Equal("80 9F AA A0 AA F6", Written(writer =>
        {
            writer.WriteType(0);
            writer.WriteType(31);
            writer.WriteType(32);
            writer.WriteType(118);
        }));
        using var reader = Reader("9F 05");
        Assert.True(reader.TryReadType(out var id));
        Assert.Equal(31u, id);
        // 05 is no type tag: the id is reset to 0 and the byte is left for the next read.
        Assert.False(reader.TryReadType(out id));
        Assert.Equal((0u, 1u), (id, reader.Position));
    }

    [Fact]
    public void TextsCarryTheirLengthInTheLeadUpTo15Bytes()
    {
        Assert.Equal("A2 D0 D2 68 69", Written(writer =>
        {
            writer.Write((string?)null);
            writer.Write(string.Empty);
            writer.Write("hi");
        }));
        Assert.StartsWith("DF", Written(writer => writer.Write(new string('x', 15))));
        // From 16 bytes the lead is AB and the length follows as a split integer, 90 for 16.
        Assert.StartsWith("AB 90", Written(writer => writer.Write(new string('x', 16))));

        using var reader = Reader("A2 D0 D2 68 69 D3 E6 97");
        Assert.Null(reader.ReadString());
        Assert.Equal(string.Empty, reader.ReadString());
        Assert.Equal("hi", reader.ReadString());
        // D3 promises three bytes and two are left.
        Assert.Throws<SerializerException>(() => reader.ReadString());
    }

    [Fact]
    public void CapacityGrowsInPowersOfTwoAndShrinkKeepsIt()
    {
        using var writer = new SerializerBinaryWriter();
        var capacities = new List<uint>();
        for (var i = 0; i < 5; i++)
        {
            writer.WriteRawByte(1);
            capacities.Add(writer.Capacity);
        }

        // The buffer doubles as soon as it is full, so the second byte already brings 4 and the
        // fourth brings 8.
        Assert.Equal([2u, 4, 4, 8, 8], capacities);
        // Shrinking to more than the five bytes written is refused.
        Assert.False(writer.Shrink(6));
        Assert.True(writer.Shrink(1));
        Assert.Equal((1u, 8u), (writer.Size, writer.Capacity));
    }

    [Fact]
    public void ReadsStopAtTheEndOfTheMessage()
    {
        using var reader = Reader("C3 01 02");
        Assert.Throws<SerializerException>(() => reader.ReadSInt32());

        using var single = Reader("AE 00 00");
        Assert.Throws<SerializerException>(() => single.ReadFloat());

        // Ten groups of seven bits already cover 64 bits, so an end mark on the eleventh byte
        // comes too late.
        using var eleven = Reader("00 00 00 00 00 00 00 00 00 00 80");
        Assert.Throws<SerializerException>(() => eleven.ReadSplitIntValue());

        using var binary = Reader("A9 85 01 02");
        Assert.Throws<SerializerException>(() => binary.ReadBinary());

        // A position past the end is pulled back to the end, where even a peek throws.
        binary.Position = 100;
        Assert.Equal(binary.Size, binary.Position);
        Assert.Throws<SerializerException>(() => binary.PeekRawByte());
    }

    [Fact]
    public void DecimalsRoundTripAndRefuseLargeScales()
    {
        using var writer = new SerializerBinaryWriter();
        writer.Write(12.345m);
        writer.Write(-7m);
        writer.Write(decimal.MaxValue);
        using var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed());
        Assert.Equal(12.345m, reader.ReadDecimal());
        Assert.Equal(-7m, reader.ReadDecimal());
        Assert.Equal(decimal.MaxValue, reader.ReadDecimal());

        // 1D is a scale of 29, one more than a decimal can hold.
        using var scaled = Reader("B1 1D 01");
        Assert.Throws<SerializerException>(() => scaled.ReadDecimal());
    }
}
