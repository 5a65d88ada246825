using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Battle;

/// <summary>
/// The script of every battle model: it asks for its asset, builds it as a child of its own object once loaded, and is parked
/// and reused by the battle's resources under its class and <see cref="getResourceId"/>.
/// </summary>
public abstract class InGameModelLoaderBase : FwScriptBase
{
    /// <summary>The id of every id kind that names no asset.</summary>
    public const uint INVALID_ID = 0xFFFFFFFF;

    /// <summary>The id under which a released model is parked and found again.</summary>
    public abstract uint getResourceId();

    public static IInGameBattleResources? ResourceManager => InGameBattleResources.Current;

    protected static IFwAssetRequest? requestOf(ResourceType type, uint id) => ResourceManager?.getRequest(type, id);

    protected static bool isLoadEnd(ResourceType type, uint id) => ResourceManager?.isLoadEnd(type, id) ?? false;

    protected static void loadResource(ResourceType type, uint id) => ResourceManager?.loadResource(type, id);

    protected void setPolling(bool isOn) => setUpdateFlag(UpdateType.Update, isOn);

    /// <summary>
    /// The one-request life: a request already done builds at once; otherwise the load starts and the update polls for it.
    /// </summary>
    protected void loadOrBuild(ResourceType type, uint id, Action<IFwAssetRequest> build)
    {
        if (requestOf(type, id) is { } request && request.isDone())
        {
            build(request);
            return;
        }

        loadResource(type, id);
        setPolling(true);
    }

    /// <summary>Builds once the polled load has ended, and stops polling.</summary>
    protected void pollBuild(ResourceType type, uint id, Action<IFwAssetRequest> build)
    {
        if (!isLoadEnd(type, id) || requestOf(type, id) is not { } request)
            return;
        setPolling(false);
        build(request);
    }

    /// <summary>A copy of a template of the request as a model script on a layer; the main asset when no name is given.</summary>
    public static T? instantiateModel<T>(IFwAssetRequest request, string? assetName, FwModelManager.ModelLayerType layer)
        where T : Component
    {
        var name = assetName ?? request.getMainAssetName();
        var template = string.IsNullOrEmpty(name) ? request.getAsset<SceneObject>() : request.getAsset<SceneObject>(name);
        return FwModelManager.Instance?.safeInstantiate<T>(template, layer);
    }

    /// <summary>Hangs a built asset under this object at a local pose.</summary>
    protected void place(Component model, Vector3 position, Quaternion rotation, float scale)
    {
        var node = model.Transform;
        node.setParent(Transform, false);
        node.LocalPosition = position;
        node.LocalRotation = rotation;
        node.LocalScale = Vector3.One * scale;
    }

    protected void place(Component model) => place(model, Vector3.Zero, Quaternion.Identity, 1f);

    /// <summary>The renderers under a built asset, hidden ones too.</summary>
    protected static TRenderer[] collectRenderers<TRenderer>(Component model)
        where TRenderer : Renderer => [.. model.GetComponentsInChildren<TRenderer>(true)];

    /// <summary>Shows or hides each renderer still alive; walked by place, since a hit calls this and an array's enumerator is an object.</summary>
    protected static void setRenderersEnabled(IReadOnlyList<Renderer>? renderers, bool enable)
    {
        if (renderers == null)
            return;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is var renderer && renderer.IsAlive())
                renderer.Enabled = enable;
        }
    }

    /// <summary>The first part under a built asset with exactly that name.</summary>
    protected static Transform? findPart(Component? model, string name) =>
        model == null ? null : model.Transform.findChildrenRecursion(name).FirstOrDefault();
}

/// <summary>
/// A model shown and hidden through its renderers: a hide asked for before the build holds after it, and asking for the state
/// already held changes nothing.
/// </summary>
public abstract class InGameRendererModelBase : InGameModelLoaderBase
{
    protected Renderer[]? _renderers;
    protected bool _rendererEnable = true;

    public virtual void setRendererEnable(bool enable)
    {
        if (enable == _rendererEnable)
            return;
        _rendererEnable = enable;
        setRenderersEnabled(_renderers, enable);
    }

    public bool isRendererEnable() => _rendererEnable;

    /// <summary>Takes the renderers of a fresh build and gives them the stored flag.</summary>
    protected void adoptRenderers(Renderer[] renderers)
    {
        _renderers = renderers;
        setRenderersEnabled(renderers, _rendererEnable);
    }

    /// <summary>
    /// Builds the request's main asset as an animated model on the layer, hangs it under this object and takes its renderers; null
    /// when the request holds no model.
    /// </summary>
    protected FwAnimModelBase? buildAnimModel(IFwAssetRequest request, FwModelManager.ModelLayerType layer)
    {
        if (instantiateModel<FwAnimModelBase>(request, null, layer) is not { } model)
            return null;
        model.initializeAnimationSync(request);
        place(model);
        adoptRenderers(collectRenderers<Renderer>(model));
        return model;
    }
}
