/*
 * Does arithmetic on four floats with all parts treated alike; W gets no special handling, and
 * nothing divides by it. Quaternion borrows it for length, dot product and blending, so a change
 * to Normalized or LerpUnclamped also changes rotations.
 */
namespace Lorvane.Engine;

/// <summary>Four floats: a matrix column, a homogeneous point or a material parameter.</summary>
public record struct Vector4(float X, float Y, float Z, float W)
{
    public float X = X;
    public float Y = Y;
    public float Z = Z;
    public float W = W;

    public Vector4(Vector3 xyz, float w) : this(xyz.X, xyz.Y, xyz.Z, w)
    {
    }

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Simply drops W; a homogeneous point is not divided by it.
    /// </summary>
    public readonly Vector3 Xyz => new(X, Y, Z);
    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);
    /// <summary>
    /// Gives Zero when the length is at or below the limit, where dividing would magnify rounding
    /// errors or give NaN.
    /// </summary>
    public readonly Vector4 Normalized => Length is var length and > Maths.TinyLength ? this / length : Zero;

    /// <summary>
    /// Axes other than 3 go to the Vector3 indexer, which throws outside 0..2.
    /// </summary>
    public readonly float this[int axis] => axis == 3 ? W : Xyz[axis];

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// Does not keep unit length, so Quaternion normalises after it.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    public static Vector4 operator -(Vector4 v) => new(-v.X, -v.Y, -v.Z, -v.W);

    public static Vector4 operator *(Vector4 v, float factor) => new(v.X * factor, v.Y * factor, v.Z * factor, v.W * factor);

    public static Vector4 operator *(float factor, Vector4 v) => v * factor;

    public static Vector4 operator /(Vector4 v, float divisor) => new(v.X / divisor, v.Y / divisor, v.Z / divisor, v.W / divisor);

    public override readonly string ToString() => $"({X}, {Y}, {Z}, {W})";
}
