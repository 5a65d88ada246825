namespace Lorvane.Game.Battle;

/// <summary>
/// A built battle map under one root: a holder per tile layer and row, the stage objects, the colliders and the sky. Holders carry
/// nothing visible; only the models below them draw.
/// </summary>
public sealed class StageModel
{
    private readonly List<StageMapTipY> _stageYList = [];
    private readonly StageObject _stageObject = new();
    private readonly List<SceneObject> _stageColliderList = [];
    private FwModelBase? _stageSkyModel;
    private SceneObject? _rootStage;
    private SceneObject? _rootStageObject;
    private SceneObject? _rootStageCollider;

    /// <summary>One layer of tiles: a holder per row.</summary>
    public sealed class StageMapTipY
    {
        private readonly List<StageMapTipZ> _stageZList = [];
        private SceneObject? _rootStageY;

        public void setupModelList(SceneObject rootObject, int yNumber, int zSize)
        {
            _rootStageY = holder($"StageY[{yNumber}]", rootObject);
            for (var z = 0; z < zSize; z++)
            {
                var row = new StageMapTipZ();
                row.setupModelList(_rootStageY, z);
                _stageZList.Add(row);
            }
        }

        public void addZModel(int zIndex, FwModelBase model) => _stageZList[zIndex].addXModel(model);

        public void delZModel(int zIndex, int xIndex) => _stageZList[zIndex].delXModel(xIndex);

        public void resetZModelList()
        {
            foreach (var row in _stageZList)
                row.resetXModelList();
            _stageZList.Clear();
        }

        public bool isStageReady() => _stageZList.All(row => row.isStageReady());
    }

    /// <summary>One row of tiles, in column order with empty cells left out.</summary>
    public sealed class StageMapTipZ
    {
        private readonly List<FwModelBase> _stageXList = [];
        private SceneObject? _rootStageZ;

        public void setupModelList(SceneObject rootObject, int zNumber) => _rootStageZ = holder($"StageZ[{zNumber}]", rootObject);

        public void addXModel(FwModelBase model)
        {
            _stageXList.Add(model);
            model.Transform.SetParent(_rootStageZ?.Transform, keepWorldPose: false);
        }

        public void delXModel(int xIndex) => _stageXList.RemoveAt(xIndex);

        public void resetXModelList() => _stageXList.Clear();

        public bool isStageReady() => _stageXList.All(model => model.isScriptReady());
    }

    /// <summary>The freely placed models of the map.</summary>
    public sealed class StageObject
    {
        private readonly List<FwModelBase> _stageObjectList = [];

        public void addObjectModel(FwModelBase model) => _stageObjectList.Add(model);

        public void delObjectModel(int index) => _stageObjectList.RemoveAt(index);

        public void resetObjectModelList() => _stageObjectList.Clear();

        public bool isStageReady() => _stageObjectList.All(model => model.isScriptReady());
    }

    public SceneObject? getRootObject() => _rootStage;

    /// <summary>Forgets the tile lists; the models stay in the scene, as do the objects, colliders and sky.</summary>
    public void resetModelList()
    {
        foreach (var layer in _stageYList)
            layer.resetZModelList();
        _stageYList.Clear();
    }

    /// <summary>A new root on the main model layer with its object and collider holders and a holder for each layer and row.</summary>
    public void setupModelList(int ySize, int zSize)
    {
        _rootStage = new SceneObject("StageModel");
        FwModelManager.Instance?.changeTree(_rootStage.Transform, FwLayer.Layer.FwMain);
        _rootStage.setLayer(FwLayer.Layer.FwMain);
        _rootStageObject = holder("StageObject", _rootStage);
        _rootStageCollider = holder("StageCollider", _rootStage);
        for (var y = 0; y < ySize; y++)
        {
            var layer = new StageMapTipY();
            layer.setupModelList(_rootStage, y, zSize);
            _stageYList.Add(layer);
        }
    }

    public void addModel(int yIndex, int zIndex, FwModelBase model) => _stageYList[yIndex].addZModel(zIndex, model);

    public void delModel(int yIndex, int zIndex, int xIndex) => _stageYList[yIndex].delZModel(zIndex, xIndex);

    public void addObjectModel(FwModelBase model)
    {
        _stageObject.addObjectModel(model);
        model.Transform.SetParent(_rootStageObject?.Transform, keepWorldPose: false);
    }

    public void setSkyModel(FwModelBase model)
    {
        _stageSkyModel = model;
        model.Transform.SetParent(_rootStage?.Transform, keepWorldPose: false);
    }

    public void addCollider(SceneObject collider)
    {
        _stageColliderList.Add(collider);
        collider.Transform.SetParent(_rootStageCollider?.Transform, keepWorldPose: false);
    }

    public IReadOnlyList<SceneObject> Colliders => _stageColliderList;

    public bool isStageReady() =>
        _stageYList.All(layer => layer.isStageReady()) && _stageObject.isStageReady() && (_stageSkyModel == null || _stageSkyModel.isScriptReady());

    private static SceneObject holder(string name, SceneObject parent)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(parent.Transform, keepWorldPose: false);
        holder.setLayer(FwLayer.Layer.FwMain);
        return holder;
    }
}
