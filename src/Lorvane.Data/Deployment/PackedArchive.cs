using System.Text;

namespace Lorvane.Data;

/// <summary>
/// One packed archive: named files stored whole behind an index. Bundles, sound banks and movies travel in these.
/// The index is read once; a file is read only when asked for.
/// </summary>
public sealed class PackedArchive
{
    private const uint Signature = 0x5241564C; // "LVAR"
    private const int FormatVersion = 1;

    /// <summary>
    /// The longest name of a file in an archive, in letters. No entry of ours comes near it, so a longer one read means a damaged
    /// index; and none is written, so that what is packed can be opened.
    /// </summary>
    public const int LongestName = 1024;

    private readonly Dictionary<string, (long Offset, int Length)> _index;

    private PackedArchive(string path, Dictionary<string, (long, int)> index) => (Path, _index) = (path, index);

    public string Path { get; }

    public IEnumerable<string> Names => _index.Keys;

    /// <summary>The same files in the same order always give the same bytes.</summary>
    /// <exception cref="ArgumentException">A name is longer than <see cref="LongestName"/>, which no reader would take.</exception>
    public static byte[] Write(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        var list = files.ToList();
        if (list.Find(file => file.Name.Length > LongestName) is { Name: { } tooLong })
            throw new ArgumentException($"The name {tooLong[..64]}... is {tooLong.Length} letters long, and an archive's names are at most {LongestName}.", nameof(files));
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Signature);
        writer.Write(FormatVersion);
        writer.Write(list.Count);
        long offset = 0;
        foreach (var (name, bytes) in list)
        {
            writer.Write(name);
            writer.Write(offset);
            writer.Write(bytes.Length);
            offset += bytes.Length;
        }

        foreach (var (_, bytes) in list)
            writer.Write(bytes);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The file is not a whole archive.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static PackedArchive Open(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        try
        {
            if (reader.ReadUInt32() != Signature || reader.ReadInt32() != FormatVersion)
                throw new InvalidDataException($"{path} is not a packed archive.");

            var count = reader.ReadInt32();
            var index = new Dictionary<string, (long, int)>(StringComparer.Ordinal);
            var entries = new List<(string Name, long Offset, int Length)>();
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                if (name.Length > LongestName)
                    throw new InvalidDataException($"{path} has a damaged index.");
                entries.Add((name, reader.ReadInt64(), reader.ReadInt32()));
            }

            var dataStart = stream.Position;
            foreach (var (name, offset, length) in entries)
            {
                if (offset < 0 || length < 0 || dataStart + offset + length > stream.Length)
                    throw new InvalidDataException($"{path} is cut short at {name}.");
                index[name] = (dataStart + offset, length);
            }

            return new(path, index);
        }
        catch (EndOfStreamException error)
        {
            throw new InvalidDataException($"{path} is cut short.", error);
        }
    }

    public bool Contains(string name) => _index.ContainsKey(name);

    /// <summary>The size of a file, or -1 when the archive has none of that name.</summary>
    public long GetSize(string name) => _index.TryGetValue(name, out var entry) ? entry.Length : -1;

    public byte[] Read(string name)
    {
        if (!_index.TryGetValue(name, out var entry))
            throw new FileNotFoundException($"{Path} holds no {name}.");

        using var stream = File.OpenRead(Path);
        stream.Position = entry.Offset;
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
