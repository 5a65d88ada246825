namespace Lorvane.Game.Framework;

// The engine's colliders as the query shapes, in world space.
public static partial class FwCollision
{
    /// <summary>
    /// A length scaled as the transform scales, the mean over its three axes. The absolute world scale is averaged, so that turning a
    /// collider does not shrink it, nor a half turn make its radius negative.
    /// </summary>
    public static float averageWorldScale(Transform t, float scale)
    {
        var world = t.WorldScale;
        return scale * (MathF.Abs(world.X) + MathF.Abs(world.Y) + MathF.Abs(world.Z)) / 3;
    }

    public static Sphere conv(SphereCollider collider) =>
        new(collider.Transform.LocalToWorldPoint(collider.Center), averageWorldScale(collider.Transform, collider.Radius));

    /// <summary>The offset is not clamped: a capsule lower than it is wide has its end points the other way round.</summary>
    public static Capsule conv(CapsuleCollider collider)
    {
        var offset = indexVector((int)collider.Axis, (collider.Height * 0.5f) - collider.Radius);
        var transform = collider.Transform;
        return new(
            transform.LocalToWorldPoint(collider.Center + offset),
            transform.LocalToWorldPoint(collider.Center - offset),
            averageWorldScale(transform, collider.Radius));
    }

    public static OBB conv(BoxCollider collider)
    {
        var transform = collider.Transform;
        var half = collider.Size * 0.5f;
        var center = (transform.LocalToWorldPoint(collider.Center - half) + transform.LocalToWorldPoint(collider.Center + half)) * 0.5f;
        var size = Quaternion.Inverse(transform.Rotation) * (transform.LocalToWorldPoint(collider.Size) - transform.Position);
        return new(center, size, transform.Rotation);
    }
}
