/*
 * Finds the point of a segment nearest to another point, taking the start when the segment has no
 * length.
 */
namespace Lorvane.Engine;

internal static class Segments
{
    public static Vector3 ClosestPoint(Vector3 from, Vector3 to, Vector3 point)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared;
        return lengthSquared > 0f ? from + along * Math.Clamp(Vector3.Dot(point - from, along) / lengthSquared, 0f, 1f) : from;
    }
}
