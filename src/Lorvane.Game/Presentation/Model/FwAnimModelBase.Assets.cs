namespace Lorvane.Game.Presentation;

// Sync groups found among a model's loaded assets.
public partial class FwAnimModelBase
{
    /// <summary>Each group becomes the first of its kind in the request, or none.</summary>
    public void initializeAnimationSync(IFwAssetRequest? assetRequest)
    {
        if (assetRequest == null)
            return;

        applyGroups(
            assetRequest.getAsset<FwAnimationSESyncParamGroup>(), assetRequest.getAsset<FwAnimationVoiceSyncParamGroup>(),
            assetRequest.getAsset<FwAnimationParticleSyncParamGroup>(), assetRequest.getAsset<FwAnimationSoftLoopSyncParamGroup>());
    }

    /// <summary>
    /// From one request of the pack, or with -1 from its finished requests in order; a group found in an earlier request is kept,
    /// so that a later request that lacks it does not lose it.
    /// </summary>
    public void initializeAnimationSync(FwAssetRequestPack assetRequestPack, int reqIndex = -1)
    {
        applyGroups(null, null, null, null);
        var done = assetRequestPack.getDoneRequestCount();
        if (reqIndex >= 0)
        {
            if (reqIndex < done)
                initializeAnimationSync(assetRequestPack.getAssetRequest(reqIndex));

            return;
        }

        for (var i = 0; i < done && !hasAllGroups(); i++)
        {
            if (assetRequestPack.getAssetRequest(i) is not { } request)
                continue;

            applyGroups(
                _seSyncGroup ?? request.getAsset<FwAnimationSESyncParamGroup>(), _voiceSyncGroup ?? request.getAsset<FwAnimationVoiceSyncParamGroup>(),
                _ptcSyncGroup ?? request.getAsset<FwAnimationParticleSyncParamGroup>(),
                _animLoopSyncGroup ?? request.getAsset<FwAnimationSoftLoopSyncParamGroup>());
        }
    }

    private bool hasAllGroups() => _seSyncGroup != null && _voiceSyncGroup != null && _ptcSyncGroup != null && _animLoopSyncGroup != null;

    private void applyGroups(
        FwAnimationSESyncParamGroup? se, FwAnimationVoiceSyncParamGroup? voice, FwAnimationParticleSyncParamGroup? particle,
        FwAnimationSoftLoopSyncParamGroup? loop)
    {
        setSEAnimationSync(se);
        setVoiceAnimationSync(voice);
        if (particle != _ptcSyncGroup)
            setPtcAnimationSync(particle);

        setAnimationSoftLoopSync(loop);
    }
}
