namespace Lorvane.Content;

/// <summary>
/// The values that decide how something is drawn, held to what the screen can show: a node or part scaled to nothing draws
/// nothing, a glow past 1 burns white, a camera of no angle sees nothing and one of 180 degrees or more sees everything folded, and
/// a movie is filmed into a picture of its own size, which must be one that the game can make.
/// </summary>
internal static class DrawnRanges
{
    /// <summary>The least size, on each axis, that a node or part may be scaled to; the stages' skies, the largest, are some 80.</summary>
    public const float LeastScale = 0.001f;

    public const float LargestScale = 1000f;

    /// <summary>A camera's vertical angle of view, in degrees; the shipped cameras hold 30 to 50.</summary>
    public const float NarrowestView = 1f;

    public const float WidestView = 179f;

    /// <summary>The stored fields that are checked wherever they are written, by their owner.</summary>
    private static readonly (Type Owner, string Field, Action<Source, object?> Check)[] s_fields =
    [
        (typeof(Camera), nameof(Camera.FieldOfView), (written, value) => FieldOfView(written, (float)value!)),
        (typeof(Movie), nameof(Movie.Width), (written, value) => MovieSide(written, "width", (int)value!)),
        (typeof(Movie), nameof(Movie.Height), (written, value) => MovieSide(written, "height", (int)value!)),
    ];

    /// <summary>A glow from 0 (none) to 1 (lit through); the bloom takes more as the same white.</summary>
    public static float Glow(Source written)
    {
        float glow = written.AsFloat();
        return glow is >= 0f and <= 1f ? glow : throw written.Error($"A glow of {glow} is outside 0 to 1: 0 is unlit, 1 glows fully, and more only burns white.");
    }

    /// <summary>A scale whose every axis is at least <see cref="LeastScale"/> and at most <see cref="LargestScale"/> either way; below 0 it mirrors.</summary>
    public static Vector3 Scale(Source written)
    {
        var scale = written.AsVector3();
        foreach (float axis in (ReadOnlySpan<float>)[scale.X, scale.Y, scale.Z])
        {
            if (MathF.Abs(axis) < LeastScale)
                throw written.Error($"A scale of {axis} on an axis draws nothing there, nor anything below it: scale by {LeastScale} or more, or leave it out with active: false.");
            if (MathF.Abs(axis) > LargestScale)
                throw written.Error($"A scale of {axis} is past {LargestScale}: nothing drawn so large fits a view.");
        }

        return scale;
    }

    /// <summary>Refuses, at its line, a value of a field that <see cref="s_fields"/> holds to a range.</summary>
    public static void CheckField(Type owner, string field, Source written, object? value)
    {
        foreach (var (type, name, check) in s_fields)
        {
            if (name == field && owner.IsAssignableTo(type))
                check(written, value);
        }
    }

    private static void FieldOfView(Source written, float degrees)
    {
        if (degrees is < NarrowestView or > WidestView)
            throw written.Error($"A camera's field of view of {degrees} degrees is outside {NarrowestView} to {WidestView}: with none it sees nothing, and at 180 or more it sees no picture at all. The shipped cameras look through 30 to 50.");
    }

    private static void MovieSide(Source written, string side, int pixels)
    {
        if (pixels is < 1 or > PictureSize.LargestSide)
            throw written.Error($"A movie's {side} of {pixels} pixels is outside 1 to {PictureSize.LargestSide}: it is filmed into a picture of that size, and the game shows it at 1280 x 720.");
    }
}
