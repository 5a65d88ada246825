namespace Lorvane.Game.Battle;

/// <summary>
/// The view side of a battle. Battle logic asks it for one graphics object for each thing to show and keeps only the id; each
/// object follows its entity every rendered frame and holds a model only while on screen. It also owns the camera rig, the
/// one-shot particles and the cube bursts.
/// </summary>
public sealed partial class InGameGraphicsManager : FwScriptBase,
    IFwMessage2Listener<InGameMessage.ProgressStateChange>,
    IFwMessage2Listener<InGameMessage.VisibleResultUI>,
    IFwMessage2Listener<InGameMessage.RegisterState>,
    IFwMessage2Listener<InGameMessage.PlayParticleOneShot>
{
    private readonly Dictionary<InGameGraphicsObjectId, InGameGraphicsObject> _objects = [];
    private readonly FwObjectCacheInheritance<InGameGraphicsObject> _graphicsObjectCache = new();
    private readonly InGameGraphicsCubeEffect _cubeEffct = new();
    private ArrowModel? _arrowModel;

    /// <summary>The graphics manager of the running battle.</summary>
    public static InGameGraphicsManager? Instance { get; private set; }

    public InGameGraphicsCubeEffect CubeEffect => _cubeEffct;

    /// <summary>The registered objects, in the order a render pass visits them.</summary>
    public IReadOnlyCollection<InGameGraphicsObject> Objects => _objects.Values;

    protected override void processAwake()
    {
        base.processAwake();
        Instance = this;
    }

    protected override void processLoad()
    {
        base.processLoad();
        _arrowModel = InGameBattleResources.Current?.getAllowModel();
        loadCameras();
        InGameBattleResources.Current?.loadResource(InGameResourceManager.ResourceType.SkillCutIn, 0);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait()
        && (_arrowModel == null || _arrowModel.isScriptReady())
        && (FwCameraManager.Instance?.isLoadAddCameraDone() ?? true)
        && (InGameBattleResources.Current?.isLoadEnd(InGameResourceManager.ResourceType.SkillCutIn, 0) ?? true);

    protected override void processInitialize()
    {
        base.processInitialize();
        setupCamera();
        if (_arrowModel != null && _cameraTarget != null)
        {
            _arrowModel.setGameObjectActive(false);
            _arrowModel.Transform.setParent(_cameraTarget, false);
            _arrowModel.initializeArrow(AppDef.PlayerType.Player1);
        }

        setupPostProcess();
        cutInSubjectCamera?.setGameObjectActive(false);
        setupCutInLight();
        attachMessage2Listener();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwCameraManager.Instance?.switchNormalCamera();
        FwCameraManager.Instance?.resetCamera();
        removeBattleCameras();
        if (_postProcess.IsAlive())
            _postProcess.SceneObject.Destroy();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// A fresh id and an object from the pool of its class, for the caller to fill and then <see cref="add"/>: a hit makes several
    /// views, so the filling is plain code rather than a delegate made for each.
    /// </summary>
    private (InGameGraphicsObjectId Id, T Graphics) take<T>()
        where T : InGameGraphicsObject => (InGameGraphicsObjectId.NewId, _graphicsObjectCache.create<T>());

    /// <summary>Registers a filled object under the id it was taken with.</summary>
    private InGameGraphicsObjectId add(InGameGraphicsObjectId id, InGameGraphicsObject graphics)
    {
        _objects.Add(id, graphics);
        return id;
    }

    /// <summary>The object of an id held and not released, as the class asked for; none when it is of another class.</summary>
    /// <exception cref="KeyNotFoundException">The id is not registered.</exception>
    public T? getObject<T>(InGameGraphicsObjectId id)
        where T : InGameGraphicsObject => _objects[id] as T;

    public bool isRegistered(InGameGraphicsObjectId id) => _objects.ContainsKey(id);

    /// <summary>Releases an object to its pool; the invalid id and ids not held are ignored, so a double release is harmless.</summary>
    public void releaseObject(InGameGraphicsObjectId id)
    {
        if (!id.IsValid || !_objects.Remove(id, out var graphics))
            return;
        graphics._release();
        _graphicsObjectCache.release(graphics);
    }

    /// <summary>One fixed battle step: the camera, the cube bursts and the one-shot particles.</summary>
    public void update(float deltaTime)
    {
        if (_cameraControll)
        {
            updateCamera(deltaTime);
            updateFollowCamera();
        }

        _cubeEffct.update(deltaTime);
        updateOneShotParticle();
        updateFollowOneShotParticle();
    }

    /// <summary>Shows, hides and poses every object, on frames the engine draws.</summary>
    public void updateRender()
    {
        foreach (var graphics in _objects.Values)
            graphics.update();
    }

    public void updateRenderPause()
    {
        foreach (var graphics in _objects.Values)
            graphics.updatePause();
    }

    public void receiveMessage(InGameMessage.ProgressStateChange message)
    {
    }

    public void receiveMessage(InGameMessage.VisibleResultUI message)
    {
        InGameBattleResources.Current?.getStageRootObject()?.SetActive(false);
        foreach (var graphics in _objects.Values)
            graphics.setForceInvisible(true);
        _cameraControll = false;
    }
}
