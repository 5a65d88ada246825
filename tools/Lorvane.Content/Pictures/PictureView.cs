namespace Lorvane.Content;

/// <summary>
/// Where a picture of a model looks from: three-quarters on from the model's front and a little above, as the gallery's stands
/// show it, zoomed so that the model fills a box of the picture, in its middle.
/// </summary>
internal sealed class PictureView
{
    private const float FieldOfView = 30f;

    public PictureView(Bounds bounds, Quaternion turn, IEnumerable<Vector3> points, PictureBox box)
    {
        Forward = turn * Vector3.Forward;
        Right = turn * Vector3.Right;
        Up = turn * Vector3.Up;
        var radius = Math.Max(bounds.Extents.Length, 0.1f);
        Eye = bounds.Center - Forward * (radius / MathF.Sin(FieldOfView * MathF.PI / 360f) * 1.05f);
        Radius = radius;

        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var point in points)
        {
            var flat = Flat(point);
            (min, max) = (new(Math.Min(min.X, flat.X), Math.Min(min.Y, flat.Y)), new(Math.Max(max.X, flat.X), Math.Max(max.Y, flat.Y)));
        }

        var size = max - min;
        _zoom = Math.Min(box.Width / Math.Max(size.X, 1e-4f), box.Height / Math.Max(size.Y, 1e-4f));
        // Centred in the box; the image's y runs down.
        _shift = new(box.X + box.Width / 2 - (min.X + max.X) / 2 * _zoom, box.Y + box.Height / 2 + (min.Y + max.Y) / 2 * _zoom);
        Foot = new(_shift.Y - min.Y * _zoom, size.X * _zoom);
    }

    /// <summary>Where the model's lowest point lies in the image, and how wide the model is there, in pixels.</summary>
    public (float Y, float Width) Foot { get; }

    private readonly float _zoom;
    private readonly Vector2 _shift;

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>The model's size, by which the depth of a crease is judged.</summary>
    public float Radius { get; }

    /// <summary>The point in the image's pixels, with its distance ahead of the eye.</summary>
    public Vector3 Project(Vector3 point)
    {
        var flat = Flat(point);
        return new(flat.X * _zoom + _shift.X, _shift.Y - flat.Y * _zoom, Vector3.Dot(point - Eye, Forward));
    }

    /// <summary>The point on a screen one unit ahead of the eye, y up.</summary>
    private Vector2 Flat(Vector3 point)
    {
        var away = point - Eye;
        var depth = Math.Max(Vector3.Dot(away, Forward), 1e-4f);
        return new Vector2(Vector3.Dot(away, Right), Vector3.Dot(away, Up)) / depth;
    }
}

/// <summary>A box in an image's pixels, y down.</summary>
internal readonly record struct PictureBox(float X, float Y, float Width, float Height);
