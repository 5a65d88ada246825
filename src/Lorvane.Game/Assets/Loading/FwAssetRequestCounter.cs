namespace Lorvane.Game.Assets;

/// <summary>Starts its loads one at a time, a fixed number of updates apart, so that a long list does not land in one frame.</summary>
public sealed class FwAssetRequestCounter : FwAssetRequestSlots
{
    private readonly FwResourceLoadData[] _loadDataArray;
    private readonly IFwAssetRequest?[] _assetRequests;
    private readonly string?[] _mainAssetNames;
    private readonly int _interval;
    private int _assetIndex;
    private int _count;

    public FwAssetRequestCounter(FwResourceLoadData[] loadDataArray, int interval)
    {
        _loadDataArray = loadDataArray;
        _interval = interval;
        _assetRequests = new IFwAssetRequest?[loadDataArray.Length];
        _mainAssetNames = [.. loadDataArray.Select(data => data._mainAssetName)];
    }

    public void update()
    {
        if (_assetIndex >= _assetRequests.Length)
            return;
        if (++_count < _interval)
            return;

        _assetRequests[_assetIndex] = FwResourceLoader.Instance.startLoadResource(_loadDataArray[_assetIndex]);
        _assetIndex++;
        _count = 0;
    }

    public bool isDone() => _assetRequests.All(request => request?.isDone() == true);

    public override IFwAssetRequest? getAssetRequest(int reqIndex) => reqIndex >= 0 && reqIndex < _assetRequests.Length ? _assetRequests[reqIndex] : null;

    /// <summary>The main asset named by the description, not by the request, which another caller may have made.</summary>
    protected override string? mainAssetNameOf(int reqIndex) => reqIndex >= 0 && reqIndex < _mainAssetNames.Length ? _mainAssetNames[reqIndex] : null;
}
