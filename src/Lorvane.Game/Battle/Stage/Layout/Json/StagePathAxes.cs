namespace Lorvane.Game.Battle;

/// <summary>A placement row keeps a path as three lists, one for each axis, as the placement tables do.</summary>
internal static class StagePathAxes
{
    public static float[] xs(IEnumerable<Vector3> positions) => [.. positions.Select(point => point.X)];

    public static float[] ys(IEnumerable<Vector3> positions) => [.. positions.Select(point => point.Y)];

    public static float[] zs(IEnumerable<Vector3> positions) => [.. positions.Select(point => point.Z)];

    public static Vector3 first(IReadOnlyList<Vector3> positions) => positions.Count > 0 ? positions[0] : Vector3.Zero;
}
