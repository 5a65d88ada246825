/*
 * Holds the shapes and the helpers that stretch them over a time and a value range. A helper turns
 * time into a fraction, runs the shape on it and interpolates from min to max without clamping.
 * The back family has helpers of its own because its shape takes an extra overshoot argument. The
 * move methods ease a progress value from 0 to 1 and let FwMath.move place the point.
 */
namespace Lorvane.Game.Framework;

// Each family is one shape from (0, 0) to (1, 1): "out" is that shape turned about its centre, and "in-out" joins the two.
public static partial class FwEasing
{
    private const float InOutOvershootScale = 1.525f;

    public static float easeInBack(float t, float totaltime, float s, float max, float min) =>
        totaltime <= 0 ? max : Maths.LerpUnclamped(min, max, back(t / totaltime, s));

    public static float easeOutBack(float t, float totaltime, float s, float max, float min) =>
        totaltime <= 0 ? max : Maths.LerpUnclamped(min, max, 1 - back(1 - t / totaltime, s));

    /// <summary>
    /// Two half-length curves that meet at the middle value. A duration of zero or less falls to
    /// the second branch, where easeOutBack returns max.
    /// </summary>
    public static float easeInOutBack(float t, float totaltime, float s, float max, float min)
    {
        var (half, middle) = (totaltime * 0.5f, (min + max) * 0.5f);
        return totaltime > 0 && t < half
            ? easeInBack(t, half, s * InOutOvershootScale, middle, min)
            : easeOutBack(t - half, half, s * InOutOvershootScale, max, middle);
    }

    public static Vector3 move(float t, float totaltime, Vector3 start, Vector3 end) => moveSine(t, totaltime, start, end);

    /// <summary>Arches away from the straight line, by all of <paramref name="offset"/> at the middle.</summary>
    public static Vector3 move(float t, float totaltime, Vector3 start, Vector3 end, Vector3 offset) =>
        FwMath.move(easeInOutSine(t, totaltime, 1, 0), start, end, offset);

    /// <summary>
    /// The arguments after the time are max, then min, so 1, 0 means progress rising from 0 to 1.
    /// </summary>
    public static Vector3 moveSine(float t, float totaltime, Vector3 start, Vector3 end) =>
        FwMath.move(easeInOutSine(t, totaltime, 1, 0), start, end);

    public static Vector3 moveCubic(float t, float totaltime, Vector3 start, Vector3 end) =>
        FwMath.move(easeInOutCubic(t, totaltime, 1, 0), start, end);

    private static float easeIn(Func<float, float> shape, float t, float totaltime, float max, float min) =>
        totaltime <= 0 ? max : Maths.LerpUnclamped(min, max, shape(t / totaltime));

    private static float easeOut(Func<float, float> shape, float t, float totaltime, float max, float min) =>
        totaltime <= 0 ? max : Maths.LerpUnclamped(min, max, 1 - shape(1 - t / totaltime));

    private static float easeInOut(Func<float, float> shape, float t, float totaltime, float max, float min)
    {
        // Must come before the division below.
        if (totaltime <= 0)
            return max;

        // Runs from 0 to 2, one unit for each half. With quad, t = 3 of 4 gives 1.5, and 1 - 0.25
        // / 2 = 0.875.
        var halves = t / (totaltime * 0.5f);
        return Maths.LerpUnclamped(min, max, halves < 1 ? shape(halves) / 2 : 1 - shape(2 - halves) / 2);
    }

    private static float quad(float u) => u * u;

    private static float cubic(float u) => u * u * u;

    private static float quart(float u) => u * u * u * u;

    private static float quint(float u) => u * u * u * u * u;

    private static float sine(float u) => 1 - MathF.Cos(u * MathF.PI / 2);

    /// <summary>
    /// The power alone gives 2^-10 at u = 0, so zero is set apart to make the curve start exactly
    /// at min.
    /// </summary>
    private static float expo(float u) => u == 0 ? 0 : float.Exp2(10 * (u - 1));

    /// <summary>
    /// Needs u between -1 and 1, as the root is NaN beyond that.
    /// </summary>
    private static float circ(float u) => 1 - MathF.Sqrt(1 - u * u);

    /// <summary>
    /// Negative while u is below overshoot / (overshoot + 1), which makes the pull back before the
    /// start. It is still 1 at u = 1.
    /// </summary>
    private static float back(float u, float overshoot) => u * u * ((overshoot + 1) * u - overshoot);

    private static float bounce(float u)
    {
        // A falling ball, played backwards: one drop and three ever lower hops.
        var fall = (1 - u) * 2.75f;
        // Each hop is a parabola around its apex, and depth is how far that apex lies below the
        // full height. Neighbours meet on the floor: at fall = 1 both the drop and the first hop
        // give 0.
        var (apex, depth) = fall switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        // At u = 0, fall is 2.75, and 0.125 squared plus 0.984375 is 1, so the result starts at 0.
        return 1 - (quad(fall - apex) + depth);
    }
}
