namespace Lorvane.Game.Assets;

/// <summary>Several loads started together and watched as one; a slot's asset operations are reached by its index.</summary>
public sealed class FwAssetRequestPack : FwAssetRequestSlots
{
    private IFwAssetRequest?[] _assetRequests = [];

    public FwAssetRequestPack(IEnumerable<FwResourceLoadData> loadDataList) => setup(loadDataList);

    public FwAssetRequestPack(FwResourceLoadData loadData) => setup([loadData]);

    // The loader is asked for once there is something to load, so an empty pack needs none.
    public void setup(IEnumerable<FwResourceLoadData> loadDataList) =>
        _assetRequests = [.. loadDataList.Select(data => FwResourceLoader.Instance.startLoadResource(data))];

    /// <summary>A failed load counts as done.</summary>
    public bool isDone() => _assetRequests.All(request => request?.isDone() != false);

    public bool isError() => _assetRequests.Any(request => request?.isError() == true);

    public int getRequestCount() => _assetRequests.Length;

    public int getDoneRequestCount() => _assetRequests.Count(request => request?.isDone() == true);

    public override IFwAssetRequest? getAssetRequest(int reqIndex) => reqIndex >= 0 && reqIndex < _assetRequests.Length ? _assetRequests[reqIndex] : null;

    public void setAcquire() => each(request => request.setAcquire());

    public void unsetAcquire() => each(request => request.unsetAcquire());

    public void destroyRequest() => each(request => request.destroyRequest());

    protected override string? mainAssetNameOf(int reqIndex) => getAssetRequest(reqIndex)?.getMainAssetName();

    private void each(Action<IFwAssetRequest> action)
    {
        foreach (var request in _assetRequests)
        {
            if (request != null)
                action(request);
        }
    }
}
