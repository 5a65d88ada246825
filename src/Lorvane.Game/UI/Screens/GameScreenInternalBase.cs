namespace Lorvane.Game.UI;

/// <summary>
/// A screen, dialog, background or HUD. Its manager steps it through loading, starting, running, ending and release;
/// a concrete screen overrides the hooks that it needs. Waiting hooks answer true while their work goes on.
/// </summary>
public abstract partial class GameScreenInternalBase
{
    public const uint INIT_LOAD_STEP = 0;

    private readonly List<UIControllerBase> m_screenUiControllerList = [];
    private List<PrefabLoadData>? m_prefabLoaddataList = [];
    private Dictionary<Type, UIControllerBase>? m_uiControllerList = [];
    private IDisposable? _messageListnerDisposable;
    private int m_prohibitInputCounter;
    private bool m_isInteractable = true;

    protected GameScreenInternalBase(uint loadStepMax = 1) => this.loadStepMax = loadStepMax;

    public enum eScreenType
    {
        Screen,
        Dialog,
        BG,
        HUD,
    }

    public enum eScreenState
    {
        None,
        Create,
        LoadPrefab,
        LoadPrefabWait,
        Init,
        Load,
        LoadWait,
        LoadEnd,
        ParentScreenEndWait,
        ParentScreenFadeOutWait,
        RelativeScreenLoadWait,
        Start,
        StartWait,
        RelativeScreenStartWait,
        Update,
        End,
        EndWait,
        FadeOutWait,
        NextScreenStartWait,
        Release,
        ReleasePrefab,
        NextScreenUpdateWait,
        ReleaseRelativeScreen,
        Remove,
        RemoveWait,
        Error,
        _Max,
    }

    public abstract eScreenType screenType { get; }

    public virtual int screenUniqueId { get; internal set; } = -1;

    public int parentScreenUniqueID { get; internal set; } = -1;

    public int nextScreenUniqueID { get; internal set; } = -1;

    public eScreenState screenState { get; internal set; }

    public GameSceneBase? parentScene { get; internal set; }

    public bool isWaitParentScreenEnd { get; set; } = true;

    public virtual bool isStarted { get; private set; }

    public bool isRequestDead { get; private set; }

    public bool isDead => isRequestDead;

    public bool isAlive => !isRequestDead;

    public bool isSkipEnd { get; private set; }

    public LayerManager.eLayerType layerType { get; internal set; } = LayerManager.eLayerType.UI;

    public int screenLevelInLayer { get; internal set; }

    public int screenLevel => LayerManager.calculateScreenLevel(layerType, screenLevelInLayer);

    public uint loadStepMax { get; protected set; }

    public uint loadStep { get; private set; } = INIT_LOAD_STEP;

    /// <summary>Each load step counts on the system UI's loading indicator.</summary>
    public bool isShowLodingIndicator { get; set; } = true;

    public IReadOnlyList<UIControllerBase> screenUIControllerList => m_screenUiControllerList;

    /// <summary>Input locks on the screen; it takes input exactly while there are none.</summary>
    public int prohibitInputCounter
    {
        get => m_prohibitInputCounter;
        set
        {
            m_prohibitInputCounter = Math.Max(0, value);
            isInteractable = m_prohibitInputCounter < 1;
        }
    }

    public virtual bool isInteractable
    {
        get => m_isInteractable;
        set
        {
            if (value == m_isInteractable)
                return;

            m_isInteractable = value;
            foreach (var controller in m_screenUiControllerList)
                controller.isInteractable = value;
        }
    }

    public bool isCanReceiveBackButton => isStarted && !isRequestDead && isInteractable;

    public static void playSE_Decie() => UIServices.playSE_Decie();

    public static void playSE_Cancel() => UIServices.playSE_Cancel();

    public static void playSE_Select() => UIServices.playSE_Select();

    /// <summary>
    /// Sends a request of a screen's flow and moves the flow on to the step that waits for its answer: the next step, unless
    /// <paramref name="waitStep"/> names another.
    /// </summary>
    public static void sendThenWait<TMethod, TState>(FwStateControllerBase<TMethod, TState> flow, FwIAsyncTaskHandle request, int? waitStep = null)
        where TMethod : Delegate
        where TState : struct, Enum
    {
        request.request();
        if (waitStep is { } step)
            flow.setStep(step);
        else
            flow.nextStep();
    }

    /// <summary>
    /// The request of a flow's step: at <paramref name="sendStep"/> it is made, sent and the flow moves to the step after; from
    /// there it is handed back once the server has answered, and null until then, so the caller reads only a finished request.
    /// </summary>
    public static TRequest? sendThenTake<TMethod, TState, TRequest>(
        FwStateControllerBase<TMethod, TState> flow, ref TRequest? request, Func<TRequest> make, int sendStep = 0)
        where TMethod : Delegate
        where TState : struct, Enum
        where TRequest : class, FwIAsyncTaskHandle
    {
        if (flow.getStateStep() == sendStep)
        {
            request = make();
            sendThenWait(flow, request, sendStep + 1);
            return null;
        }

        return request is { IsFinished: true } ? request : null;
    }

