namespace Lorvane.Engine;

/// <summary>A corner of a mesh. <c>Glow</c> runs from 0 (lit by the scene) to 1 (shines by itself, and blooms).</summary>
public record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color32 Color, float Glow = 0f)
{
    public Vector3 Position = Position;
    public Vector3 Normal = Normal;
    public Vector2 Uv = Uv;
    public Color32 Color = Color;
    public float Glow = Glow;
}
