namespace Lorvane.Game.Assets;

/// <summary>The handle that callers of the resource loader hold.</summary>
public interface IFwAssetRequest : IFwAASRequest, IFwAASObjectRequest;

/// <summary>An object request under the loader's name.</summary>
public class FwAssetRequest(FwAASLabel label, bool isListRequest, string? mainAssetName)
    : FwAASObjectRequest(label, isListRequest, mainAssetName), IFwAssetRequest
{
    /// <summary>A request that has failed before it began: done and in error at once, and never loading.</summary>
    public static FwAssetRequest createErrorRequest(FwAASLabel label)
    {
        var request = new FwAssetRequest(label, false, null);
        request.setError();
        return request;
    }
}
