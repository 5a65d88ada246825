/*
 * Supplies two object shapes that the serializer tests capture, send and compare. One mixes
 * numbers, structs, a text, a list and a nested object of its own type; the other holds value
 * types alone. The test classes register a shape in their constructors, before a test captures it.
 */
using Lorvane.Engine;

namespace Lorvane.Serializer.Tests.Objects;

/// <summary>A synced object with a member of every common kind, nested and listed.</summary>
public sealed class Crate
{
    [SerializeSyncField]
    public int Id { get; set; }

    [SerializeSyncField]
    public float Speed { get; set; }

    [SerializeSyncField]
    public Vector3 Position { get; set; }

    [SerializeSyncField]
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    [SerializeSyncField]
    public string? Label { get; set; }

    [SerializeSyncField]
    public List<int>? Marks { get; set; }

    [SerializeSyncField]
    public Crate? Inner { get; set; }

    public static void Register() => SerializerFactory.RegisterSerializer<Crate>();

    /// <summary>
    /// Copies the list into a new one and clones the nested crates recursively, so a change to the
    /// clone's Marks or Inner leaves this crate as it was. Null members stay null. The chain of
    /// Inner must end, since a cycle would recurse forever.
    /// </summary>
    public Crate Clone() => new()
    {
        Id = Id,
        Speed = Speed,
        Position = Position,
        Rotation = Rotation,
        Label = Label,
        Marks = Marks is null ? null : [.. Marks],
        Inner = Inner?.Clone(),
    };
}

/// <summary>Only value-type members: the shape of a replicated battle object on its hot path.</summary>
public sealed class Mover
{
    [SerializeSyncField]
    public int Frame { get; set; }

    [SerializeSyncField]
    public float Health { get; set; }

    [SerializeSyncField]
    public Vector3 Position { get; set; }

    [SerializeSyncField]
    public Vector3 Velocity { get; set; }

    [SerializeSyncField]
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    [SerializeSyncField]
    public bool Grounded { get; set; }

    [SerializeSyncField]
    public long Score { get; set; }

    public static void Register() => SerializerFactory.RegisterSerializer<Mover>();
}
