/*
 * Evaluates the curves one axis at a time: the float overloads hold the formulas, the Vector3 ones
 * apply them to X, Y and Z, and the Vector2 ones go through Vector3. The "Include" forms take a
 * point to pass through, turn it into a control point and then use the ordinary quadratic.
 */
namespace Lorvane.Game.Framework;

/// <summary>Quadratic and cubic Bezier curves from <c>s</c> to <c>e</c>. <c>t</c> is not clamped.</summary>
public static class FwBezierCurve
{
    /// <summary>
    /// The three weights add up to 1. At t = 0.5 they are 1/4, 1/2 and 1/4, so p0 pulls the curve
    /// without lying on it.
    /// </summary>
    public static float bezierCurve2(float s, float p0, float e, float t) => (1 - t) * (1 - t) * s + 2 * (1 - t) * t * p0 + t * t * e;

    public static Vector2 bezierCurve2(Vector2 s, Vector2 p0, Vector2 e, float t) => bezierCurve2((Vector3)s, (Vector3)p0, (Vector3)e, t);

    public static Vector3 bezierCurve2(Vector3 s, Vector3 p0, Vector3 e, float t) =>
        new(bezierCurve2(s.X, p0.X, e.X, t), bezierCurve2(s.Y, p0.Y, e.Y, t), bezierCurve2(s.Z, p0.Z, e.Z, t));

    /// <summary>The control value that takes a quadratic curve through <paramref name="p0"/> at its middle.</summary>
    public static float calcCurveInclude(float s, float p0, float e) => (4 * p0 - s - e) * 0.5f;

    public static Vector2 bezierCurve2Include(Vector2 s, Vector2 p0, Vector2 e, float t) =>
        bezierCurve2Include((Vector3)s, (Vector3)p0, (Vector3)e, t);

    public static Vector3 bezierCurve2Include(Vector3 s, Vector3 p0, Vector3 e, float t)
    {
        // With s = 0, p0 = 3 and e = 4 the control is 4, and the curve's middle is 0 + 2 + 1 = 3,
        // which is p0 again.
        var control = new Vector3(calcCurveInclude(s.X, p0.X, e.X), calcCurveInclude(s.Y, p0.Y, e.Y), calcCurveInclude(s.Z, p0.Z, e.Z));
        return bezierCurve2(s, control, e, t);
    }

    /// <summary>
    /// Here p0 and p1 are both control values; the curve starts towards p0 and arrives from p1.
    /// </summary>
    public static float bezierCurve3(float s, float p0, float p1, float e, float t)
    {
        var rest = 1 - t;
        return rest * rest * rest * s + 3 * rest * rest * t * p0 + 3 * rest * t * t * p1 + t * t * t * e;
    }

    public static Vector2 bezierCurve3(Vector2 s, Vector2 p0, Vector2 p1, Vector2 e, float t) =>
        bezierCurve3((Vector3)s, (Vector3)p0, (Vector3)p1, (Vector3)e, t);

    public static Vector3 bezierCurve3(Vector3 s, Vector3 p0, Vector3 p1, Vector3 e, float t) =>
        new(bezierCurve3(s.X, p0.X, p1.X, e.X, t), bezierCurve3(s.Y, p0.Y, p1.Y, e.Y, t), bezierCurve3(s.Z, p0.Z, p1.Z, e.Z, t));
}
