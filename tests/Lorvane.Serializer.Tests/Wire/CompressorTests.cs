/*
 * Checks the packer and unpacker against fixed bytes, then against ReferencePacker on generated
 * messages, and last through the writer and reader that wrap them. A packed stream is a row of
 * tokens: the high four bits count the literals that follow, the low four give the match length,
 * and a distance byte comes after the literals when there is a match. Two failures are kept apart:
 * too little room gives -1, while a malformed stream throws.
 */
using System.Text;

namespace Lorvane.Serializer.Tests.Wire;

using static Bytes;

public sealed class CompressorTests
{
    /// <summary>
    /// In the sixteen zeros, 22 00 00 02 gives two literals and copies two bytes from 2 back, then
    /// 04 04 and 08 08 double the output to 8 and 16. The alphabet has no repeats, so its 26
    /// literals split into tokens of 15 and 11, the count having four bits.
    /// </summary>
    public static TheoryData<string, string> Packed => new()
    {
        { "61", "10 61" },
        { "61 62", "20 61 62" },
        { "61 61 61 61", "22 61 61 02" },
        { "61 62 63 61 62 63 61 62 63", "33 61 62 63 03 03 06" },
        { Show(Encoding.ASCII.GetBytes("hello hello hello!")), "66 68 65 6C 6C 6F 20 06 05 0C 10 21" },
        { Show(new byte[16]), "22 00 00 02 04 04 08 08" },
        {
            Show(Encoding.ASCII.GetBytes("abcdefghijklmnopqrstuvwxyz")),
            "F0 " + Show(Encoding.ASCII.GetBytes("abcdefghijklmno")) + " B0 " + Show(Encoding.ASCII.GetBytes("pqrstuvwxyz"))
        },
    };

    [Theory]
    [MemberData(nameof(Packed))]
    public void PacksGreedilyAndUnpacksBack(string raw, string packed)
    {
        var input = Hex(raw);
        var buffer = new byte[input.Length * 2 + 4];
        var length = Compressor.Compress(input, buffer);
        Assert.Equal(packed, Show(buffer.AsSpan(0, length)));

        var output = new byte[input.Length];
        Assert.Equal(input.Length, Compressor.Decompress(Hex(packed), output));
        Assert.Equal(input, output);
        // One byte too few must be reported as -1, not thrown or cut short.
        Assert.Equal(-1, Compressor.Decompress(Hex(packed), new byte[input.Length - 1]));
    }

    [Fact]
    public void WindowReachesExactly255BytesBack()
    {
        // Bytes 0 to 254 are distinct, so the first repeat is at position 255, exactly 255 back.
        var input = new byte[260];
        for (var i = 0; i < input.Length; i++)
            input[i] = (byte)(i % 255);
        var buffer = new byte[400];
        // The closing token takes 17 bytes: the lead, 15 literals and the distance.
        var packed = buffer.AsSpan(0, Compressor.Compress(input, buffer));
        // The last 15 literals share a token with the 5-byte match at distance 255.
        Assert.Equal((0xF5, 0xFF), (packed[^17], packed[^1]));

        // Here the repeat lies 256 back, out of reach, so 260 literals cost 18 leads and come to
        // 278 bytes.
        var shifted = new byte[260];
        for (var i = 0; i < shifted.Length; i++)
            shifted[i] = (byte)(i % 256);
        var unmatched = Compressor.Compress(shifted, buffer);
        Assert.True(unmatched > shifted.Length);
    }

    /// <summary>
    /// Messages of the shapes the game sends, from a few bytes to more than a datagram: runs of "unchanged", repeated members,
    /// noise and repeats from far back, each packed into room to spare and into room a little short.
    /// </summary>
    [Fact]
    public void PacksExactlyAsTheFullSearchDoes()
    {
        var random = new Random(33);
        for (var round = 0; round < 3000; round++)
        {
            var input = Message(random, random.Next(1, round % 10 == 0 ? 1400 : 120));
            // The short room makes some messages fail, and both packers must then agree on -1 too.
            var room = random.Next(2) == 0 ? input.Length * 2 + 4 : Math.Max(1, input.Length - 3);
            var expected = new byte[room];
            var actual = new byte[room];
            var expectedLength = ReferencePacker.Compress(input, expected);
            Assert.Equal(expectedLength, Compressor.Compress(input, actual));
            if (expectedLength >= 0)
                Assert.Equal(Show(expected.AsSpan(0, expectedLength)), Show(actual.AsSpan(0, expectedLength)));
        }
    }

    private static byte[] Message(Random random, int length)
    {
        var bytes = new byte[length];
        var alphabet = random.Next(1, 6) == 1 ? 256 : random.Next(2, 8);
        for (var i = 0; i < length; i++)
        {
            // Offsets run up to 299, so some copies come from beyond the window of 255.
            var copyFrom = i - random.Next(1, 300);
            bytes[i] = random.Next(4) == 0 && copyFrom >= 0 ? bytes[copyFrom] : (byte)(0xA0 + random.Next(alphabet));
        }

        return bytes;
    }

    [Fact]
    public void OverlappingCopiesRepeatTheTail()
    {
        var output = new byte[6];
        // One literal, then five bytes from 1 back: the copy must read bytes it has just written.
        Assert.Equal(6, Compressor.Decompress(Hex("15 07 01"), output));
        Assert.Equal(Hex("07 07 07 07 07 07"), output);
    }

    /// <summary>
    /// In order: a distance of zero, a distance before the start of the output, three literals
    /// promised with one present, and a missing distance byte.
    /// </summary>
    [Theory]
    [InlineData("12 07 00")]
    [InlineData("12 07 02")]
    [InlineData("32 07")]
    [InlineData("12 07")]
    public void MalformedStreamsFail(string packed) =>
        Assert.Throws<SerializerException>(() => Compressor.Decompress(Hex(packed), new byte[64]));

    [Fact]
    public void WriterSendsABlobOnlyWhenItIsShorter()
    {
        using var writer = new SerializerBinaryWriter();
        foreach (var b in "hello hello hello!"u8)
            writer.WriteRawByte(b);
        var buffer = new byte[32];
        var length = writer.GetResult(buffer);
        Assert.Equal("A4 05 66 68 65 6C 6C 6F 20 06 05 0C 10 21", Show(buffer.AsSpan(0, (int)length)));

        using var reader = new SerializerBinaryReader();
        reader.SetBinary(buffer.AsSpan(0, (int)length));
        Assert.Equal("hello hello hello!"u8.ToArray(), reader.GetMemoryUncompressed().ToArray());

        writer.Clear();
        // Without repeats the stream would take six bytes for five, so the bytes go out raw.
        foreach (var b in "abcde"u8)
            writer.WriteRawByte(b);
        Assert.Equal(5u, writer.GetResult(buffer));
        Assert.Equal("abcde"u8.ToArray(), buffer[..5]);

        // A lead of A4 alone does not make a blob: these bytes stay a message of their own length.
        reader.SetBinary(Hex("A4 01 02 03"));
        Assert.Equal(4u, reader.Size);
    }

    [Fact]
    public void BlobHeaderCannotReserveMoreThanTheBytesCanYield()
    {
        var pool = SerializerManager.Instance.MemoryPool;
        // Read before the reader exists, so that a buffer taken for the header's claim would show.
        var before = pool.BufferSize;
        using var reader = new SerializerBinaryReader();
        reader.SetBinary(Hex("A4 1C 10 61 00"));
        Assert.Equal(1u, reader.Size);
        Assert.Equal(before, pool.BufferSize);
    }
}
