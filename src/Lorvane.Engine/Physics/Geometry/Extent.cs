/*
 * Bounds a shape by its lowest and highest corners, so that pairs whose extents do not meet can
 * skip the exact test.
 */
namespace Lorvane.Engine;

/// <summary>An axis-aligned box kept by its corners, for ruling shapes out cheaply.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Extent Around(Vector3 point) => new(point, point);

    public Extent Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Extent Including(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin, margin, margin), Max + new Vector3(margin, margin, margin));

    /// <summary>
    /// Covers both ends and all between, so a diagonal move also takes in space it never crosses.
    /// </summary>
    public Extent Swept(Vector3 move) => Including(new Extent(Min + move, Max + move));

    /// <summary>
    /// Touching counts, so a flat extent, such as a level triangle's with Min.Y equal to Max.Y, can
    /// still meet others.
    /// </summary>
    public bool Meets(in Extent other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
