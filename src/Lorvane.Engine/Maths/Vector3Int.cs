/*
 * Does whole-number arithmetic on cells in space, and widens to Vector3 without a cast where
 * fractions are needed.
 */
namespace Lorvane.Engine;

/// <summary>A cell in space.</summary>
public record struct Vector3Int(int X, int Y, int Z)
{
    public int X = X;
    public int Y = Y;
    public int Z = Z;

    public static Vector3Int Zero => default;
    public static Vector3Int One => new(1, 1, 1);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator -(Vector3Int v) => new(-v.X, -v.Y, -v.Z);

    /// <summary>
    /// Products that pass the int range wrap round silently unless the build checks for overflow.
    /// </summary>
    public static Vector3Int operator *(Vector3Int v, int factor) => new(v.X * factor, v.Y * factor, v.Z * factor);

    public static Vector3Int operator *(int factor, Vector3Int v) => v * factor;

    /// <summary>
    /// Each part is cut towards zero, so -1 / 2 gives 0; a zero divisor throws.
    /// </summary>
    public static Vector3Int operator /(Vector3Int v, int divisor) => new(v.X / divisor, v.Y / divisor, v.Z / divisor);

    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
