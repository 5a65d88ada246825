namespace Lorvane.Content;

/// <summary>
/// The axis along which a flat drawing is pushed out or a loft runs, and how the drawing's two coordinates lie across it:
/// along z the drawing is seen from the front ([x, y]), along y from above ([x, z]) and along x from the side ([z, y]).
/// </summary>
internal enum ShapeAxis
{
    X,
    Y,
    Z,
}

internal static class ShapeAxes
{
    public static Vector3 Place(this ShapeAxis axis, Vector2 flat, float along) => axis switch
    {
        ShapeAxis.X => new(along, flat.Y, flat.X),
        ShapeAxis.Y => new(flat.X, along, flat.Y),
        _ => new(flat.X, flat.Y, along),
    };

    public static ShapeAxis Read(Source? source) => source?.AsText() switch
    {
        null or "z" => ShapeAxis.Z,
        "y" => ShapeAxis.Y,
        "x" => ShapeAxis.X,
        var other => throw source.Error($"'{other}' is not an axis: write x, y or z."),
    };
}
