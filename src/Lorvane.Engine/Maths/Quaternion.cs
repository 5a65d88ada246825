/*
 * Stores rotations as four floats and converts them to and from Euler angles, an axis with an
 * angle, and look directions. AngleAxis is the base builder, which FromEuler and FromTo use, while
 * LookRotation builds a matrix and falls back on FromTo. Parts and FromParts pass the four numbers
 * through Vector4 for length, dot and blending. Inverse and both products do not normalise, so
 * callers must keep rotations at unit length.
 */
namespace Lorvane.Engine;

/// <summary>A rotation. Angles are in degrees; Euler angles apply about z, then x, then y.</summary>
public record struct Quaternion(float X, float Y, float Z, float W)
{
    /// <summary>
    /// These fields replace the properties a record would generate. A default value skips the
    /// initialisers and is all zeros, which is not the identity.
    /// </summary>
    public float X = X;
    public float Y = Y;
    public float Z = Z;
    public float W = W;

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>Scaled to unit length; the identity when it has none.</summary>
    public readonly Quaternion Normalized => Parts.Length > Maths.TinyLength ? FromParts(Parts.Normalized) : Identity;

    /// <summary>The Euler angles, each from 0 up to 360.</summary>
    public readonly Vector3 Euler
    {
        get
        {
            // In doubles, because the pitch is ill-conditioned near the poles.
            var (x, y, z, w) = ((double)X, (double)Y, (double)Z, (double)W);
            // The squared length; dividing by it lets a quaternion of any other length give the
            // same angles.
            var size = x * x + y * y + z * z + w * w;
            if (size == 0)
            {
                return Vector3.Zero;
            }

            var sinPitch = 2 * (w * x - y * z) / size;
            // Within about 0.0008 degrees of a pole, yaw and roll turn about one line and only
            // their combination is known. Leaving here also keeps Asin from an argument rounded
            // past 1, which would give NaN.
            if (Math.Abs(sinPitch) > 1 - 1e-10)
            {
                // Yaw takes the whole combined turn: pitch 90, yaw 50 and roll 20 come back as
                // (90, 30, 0), the same rotation.
                return new(sinPitch > 0 ? 90f : 270f, Degrees(2 * Math.Atan2(y, w)), 0f);
            }

            var yaw = Math.Atan2(2 * (w * y + x * z), size - 2 * (x * x + y * y));
            var roll = Math.Atan2(2 * (w * z + x * y), size - 2 * (x * x + z * z));
            return new(Degrees(Math.Asin(sinPitch)), Degrees(yaw), Degrees(roll));
        }
    }

    private readonly Vector4 Parts => new(X, Y, Z, W);

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

    /// <summary>
    /// The rightmost factor applies first. Euler undoes exactly this order, so the two must change
    /// together.
    /// </summary>
    public static Quaternion FromEuler(float x, float y, float z) =>
        AngleAxis(y, Vector3.Up) * AngleAxis(x, Vector3.Right) * AngleAxis(z, Vector3.Forward);

    /// <summary>A turn about an axis of any length; the identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.Normalized;
        // The half angle is used because a rotation enters its product with a vector twice: 90
        // degrees about +y gives (0, 0.7071, 0, 0.7071).
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad * 0.5f);
        return axis == Vector3.Zero ? Identity : FromParts(new(axis * sin, cos));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Points +z along <paramref name="forward"/>; the identity for a zero vector.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized;
        var right = Vector3.Cross(up.Normalized, forward).Normalized;
        // No sideways direction exists when either input is zero or the two are parallel, as when
        // looking straight up, so the shortest turn from +z is used.
        if (right == Vector3.Zero)
        {
            return FromTo(Vector3.Forward, forward);
        }

        // Rebuilt at right angles to the other two, so the given up need only lean the right way.
        up = Vector3.Cross(forward, right);
        // The axes go in as rows because System.Numerics multiplies row vectors; as columns they
        // would give the inverse rotation.
        var q = System.Numerics.Quaternion.CreateFromRotationMatrix(
            new(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f));
        return new(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>The shortest turn from one direction to another; the identity when either is zero.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to) =>
        AngleAxis(Vector3.Angle(from.Normalized, to.Normalized), Vector3.TurningAxis(from, to));

    /// <summary>
    /// Flipping the axis undoes the turn only at unit length.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.X, -q.Y, -q.Z, q.W);

    public static float Dot(Quaternion a, Quaternion b) => Vector4.Dot(a.Parts, b.Parts);

    /// <summary>The turn between two rotations, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        (Inverse(a) * b).ToAngleAxis(out var degrees, out _);
        // A turn of 350 degrees is one of 10 the other way, so 10 is returned.
        return MathF.Min(degrees, 360f - degrees);
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A quaternion and its negative are the same rotation; the sign of the dot picks the nearer
    /// one of b, or the blend would go the long way round.
    /// </summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) =>
        FromParts(Vector4.LerpUnclamped(a.Parts, b.Parts * Maths.Sign(Dot(a, b)), t)).Normalized;

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var dot = Dot(a, b);
        // At a tiny arc both sine weights approach zero and normalising would lose the direction,
        // so the straight blend takes over.
        if (MathF.Abs(dot) > 0.9999f)
        {
            return LerpUnclamped(a, b, t);
        }

        var arc = MathF.Acos(MathF.Abs(dot));
        // The usual division by the sine of the arc is left out, since normalising removes any
        // common scale.
        var blend = a.Parts * MathF.Sin((1f - t) * arc) + b.Parts * (MathF.Sin(t * arc) * Maths.Sign(dot));
        return FromParts(blend).Normalized;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Testing for 0 first avoids dividing by it when maxDegrees is negative. For 90 degrees
        // apart and a limit of 30, t is 1/3.
        return angle == 0f || angle <= maxDegrees ? to : SlerpUnclamped(from, to, maxDegrees / angle);
    }

    /// <summary>The angle is 0..360; the axis is +x when there is no turn.</summary>
    public readonly void ToAngleAxis(out float degrees, out Vector3 axis)
    {
        var sin = Parts.Xyz.Length;
        // Atan2 needs only the ratio, so length does not matter; a negative W gives a turn above
        // 180.
        degrees = 2f * MathF.Atan2(sin, W) * Maths.RadToDeg;
        axis = sin > 0f ? Parts.Xyz / sin : Vector3.Right;
    }

    /// <summary>Applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    /// <summary>
    /// Expands q * v * inverse(q) into two cross products, which holds only for a unit q.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var axis = new Vector3(q.X, q.Y, q.Z);
        var twist = Vector3.Cross(axis, v) * 2f;
        return v + twist * q.W + Vector3.Cross(axis, twist);
    }

    public override readonly string ToString() => Parts.ToString();

    private static Quaternion FromParts(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static float Degrees(double radians)
    {
        var degrees = double.RadiansToDegrees(radians);
        // Floor wraps negatives upwards: -30 gives 330.
        var wrapped = (float)(degrees - Math.Floor(degrees / 360) * 360);
        // A tiny negative angle can round to 360 as a float, which would break the range below
        // 360.
        return wrapped > 359.9999f ? 0f : wrapped;
    }
}
