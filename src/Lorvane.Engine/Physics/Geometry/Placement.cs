namespace Lorvane.Engine;

/// <summary>Where a collider stands in the world.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Vector3 ToWorld(Vector3 local) => Position + Rotation * Vector3.Scale(local, Scale);
}
