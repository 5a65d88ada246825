namespace Lorvane.Serializer;

/// <summary>Turns a float into a field of bits and back. Packing truncates toward zero, and NaN packs to 0.</summary>
public interface IFixedPointFunction
{
    int BitCount { get; }

    uint ToBinary(float value);

    float FromBinary(uint binary);
}
