namespace Lorvane.Game.Presentation;

/// <summary>
/// The shapes with which an attack effect hits: each moves, grows and turns along keyed curves over the effect's time, and is
/// active in a window of it. The battle samples them at the effect's age and overlaps them with its physics scene.
/// </summary>
public partial class FwParticleCollision : Asset
{
    /// <summary>The parameters each shape type uses, by <see cref="CollisonType"/>.</summary>
    public static readonly HasParamFlags[] HasFlags =
    [
        HasParamFlags.Pos0 | HasParamFlags.Radius,
        HasParamFlags.Pos0 | HasParamFlags.Pos1 | HasParamFlags.Radius | HasParamFlags.Rotation,
        HasParamFlags.Pos0 | HasParamFlags.Pos1Size | HasParamFlags.Rotation,
        HasParamFlags.Pos0 | HasParamFlags.Radius | HasParamFlags.Thick,
    ];

    [Stored] private CollisionData[]? _collisions;

    public enum CollisonType
    {
        Sphere,
        Capsule,
        Box,
        Pipe,
        __Count__,
    }

    public enum ActiveTimeType
    {
        Always,
        StartTime,
        EndTime,
        Range,
    }

    public enum HasParam
    {
        Pos0,
        Pos1,
        Pos1Size,
        Radius,
        Rotation,
        Thick,
        __Count__,
    }

    [Flags]
    public enum HasParamFlags
    {
        Pos0 = 1,
        Pos1 = 2,
        Pos1Size = 4,
        Radius = 8,
        Rotation = 16,
        Thick = 32,
    }

    public CollisionData[] getCollisions() => _collisions ?? [];

    public void setCollisions(CollisionData[]? collisions) => _collisions = collisions;

    /// <summary>The effect's end time: the latest key of any curve a shape uses.</summary>
    public float MaxTime => _collisions is { Length: > 0 } shapes ? shapes.Max(shape => shape.MaxTime) : 0f;

    public static bool hasParam(CollisonType type, HasParam check) => (HasFlags[(int)type] & (HasParamFlags)(1 << (int)check)) != 0;

    public static float getTime(Curve curve) => curve.EndTime;

    /// <summary>One keyed value over time.</summary>
    public class FloatCurve
    {
        [Stored] public Curve f = new();

        public FloatCurve()
        {
        }

        public FloatCurve(float firstValue) => f = Curve.Constant(firstValue);

        public float getValue(float time) => f.Keys.Count == 0 ? 0f : f.Evaluate(time);
    }

    /// <summary>A keyed point or size over time, one curve an axis.</summary>
    public class Vector3Curve
    {
        [Stored] public Curve x = new();
        [Stored] public Curve y = new();
        [Stored] public Curve z = new();

        public Vector3 getValue(float time) => new(value(x, time), value(y, time), value(z, time));

        public float MaxTime => Math.Max(x.EndTime, Math.Max(y.EndTime, z.EndTime));

        private static float value(Curve curve, float time) => curve.Keys.Count == 0 ? 0f : curve.Evaluate(time);
    }
}
