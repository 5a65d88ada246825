/*
 * Does plane arithmetic in floats, component by component. Approximately, Reflect and Angle have
 * no formula of their own: the implicit conversions widen their arguments to Vector3 with z 0 and
 * narrow a vector result again. A change to those Vector3 methods therefore changes these too.
 */
namespace Lorvane.Engine;

/// <summary>A point or direction on a plane, y up. Equality is exact.</summary>
public record struct Vector2(float X, float Y)
{
    public float X = X;
    public float Y = Y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vector2 Normalized => Length is var length and > Maths.TinyLength ? this / length : Zero;

    public float this[int axis]
    {
        readonly get => axis switch { 0 => X, 1 => Y, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // Builds a whole new value and assigns it to this; a bad axis throws before the
        // assignment, leaving the vector as it was.
        set => this = axis switch { 0 => new(value, Y), 1 => new(X, value), _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static bool Approximately(Vector2 a, Vector2 b) => Vector3.Approximately(a, b);

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>
    /// Works on each axis apart, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 carries on along the line: from 0 to 10, a t of 1.5 gives 15.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>
    /// The normal must be of unit length, as Vector3.Reflect does not normalise it.
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => Vector3.Reflect(direction, normal);

    /// <summary>In degrees, 0..180.</summary>
    public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from, to);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 v) => new(-v.X, -v.Y);

    public static Vector2 operator *(Vector2 v, float factor) => new(v.X * factor, v.Y * factor);

    public static Vector2 operator *(float factor, Vector2 v) => v * factor;

    /// <summary>
    /// A zero divisor does not throw; it gives infinities or NaN.
    /// </summary>
    public static Vector2 operator /(Vector2 v, float divisor) => new(v.X / divisor, v.Y / divisor);

    /// <summary>
    /// Drops z without a cast, so a Vector3 passes silently wherever a Vector2 is wanted.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    public override readonly string ToString() => $"({X}, {Y})";
}
