namespace Lorvane.Game.UI;

/// <summary>
/// The cover that the scene-director cycle brings over the screen between scenes. A fade-in covers the screen with a
/// look; a fade-out uncovers it.
/// </summary>
public sealed class FwSystemFadeUI : FwInOutUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private FwSystemFadeObjectUI? _currentFadeObject;

    public enum State
    {
        FadeIn,
        FadeStay,
        FadeOut,
        End,
        __Count__,
    }

    /// <summary>The looks, by <see cref="FwSysDef.SceneFade"/>.</summary>
    [Stored]
    public FwSystemFadeObjectUI?[] _fadeObjects { get; set; } = new FwSystemFadeObjectUI?[(int)FwSysDef.SceneFade.__Count__];

    public State state => _stateCtrl.getCurrentState();

    public bool isDuringFade() => state is State.FadeIn or State.FadeOut;

    /// <summary>Covers the screen, only from a finished fade.</summary>
    public void startFadeIn(FwSysDef.SceneFade sceneFade, bool isImmediate)
    {
        if (state != State.End)
            return;

        beginCover(sceneFade, DEFAULT_INOUT_TIME, isImmediate);
        _stateCtrl.changeState(isImmediate ? State.FadeStay : State.FadeIn);
    }

    /// <summary>Covers the screen over a time; forced, it restarts from an open screen whatever the fade is doing.</summary>
    public void startFadeIn(FwSysDef.SceneFade sceneFade, float time, bool isForce)
    {
        if (state != State.End && !isForce)
            return;

        beginCover(sceneFade, time, isImmediate: false);
        _stateCtrl.changeState(State.FadeIn);
    }

    public void startFadeOut(bool isImmediate)
    {
        if (state != State.FadeStay)
            return;

        setInOutTime(DEFAULT_INOUT_TIME);
        startUIOut(isImmediate);
        _currentFadeObject.OrNull()?.startOut();
        if (isImmediate)
            endUncover();
        else
            _stateCtrl.changeState(State.FadeOut);
    }

    public void startFadeOut(float time, bool isForce)
    {
        if (state != State.FadeStay && !isForce)
            return;

        setInOutTime(time);
        startUIOut(false);
        _currentFadeObject.OrNull()?.startOut();
        _stateCtrl.changeState(State.FadeOut);
    }

    /// <summary>Installs a look for one fade type, in place of the one there.</summary>
    public void registerFadeObject(FwSysDef.SceneFade sceneFade, FwSystemFadeObjectUI? fadeObjectUI)
    {
        if (fadeObjectUI == null)
            return;

        _fadeObjects[(int)sceneFade].OrNull()?.SceneObject.Destroy();
        fadeObjectUI.Transform.SetParent(Transform, keepWorldPose: false);
        fadeObjectUI.Transform.LocalPosition = Vector3.Zero;
        fadeObjectUI.Transform.SiblingIndex = 0;
        _fadeObjects[(int)sceneFade] = fadeObjectUI;
    }

    protected override void processAwake()
    {
        base.processAwake();
        setDontDestroyScript();
        setPauseNG(true);
        setScriptKind(FwScriptDef.ScriptKind.SystemUI);
        _stateCtrl.registerState(State.FadeIn, stateFadeIn);
        _stateCtrl.registerIdle(State.FadeStay);
        _stateCtrl.registerState(State.FadeOut, stateFadeOut);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        startFadeIn(FwSysDef.SceneFade.Black, isImmediate: true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private void beginCover(FwSysDef.SceneFade sceneFade, float time, bool isImmediate)
    {
        setGameObjectActive(true);
        foreach (var look in _fadeObjects)
            look.OrNull()?.end();
        _currentFadeObject = _fadeObjects[(int)sceneFade].OrNull();
        _currentFadeObject?.startIn();
        setInOutTime(time);
        startUIIn(isImmediate);
    }

    private void stateFadeIn()
    {
        if (updateUIIn())
            _stateCtrl.changeState(State.FadeStay);
    }

    private void stateFadeOut()
    {
        if (updateUIOut())
            endUncover();
    }

    // An open screen holds no cover at all: a look left up, though clear, would still take every click.
    private void endUncover()
    {
        _currentFadeObject.OrNull()?.end();
        _stateCtrl.changeState(State.End);
        setGameObjectActive(false);
    }
}
