using static Lorvane.Game.Presentation.FwModelManager;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle models between uses. A released model is put away, inactive, under its class and resource id, and the next ask for
/// the same class and id gets it back as it was; only a miss makes a new model, which is set up once. Models are never destroyed
/// during a battle.
/// </summary>
public sealed class InGameModelCache
{
    private readonly Dictionary<(Type type, uint id), Stack<InGameModelLoaderBase>> _modelCache = [];

    /// <summary>Takes one parked model of that class and id out of the cache, or none.</summary>
    public T? getOrNullCacheModel<T>(uint id)
        where T : InGameModelLoaderBase
    {
        if (!_modelCache.TryGetValue((typeof(T), id), out var bag))
            return null;
        while (bag.TryPop(out var model))
        {
            if (model.IsAlive())
                return (T)model;
        }

        return null;
    }

    public void releaseModel(InGameModelLoaderBase? model)
    {
        if (!model.IsAlive())
            return;
        model.SceneObject.SetActive(false);
        var key = (model.GetType(), model.getResourceId());
        if (!_modelCache.TryGetValue(key, out var bag))
            _modelCache[key] = bag = new Stack<InGameModelLoaderBase>();
        bag.Push(model);
    }

    /// <summary>The parked models, for tests and the developer's checks.</summary>
    public int ParkedCount => _modelCache.Values.Sum(bag => bag.Count);

    /// <summary>An empty object with no name; what it is for shows in its component.</summary>
    public static SceneObject createGameObject(string baseName, uint id) => new("");

    private T getModel<T>(uint id, ModelLayerType layer, Action<T> setup, Action<T>? onReuse = null)
        where T : InGameModelLoaderBase
    {
        if (getOrNullCacheModel<T>(id) is { } parked)
        {
            onReuse?.Invoke(parked);
            return wake(parked);
        }

        var model = createModel<T>(id, layer);
        setup(model);
        return model;
    }

    private static T wake<T>(T parked)
        where T : InGameModelLoaderBase
    {
        parked.SceneObject.SetActive(true);
        return parked;
    }

    /// <summary>A new model, still to be set up, on a holder of its own in the layer's tree.</summary>
    private static T createModel<T>(uint id, ModelLayerType layer)
        where T : InGameModelLoaderBase
    {
        var holder = createGameObject(typeof(T).Name, id);
        FwModelManager.Instance?.changeTree(holder.Transform, layer, -1);
        return holder.AddComponent<T>();
    }

    public InGameStrikeBaseModel getStrikeBaseModel(uint id) => getModel<InGameStrikeBaseModel>(id, ModelLayerType.Main, m => m.setup(id));

    public InGameStrikeShipModel getStrikeShipModel(uint id) => getModel<InGameStrikeShipModel>(id, ModelLayerType.Main, m => m.setup((DataRecordStrikeshipResId)id));

    public InGameCharacterModel getCharacterModel(uint id) =>
        getModel<InGameCharacterModel>(id, ModelLayerType.Main, m => m.setup((DataRecordCharacterResId)id, ModelLayerType.Main), m => m.setLayer(ModelLayerType.Main));

    public InGameCharacterModel getSkillCutInCharacterModel(uint id) =>
        getModel<InGameCharacterModel>(id, ModelLayerType.MainEx, m => m.setup((DataRecordCharacterResId)id, ModelLayerType.MainEx), m => m.setLayer(ModelLayerType.MainEx));

    public InGameGhostModel getGhostModel(uint id) => getModel<InGameGhostModel>(id, ModelLayerType.Main, m => m.setup((DataRecordGhostResId)id, ModelLayerType.Main));

    public InGameAimCircleModel getAimCircleModel() =>
        getModel<InGameAimCircleModel>(0, ModelLayerType.AimCircleView, m => m.setup(ModelLayerType.AimCircleView));

    public InGameStrikeBaseBuffCircleModel getStrikeBaseBuffCircleModel() =>
        getModel<InGameStrikeBaseBuffCircleModel>(0, ModelLayerType.Main, m => m.setup());

