namespace Lorvane.Game.Framework;

/// <summary>The CRC-32 of a name: the key of common parameters, flags, tuning constants and text books.</summary>
public readonly partial struct FwCrc32 : IEquatable<FwCrc32>, IComparable<FwCrc32>, IComparable
{
    /// <summary>Shorter texts are quicker to compute than to look up.</summary>
    private const int DONT_CACHE_SIZE = 12;

    public static readonly FwCrc32 Invalid;

    private static readonly Dictionary<string, uint> _cache = [];

    private readonly uint _value;

    public FwCrc32(uint value) => _value = value;

    public FwCrc32(string text)
        : this(text.AsSpan())
    {
    }

    /// <summary>Main thread only, as long names are memoised. Other threads use <see cref="calcWithUTF8"/>.</summary>
    public FwCrc32(ReadOnlySpan<char> chars)
    {
        if (chars.Length < DONT_CACHE_SIZE)
        {
            _value = calcWithUTF8(chars);
            return;
        }

        var cache = _cache.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!cache.TryGetValue(chars, out _value))
            cache[chars] = _value = calcWithUTF8(chars);
    }

    public uint Value => _value;

    public static explicit operator uint(FwCrc32 crc) => crc._value;

    public static bool operator ==(FwCrc32 left, FwCrc32 right) => left.Equals(right);

    public static bool operator !=(FwCrc32 left, FwCrc32 right) => !left.Equals(right);

    public static FwCrc32 create(uint value) => new(value);

    public bool Equals(FwCrc32 other) => _value == other._value;

    public override bool Equals(object? obj) => obj is FwCrc32 other && Equals(other);

    public override int GetHashCode() => (int)_value;

    public int CompareTo(FwCrc32 other) => _value.CompareTo(other._value);

    public int CompareTo(object? obj) =>
        obj is FwCrc32 other ? CompareTo(other) : throw new ArgumentException($"Not a {nameof(FwCrc32)}.", nameof(obj));
}