    public virtual void initialize()
    {
    }

    public virtual void playScreenBGM()
    {
    }

    public virtual void load(uint loadStep)
    {
    }

    public virtual bool loadWait(uint loadStep) => false;

    public virtual void loadEnd(uint loadStep)
    {
    }

    public virtual void start()
    {
    }

    public virtual bool startWait() => false;

    /// <summary>Each frame in which the screen runs and is the front-most.</summary>
    public virtual void update()
    {
    }

    public virtual void updateAlways()
    {
    }

    public virtual void end()
    {
    }

    public virtual bool endWait() => false;

    public virtual void onClose()
    {
    }

    public virtual void release()
    {
    }

    public virtual void onBackButton()
    {
    }

    /// <summary>A template object to load; called in the constructor.</summary>
    public void addPrefabAddress(string address) => m_prefabLoaddataList?.Add(new PrefabLoadData(address));

    /// <summary>The controller of type T, looked for in the loaded templates and then in the scene, and attached to the screen.</summary>
    public T? getUIController<T>() where T : UIControllerBase
    {
        var controller = m_uiControllerList?.GetValueOrDefault(typeof(T)) as T
            ?? FwUISSManager.SceneManagerOrNull?.CurrentScene?.getUIController<T>();
        addUIController(controller);
        return controller;
    }

    public void addUIController(UIControllerBase? controller)
    {
        if (!controller.IsAlive())
            return;

        if (m_screenUiControllerList.Contains(controller))
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "登録済みのUIControllerが追加されました : " + controller.Name);
            return;
        }

        m_screenUiControllerList.Add(controller);
        controller.setLayer(layerType, screenLevelInLayer, isFix: false);
        controller.isModal = screenType == eScreenType.Dialog;
        controller.isInteractable = isInteractable;
    }

    public void attachMessage2Listner() => _messageListnerDisposable ??= FwMessage2Manager.attachListener(this);

    public void removeMessage2Listner()
    {
        _messageListnerDisposable?.Dispose();
        _messageListnerDisposable = null;
    }

    public Transform? getPrefabRoot() => FwUISSManager.SceneManagerOrNull?.CurrentScene?.getUIPrefabRoot();

    /// <summary>Asks for the close, with one input lock more.</summary>
    internal void internalCloseScreen()
    {
        prohibitInputCounter++;
        isRequestDead = true;
    }

    /// <summary>Asks for a close that skips the screen's end.</summary>
    internal void internalReleaseScreen()
    {
        internalCloseScreen();
        isSkipEnd = true;
    }

    internal void markStarted() => isStarted = true;

    internal void advanceLoadStep() => loadStep++;

    /// <summary>A template object of the screen and its asset request.</summary>
    public sealed class PrefabLoadData(string address)
    {
        public string m_address { get; } = address;

        public Lorvane.Game.Assets.IFwAssetRequest? m_loadHandle { get; internal set; }

        public SceneObject? m_prefab { get; internal set; }
    }

    private bool _isInputHeld;
    private int _briefHolds;

    /// <summary>Whether the screen holds its own count of the input lock (see <see cref="holdInput"/>).</summary>
    protected bool isInputHeld => _isInputHeld;

    /// <summary>
    /// Takes or gives back the screen's own count of the input lock, once however often it is asked, so that a request and its
    /// answer may both let go without the count falling below what the rest of the screen holds. Answers whether it changed.
    /// </summary>
    protected bool holdInput(bool hold)
    {
        if (hold == _isInputHeld)
            return false;

        _isInputHeld = hold;
        prohibitInputCounter += hold ? 1 : -1;
        return true;
    }

    /// <summary>Ends a flow that held input: the screen gives its own count back and its machine rests in <paramref name="idle"/>.</summary>
    protected void releaseAndRest<TMethod, TState>(FwStateControllerBase<TMethod, TState> flow, TState idle)
        where TMethod : Delegate
        where TState : struct, Enum
    {
        holdInput(false);
        flow.changeState(idle);
    }

    /// <summary>Whether a brief hold (see <see cref="holdInputBriefly"/>) is still to be given back.</summary>
    protected bool isInputBrieflyHeld => _briefHolds > 0;

    /// <summary>
    /// Takes one more count of the input lock for a moment, such as the frame after a click, so that one press cannot act twice;
    /// the screen gives it back with <see cref="releaseBriefHold"/> when the moment has passed.
    /// </summary>
    protected void holdInputBriefly()
    {
        prohibitInputCounter++;
        _briefHolds++;
    }

    /// <summary>Gives back one brief hold, if one is held.</summary>
    protected void releaseBriefHold()
    {
        if (_briefHolds <= 0)
            return;

        _briefHolds--;
        prohibitInputCounter--;
    }

    /// <summary>Gives back every brief hold still held, as the screen goes.</summary>
    protected void releaseBriefHolds()
    {
        prohibitInputCounter -= _briefHolds;
        _briefHolds = 0;
    }
}
