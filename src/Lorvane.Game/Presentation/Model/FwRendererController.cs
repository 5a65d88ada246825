namespace Lorvane.Game.Presentation;

/// <summary>
/// Changes how one renderer draws: shown or hidden, sorting, its own copies of materials, shaders, material values, texture
/// offsets and mesh bounds. A material operation on a slot that holds no material does nothing.
/// </summary>
public partial class FwRendererController : Component
{
    // Shared by all controllers: a shader is looked for once per name, and a name that found none stays that way.
    private static readonly Dictionary<string, Shader?> _shaderDict = [];

    private Renderer? _renderer;
    private Transform? _selfTransform;
    private MeshRenderer? _meshFilter;
    private string?[]? _defaultMaterialNames;
    private readonly List<Material?> _sharedMaterials = [];
    private int _shareMaterialUpdateFrame;

    /// <summary>Read at most once a frame, however many operations ask.</summary>
    public List<Material?> sharedMaterials
    {
        get
        {
            var frame = FwGameTime.getFrameCount() + 1;
            if (_shareMaterialUpdateFrame != frame)
            {
                _sharedMaterials.Clear();
                if (_renderer != null)
                    _sharedMaterials.AddRange(_renderer.Materials);

                _shareMaterialUpdateFrame = frame;
            }

            return _sharedMaterials;
        }
        set
        {
            if (_renderer == null)
                return;

            _renderer.Materials = [.. value];
            _shareMaterialUpdateFrame = 0;
        }
    }

    public Renderer? getRenderer() => _renderer;

    public void initializeOriginal()
    {
        if (_renderer != null)
            return;

        _renderer = GetComponent<Renderer>();
        _selfTransform = _renderer?.Transform;
        if (_renderer is { Materials.Count: > 0 })
            _defaultMaterialNames = [.. _renderer.Materials.Select(material => material?.Name)];
    }

    public void safeInitializeComponents() => initializeOriginal();

    public string getObjectName() => _renderer?.SceneObject.Name ?? SceneObject.Name;

    public Transform? getTransform() => _selfTransform;

    public T? addComponent<T>()
        where T : Component => _renderer?.SceneObject.AddComponent<T>();

    public void setLayer(FwLayer.Layer layer) => setLayer((int)layer);

    public void setLayer(int layer) => SceneObject.setLayer(layer);

    public void setDrawFlg(bool isDraw)
    {
        if (_renderer != null)
            _renderer.Enabled = isDraw;
    }

    public bool isEnabled() => _renderer?.Enabled ?? false;

    public void changeSortingLayer(string sortingLayerNmae)
    {
        if (_renderer != null)
            _renderer.SortingLayer = sortingLayerNmae;
    }

    public void changeSortingOrder(int order)
    {
        if (_renderer != null)
            _renderer.SortingOrder = order;
    }

    public void setShadowCastingMode(ShadowCastingMode mode)
    {
        if (_renderer != null)
            _renderer.CastsShadows = mode != ShadowCastingMode.Off;
    }

    public void setReceiveShadows(bool enable)
    {
        if (_renderer != null)
            _renderer.ReceivesShadows = enable;
    }

    /// <summary>Only the model's body parts stand for skinned meshes; they can be kept from being culled.</summary>
    public void setUpdateWhenOffscreen(bool enable)
    {
        if (_renderer is MeshRenderer { IsBody: true } body)
            body.IsNeverCulled = enable;
    }

    public MeshRenderer? getMeshFilter() => _meshFilter ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    /// <summary>On the renderer's own copy of its mesh, so that other users keep theirs.</summary>
    public void setBounds(Bounds bounds)
    {
        if (getMeshFilter() is { } filter)
            filter.OwnMesh().Bounds = bounds;
    }

    public void setBounds(Vector3 center, Vector3 size) => setBounds(new Bounds(center, size));

    public void setBoundsCenter(Vector3 center) => setBounds(currentBounds() with { Center = center });

    public void setBoundsSize(Vector3 size) => setBounds(new Bounds(currentBounds().Center, size));

    protected override void callbackAwake()
    {
        base.callbackAwake();
        initializeOriginal();
    }

    private Bounds currentBounds() => getMeshFilter()?.Mesh?.Bounds ?? default;
}

/// <summary>Whether a renderer casts a shadow. Shadows are blobs, so only on and off differ.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}
