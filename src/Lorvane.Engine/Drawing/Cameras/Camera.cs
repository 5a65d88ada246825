namespace Lorvane.Engine;

/// <summary>What a camera wipes from its viewport before it draws.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky, or the background colour when there is none.</summary>
    Sky,
    Color,

    /// <summary>Keeps what earlier cameras drew, and draws over all of it.</summary>
    Depth,
    Nothing,
}

/// <summary>
/// A view along its object's +z. A screen point is in reference units from the bottom left (in pixels for a camera with a target
/// texture), and its z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Stored] public float Depth;
    [Stored] public CameraClear Clear;
    [Stored] public Color Background = Color.FromHex("#0E1330");
    [Stored] public LayerMask CullingMask = LayerMask.All;
    [Stored] public bool IsOrthographic;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Stored] public float OrthographicSize = 5f;

    /// <summary>Vertical, in degrees.</summary>
    [Stored] public float FieldOfView = 60f;
    [Stored] public float Near = 0.3f;
    [Stored] public float Far = 1000f;

    /// <summary>The part of the target that it fills, from 0 to 1.</summary>
    [Stored] public Rect Viewport = new(0f, 0f, 1f, 1f);

    /// <summary>None for the screen.</summary>
    public RenderTexture? Target
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The viewport in screen points.</summary>
    public Rect ScreenRect
    {
        get
        {
            var size = Target is { } target ? new Vector2(target.Width, target.Height) : Display.Size;
            return new(Vector2.Scale(Viewport.Min, size), Vector2.Scale(Viewport.Size, size));
        }
    }

    public float Aspect => ScreenRect is { Width: > 0f, Height: > 0f } rect ? rect.Width / rect.Height : 1f;

    /// <summary>A camera ignores its object's scale.</summary>
    public Matrix4x4 CameraToWorld => Matrix4x4.Compose(Transform.Position, Transform.Rotation, Vector3.One);

    public Matrix4x4 WorldToCamera => CameraToWorld.Inverse;

    public Matrix4x4 Projection => IsOrthographic
        ? Matrix4x4.Orthographic(-OrthographicSize * Aspect, OrthographicSize * Aspect, -OrthographicSize, OrthographicSize, Near, Far)
        : Matrix4x4.Perspective(FieldOfView, Aspect, Near, Far);

    public Matrix4x4 WorldToClip => Projection * WorldToCamera;

    public Frustum Frustum => new(WorldToClip);

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    public Vector2 HalfSizeAt(float distance)
    {
        var halfHeight = IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegToRad * 0.5f);
        return new(halfHeight * Aspect, halfHeight);
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Quaternion.Inverse(Transform.Rotation) * (point - Transform.Position);
        var half = HalfSizeAt(local.Z);
        return half.Y == 0f ? default : new(local.X / half.X * 0.5f + 0.5f, local.Y / half.Y * 0.5f + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var half = HalfSizeAt(point.Z);
        return Transform.Position + Transform.Rotation * new Vector3((point.X * 2f - 1f) * half.X, (point.Y * 2f - 1f) * half.Y, point.Z);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var rect = ScreenRect;
        return new(rect.X + point.X * rect.Width, rect.Y + point.Y * rect.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point) => ScreenRect is { Width: > 0f, Height: > 0f } rect
        ? new((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height, point.Z)
        : new(0f, 0f, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>From the near plane through a screen point.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var viewport = ScreenToViewport(point);
        var slope = IsOrthographic ? default : HalfSizeAt(1f);
        var direction = new Vector3((viewport.X * 2f - 1f) * slope.X, (viewport.Y * 2f - 1f) * slope.Y, 1f);
        return new(ViewportToWorld(viewport with { Z = Near }), Transform.Rotation * direction);
    }

    /// <summary>Draws this camera's view now, whether or not it is enabled.</summary>
    public void Render() => Graphics.Render(this);

    protected override void callbackEnabled() => DrawScene.RunningCameras.Add(this);

    protected override void callbackDisabled() => DrawScene.RunningCameras.Remove(this);
}
