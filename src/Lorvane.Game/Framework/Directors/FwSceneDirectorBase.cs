/*
 * Waking sets the frame rate, attaches three message listeners and hides the scene cameras. The
 * load wait then holds until scenes, controllers and resources are in, the load finish lets the
 * controllers initialise, and preparation waits until they are ready; only then do updates start.
 * Controllers join through a connect message, and fade messages show the cameras again. Setting
 * the next parameters, directly or by message, marks the director as ended.
 */
using static Lorvane.Game.Framework.FwSceneDirectorDef;

namespace Lorvane.Game.Framework;

/// <summary>
/// Runs one scene of the game: loads its engine scenes and resources, waits for their controllers, and ends by naming the director
/// that comes next. It must not read its parameters while it wakes: they are attached just after.
/// </summary>
public abstract partial class FwSceneDirectorBase : FwScriptBase
{
    public const int MAX_SCENE_COUNT = 5;

    /// <summary>
    /// Used both to hide and to show, so a camera added here is covered by both steps.
    /// </summary>
    private static readonly FwCameraManager.CameraType[] SceneCameras =
        [FwCameraManager.CameraType.Main, FwCameraManager.CameraType.Front, FwCameraManager.CameraType.UI];

    /// <summary>
    /// Filled in the order the connect messages arrive and never trimmed; the constant only sets
    /// the starting capacity.
    /// </summary>
    private readonly List<FwSceneControllerBase?> _sceneControllerList = new(MAX_SCENE_COUNT);
    /// <summary>
    /// Kept in fields so that attaching and detaching pass the same delegate.
    /// </summary>
    private readonly FwMessagingSystemManager.FwMessageHandlerDelegate _ctrlHandler;
    private readonly FwMessagingSystemManager.FwMessageHandlerDelegate _stateHandler;
    private readonly FwMessagingSystemManager.FwMessageHandlerDelegate _connectHandler;
    private bool _isSceneDirectorSetup;
    private FwSceneDirectorInitParam? _initParam;
    /// <summary>
    /// Doubles as the end flag: null while the director runs.
    /// </summary>
    private FwSceneDirectorInitParam? _nextSceneDirectorInitParam;

    protected FwSceneDirectorBase()
    {
        _ctrlHandler = callbackSceneDirectorCtrlMessage;
        _stateHandler = callbackSceneDirectorStateMessage;
        _connectHandler = callbackObjectConnectMessage;
    }

    /// <summary>
    /// The values are frames per second and are cast straight to the target rate.
    /// </summary>
    public enum FrameRate
    {
        Rate30 = 30,
        Rate60 = 60,
    }

    public IReadOnlyList<FwSceneControllerBase?> sceneControllers => _sceneControllerList;

    /// <summary>Attaches the parameters once; later calls change nothing.</summary>
    public void setupSceneDirector(FwSceneDirectorInitParam initParam)
    {
        if (_isSceneDirectorSetup)
            return;

        _initParam = initParam;
        _isSceneDirectorSetup = true;
    }

    public FwSceneDirectorInitParam? getInitParam() => _initParam;

    /// <summary>
    /// Gives None until setupSceneDirector has run, as during waking.
    /// </summary>
    public int getSceneDirectorType() => _initParam?.getSceneDirectorType() ?? (int)SysSceneDirectorType.None;

    public FwSceneDirectorInitParam? getNextSceneDirectorInitParam() => _nextSceneDirectorInitParam;

    public bool isSceneDirectorEnd() => _nextSceneDirectorInitParam != null;

    /// <summary>Names the successor and stops updating. The fixed-step update keeps its setting.</summary>
    public void endSceneDirector(FwSceneDirectorInitParam initParam)
    {
        // From here isSceneDirectorEnd is true. A second call replaces the successor.
        _nextSceneDirectorInitParam = initParam;
        // Lets the successor know which director it follows.
        initParam.setPrevSceneDirectorType(getSceneDirectorType());
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        setUpdateFlag(FwScriptDef.UpdateType.LateUpdate, false);
        setUpdateFlag(FwScriptDef.UpdateType.LastUpdate, false);
    }

    public void endSceneDirector(SysSceneDirectorType type) => endSceneDirector((int)type);

    public void endSceneDirector(AppSceneDirectorType type) => endSceneDirector((int)type);

    /// <summary>
    /// Read once, during waking; a scene that needs 60 overrides it.
    /// </summary>
    protected virtual FrameRate getDefaultFrameRate() => FrameRate.Rate30;

    protected virtual Option.SceneType getOptionSceneType() => Option.SceneType.OutGame;

    /// <summary>
    /// Runs as the last step of waking, with listeners attached and cameras hidden. An override
    /// that leaves out the base call also leaves out the option setup.
    /// </summary>
    protected virtual void processAwakeApp() => Option.setup(getOptionSceneType());

