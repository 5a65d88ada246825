namespace Lorvane.Serializer;

/// <summary>A serializer that can tell whether two captures of its value differ only in floats moved below the hash's precision.</summary>
internal interface ICreepCheck
{
    /// <summary>Reads both captures past the value, as far as it gets before it finds a difference that counts.</summary>
    bool DiffersOnlyBelowPrecision(SerializerData now, SerializerData before);
}
