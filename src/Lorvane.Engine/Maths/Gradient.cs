namespace Lorvane.Engine;

/// <summary>A colour, alpha included, at one place along a <see cref="Gradient"/>.</summary>
public record struct GradientKey(float Time, Color Color)
{
    public float Time = Time;
    public Color Color = Color;
}

/// <summary>Blends evenly from key to key. It holds the end colours beyond them, and is white without keys.</summary>
public sealed class Gradient(params IEnumerable<GradientKey> keys)
{
    [Stored] private readonly GradientKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public Gradient() : this([])
    {
    }

    public Gradient(Color start, Color end) : this([new GradientKey(0f, start), new GradientKey(1f, end)])
    {
    }

    public IReadOnlyList<GradientKey> Keys => _keys;

    public Color Evaluate(float time)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                var (from, to) = (_keys[Math.Max(i - 1, 0)], _keys[i]);
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
            }
        }

        return _keys.Length == 0 ? Color.White : _keys[^1].Color;
    }
}