    /// <summary>The cover has started to come off: the scene's cameras may show.</summary>
    protected virtual void callbackFadeOutStarted()
    {
        FwDebugLog.Print(FwDebugLog.eTag.Animation, "--- FadeOut Started ---");
        foreach (var type in SceneCameras)
            FwCameraManager.Instance?.getAllocatonFwCamera(type)?.SceneObject.SetActive(true);
    }

    protected virtual void callbackFadeOutEnded() => FwDebugLog.Print(FwDebugLog.eTag.Animation, "--- FadeOut Ended ---");

    /// <summary>
    /// Called when the controller is already in sceneControllers. The argument can be null, as the
    /// message may carry none.
    /// </summary>
    protected virtual void callbackConnectedSceneController(FwSceneControllerBase? sceneController) { }

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(FwScriptDef.ScriptKind.SceneDirector);
        applyFrameRate(getDefaultFrameRate());
        FwMessagingSystemManager.attachListener<FwSceneDirectorCtrlMessage>(_ctrlHandler);
        FwMessagingSystemManager.attachListener<FwSceneDirectorStateMessage>(_stateHandler);
        FwMessagingSystemManager.attachListener<FwSceneControllerConnectMessage>(_connectHandler);

        // Hidden until the cover starts to come off, so nothing of the scene shows while it is built.
        foreach (var type in SceneCameras)
            FwCameraManager.Instance?.getFwCamera(type)?.SceneObject.SetActive(false);

        processAwakeApp();
    }

    /// <summary>
    /// Scene activation is tested before the controllers, because an empty controller list passes
    /// its test and would say nothing while scenes are still coming. A missing resource loader
    /// counts as finished.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && isAllSceneActivated() && isSceneControllerLoaded() && (FwResourceLoader.Instance?.isAllLoadEnded() ?? true);

    protected override void callbackLoadFinish()
    {
        base.callbackLoadFinish();
        // The scene named last by the loader becomes the active one, before any controller is told
        // to go on; a null name changes nothing.
        if (FwSceneLoader.checkInstance())
            changeActiveScene(FwSceneLoader.Instance.getLastSceneName());

        // Controllers get leave to initialise only now, when all of them have loaded, so none
        // starts before another is in.
        initializableSceneController();
    }

    /// <summary>
    /// Holds the director back until the controllers released in callbackLoadFinish report that
    /// they are ready.
    /// </summary>
    protected override bool processPreparation() => base.processPreparation() && isSceneControllerReady();

    protected override void processInitialize()
    {
        base.processInitialize();
        // Until this point the director gets no update from here, so processUpdate in a derived
        // class can count on ready controllers.
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>
    /// Mirrors the attach calls in processAwake; a listener added there needs its partner here, or
    /// messages would still reach a destroyed director.
    /// </summary>
    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwMessagingSystemManager.detachListener<FwSceneDirectorCtrlMessage>(_ctrlHandler);
        FwMessagingSystemManager.detachListener<FwSceneDirectorStateMessage>(_stateHandler);
        FwMessagingSystemManager.detachListener<FwSceneControllerConnectMessage>(_connectHandler);
    }

    private static void applyFrameRate(FrameRate rate)
    {
        // A value outside the enum leaves the current rate alone.
        if (rate is FrameRate.Rate30 or FrameRate.Rate60)
            FwSysDef.changeTargetFrameRate((int)rate);
    }

    /// <summary>
    /// The public enum overloads come here; the new parameters carry nothing but the type.
    /// </summary>
    private void endSceneDirector(int type) => endSceneDirector(new FwSceneDirectorInitParam(type));

    private bool callbackSceneDirectorCtrlMessage(FwMessage message)
    {
        var ctrl = (FwSceneDirectorCtrlMessage)message;
        // An end request without parameters is ignored, since there would be no successor to name.
        if (ctrl.getCtrlType() == FwSceneDirectorCtrlMessage.CtrlType.EndSceneDirector && ctrl.getSceneDirectorInitParam() is { } next)
            endSceneDirector(next);

        return true;
    }

    private bool callbackSceneDirectorStateMessage(FwMessage message)
    {
        // Other states pass without effect.
        switch (((FwSceneDirectorStateMessage)message).getState())
        {
            case FwSceneDirectorStateMessage.State.FadeOutStarted:
                callbackFadeOutStarted();
                break;
            case FwSceneDirectorStateMessage.State.FadeOutEnded:
                callbackFadeOutEnded();
                break;
        }

        return true;
    }

    private bool callbackObjectConnectMessage(FwMessage message)
    {
        var controller = ((FwSceneControllerConnectMessage)message)._sceneController;
        // Added before the hook runs, so an override already finds it in the list.
        _sceneControllerList.Add(controller);
        callbackConnectedSceneController(controller);
        return true;
    }
}
