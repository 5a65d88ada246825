/*
 * Does whole-number arithmetic on cells, and widens to Vector2 without a cast where fractions are
 * needed.
 */
namespace Lorvane.Engine;

/// <summary>A cell or a pixel on a plane.</summary>
public record struct Vector2Int(int X, int Y)
{
    public int X = X;
    public int Y = Y;

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);

    public static Vector2Int operator *(int factor, Vector2Int v) => v * factor;

    /// <summary>
    /// Integer division drops the fraction towards zero, so -3 / 2 gives -1, not -2; a zero divisor
    /// throws.
    /// </summary>
    public static Vector2Int operator /(Vector2Int v, int divisor) => new(v.X / divisor, v.Y / divisor);

    /// <summary>
    /// Floats hold whole numbers exactly only up to 16,777,216; larger coordinates may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
