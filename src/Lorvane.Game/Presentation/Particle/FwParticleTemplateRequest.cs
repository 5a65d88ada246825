namespace Lorvane.Game.Presentation;

/// <summary>The asset request of one effect template.</summary>
public sealed class FwParticleTemplateRequest
{
    private readonly IFwAssetRequest _request;

    private FwParticleTemplateRequest(IFwAssetRequest request) => _request = request;

    /// <summary>Asks for the template; a failed load raises the asset system's fatal load error.</summary>
    public static FwParticleTemplateRequest start(string resPath, bool isDontDestroy) =>
        new(FwResourceLoader.Instance.startLoadResource(
            new FwResourceLoadData(FwResourceLoadData.eLocation.Auto, FwResourceLoadData.eResource.Resource, resPath, null, isDontDestroy, true, null)));

    public bool isDone() => _request.isDone();

    /// <summary>The asset of exactly that name.</summary>
    public SceneObject? take(string resName) => _request.getAsset<SceneObject>(resName);
}
