namespace Lorvane.Data.Api;

/// <summary>
/// Records packed lately, by their exact bytes, for a server that packs the same reply again and again: a player's presents,
/// quests and friends come back unchanged from one look to the next, and packing each anew was a tenth of what a request cost.
/// A record is packed the same way every time, so a kept one gives the very bytes that packing it again would.
/// </summary>
/// <remarks>
/// Each record has one slot, chosen by its hash, which the next record of that slot takes over. A record is kept only when it
/// comes a second time, so that records seen once, such as a draw's result, cost no more than their hash.
/// </remarks>
public sealed class PackedRecordCache
{
    /// <summary>Larger records are rare and packed each time.</summary>
    public const int LargestKept = 16 * 1024;

    /// <summary>The most bytes of records and their packed forms held at once; past it, no record is kept until one goes.</summary>
    public const long MostBytesKept = 32 * 1024 * 1024;

    // Many more slots than a server's players have lists that they look at often, so that few of them share one.
    private const int SlotCount = 16 * 1024;

    private readonly Entry?[] _slots = new Entry?[SlotCount];
    private long _bytesKept;

    /// <summary>A record's bytes and what they pack to; a record seen once has its hash alone.</summary>
    private sealed class Entry(int hash, byte[]? record, byte[]? packed)
    {
        public int Hash { get; } = hash;

        public byte[]? Record { get; } = record;

        public byte[]? Packed { get; } = packed;

        public long Size => (Record?.Length ?? 0) + (Packed?.Length ?? 0);
    }

    /// <summary>The packed form of a record, from the cache when it holds this very record, else from <paramref name="pack"/>.</summary>
    public void Pack(ReadOnlySpan<byte> record, PooledBytes packed, Action<ReadOnlySpan<byte>, PooledBytes> pack)
    {
        if (record.Length > LargestKept)
        {
            pack(record, packed);
            return;
        }

        var hash = hashOf(record);
        ref var slot = ref _slots[(uint)hash % SlotCount];
        var entry = Volatile.Read(ref slot);
        if (entry is { Record: { } kept, Packed: { } bytes } && entry.Hash == hash && record.SequenceEqual(kept))
        {
            packed.Write(bytes);
            return;
        }

        var start = packed.Length;
        pack(record, packed);
        var seenBefore = entry != null && entry.Hash == hash && entry.Record == null;
        var keep = seenBefore && Volatile.Read(ref _bytesKept) + record.Length + packed.Length - start <= MostBytesKept;
        var replaced = Interlocked.Exchange(ref slot, keep ? new Entry(hash, record.ToArray(), packed.Written[start..].ToArray()) : new Entry(hash, null, null));
        Interlocked.Add(ref _bytesKept, (keep ? record.Length + packed.Length - start : 0) - (replaced?.Size ?? 0));
    }

    private static int hashOf(ReadOnlySpan<byte> record)
    {
        var hash = new HashCode();
        hash.AddBytes(record);
        return hash.ToHashCode();
    }
}
