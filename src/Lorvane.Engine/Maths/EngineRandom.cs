namespace Lorvane.Engine;

/// <summary>The main thread's shared random numbers. A playtest seeds them to repeat a run.</summary>
public static class EngineRandom
{
    private static Random _source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => _source.NextSingle();

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static Vector2 InUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var ring = OnUnitCircle * MathF.Sqrt(1f - z * z);
            return new(ring.X, ring.Y, z);
        }
    }

    public static Vector3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation => Quaternion.LookRotation(OnUnitSphere, OnUnitSphere);

    public static void Seed(int seed) => _source = new Random(seed);

    public static float Range(float from, float to) => Maths.LerpUnclamped(from, to, Value);

    /// <summary>Never gives <paramref name="to"/>, unless the two are equal. The ends may come in either order.</summary>
    public static int Range(int from, int to) => from <= to ? _source.Next(from, to) : _source.Next(to, from) + 1;
}
