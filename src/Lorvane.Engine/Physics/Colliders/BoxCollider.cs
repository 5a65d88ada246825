/*
 * Supplies the box that ConvexCollider places in the world and tests queries against.
 */
namespace Lorvane.Engine;

public sealed class BoxCollider : ConvexCollider
{
    [Stored] private Vector3 _size = Vector3.One;

    /// <summary>The full length of each edge.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>
    /// Scale arrives without signs and stretches each edge before halving: a size of 2 under a
    /// scale of 3 gives a half size of 3.
    /// </summary>
    private protected override ConvexShape ShapeAround(Vector3 center, Quaternion rotation, Vector3 scale) =>
        ConvexShape.Box(center, Vector3.Scale(_size, scale) * 0.5f, rotation);

    private protected override Collider AddTwin(SceneObject target)
    {
        var twin = target.AddComponent<BoxCollider>();
        (twin.Center, twin.Size) = (Center, Size);
        return twin;
    }
}
