using Lorvane.Engine;
using MessagePack;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>The shape of a replicated ship: a handful of members, most of which stand still from frame to frame.</summary>
[MessagePackObject]
public sealed class Ship
{
    [Key(0)]
    [SerializeSyncField]
    public int Frame { get; set; }

    [Key(1)]
    [SerializeSyncField]
    public float Health { get; set; } = 1250f;

    [Key(2)]
    [SerializeSyncField]
    public Vector3 Position { get; set; } = new(103.25f, 1.5f, -47.75f);

    [Key(3)]
    [SerializeSyncField]
    public Vector3 Velocity { get; set; } = new(2.5f, 0f, -0.75f);

    [Key(4)]
    [SerializeSyncField]
    public Quaternion Rotation { get; set; } = Quaternion.FromEuler(0f, 271.5f, 0f);

    [Key(5)]
    [SerializeSyncField]
    public string? Pilot { get; set; } = "Kestrel Nine";

    [Key(6)]
    [SerializeSyncField]
    public long Score { get; set; } = 1_234_567;

    [Key(7)]
    [SerializeSyncField]
    public bool Docked { get; set; } = true;
}
