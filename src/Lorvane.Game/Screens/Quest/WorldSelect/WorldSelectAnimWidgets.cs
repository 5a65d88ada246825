namespace Lorvane.Game.Screens.Quest;

/// <summary>The world map's backdrop: it plays in with a second animator of its own, and plays out before it hides.</summary>
public sealed class QuestSetBGUI : StatefulAnimUIBase<QuestSetBGUI.State>
{
    private const int AnimIn = 0;
    private const int AnimOut = 1;

    public QuestSetBGUI() : base(State.End) { }

    public enum State
    {
        In,
        Stay,
        Out,
        End,
    }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public void startIn()
    {
        _stateCtrl.show(State.In);
        playAnimation(AnimIn);
        _animator.OrNull()?.play(0);
    }

    public void startOut()
    {
        playAnimation(AnimOut);
        _stateCtrl.changeState(State.Out);
    }

    protected override void processAwake()
    {
        base.processAwake();
        registerInStayOut(State.In, State.Stay, State.Out, State.End);
    }
}

/// <summary>The starfield behind the world selection: it plays in once and then rests.</summary>
public sealed class WorldSelectBGUI : StatefulAnimUIBase<WorldSelectBGUI.State>
{
    public WorldSelectBGUI() : base(State.End) { }

    public enum State
    {
        In,
        Stay,
        End,
    }

    public void startIn()
    {
        _stateCtrl.show(State.In);
        playAnimation(0);
    }

    public void startOut() => _stateCtrl.hide();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay));
        _stateCtrl.registerIdle(State.Stay, State.End);
    }
}

/// <summary>The glow over the world selection's front: one looping animation while it stays.</summary>
public sealed class WorldSelectFrontEffUI : StatefulAnimUIBase<SimpleWidget.State>
{
    public WorldSelectFrontEffUI() : base(SimpleWidget.State.End) { }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public void startIn()
    {
        _stateCtrl.show(SimpleWidget.State.Stay);
        _animator.OrNull()?.play(0);
    }

    public void startOut() => _stateCtrl.hide();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(SimpleWidget.State.Stay, SimpleWidget.State.End);
    }
}
