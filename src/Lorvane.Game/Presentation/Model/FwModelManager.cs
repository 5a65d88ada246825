namespace Lorvane.Game.Presentation;

/// <summary>
/// Owns the roots under which the scene's models hang, one for each model layer. A model put on a layer takes that layer's
/// render layer on its whole tree, so that the cameras that draw the layer show it.
/// </summary>
public partial class FwModelManager : FwScriptSingletonBase<FwModelManager>
{
    public static readonly FwLayer.Layer[] TYPE_TO_LAYER =
    [
        FwLayer.Layer.FwMain,
        FwLayer.Layer.FwMainEx,
        FwLayer.Layer.FwMainUI,
        FwLayer.Layer.FwFront,
        FwLayer.Layer.FwFrontEx,
        FwLayer.Layer.FwFrontUI,
        FwLayer.Layer.FwNone,
    ];

    private readonly Dictionary<FwLayer.Layer, Transform> _modelLayerObjectDict = [];

    /// <summary>One root for each model layer type, in the order of the type; set in the application's template.</summary>
    [Stored] private Transform?[] _defaultModelLayerObjects = [];

    public enum ModelLayerType
    {
        Main,
        MainEx,
        Main2D,
        Front,
        FrontEx,
        Front2D,
        AimCircleView,
        __Count__,
    }

    public static FwLayer.Layer toLayer(ModelLayerType modelLayerType) => TYPE_TO_LAYER[(int)modelLayerType];

    public Transform? getLayerRoot(FwLayer.Layer layer) => _modelLayerObjectDict.GetValueOrDefault(layer).OrNull();

    /// <summary>Hangs the object under the layer's root, and gives it and all below it that layer.</summary>
    public void changeTree(Transform? targetObj, FwLayer.Layer layer, bool isWorldPositionStays, int hierarchyIndex = -1)
    {
        if (targetObj == null)
            return;

        var root = getLayerRoot(layer);
        if (root == null)
        {
            root = new SceneObject(FwLayer.getLayerName(layer)).Transform;
            root.setParent(Transform, false);
            _modelLayerObjectDict[layer] = root;
        }

        targetObj.setParent(root, isWorldPositionStays);
        if (hierarchyIndex >= 0)
            targetObj.setHierarchyIndex(hierarchyIndex);

        targetObj.SceneObject.setLayer(layer);
    }

    public void changeTree(Transform? targetObj, FwLayer.Layer layer, int hierarchyIndex = -1) => changeTree(targetObj, layer, false, hierarchyIndex);

    public void changeTree(Transform? targetObj, ModelLayerType modelLayerType, int hierarchyIndex = -1) =>
        changeTree(targetObj, toLayer(modelLayerType), false, hierarchyIndex);

    public void changeTree(FwScriptBase? targetObj, FwLayer.Layer layer, int hierarchyIndex = -1) =>
        changeTree(targetObj?.Transform, layer, false, hierarchyIndex);

    public void changeTree(FwScriptBase? targetObj, ModelLayerType modelLayerType, int hierarchyIndex = -1) =>
        changeTree(targetObj?.Transform, toLayer(modelLayerType), false, hierarchyIndex);

    /// <summary>Removes what the finished scene put on the layers, sparing objects with a script marked to stay.</summary>
    public void clearObject()
    {
        foreach (var root in _modelLayerObjectDict.Values)
        {
            if (root.IsAlive())
                SceneLeftovers.destroyUnkept(root);
        }
    }

    protected override void processAwake()
    {
        base.processAwake();
        for (var i = 0; i < _defaultModelLayerObjects.Length && i < TYPE_TO_LAYER.Length; i++)
        {
            if (_defaultModelLayerObjects[i] is { } root)
                _modelLayerObjectDict[TYPE_TO_LAYER[i]] = root;
        }

        FwMessagingSystemManager.Instance?.attachListener(typeof(FwModelConnectMessage), callbackObjectConnectMessage);
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        FwMessagingSystemManager.detachListener<FwModelConnectMessage>(callbackObjectConnectMessage);
    }

    /// <summary>A model placed in a scene goes on the layer its connector names.</summary>
    public bool callbackObjectConnectMessage(FwMessage message)
    {
        if (message is FwModelConnectMessage connect)
            changeTree(connect._targetGameObject.Transform, connect._modelLayerType, -1);

        return true;
    }
}
