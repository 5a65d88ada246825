namespace Lorvane.Game.Talk;

/// <summary>
/// What the talk views share beyond a stateful animated part: the talk script kind, the bus, and a skip that leaves them still.
/// Views are stepped while hidden too, so a clip or a timer that ends behind a closed display still answers.
/// </summary>
public abstract class TalkEventViewBase<TState> : StatefulAnimUIBase<TState>
    where TState : struct, Enum
{
    protected TalkEventViewBase(TState endState) : base(endState) { }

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
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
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
