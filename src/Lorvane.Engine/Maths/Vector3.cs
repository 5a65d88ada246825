/*
 * Provides the vector arithmetic that Quaternion and Vector2 build on. Normalized returns exactly
 * Zero for a vector too short to have a direction, and TurningAxis and the rotation builders test
 * for that value to choose their fallbacks. Slerp goes the other way and calls Quaternion, so the
 * two types depend on each other. SmoothDamp is the one method that carries state between calls,
 * in the velocity its caller holds.
 */
namespace Lorvane.Engine;

/// <summary>A point or direction in space: left-handed, y up, +z forward. Equality is exact.</summary>
public record struct Vector3(float X, float Y, float Z = 0f)
{
    public float X = X;
    public float Y = Y;
    public float Z = Z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public readonly float LengthSquared => X * X + Y * Y + Z * Z;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vector3 Normalized => Length is var length and > Maths.TinyLength ? this / length : Zero;

    public float this[int axis]
    {
        readonly get => axis switch { 0 => X, 1 => Y, 2 => Z, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // Replaces the whole value; an axis outside 0..2 throws and changes nothing.
        set => this = axis switch
        {
            0 => new(value, Y, Z),
            1 => new(X, value, Z),
            2 => new(X, Y, value),
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// In these axes Up cross Forward gives Right; swapping the arguments flips the sign.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    /// <summary>True when the two are less than <see cref="Maths.TinyLength"/> apart.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => (a - b).LengthSquared < Maths.TinyLength * Maths.TinyLength;

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>Turns the direction at an even rate while blending the length.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        // A vector this short has no direction to turn, so the two are blended in a straight line.
        if (a.Length <= Maths.TinyLength || b.Length <= Maths.TinyLength)
        {
            return LerpUnclamped(a, b, t);
        }

        // Turns the unit direction first and scales it afterwards: halfway from (2, 0, 0) to (0,
        // 4, 0) lies at 45 degrees with length 3.
        return Quaternion.AngleAxis(Angle(a, b) * t, TurningAxis(a, b)) * a.Normalized * Maths.LerpUnclamped(a.Length, b.Length, t);
    }

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> and never overshoots.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // Keeps the division below from a zero or negative time.
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        var stiffness = 2f / smoothTime;
        // The exact decay of the spring over the step, which keeps it stable even for a long
        // deltaTime.
        var decay = MathF.Exp(-stiffness * deltaTime);
        // Limiting the distance the spring sees limits its speed; with the infinite default
        // nothing is cut.
        var offset = ClampLength(current - target, maxSpeed * smoothTime);
        var drift = (velocity + offset * stiffness) * deltaTime;
        // The spring is solved around current - offset, which is the target unless the offset was
        // cut. From 0 to 10 at rest, with smoothTime 1 and deltaTime 0.5, stiffness is 2, decay
        // 0.368 and drift -10, so next is about 2.64.
        var next = current - offset + (offset + drift) * decay;
        // Positive when the step has passed the target as seen from current. The result then snaps
        // to the target, and the velocity is cleared so that the next call does not carry on past
        // it.
        var overshot = Dot(target - current, next - target) > 0f;
        // The caller must pass the same variable back on the next step, or the motion loses its
        // momentum.
        velocity = overshot ? Zero : (velocity - drift * stiffness) * decay;
        return overshot ? target : next;
    }

    /// <summary>
    /// Needs a unit normal: (1, -1, 0) against Up gives (1, 1, 0), while a longer normal would
    /// overshoot.
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - normal * (2f * Dot(direction, normal));

    /// <summary>
    /// Dividing by the squared length lets onto have any length; a zero one gives Zero rather than
    /// NaN.
    /// </summary>
    public static Vector3 Project(Vector3 v, Vector3 onto) => onto.LengthSquared is var size and > 0f ? onto * (Dot(v, onto) / size) : Zero;

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Project(v, normal);

    /// <summary>
    /// The test against 0 avoids 0 / 0 for a zero vector with a negative limit.
    /// </summary>
    public static Vector3 ClampLength(Vector3 v, float maxLength) => v.Length is var length && length > maxLength && length > 0f
        ? v / length * maxLength
        : v;

    /// <summary>In degrees, 0..180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from == Zero || to == Zero ? 0f : MathF.Atan2(Cross(from, to).Length, Dot(from, to)) * Maths.RadToDeg;

    /// <summary>The angle between the two, negative when the turn runs against <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>A unit axis that turns one direction into the other. Parallel ones turn about the vertical where they can.</summary>
    internal static Vector3 TurningAxis(Vector3 from, Vector3 to)
    {
        // Both are normalised first so that short inputs do not make the product look parallel. It
        // is Zero for equal, opposite or missing directions.
        var axis = Cross(from.Normalized, to.Normalized).Normalized;
        if (axis == Zero)
        {
            // Up without its part along from is at right angles to it, so opposite level
            // directions make their half turn about the vertical.
            axis = ProjectOnPlane(Up, from).Normalized;
        }

        // Reached when from is itself vertical; +x is then at right angles to it.
        return axis == Zero ? Right : axis;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 v) => new(-v.X, -v.Y, -v.Z);

    public static Vector3 operator *(Vector3 v, float factor) => new(v.X * factor, v.Y * factor, v.Z * factor);

    public static Vector3 operator *(float factor, Vector3 v) => v * factor;

    public static Vector3 operator /(Vector3 v, float divisor) => new(v.X / divisor, v.Y / divisor, v.Z / divisor);

    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Explicit, unlike the conversion the other way, so coming back from System.Numerics must be
    /// written out.
    /// </summary>
    public static explicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
