namespace Lorvane.Serializer;

/// <summary>A fixed-point value of several components that packs into a fixed number of bytes, so one serializer carries them all.</summary>
public interface IFixedPointPacked<TSelf>
    where TSelf : struct, IFixedPointPacked<TSelf>
{
    /// <summary>The packed size in bytes.</summary>
    static abstract int ByteCount { get; }

    /// <summary>The value that the bytes hold; zero when they are too few.</summary>
    static abstract TSelf FromBinary(ReadOnlySpan<byte> bytes);

    /// <summary>Packs into zeroed bytes. Returns the bytes used, or -1 when there are too few.</summary>
    int ToBinary(Span<byte> bytes);
}
