namespace Lorvane.Game.DevTools;

/// <summary>
/// The manager of a developer overlay kept over every scene for the rest of the run: once the asset and application managers are
/// up it loads the overlay's one template, and as it initialises it makes the overlay on a copy of that template, which stands on a canvas of its own and is kept across scenes.
/// </summary>
public abstract class KeptOverlayManagerBase<TSelf, TOverlay>(string templatePath, string templateName, string missingError)
    : FwScriptSingletonBase<TSelf>
    where TSelf : KeptOverlayManagerBase<TSelf, TOverlay>
    where TOverlay : FwScriptBase
{
    protected FwAssetRequestPack? _assetRequestPack;

    /// <summary>Whether this run makes the overlay at all.</summary>
    protected virtual bool makesOverlay => true;

    /// <summary>Takes the overlay just made, to set it up as the manager keeps it.</summary>
    protected abstract void onOverlayMade(TOverlay overlay);

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(FwScriptDef.ScriptKind.DebugManager);
    }

    // The template comes through the asset manager, which waits for the application manager.
    protected override bool processPreLoadWait() =>
        !makesOverlay || (FwAASManager.checkInstance() && FwAASManager.Instance.isScriptReady() && FwAppManager.checkInstance() && FwAppManager.Instance.isScriptReady());

    protected override void processLoad()
    {
        base.processLoad();
        if (makesOverlay)
            _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(templatePath, templateName));
    }

    protected override bool processLoadWait() => _assetRequestPack?.isDone() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_assetRequestPack is { } pack && make(pack) is { } overlay)
            onOverlayMade(overlay);
    }

    // None, with the error logged, when the template did not load.
    private TOverlay? make(FwAssetRequestPack pack)
    {
        pack.setAcquire();
        var made = pack.getMainAsset<SceneObject>(0)?.Clone();
        var script = made?.GetComponent<TOverlay>();
        if (made == null || script == null)
        {
            FwDebugLog.PrintError(missingError);
            return null;
        }

        Scenes.Keep(made);
        script.setDontDestroyScript();
        return script;
    }
}
