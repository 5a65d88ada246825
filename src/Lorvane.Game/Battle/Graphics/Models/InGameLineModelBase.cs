namespace Lorvane.Game.Battle;

/// <summary>
/// A model that draws a ribbon on its own object instead of building one: it loads a material, keeps a copy of its own for the
/// line, and takes its points from its view every frame.
/// </summary>
public abstract class InGameLineModelBase : InGameModelLoaderBase
{
    // The ribbons lie flat: their object faces straight up from the ground.
    private static readonly Vector3 LOOK_POINT = new(0f, 1f, 0f);

    protected LineRenderer? _line;
    protected Material? _material;
    protected Renderer? _renderer;
    protected bool _rendererEnable = true;

    protected abstract MaterialLoadAsset? findMaterial(IFwAssetRequest request);

    protected abstract float LineWidth { get; }

    protected virtual int CapVertices => 0;

    /// <summary>The resource that holds the line's material, and its id.</summary>
    protected abstract ResourceType LineResourceType { get; }

    protected abstract uint LineResourceId { get; }

    /// <summary>Shows the line and loads its material; a material loaded already builds the line at once.</summary>
    protected void loadLine()
    {
        _rendererEnable = true;
        loadOrBuild(LineResourceType, LineResourceId, initObject);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(LineResourceType, LineResourceId, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        Transform.LookAt(LOOK_POINT);
        _material = findMaterial(request)?.m_material is { } source ? new Material(source) : null;
        _line = SceneObject.GetOrAddComponent<LineRenderer>();
        _renderer = _line;
        _line.Material = _material;
        _line.StartWidth = _line.EndWidth = LineWidth;
        _line.CastsShadows = false;
        _line.ReceivesShadows = false;
        _line.Alignment = LineAlignment.Local;
        _line.CapVertices = CapVertices;
        _line.Enabled = _rendererEnable;
        onBuilt();
    }

    protected virtual void onBuilt()
    {
    }

    public void setRendererEnable(bool enable)
    {
        if (enable == _rendererEnable)
            return;
        _rendererEnable = enable;
        if (_line != null)
            _line.Enabled = enable;
    }

    public bool isRendererEnable() => _rendererEnable;

    public LineRenderer? getLine() => _line;

    /// <summary>The copy is the model's own; the material it was copied from stays with its asset.</summary>
    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        _material = null;
    }
}
