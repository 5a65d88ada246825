using Lorvane.Game.Assets;

namespace Lorvane.Game.Battle;

/// <summary>One asset request for each kind and id for the whole battle, asked for by whoever needs it first and never let go.</summary>
public sealed partial class InGameResourceManager
{
    private readonly Dictionary<(ResourceType Type, ulong Id), IFwAssetRequest> _requests = [];
    private readonly HashSet<uint> _requestParticle = [];

    public void loadResource(ResourceType type, uint id)
    {
        if (_requests.ContainsKey((type, id)))
            return;
        var (path, mainAsset) = getResourcePath(type, id);
        if (path == null)
            return;
        _requests[(type, id)] = FwResourceLoader.Instance.startLoadResource(new FwResourceLoadData(path, mainAsset));
    }

    public IFwAssetRequest? getRequest(ResourceType type, uint id) => _requests.GetValueOrDefault((type, id));

    public bool isLoadEnd(ResourceType type, uint id) => getRequest(type, id)?.isDone() ?? false;

    /// <summary>Every request made so far is done, the stage loaders' included.</summary>
    public bool isAllLoadEnd() => _requests.Values.All(request => request.isDone());

    public void loadResourceParticle(uint particleId)
    {
        if (_requestParticle.Add(particleId))
            ParticleAcc.load(particleId, false);
    }

    public bool isLoadEndParticle(uint particleId) => ParticleAcc.isParticleLoadFinish((DataRecordParticle.Particle)particleId);
}
