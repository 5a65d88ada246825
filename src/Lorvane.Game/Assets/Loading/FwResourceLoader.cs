namespace Lorvane.Game.Assets;

/// <summary>The one front through which the game loads its assets. It keeps nothing itself: the asset system manager holds the requests.</summary>
public sealed class FwResourceLoader : FwScriptSingletonBase<FwResourceLoader>
{
    protected override void processAwake()
    {
        base.processAwake();
        if (Instance == this)
            addComponent<FwAASManager>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>An existing request for the same label, a new queued one, or one failed at once. Never null.</summary>
    public IFwAssetRequest startLoadResource(FwResourceLoadData loadData) =>
        FwAASManager.Instance.startLoad(FwAASManager.ResourceLoadData.CreateData(loadData));

    public void startLoadResource(IEnumerable<FwResourceLoadData> loadDataList)
    {
        foreach (var loadData in loadDataList)
            startLoadResource(loadData);
    }

    public bool isAllLoadEnded() => FwAASManager.Instance.isAllLoaded();

    /// <summary>Releases every request that is not kept. The scene cleanup calls it.</summary>
    public void unloadUnusedAssets()
    {
        FwAASManager.Instance.unloadObjectRequest();
        FwAASManager.Instance.unloadAllSceneRequest();
    }

    public void unloadUnusedAssets(IEnumerable<string> unloadLabels) =>
        FwAASManager.Instance.unloadObjectRequest(unloadLabels.Select(label => new FwAASLabel(label)));

    public int getRequestCount() => FwAASManager.Instance.getRequestCount();

    public float getRequestProcessRate() => FwAASManager.Instance.getProgressRate();

    public void updateRequest() { }
}
