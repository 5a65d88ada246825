namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's asset requests as its models load them: one request for each kind and id, asked for once and polled until done,
/// and the enemy and gimmick models that are built from their requests.
/// </summary>
public interface IInGameResourceRequests
{
    /// <summary>Starts the load of a pair once; asking again for a pair under way or loaded does nothing.</summary>
    void loadResource(ResourceType type, uint id);

    /// <summary>The request of a pair, or none when it was never asked for.</summary>
    IFwAssetRequest? getRequest(ResourceType type, uint id);

    /// <summary>The request exists and is done; false, not an error, for a pair never asked for.</summary>
    bool isLoadEnd(ResourceType type, uint id);

    /// <summary>The model side of a loaded enemy, once its request is done.</summary>
    IInGameGimmickEnemyModelSource? getEnemyModelSource(uint enemyId);

    /// <summary>The model side of a loaded gimmick, once its request is done.</summary>
    IInGameGimmickEnemyModelSource? getGimmickModelSource(uint gimmickId);

    void loadResourceParticle(uint particleId);

    bool isLoadEndParticle(uint particleId);
}

/// <summary>
/// Everything the battle's views take from the battle's resources: the requests, the parked models they borrow and give back,
/// and the stage's camera set-ups, root and look.
/// </summary>
public interface IInGameBattleResources : IInGameResourceRequests
{
    /// <summary>The models parked between uses; the getters below borrow from it.</summary>
    InGameModelCache ModelCache { get; }

    FwCameraParameter? getJoinCameraParameter();

    FwCameraParameter? getSeparationCameraParameter();

    SceneObject? getStageRootObject();

    /// <summary>The quest stage's post-effect name; empty for none.</summary>
    string? getQuestStagePostEffect();

    /// <summary>A new arrow from the strike base's request, on the main layer.</summary>
    ArrowModel? getAllowModel() => getRequest(ResourceType.StrikeBase, 0) is { } request
        ? InGameModelLoaderBase.instantiateModel<ArrowModel>(request, "Pf_Arrow_P0", FwModelManager.ModelLayerType.Main)
        : null;

    InGameStrikeBaseModel getStrikeBaseModel(uint id) => ModelCache.getStrikeBaseModel(id);

    InGameStrikeShipModel getStrikeShipModel(uint id) => ModelCache.getStrikeShipModel(id);

    InGameCharacterModel getCharacterModel(uint id) => ModelCache.getCharacterModel(id);

    InGameCharacterModel getSkillCutInCharacterModel(uint id) => ModelCache.getSkillCutInCharacterModel(id);

    InGameGhostModel getGhostModel(uint id) => ModelCache.getGhostModel(id);

    InGameAimCircleModel getAimCircleModel() => ModelCache.getAimCircleModel();

    InGameStrikeBaseBuffCircleModel getStrikeBaseBuffCircleModel() => ModelCache.getStrikeBaseBuffCircleModel();

    InGameStrikeBaseBuffLineModel getStrikeBaseBuffLineModel(uint id) => ModelCache.getStrikeBaseBuffLineModel(id);

    InGameLockonSkillAimModel getLockonSkillAimModel(uint id, uint rangeType) => ModelCache.getLockonSkillAimModel(id, rangeType);

    InGameSkillCutInBgModel getSkillCutInBgModel() => ModelCache.getSkillCutInBgModel();

    InGameReflectionLaserSkillLineModel getReflectionLaserSkillLineModel(uint resId, int resIdx, float lineWidth, Multiplay.FwMultiplayReplicatorId hostReplicatorId) =>
        ModelCache.getReflectionLaserSkillLineModel(resId, resIdx, lineWidth, hostReplicatorId);

    InGameScrambleLaserModel getScrambleLaserModel(uint shootCharId, string lineAssetName, float lineWidth) =>
        ModelCache.getScrambleLaserModel(shootCharId, lineAssetName, lineWidth);

    InGameItemModel getItemModel(uint itemId) => ModelCache.getItemModel(itemId);

    InGameCubeModel? getCubeModel(ResourceType type, uint id) => ModelCache.getCubeModel(type, id);

    InGameElementCubeModel getElementCubeModel(Element element) => ModelCache.getElementCubeModel(element);

    InGameGimmickModel getGimmickModel(uint gimmickId) => ModelCache.getGimmickModel(gimmickId);

    InGameEnemyModel getEnemyModel(uint enemyId, string shaderName, float alpha, bool useAnimModel) =>
        ModelCache.getEnemyModel(enemyId, shaderName, alpha, useAnimModel);

    InGameMarkerModel getMarkerModel() => ModelCache.getMarkerModel();

    InGameSkillEffectModel getSkillEffectModel(uint id) => ModelCache.getSkillEffectModel(id);

    void releaseModel(InGameModelLoaderBase? model) => ModelCache.releaseModel(model);
}

/// <summary>The battle's resources while a battle runs; its resource manager puts itself here as it starts.</summary>
public static class InGameBattleResources
{
    public static IInGameBattleResources? Current { get; set; }
}
