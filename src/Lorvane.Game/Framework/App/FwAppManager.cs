namespace Lorvane.Game.Framework;

/// <summary>
/// The script that boots the game and then runs its scenes, one director after another, with a fade between each. It lives on the
/// application object, which carries the framework's managers for the whole run.
/// </summary>
public partial class FwAppManager : FwScriptSingletonBase<FwAppManager>, IFwMessage2Listener<FwMasterDataManager.SetupMessage>,
    IFwMessage2Listener<NetworkMessage.UpdateUserInfo>
{
    public const float SOUND_STOP_TIME = 0.25f;
    public const string SCENE_DIRECTOR_TAG = "SceneDirector";

    private readonly GameConfig _gameConfig = new();
    private readonly FwStateController<AppState> _stateCtrl = new(AppState.SceneDirectorBuild);
    private readonly FwTimer _soundStopTimer = new(0);
    private NetworkClient? _networkClient;
    private bool _enableDebugKey;
    private int _sceneDirectorTypeForGameStart;
    private SceneObject? _sceneDirectorObject;
    private FwSceneDirectorBase? _currentSceneDirector;
    private FwSceneDirectorInitParam? _sceneDirectorInitParam;
    private int _preLoadStep;
    private bool _isRequestRebootApp;
    private eRebootType _rebootType;
    private bool _bBackGround;
    private int _countSleepTimeoutDisable;
    private SynchronizationContext? _engineContext;

    /// <summary>The states of the director cycle, in the order of their numbers, not of the cycle.</summary>
    public enum AppState
    {
        TransitionIn,
        Cleanup,
        SceneDirectorBuild,
        TransitionOut,
        Update,
        __Default__ = SceneDirectorBuild,
    }

    public enum eRebootType
    {
        None,
        Reboot,
        RebootAndCacheClear,
    }

    public GameConfig gameConfig => _gameConfig;

    /// <summary>The state of the director cycle, for those who watch it.</summary>
    public AppState currentState => _stateCtrl.getCurrentState();

    public FwSceneDirectorBase? currentSceneDirector => _currentSceneDirector.OrNull();

    public eRebootType rebootType => _rebootType;

    public int sceneDirectorTypeForGameStart => _sceneDirectorTypeForGameStart;

    public int countSleepTimeoutDisable => _countSleepTimeoutDisable;

    public bool isBackGround => _bBackGround;

    public void setEnableDebugKey(bool isEnable) => _enableDebugKey = isEnable;

    public bool isEnableDebugKey() => _enableDebugKey;

    /// <summary>The type in the parameters of the director being built or shown.</summary>
    public int getCurrentSceneDirectorType() =>
        _sceneDirectorInitParam?.getSceneDirectorType() ?? (int)FwSceneDirectorDef.SysSceneDirectorType.None;

    public static bool isDirectorExist() => checkInstance() && Instance._currentSceneDirector.IsAlive();

    public bool existSceneDirectorObject() => _sceneDirectorObject.IsAlive();

    /// <summary>Finds the object that receives the directors, and keeps it across scene loads.</summary>
    public void initSceneDirectorObject()
    {
        if (_sceneDirectorObject.IsAlive())
            return;

        _sceneDirectorObject = Scenes.FindByTag(SCENE_DIRECTOR_TAG);
        if (_sceneDirectorObject != null)
            Scenes.Keep(_sceneDirectorObject);
    }

    /// <summary>The game goes on as the application quits, so the instance stays reachable.</summary>
    protected override void callbackApplicationQuit() { }

    protected override void processAwake()
    {
        base.processAwake();
        _engineContext = SynchronizationContext.Current;

        // The room layer runs at the frame's start and end: without these hooks no room ever forms.
        FwCustomPlayerLoop.init();
        FwSysDef.awake();
        FwEasing.awake();
        registerStates();
        initSceneDirectorObject();
        processAwakeApp();
        Scenes.Keep(SceneObject);
    }

    protected override bool processPreLoadWait()
    {
        runEmergencyCleanupIfRequested();
        return base.processPreLoadWait() && preLoadStepDone();
    }

    protected override void processLoad()
    {
        base.processLoad();
        _sceneDirectorInitParam = new FwSceneDirectorInitParam(_sceneDirectorTypeForGameStart);
        processLoadApp();
    }

    protected override bool processLoadWait()
    {
        runEmergencyCleanupIfRequested();
        return base.processLoadWait() && processLoadWaitApp() && existSceneDirectorObject();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        processInitializeApp();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        FwUIManager.Instance?.startFadeIn(FwSysDef.SceneFade.Black, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isRequestRebootApp)
        {
            internalRebootApp();
            _isRequestRebootApp = false;
        }

        _stateCtrl.update();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        resetCountSleepTimeoutDisable();
    }

    private void registerStates()
    {
        _stateCtrl.registerState(AppState.TransitionIn, stateTransitionIn);
        _stateCtrl.registerState(AppState.Cleanup, stateCleanup);
        _stateCtrl.registerState(AppState.SceneDirectorBuild, stateSceneDirectorBuild);
        _stateCtrl.registerState(AppState.TransitionOut, stateTransitionOut);
        _stateCtrl.registerState(AppState.Update, stateUpdate);
    }
}
