/*
 * Offers each easing curve as a method of its own and, through easing, by enum value. The named
 * methods only pair a shape with the easeIn, easeOut or easeInOut helper, which does the
 * arithmetic. awake fills the lookup table and must run before the first call to easing; the named
 * methods work without it. All of them take max before min, which is easy to swap by mistake
 * because both are floats.
 */
namespace Lorvane.Game.Framework;

/// <summary>
/// Easing curves from <c>min</c> to <c>max</c> over <c>totaltime</c>. Time is not clamped, and a duration of zero or less gives <c>max</c>.
/// </summary>
public static partial class FwEasing
{
    /// <summary>
    /// The delegates' arguments are t, totaltime, max and min, in that order. The back curves take
    /// an extra overshoot argument, don't fit this signature and so have no entry.
    /// </summary>
    private static readonly Dictionary<FwEasingType, Func<float, float, float, float, float>> _easingMethodDict = [];

    /// <summary>
    /// Assigns by key, so calling it again only overwrites the same entries. A new curve needs a
    /// line here before easing can find it.
    /// </summary>
    public static void awake()
    {
        _easingMethodDict[FwEasingType.Linear] = easeLinear;
        _easingMethodDict[FwEasingType.InQuad] = easeInQuad;
        _easingMethodDict[FwEasingType.OutQuad] = easeOutQuad;
        _easingMethodDict[FwEasingType.InOutQuad] = easeInOutQuad;
        _easingMethodDict[FwEasingType.InCubic] = easeInCubic;
        _easingMethodDict[FwEasingType.OutCubic] = easeOutCubic;
        _easingMethodDict[FwEasingType.InOutCubic] = easeInOutCubic;
        _easingMethodDict[FwEasingType.InQuart] = easeInQuart;
        _easingMethodDict[FwEasingType.OutQuart] = easeOutQuart;
        _easingMethodDict[FwEasingType.InOutQuart] = easeInOutQuart;
        _easingMethodDict[FwEasingType.InQuint] = easeInQuint;
        _easingMethodDict[FwEasingType.OutQuint] = easeOutQuint;
        _easingMethodDict[FwEasingType.InOutQuint] = easeInOutQuint;
        _easingMethodDict[FwEasingType.InSine] = easeInSine;
        _easingMethodDict[FwEasingType.OutSine] = easeOutSine;
        _easingMethodDict[FwEasingType.InOutSine] = easeInOutSine;
        _easingMethodDict[FwEasingType.InExpo] = easeInExpo;
        _easingMethodDict[FwEasingType.OutExpo] = easeOutExpo;
        _easingMethodDict[FwEasingType.InOutExpo] = easeInOutExpo;
        _easingMethodDict[FwEasingType.InCirc] = easeInCirc;
        _easingMethodDict[FwEasingType.OutCirc] = easeOutCirc;
        _easingMethodDict[FwEasingType.InOutCirc] = easeInOutCirc;
        _easingMethodDict[FwEasingType.InBounce] = easeInBounce;
        _easingMethodDict[FwEasingType.OutBounce] = easeOutBounce;
        _easingMethodDict[FwEasingType.InOutBounce] = easeInOutBounce;
    }

    /// <summary>
    /// Throws KeyNotFoundException for a type with no entry, which includes every type until awake
    /// has run.
    /// </summary>
    public static float easing(FwEasingType easingType, float t, float totaltime, float max, float min) =>
        _easingMethodDict[easingType](t, totaltime, max, min);

    /// <summary>
    /// The shape returns its input, so a time past the end carries on beyond max: t = 6 of 4 from 0
    /// to 10 gives 15.
    /// </summary>
    public static float easeLinear(float t, float totaltime, float max, float min) => easeIn(u => u, t, totaltime, max, min);

    /// <summary>
    /// Slow start: t = 1 of 4 from 0 to 1 gives 0.25 squared, 0.0625.
    /// </summary>
    public static float easeInQuad(float t, float totaltime, float max, float min) => easeIn(quad, t, totaltime, max, min);

