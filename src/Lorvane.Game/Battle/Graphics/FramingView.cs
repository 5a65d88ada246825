namespace Lorvane.Game.Battle;

/// <summary>
/// A camera's pose and lens taken once, for the framing's searches, which try many aims and pull-backs for every point it must
/// show: a point's place before the camera moves with the point, so a point drawn along a line is placed once and then slid
/// along that line's own form, and only the division onto the viewport is left for each try. It shows each point where
/// <see cref="Camera.WorldToViewport"/> does.
/// </summary>
internal readonly struct FramingView
{
    private readonly Quaternion _toCamera;
    private readonly Vector3 _position;

    /// <summary>Half the view's height a unit in front of the camera, or its whole half-height when it is orthographic.</summary>
    private readonly float _halfHeight;

    private readonly float _aspect;
    private readonly bool _isOrthographic;

    public FramingView(Camera camera)
    {
        _toCamera = Quaternion.Inverse(camera.Transform.Rotation);
        _position = camera.Transform.Position;
        _isOrthographic = camera.IsOrthographic;
        _halfHeight = camera.HalfSizeAt(1f).Y;
        _aspect = camera.Aspect;
    }

    /// <summary>A world point in the camera's own axes.</summary>
    public Vector3 place(Vector3 world) => _toCamera * (world - _position);

    /// <summary>A world direction in the camera's own axes.</summary>
    public Vector3 turn(Vector3 direction) => _toCamera * direction;

    /// <summary>Where a point placed in the camera's axes shows, as a viewport point with its depth.</summary>
    public Vector3 viewport(Vector3 local)
    {
        var halfY = _isOrthographic ? _halfHeight : local.Z * _halfHeight;
        var halfX = halfY * _aspect;
        return halfY == 0f ? default : new Vector3(local.X / halfX * 0.5f + 0.5f, local.Y / halfY * 0.5f + 0.5f, local.Z);
    }
}
