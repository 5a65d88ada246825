namespace Lorvane.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _ownMesh;

    [Stored] public Mesh? Mesh;

    /// <summary>Marks the main mass of a model, by which the game measures it.</summary>
    [Stored] public bool IsBody;

    /// <summary>Multiplies the materials' colour without copying them, which suits clips.</summary>
    [Stored] public Color Tint = Color.White;

    /// <summary>For a mesh whose bounds cannot be trusted.</summary>
    [Stored] public bool IsNeverCulled;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected override bool IsCulled => !IsNeverCulled;

    /// <summary>The mesh as this renderer's own, copied (or created empty) the first time.</summary>
    public Mesh OwnMesh() => Mesh != null && Mesh == _ownMesh ? Mesh : Mesh = _ownMesh = Mesh?.Copy() ?? new Mesh();

    protected override void Submit(DrawList list)
    {
        if (Mesh.IsAlive())
            SubmitWithEachMaterial(list, Mesh, Transform.LocalToWorld, Tint);
    }
}
