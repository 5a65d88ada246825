/*
 * Packs a table's bytes as they are, as one LZ4 block or as an array of blocks, and unpacks them
 * again. Pack is told the form, while Unpack finds it from the first MessagePack elements, so the
 * layouts on both sides must change together. Sizes before compression travel with the blocks,
 * since LZ4 blocks do not hold them.
 */
using System.Buffers;
using K4os.Compression.LZ4;
using MessagePack;

namespace Lorvane.Data;

/// <summary>The three forms in which a file can hold a table's bytes.</summary>
public enum TablePacking
{
    Plain,
    Lz4Block,
    Lz4BlockArray,
}

/// <summary>Converts a table's bytes between the plain form and the two LZ4 forms.</summary>
internal static class TablePacker
{
    private const sbyte BlockExtension = 99;
    private const sbyte BlockArrayExtension = 98;
    private const int BlockSize = 64 * 1024;

    // One byte of an LZ4 block can stand for no more than this, so a larger declared size is a lie and must not be allocated.
    private const long GreatestExpansion = 255;

    /// <summary>
    /// A plain table is an array of maps, so an extension at the very start or as the first element
    /// marks a packed one. Anything else comes back unchanged.
    /// </summary>
    public static ReadOnlyMemory<byte> Unpack(ReadOnlyMemory<byte> bytes)
    {
        var reader = new MessagePackReader(bytes);
        if (reader.NextMessagePackType == MessagePackType.Extension)
        {
            var extension = reader.ReadExtensionFormat();
            if (extension.TypeCode != BlockExtension)
                return bytes;
            var payload = new MessagePackReader(extension.Data);
            var size = payload.ReadInt32();
            return Decompress([(size, extension.Data.Slice(payload.Position).First)]);
        }

        // The count is tested first because an empty table has no element to peek at. Only the
        // extension's header is consumed, which leaves the reader at the first size.
        var elements = reader.ReadArrayHeader();
        var isBlockArray = elements > 0
            && reader.NextMessagePackType == MessagePackType.Extension
            && reader.ReadExtensionFormatHeader().TypeCode == BlockArrayExtension;
        return isBlockArray ? Decompress(ReadBlocks(ref reader, elements - 1)) : bytes;
    }

    public static ReadOnlyMemory<byte> Pack(ReadOnlyMemory<byte> plain, TablePacking packing)
    {
        if (packing == TablePacking.Plain)
            return plain;

        var output = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(output);
        if (packing == TablePacking.Lz4Block)
        {
            byte[] payload = [.. Sizes([plain.Length]), .. Compress(plain.Span)];
            writer.WriteExtensionFormat(new ExtensionResult(BlockExtension, payload));
        }
        else
        {
            // 150,000 bytes give chunks of 65,536, 65,536 and 18,928, so the array has four
            // elements: the sizes, then three blocks.
            var chunks = plain.ToArray().Chunk(BlockSize).ToList();
            writer.WriteArrayHeader(chunks.Count + 1);
            writer.WriteExtensionFormat(new ExtensionResult(BlockArrayExtension, Sizes(chunks.Select(chunk => chunk.Length))));
            foreach (var chunk in chunks)
                writer.Write(Compress(chunk));
        }
        writer.Flush();
        return output.WrittenMemory;
    }

    private static (int Size, ReadOnlyMemory<byte> Block)[] ReadBlocks(ref MessagePackReader reader, int count)
    {
        // All sizes come before the first block, hence two loops over one reader.
        var blocks = new (int Size, ReadOnlyMemory<byte> Block)[count];
        for (var i = 0; i < count; i++)
            blocks[i].Size = reader.ReadInt32();
        for (var i = 0; i < count; i++)
            blocks[i].Block = reader.ReadBytes()?.First ?? throw Corrupted();
        return blocks;
    }

    private static byte[] Decompress((int Size, ReadOnlyMemory<byte> Block)[] blocks)
    {
        // A block of 10 bytes may declare at most 2,550. This must precede the allocation below,
        // which relies on the declared sizes.
        if (blocks.Any(entry => entry.Size < 0 || entry.Size > entry.Block.Length * GreatestExpansion))
            throw Corrupted();

        var plain = new byte[blocks.Sum(entry => entry.Size)];
        var filled = 0;
        foreach (var (size, block) in blocks)
        {
            // Decode returns a negative number on failure, so this catches both broken and short
            // blocks.
            if (LZ4Codec.Decode(block.Span, plain.AsSpan(filled, size)) != size)
                throw Corrupted();
            filled += size;
        }
        return plain;
    }

    private static byte[] Compress(ReadOnlySpan<byte> plain)
    {
        // Sized for data that does not compress, then cut to the length Encode returns.
        var block = new byte[LZ4Codec.MaximumOutputSize(plain.Length)];
        return block[..LZ4Codec.Encode(plain, block)];
    }

    private static byte[] Sizes(IEnumerable<int> sizes) => [.. sizes.SelectMany(size => MessagePackSerializer.Serialize(size))];

    private static InvalidDataException Corrupted() => new("LZ4 block is corrupted, or invalid length has been given.");
}
