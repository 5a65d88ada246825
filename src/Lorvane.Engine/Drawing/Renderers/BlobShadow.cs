namespace Lorvane.Engine;

/// <summary>A soft dark spot on the floor under its object, which spreads and fades as the object rises.</summary>
public sealed class BlobShadow : Renderer
{
    private const float Lift = 0.03f;

    private static readonly Material Spot = new(Shader.Alpha, Texture.Paint(64, 64, SpotAt)) { Queue = Shader.FirstBlendedQueue };

    /// <summary>In the object's own units.</summary>
    [Stored] public float Radius = 1f;
    [Stored] public float Strength = 0.55f;

    /// <summary>The floor's height in the world, unless <see cref="Floor"/> is given.</summary>
    [Stored] public float FloorHeight;

    /// <summary>An object that lies on the floor, for a set that may be placed at any height.</summary>
    [Stored] public Transform? Floor;

    /// <summary>For a place in a set where models are stood: the shadow shows only while one stands there.</summary>
    [Stored] public bool UnderChildrenOnly;

    /// <summary>From this height on there is no shadow.</summary>
    [Stored] public float FadeHeight = 14f;

    public override Bounds Bounds => new(Transform.Position with { Y = FloorY + Lift }, new Vector3(1f, 0f, 1f) * Diameter);

    private float FloorY => Floor.OrNull()?.Position.Y ?? FloorHeight;

    private float Rise => Maths.Clamp01(MathF.Abs(Transform.Position.Y - FloorY) / FadeHeight);

    private float Diameter => 2.4f * Radius * Transform.LocalToWorld.Column0.Length * (1f + Rise * 0.5f);

    protected override void Submit(DrawList list)
    {
        // High above its floor, or far from it, it has faded away.
        if (Rise >= 1f || (UnderChildrenOnly && !HoldsActiveChild()))
            return;

        var size = Diameter;
        var lyingFlat = new Matrix4x4(new(size, 0f, 0f, 0f), new(0f, 0f, size, 0f), new(0f, -1f, 0f, 0f), new(Bounds.Center, 1f));
        list.AddMesh(Mesh.Quad, Spot, lyingFlat, new Color(0.01f, 0.01f, 0.06f, Strength * (1f - Rise)));
    }

    private bool HoldsActiveChild()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActive)
                return true;
        }

        return false;
    }

    private static Color SpotAt(Vector2 uv) =>
        Color.White.WithAlpha(Maths.SmoothStep(0f, 1f, Maths.InverseLerp(0.49f, 0.25f, Vector2.Distance(uv, new(0.5f, 0.5f)))));
}