    /// <summary>
    /// Slow finish: t = 1 of 4 from 0 to 1 gives 1 - 0.75 squared, 0.4375.
    /// </summary>
    public static float easeOutQuad(float t, float totaltime, float max, float min) => easeOut(quad, t, totaltime, max, min);

    public static float easeInOutQuad(float t, float totaltime, float max, float min) => easeInOut(quad, t, totaltime, max, min);

    public static float easeInCubic(float t, float totaltime, float max, float min) => easeIn(cubic, t, totaltime, max, min);

    public static float easeOutCubic(float t, float totaltime, float max, float min) => easeOut(cubic, t, totaltime, max, min);

    /// <summary>
    /// At t = 3 of 4 from 0 to 1 the second half is in play: 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    public static float easeInOutCubic(float t, float totaltime, float max, float min) => easeInOut(cubic, t, totaltime, max, min);

    /// <summary>
    /// A higher power stays near min for longer: halfway through, quad has covered 0.25 of the
    /// range, this 0.0625 and quint 0.03125.
    /// </summary>
    public static float easeInQuart(float t, float totaltime, float max, float min) => easeIn(quart, t, totaltime, max, min);

    public static float easeOutQuart(float t, float totaltime, float max, float min) => easeOut(quart, t, totaltime, max, min);

    public static float easeInOutQuart(float t, float totaltime, float max, float min) => easeInOut(quart, t, totaltime, max, min);

    public static float easeInQuint(float t, float totaltime, float max, float min) => easeIn(quint, t, totaltime, max, min);

    public static float easeOutQuint(float t, float totaltime, float max, float min) => easeOut(quint, t, totaltime, max, min);

    public static float easeInOutQuint(float t, float totaltime, float max, float min) => easeInOut(quint, t, totaltime, max, min);

    public static float easeInSine(float t, float totaltime, float max, float min) => easeIn(sine, t, totaltime, max, min);

    /// <summary>
    /// Turning the sine shape about its centre leaves a plain sine of a quarter turn, about 0.71 of
    /// the range at half time.
    /// </summary>
    public static float easeOutSine(float t, float totaltime, float max, float min) => easeOut(sine, t, totaltime, max, min);

    public static float easeInOutSine(float t, float totaltime, float max, float min) => easeInOut(sine, t, totaltime, max, min);

    public static float easeInExpo(float t, float totaltime, float max, float min) => easeIn(expo, t, totaltime, max, min);

    /// <summary>
    /// Reaches max exactly at the end, because the shape gives a true 0 for an input of 0.
    /// </summary>
    public static float easeOutExpo(float t, float totaltime, float max, float min) => easeOut(expo, t, totaltime, max, min);

    public static float easeInOutExpo(float t, float totaltime, float max, float min) => easeInOut(expo, t, totaltime, max, min);

    /// <summary>
    /// Follows a quarter circle, so it is very steep near the end; keep t within the duration here,
    /// as the shape has no value past it.
    /// </summary>
    public static float easeInCirc(float t, float totaltime, float max, float min) => easeIn(circ, t, totaltime, max, min);

    public static float easeOutCirc(float t, float totaltime, float max, float min) => easeOut(circ, t, totaltime, max, min);

    public static float easeInOutCirc(float t, float totaltime, float max, float min) => easeInOut(circ, t, totaltime, max, min);

    /// <summary>
    /// The small hops come first and the long rise to max last. At half time it has covered
    /// 0.234375 of the range.
    /// </summary>
    public static float easeInBounce(float t, float totaltime, float max, float min) => easeIn(bounce, t, totaltime, max, min);

    /// <summary>
    /// Reaches max early and then falls back in shrinking hops, like a dropped ball. At half time
    /// it stands at 0.765625 of the range.
    /// </summary>
    public static float easeOutBounce(float t, float totaltime, float max, float min) => easeOut(bounce, t, totaltime, max, min);

    /// <summary>
    /// Hops away from min, passes the midpoint at half time, then settles on max with the hops
    /// mirrored.
    /// </summary>
    public static float easeInOutBounce(float t, float totaltime, float max, float min) => easeInOut(bounce, t, totaltime, max, min);
}
