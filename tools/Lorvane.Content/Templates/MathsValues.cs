namespace Lorvane.Content;

/// <summary>The written forms of the engine's vectors, colours, curves and layers.</summary>
internal sealed class MathsValues : IValueReader
{
    private static readonly Dictionary<Type, Func<Source, object>> s_readers = new()
    {
        [typeof(Vector2)] = source => source.AsVector2(),
        [typeof(Vector3)] = source => source.AsVector3(),
        [typeof(Quaternion)] = source => Quaternion.FromEuler(source.AsVector3()),
        [typeof(Color)] = source => source.AsColor(),
        [typeof(Color32)] = source => (Color32)source.AsColor(),
        [typeof(LayerMask)] = source => ReadMask(source),
        [typeof(Curve)] = ReadCurve,
        [typeof(Gradient)] = ReadGradient,
        [typeof(Spread)] = source => ReadSpread(source),
        [typeof(Rect)] = source => ReadRect(source),
    };

    public object? TryRead(Source source, Type type, ValueBinder binder) =>
        source is not SourceMap && s_readers.TryGetValue(type, out var read) ? read(source) : null;

    public static int ReadLayer(Source source) => source.AsInt();

    /// <summary><c>all</c>, a number that is the mask itself, or a list of layers.</summary>
    private static LayerMask ReadMask(Source source) => source switch
    {
        SourceText { Text: "all" } => LayerMask.All,
        SourceText => new(source.AsInt()),
        _ => LayerMask.Of([.. source.AsList().Select(ReadLayer)]),
    };

    /// <summary>Straight lines through values spread evenly over 0..1, or through <c>[time, value]</c> pairs.</summary>
    private static Curve ReadCurve(Source source)
    {
        var items = source.AsList();
        Vector2[] points = [.. items.Select((item, i) => item is SourceList ? item.AsVector2() : new(EvenTime(i, items), item.AsFloat()))];
        return new(points.Select((point, i) => new CurveKey(point.X, point.Y, Slope(i - 1, i), Slope(i, i + 1))));

        float Slope(int from, int to) =>
            from < 0 || to >= points.Length ? 0 : (points[to].Y - points[from].Y) / (points[to].X - points[from].X);
    }

    /// <summary>
    /// One number that every particle takes, or <c>[min, max]</c>. Read as a plain record, one number would set only the low end
    /// and leave each particle a random value between it and 0.
    /// </summary>
    private static Spread ReadSpread(Source source) => source.AsFloats() switch
    {
        [var all] => new Spread(all, all),
        [var min, var max] => new Spread(min, max),
        _ => throw source.Error("Expected a number or [min, max]."),
    };

    /// <summary><c>[x, y, width, height]</c>, as a camera's viewport is written: <c>[0, 0, 1, 1]</c> is the whole screen.</summary>
    private static Rect ReadRect(Source source) => source.AsFloats() switch
    {
        [var x, var y, var width, var height] => new Rect(x, y, width, height),
        _ => throw source.Error("Expected [x, y, width, height]."),
    };

    /// <summary>Colours spread evenly over 0..1, or <c>[time, colour]</c> pairs.</summary>
    private static Gradient ReadGradient(Source source)
    {
        var items = source.AsList();
        return new(items.Select((item, i) => item.AsList() is [SourceText { Text: not ['#', ..] } time, var color]
            ? new GradientKey(time.AsFloat(), color.AsColor())
            : new GradientKey(EvenTime(i, items), item.AsColor())));
    }

    private static float EvenTime(int index, IReadOnlyList<Source> items) => index / Math.Max(1f, items.Count - 1);
}
