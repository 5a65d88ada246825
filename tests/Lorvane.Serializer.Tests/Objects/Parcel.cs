namespace Lorvane.Serializer.Tests.Objects;

/// <summary>A member declared loosely, so the type of what it holds travels with it.</summary>
public sealed class Parcel
{
    [SerializeSyncField]
    public int Count { get; set; }

    [SerializeSyncField]
    public object? Payload { get; set; }
}
