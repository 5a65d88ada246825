using Lorvane.Game.UI;

namespace Lorvane.Game.Talk;

/// <summary>
/// What the talk views share: a state machine that starts at its end state, the talk script kind, a hidden start, and the bus.
/// Views are stepped while hidden too, so a clip or a timer that ends behind a closed display still answers.
/// </summary>
public abstract class TalkEventViewBase<TState> : FwAnimUIBase
    where TState : struct, Enum
{
    protected readonly FwStateSimpleController<TState> _stateCtrl;

    protected TalkEventViewBase(TState endState) => _stateCtrl = new(endState);

    public TState currentState => _stateCtrl.getCurrentState();

    protected virtual bool startsHidden => true;

    protected abstract void registerStates();

    protected override void processAwake()
    {
        base.processAwake();
        registerStates();
        attachMessage2Listener();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (startsHidden)
            setGameObjectActive(false);
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected void changeState(TState state) => _stateCtrl.changeState(state, 0);

    protected bool isState(TState state) => _stateCtrl.checkCurrentState(state);

    /// <summary>Once the playing clip is over, moves on to <paramref name="next"/> and tells whoever waits for it.</summary>
    protected void whenClipEnds(TState next, Action? done = null)
    {
        if (isPlayingAnimation())
            return;
        changeState(next);
        done?.Invoke();
    }

    /// <summary>Once the out clip is over, hides the view in <paramref name="endState"/> and tells whoever waits for it.</summary>
    protected void hideWhenClipEnds(TState endState, Action? done = null)
    {
        if (isPlayingAnimation())
            return;
        setGameObjectActive(false);
        changeState(endState);
        done?.Invoke();
    }

    /// <summary>A skip leaves the view see-through and still; its in clip brings it back.</summary>
    protected void vanish(IEnumerable<CanvasGroup?> groups, TState endState)
    {
        foreach (var group in groups)
        {
            if (group.OrNull() is { } live)
                live.Alpha = 0;
        }

        stopAnimationLastFrame();
        changeState(endState);
    }

    protected static void send<T>()
        where T : FwMessage2, new() => FwMessage2Base.create<T>().send();

    protected static T create<T>()
        where T : FwMessage2Base, new() => FwMessage2Base.create<T>();

    /// <summary>Makes a child view from a template under an anchor, keeping its script.</summary>
    protected static T? createChild<T>(SceneObject? template, Transform? anchor)
        where T : Component => FwUIManager.Instance?.instantiate<T>(template, anchor);
}
