namespace Lorvane.Engine;

/// <summary>A component that draws something in the world, for every camera whose mask holds its object's layer.</summary>
public abstract class Renderer : Component, IDrawSource
{
    private List<Material>? _ownCopies;

    /// <summary>Shared with every other user of these materials. The shape is drawn once with each; a slot may be empty.</summary>
    [Stored] public List<Material?> Materials = [];

    /// <summary>One of <see cref="DrawOrder.SortingLayerNames"/>.</summary>
    [Stored] public string SortingLayer = "Default";
    [Stored] public int SortingOrder;

    // Shadows are blobs and nothing is baked, so these are only kept.
    [Stored] public bool CastsShadows = true;
    [Stored] public bool ReceivesShadows = true;
    public int LightmapIndex = -1;
    public Vector4 LightmapWindow;

    /// <summary>The first slot.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    /// <summary>The box round what it draws, in the world.</summary>
    public abstract Bounds Bounds { get; }

    public DrawOrder Order => new(DrawOrder.SortingLayerOf(SortingLayer), SortingOrder);

    protected virtual bool IsCulled => true;

    /// <summary>A slot's material as this renderer's own, copied the first time, so that changing it changes nothing else.</summary>
    public Material? OwnMaterial(int slot = 0)
    {
        if (slot >= Materials.Count || Materials[slot] is not { } material)
            return null;

        if (!(_ownCopies ??= []).Contains(material))
            _ownCopies.Add(Materials[slot] = new Material(material));

        return Materials[slot];
    }

    void IDrawSource.Submit(DrawList list)
    {
        if (list.Shows(SceneObject.Layer) && (!IsCulled || list.Sees(Bounds)))
            Submit(list);
    }

    /// <summary>Called for each camera that has the bounds in view.</summary>
    protected abstract void Submit(DrawList list);

    protected void SubmitWithEachMaterial(DrawList list, Mesh mesh, in Matrix4x4 world, Color tint)
    {
        foreach (var material in Materials)
        {
            if (material.IsAlive())
                list.AddMesh(mesh, material, world, tint, Order, SceneObject.Layer);
        }
    }

    protected override void callbackEnabled() => DrawScene.Add(this);

    protected override void callbackDisabled() => DrawScene.Remove(this);
}
