using System.Globalization;

namespace Lorvane.Serializer.Tests;

/// <summary>Hex helpers, so an expected message reads as it does on the wire.</summary>
internal static class Bytes
{
    public static byte[] Hex(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => byte.Parse(b, NumberStyles.HexNumber))];

    public static string Show(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes).Chunk(2).Aggregate(
        string.Empty, (text, pair) => text.Length == 0 ? new string(pair) : $"{text} {new string(pair)}");

    /// <summary>What one write puts on the wire.</summary>
    public static string Written(Action<SerializerBinaryWriter> write)
    {
        using var writer = new SerializerBinaryWriter();
        write(writer);
        return Show(writer.GetResultUncompressed());
    }

    public static SerializerBinaryReader Reader(string hex)
    {
        var reader = new SerializerBinaryReader();
        reader.SetBinary(Hex(hex));
        return reader;
    }
}
