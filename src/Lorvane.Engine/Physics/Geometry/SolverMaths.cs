using Jitter2.LinearMath;

namespace Lorvane.Engine;

/// <summary>Conversions to and from the physics library's value types.</summary>
internal static class SolverMaths
{
    public static JVector ToSolver(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToSolver(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
