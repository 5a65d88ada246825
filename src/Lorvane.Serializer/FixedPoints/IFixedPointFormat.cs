namespace Lorvane.Serializer;

/// <summary>How a number is quantised for the wire. A format is a class with no state whose properties are constants.</summary>
public interface IFixedPointFormat
{
    /// <summary>The bits of one value, sign included; at most 32.</summary>
    byte BitCount { get; }

    /// <summary>The largest magnitude that must be carried; above 0.</summary>
    float MaxValue { get; }

    bool SignBit { get; }
}

/// <summary>0 to 1 in seven bits.</summary>
public sealed class FixedPointFormat_7_1_F : IFixedPointFormat
{
    public byte BitCount => 7;

    public float MaxValue => 1f;

    public bool SignBit => false;
}

/// <summary>-1 to 1 in ten bits, which puts a rotation in four bytes.</summary>
public sealed class FixedPointFormat_10_1_T : IFixedPointFormat
{
    public byte BitCount => 10;

    public float MaxValue => 1f;

    public bool SignBit => true;
}
