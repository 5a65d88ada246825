namespace Lorvane.Engine;

/// <summary>How a surface treats the bodies that land on it. Bounce runs from 0 to 1.</summary>
public record struct SurfaceGrip(float Friction, float Bounce)
{
    public float Friction = Friction;
    public float Bounce = Bounce;

    public static SurfaceGrip Default => new(0.6f, 0f);
}