    /// <summary>Every link is alike, so any parked one serves any seat.</summary>
    public InGameStrikeBaseBuffLineModel getStrikeBaseBuffLineModel(uint id) =>
        getModel<InGameStrikeBaseBuffLineModel>(0, ModelLayerType.Main, m => m.setup());

    public InGameLockonSkillAimModel getLockonSkillAimModel(uint id, uint rangeType) =>
        getModel<InGameLockonSkillAimModel>(id, ModelLayerType.Front, m => m.setup(id, rangeType));

    public InGameSkillCutInBgModel getSkillCutInBgModel() => getModel<InGameSkillCutInBgModel>(0, ModelLayerType.MainEx, m => m.setup(ModelLayerType.MainEx));

    public InGameReflectionLaserSkillLineModel getReflectionLaserSkillLineModel(uint resId, int resIdx, float lineWidth, FwMultiplayReplicatorId hostReplicatorId)
    {
        var hash = reflectionLaserHash(resId, resIdx, hostReplicatorId);
        return getModel<InGameReflectionLaserSkillLineModel>(hash, ModelLayerType.Main, m => m.setup(resId, hash, lineWidth));
    }

    /// <summary>A segment's id: the same host, laser and segment find the same line again.</summary>
    public static uint reflectionLaserHash(uint resId, int resIdx, FwMultiplayReplicatorId hostReplicatorId) =>
        FwCrc32.calc($"ReflectionLaserSkillLineModel_host[{hostReplicatorId}]_resId[{resId}]_idx[{resIdx}]");

    public InGameScrambleLaserModel getScrambleLaserModel(uint shootCharId, string lineAssetName, float lineWidth) =>
        getModel<InGameScrambleLaserModel>(shootCharId, ModelLayerType.Main, m => m.setup(shootCharId, lineAssetName, lineWidth));

    public InGameItemModel getItemModel(uint itemId) => getModel<InGameItemModel>(itemId, ModelLayerType.Main, m => m.setup(itemId));

    public InGameCubeModel? getCubeModel(ResourceType type, uint id) => type switch
    {
        ResourceType.HatenaCube => getModel<InGameCubeModelHatena>(id, ModelLayerType.Main, m => m.setup(id)),
        ResourceType.ElementCube => getModel<InGameCubeModelElement>(id, ModelLayerType.Main, m => m.setup(id)),
        ResourceType.Cube => getModel<InGameCubeModelChara>(id, ModelLayerType.Main, m => m.setup(id)),
        _ => null,
    };

    public InGameElementCubeModel getElementCubeModel(Element element) =>
        getModel<InGameElementCubeModel>((uint)element, ModelLayerType.Main, m => m.setup(element));

    public InGameGimmickModel getGimmickModel(uint gimmickId) => getModel<InGameGimmickModel>(gimmickId, ModelLayerType.Main, m => m.setup(gimmickId));

    /// <summary>Clones and real enemies are parked apart, each keeping the look it was made with.</summary>
    /// <remarks>Written out rather than through a setup delegate: a crowd's enemies come into view again and again.</remarks>
    public InGameEnemyModel getEnemyModel(uint enemyId, string shaderName, float alpha, bool useAnimModel)
    {
        var id = InGameEnemyModel.cacheIdOf(enemyId, shaderName);
        if (getOrNullCacheModel<InGameEnemyModel>(id) is { } parked)
        {
            parked.startAfresh();
            return wake(parked);
        }

        var model = createModel<InGameEnemyModel>(id, ModelLayerType.Main);
        model.setup(enemyId, useAnimModel);
        model.setMaterial(shaderName, alpha);
        return model;
    }

    public InGameMarkerModel getMarkerModel() => getModel<InGameMarkerModel>(0, ModelLayerType.Main, m => m.setup());

    public InGameSkillEffectModel getSkillEffectModel(uint id) =>
        getModel<InGameSkillEffectModel>(id, ModelLayerType.Main, m => m.setup((DataRecordSkillEffectResId)id, ModelLayerType.Main), m => m.setLayer(ModelLayerType.Main));
}
