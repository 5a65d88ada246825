namespace Lorvane.Serializer;

/// <summary>
/// The synced members of one type, written out at build time so that a capture, its hash and its deltas reach each member
/// directly. It must list the members exactly as <see cref="ObjectValueAccessor"/> finds them, which is checked on first use.
/// </summary>
public interface ISyncMembers<T>
{
    /// <summary>Each member's key in wire order: a custom accessor's full type name, or a property's name.</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>Appends every member to the capture.</summary>
    void Write(SerializerData data, in T value);

    /// <summary>Sets every member from the capture.</summary>
    void Read(SerializerData data, ref T value);

    /// <summary>Writes each member's delta; true when any changed.</summary>
    bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData);
}
