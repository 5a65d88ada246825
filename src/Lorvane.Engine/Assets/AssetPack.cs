namespace Lorvane.Engine;

/// <summary>An ordered set of assets and templates in binary form. Each is decoded when it is first asked for, and outlives the pack.</summary>
public sealed class AssetPack
{
    private const uint Signature = 0x4B50564C; // "LVPK"

    private readonly Entry[] _entries;
    private readonly EngineObject?[] _loaded;

    /// <exception cref="InvalidDataException">The bytes are not a whole pack.</exception>
    public AssetPack(byte[] bytes)
    {
        try
        {
            _entries = ReadEntries(bytes);
            _loaded = new EngineObject?[_entries.Length];
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("The asset pack is damaged.", exception);
        }
    }

    public int Count => _entries.Length;

    internal IEnumerable<Entry> Entries => _entries;

    /// <param name="keyOf">
    /// The key of an asset that lives on its own, which others then refer to through the <see cref="AssetStore"/>. Null for one that is
    /// written into whatever refers to it.
    /// </param>
    /// <param name="referredTo">Collects the keyed assets that this pack needs from the store.</param>
    public static byte[] Write(IEnumerable<EngineObject> assets, Func<EngineObject, string?> keyOf, ISet<EngineObject> referredTo)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        foreach (var asset in assets)
        {
            byte[] body = AssetWriter.Write(asset, keyOf, referredTo);
            writer.Write(keyOf(asset) ?? "");
            writer.Write(body.Length);
            writer.Write(body);
        }

        return stream.ToArray();
    }

    public EngineObject Load(int index) => _loaded[index] = _loaded[index].OrNull() ?? AssetStore.Load(_entries[index])[0];

    public EngineObject[] LoadAll() => [.. Enumerable.Range(0, Count).Select(Load)];

    private static Entry[] ReadEntries(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        using var reader = new BinaryReader(stream);
        if (reader.ReadUInt32() != Signature)
            throw new InvalidDataException("This is not an asset pack.");

        List<Entry> entries = [];
        while (stream.Position < stream.Length)
        {
            string key = reader.ReadString();
            int length = reader.ReadInt32();
            entries.Add(new(key, new(bytes, (int)stream.Position, length)));
            stream.Position += length;
        }

        return [.. entries];
    }

    internal readonly record struct Entry(string Key, ArraySegment<byte> Body);
}
