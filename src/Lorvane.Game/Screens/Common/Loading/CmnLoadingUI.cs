namespace Lorvane.Game.Screens;

/// <summary>
/// The cover shown while one scene hands over to the next: it plays itself in, shows its animated picture while the screen is
/// covered, and plays itself out before it hides. The system fade drives it as the look of its loading fade.
/// </summary>
public sealed class CmnLoadingUI : FwSystemFadeObjectUI
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum PrefabType
    {
        Pic = 0,
        __Count__ = 1,
    }

    public enum PosObjType
    {
        Pic = 0,
        __Count__ = 1,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public enum AnimId
    {
        In = 2,
        Out = 3,
    }

    [Stored]
    public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored]
    public SceneObject?[] _posObjects { get; set; } = new SceneObject?[(int)PosObjType.__Count__];

    public CmnLoadingPicUI? _picUI { get; private set; }

    public State state => _stateCtrl.getCurrentState();

    public bool isStay() => state == State.Stay;

    public bool isEnd() => state == State.End;

    public override void startIn()
    {
        _stateCtrl.enterShown(this, State.In);
        playAnimation((int)AnimId.In);
    }

    public override void startOut()
    {
        playAnimation((int)AnimId.Out);
        _stateCtrl.changeState(State.Out);
    }

    /// <summary>A widget of the cover, from its template, as the last child of its place.</summary>
    public T? instantiate<T>(PrefabType templateType, PosObjType positionType)
        where T : Component =>
        FwUIManager.Instance?.instantiate<T>(_prefabs.ElementAtOrDefault((int)templateType), _posObjects.ElementAtOrDefault((int)positionType));

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Out, stateOut);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _picUI = instantiate<CmnLoadingPicUI>(PrefabType.Pic, PosObjType.Pic);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_picUI.OrNull()?.isScriptReady() ?? true);

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private void stateIn()
    {
        if (isPlayingAnimation())
            return;

        _picUI.OrNull()?.startIn();
        _stateCtrl.changeState(State.Stay);
    }

    private void stateOut()
    {
        if (isPlayingAnimation())
            return;

        _picUI.OrNull()?.end();
        _stateCtrl.enterHidden(this, State.End);
    }
}

/// <summary>The animated picture inside the loading cover.</summary>
public sealed class CmnLoadingPicUI : FwSystemFadeObjectUI;
