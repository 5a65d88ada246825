namespace Lorvane.Engine;

/// <summary>An axis-aligned box, kept as its centre and half its size.</summary>
public record struct Bounds
{
    public Vector3 Center;
    public Vector3 Extents;

    /// <summary>Takes the whole size, not the extents.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Size = size;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Grows just enough to hold the point.</summary>
    public void Include(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Include(Bounds other) => this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly bool Intersects(Bounds other) => new Bounds(Center, Size + other.Size).Contains(other.Center);

    /// <summary>The smallest upright box around this one after a transform.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        m.TransformPoint(Center),
        Vector3.Abs(m.Column0.Xyz) * Size.X + Vector3.Abs(m.Column1.Xyz) * Size.Y + Vector3.Abs(m.Column2.Xyz) * Size.Z);
}
