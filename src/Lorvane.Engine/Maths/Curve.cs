namespace Lorvane.Engine;

/// <summary>A point of a <see cref="Curve"/>. Tangents are slopes; an infinite one holds the value until the next key.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    public float Time = Time;
    public float Value = Value;
    public float InTangent = InTangent;
    public float OutTangent = OutTangent;
}

/// <summary>A smooth function through keys. It is level before the first key and after the last, and 0 without keys.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    [Stored] private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public Curve() : this([])
    {
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public float Evaluate(float time)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                return i == 0 ? _keys[0].Value : Between(_keys[i - 1], _keys[i], time);
            }
        }

        return _keys.Length == 0 ? 0f : _keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
