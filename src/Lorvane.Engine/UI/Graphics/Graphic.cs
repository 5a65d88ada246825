namespace Lorvane.Engine;

/// <summary>Something drawn on a canvas: it fills a mesh in its own rect, which the canvas gathers into its batch.</summary>
public abstract class Graphic : Component, ILayoutElement
{
    private static readonly List<IMeshModifier> s_modifiers = [];

    [Stored] private Color _color = Color.White;

    /// <summary>Whether the pointer can hit it. An invisible graphic that is a target still catches the pointer.</summary>
    [Stored] public bool RaycastTarget = true;

    /// <summary>Whether masks above it clip it.</summary>
    [Stored] public bool Maskable = true;

    /// <summary>Gives the blend, as for glows; none draws alpha-blended.</summary>
    [Stored] public Material? Material;

    private Color _tint = Color.White;
    private readonly UIMesh _mesh = new();
    private bool _isMeshStale = true;
    private Rect _meshRect;

    public Color Color
    {
        get => _color;
        set
        {
            if (Changes.Set(ref _color, value))
                UIChanges.Repainted(this);
        }
    }

    /// <summary>
    /// Multiplies the colour when drawn, for the control that owns the graphic: a button's pressed tint, a toggle's hidden mark.
    /// The colour itself stays the game's to set.
    /// </summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            if (Changes.Set(ref _tint, value))
                UIChanges.Repainted(this);
        }
    }

    /// <summary>Shorthand for the colour's alpha.</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public Canvas? Canvas => Canvas.Above(SceneObject);

    /// <summary>The texture that the mesh's coordinates refer to; none for plain colour.</summary>
    public virtual Texture? MainTexture => null;

    public virtual float MinWidth => 0f;
    public virtual float PreferredWidth => 0f;
    public virtual float FlexibleWidth => -1f;
    public virtual float MinHeight => 0f;
    public virtual float PreferredHeight => 0f;
    public virtual float FlexibleHeight => -1f;
    public virtual int LayoutPriority => 0;

    /// <summary>Where it was drawn in the last rebuild, for hit-testing: its place in the drawing order and the mask over it.</summary>
    internal int DrawIndex { get; set; } = -1;

    internal Rect? ClipRect { get; set; }

    internal ClipShape? ClipShape { get; set; }

    /// <summary>Whether the groups above it let it catch the pointer, as it was last drawn.</summary>
    internal bool GroupsBlock { get; set; } = true;

    /// <summary>The mesh is filled again before the next drawing, and layouts that measure it look again.</summary>
    public void SetDirty()
    {
        _isMeshStale = true;
        UIChanges.Repainted(this);
        if (Transform is RectTransform rect)
            LayoutRebuilder.MarkDirty(rect);
    }

    /// <summary>Only the look changed; the size that layouts see did not.</summary>
    public void SetMeshDirty()
    {
        _isMeshStale = true;
        UIChanges.Repainted(this);
    }

    /// <summary>Sizes the rect to the content's own size.</summary>
    public virtual void SetNativeSize() => RectTransform.SizeDelta = new(PreferredWidth, PreferredHeight);

    /// <summary>Whether a point of its own rect counts as a hit, for shapes that are not their whole rect.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Whether the mesh refers to a picture that has since gone, and must be filled again however still it stands.</summary>
    internal virtual bool HasOutlivedMesh => false;

    /// <summary>The mesh as it stands, filled again when it or the rect changed.</summary>
    internal UIMesh CurrentMesh()
    {
        var rect = RectTransform.Rect;
        if (!_isMeshStale && rect == _meshRect && !HasOutlivedMesh)
            return _mesh;

        _isMeshStale = false;
        _meshRect = rect;
        _mesh.Clear();
        Populate(_mesh, rect);
        SceneObject.GetComponents(s_modifiers);
        foreach (var modifier in s_modifiers)
        {
            if (modifier is Component { Enabled: true })
                modifier.ModifyMesh(_mesh);
        }

        s_modifiers.Clear();
        return _mesh;
    }

    /// <summary>Fills the mesh in the rect's own space. The canvas applies the colour.</summary>
    protected abstract void Populate(UIMesh mesh, Rect rect);

    protected override void callbackAwake()
    {
        if (Transform is not Lorvane.Engine.RectTransform)
            SceneObject.AddComponent<RectTransform>();
    }

    protected override void callbackEnabled() => SetDirty();

    protected override void callbackDisabled()
    {
        DrawIndex = -1;
        UIChanges.Repainted(this);
        LayoutRebuilder.MarkDirty(RectTransform);
    }
}
