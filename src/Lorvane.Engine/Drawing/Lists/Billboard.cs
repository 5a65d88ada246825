namespace Lorvane.Engine;

/// <summary>A rectangle in the world that faces the camera.</summary>
/// <param name="Position">Its centre.</param>
/// <param name="Size">Its whole width and height.</param>
/// <param name="Color">Multiplies the material's colour.</param>
/// <param name="Degrees">Its turn about the line of sight.</param>
/// <param name="Axis">When not zero, its height runs along this world direction instead, as for a streak.</param>
public readonly record struct Billboard(Vector3 Position, Vector2 Size, Color Color, float Degrees = 0f, Vector3 Axis = default)
{
    /// <summary>The part of the texture that it shows.</summary>
    public Rect Uv { get; init; } = new(0f, 0f, 1f, 1f);
}
