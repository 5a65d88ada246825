namespace Lorvane.Engine;

/// <summary>A half-line. The constructor normalises the direction.</summary>
public record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Origin = Origin;
    public Vector3 Direction = Direction.Normalized;

    public readonly Vector3 PointAt(float distance) => Origin + Direction * distance;
}
