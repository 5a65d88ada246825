using static Lorvane.Game.Assets.FwResourceLoadData;

namespace Lorvane.Game.Assets;

public sealed partial class FwAASManager
{
    public bool isAllLoaded() => _objectRequestList.isAllLoadEnded() && _sceneRequestList.isAllLoadEnded();

    public int getRequestCount() => _objectRequestList.getRequestCount() + _sceneRequestList.getRequestCount();

    public int getLoadedRequestCount() => _objectRequestList.getLoadedRequestCount() + _sceneRequestList.getLoadedRequestCount();

    public int getLoadingCount() => _objectRequestList.getLoadingCount() + _sceneRequestList.getLoadingCount();

    public float getProgressRate() => 0;

    public int getProgressPercent() => 0;

    public bool existsObjectRequest(FwAASLabel aasLabel) => _objectRequestList.containsLabel(aasLabel);

    public bool getObjectRequest(FwAASLabel aasLabel, out FwAssetRequest? request) => _objectRequestList.getRequest(aasLabel, out request);

    public bool getSceneRequest(FwAASLabel aasLabel, out FwAASSceneRequest? request) => _sceneRequestList.getRequest(aasLabel, out request);

    public bool existsAASLabel(FwAASLabel aasLabel) => _aasLabels.contains(aasLabel);

    public FwAASBundles getAASBundles() => _aasBundles;

    public string? getLabelByBundle(string bundle) => _aasBundles.getLabelByBundle(bundle);

    public string? getBundleByLabel(string label) => _aasBundles.getBundleByLabel(label);

    public string? getBundleByLabel(FwAASLabel label) => getBundleByLabel(label.value);

    public FwAASBundleGroup? getBundleGroupInfo(string bundle) => _aasBundles.getGroupInfo(bundle);

    /// <summary>The archive group that must be installed before the address's remote copy can be used.</summary>
    public FwAASBundleGroup? getBundleGroupInfo(eLocation locType, eResource resType, string filePath, bool isNotLangRes)
    {
        var label = getInternalAASLabel(new FileAddress(filePath, resType, locType, isNotLangRes), false);
        if (string.IsNullOrEmpty(label.value) || getBundleByLabel(label) is not { Length: > 0 } bundle)
            return null;
        return getBundleGroupInfo(bundle);
    }

    /// <summary>
    /// The label of an address. The cache is keyed by the whole address, so a path asked for built-in and later remote gets each its own.
    /// </summary>
    public FwAASLabel getInternalAASLabel(FileAddress fileAddress, bool isUseCache)
    {
        var key = (fileAddress.filePath, fileAddress.resType, fileAddress.locType, fileAddress.isNotLangRes);
        if (isUseCache && _aasLabelCacheDict.TryGetValue(key, out var cached))
            return cached;

        var label = _aasLabelConverter.convAASLabel(fileAddress, _aasLabels);
        if (isUseCache)
            _aasLabelCacheDict[key] = label;
        return label;
    }

    /// <summary>No dependency set is ever read: every label loads by itself.</summary>
    public FwAASLabel[]? getDependencyLabels(FwAASLabel aasLabel) => _aasDependencies.getDependencies(aasLabel);
}
