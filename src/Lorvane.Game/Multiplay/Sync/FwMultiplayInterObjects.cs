namespace Lorvane.Game.Multiplay;

/// <summary>A position: straight lines, on past the newest sample.</summary>
public sealed class FwMultiplayInterVector3Pos(Vector3 initValue = default, int delayMilliseconds = 100, long historyTime = 1000)
    : FwMultiplayInterObject<Vector3>(initValue, Vector3.LerpUnclamped, delayMilliseconds, historyTime)
{
    public FwMultiplayInterVector3Pos()
        : this(default)
    {
    }
}

/// <summary>A direction: turns along the arc, the length changing in a line.</summary>
public sealed class FwMultiplayInterVector3Dir(Vector3 initValue = default, int delayMilliseconds = 100, long historyTime = 1000)
    : FwMultiplayInterObject<Vector3>(initValue, Vector3.SlerpUnclamped, delayMilliseconds, historyTime)
{
    public FwMultiplayInterVector3Dir()
        : this(default)
    {
    }
}

/// <summary>Holds the earlier sample of the pair: a value that jumps.</summary>
public sealed class FwMultiplayInterVector3Step(Vector3 initValue = default, int delayMilliseconds = 100, long historyTime = 1000)
    : FwMultiplayInterObject<Vector3>(initValue, step, delayMilliseconds, historyTime)
{
    public FwMultiplayInterVector3Step()
        : this(default)
    {
    }

    public static Vector3 step(Vector3 a, Vector3 b, float t) => a;
}

public sealed class FwMultiplayInterQuaternion(Quaternion initValue = default, int delayMilliseconds = 100, long historyTime = 1000)
    : FwMultiplayInterObject<Quaternion>(initValue, Quaternion.SlerpUnclamped, delayMilliseconds, historyTime)
{
    public FwMultiplayInterQuaternion()
        : this(default)
    {
    }
}

/// <summary>A rotation whose wire form is ten bits a component; the master's own history keeps the plain floats.</summary>
public sealed class FwMultiplayInterQuaternionFixed(
    FixedPointQuaternion<FixedPointFormat_10_1_T> initValue = default, int delayMilliseconds = 100, long historyTime = 1000)
    : FwMultiplayInterObject<FixedPointQuaternion<FixedPointFormat_10_1_T>>(initValue, lerp, delayMilliseconds, historyTime)
{
    public FwMultiplayInterQuaternionFixed()
        : this(default)
    {
    }

    private static FixedPointQuaternion<FixedPointFormat_10_1_T> lerp(
        FixedPointQuaternion<FixedPointFormat_10_1_T> a, FixedPointQuaternion<FixedPointFormat_10_1_T> b, float t) =>
        Quaternion.SlerpUnclamped(a.Value, b.Value, t);
}

/// <summary>A stick: lifted onto the unit sphere, so both its direction and its deflection move smoothly.</summary>
public sealed class FwMultiplayInterVector2Dir3D(Vector2 initValue = default, int delayMilliseconds = 100, long historyTime = 1000)
    : FwMultiplayInterObject<Vector2>(initValue, inputVecInterpolationLerp, delayMilliseconds, historyTime)
{
    public FwMultiplayInterVector2Dir3D()
        : this(default)
    {
    }

    public static Vector2 inputVecInterpolationLerp(Vector2 a, Vector2 b, float t)
    {
        var v = Vector3.SlerpUnclamped(convertInputVec(a), convertInputVec(b), t);
        return new Vector2(v.X, v.Y);
    }

    public static Vector3 convertInputVec(Vector2 v)
    {
        var s = (v.X * v.X) + (v.Y * v.Y);
        if (s < 1f)
            return new Vector3(Math.Clamp(v.X, -1f, 1f), Math.Clamp(v.Y, -1f, 1f), MathF.Sqrt(1f - s));
        var length = MathF.Sqrt(s);
        return new Vector3(v.X / length, v.Y / length, 0f);
    }
}
