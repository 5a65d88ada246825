/*
 * Holds the panels of the multiplay selection. MultiplayTopUI passes startIn and startOut on to
 * its two choices, and each choice then runs its own states, moving on when its animator is idle.
 * The owner polls isReady before showing the panel and isPlaying to learn whether a choice has yet
 * to reach End.
 */
namespace Lorvane.Game.Screens.Quest;

/// <summary>A big animated choice of the multiplay selection: it drops in, rests, and hides once its animator is idle.</summary>
public sealed class MultiplaySelectButtonUI : StatefulUIBase<MultiplaySelectButtonUI.State>
{
    public MultiplaySelectButtonUI() : base(State.End) { }

    public enum State
    {
        In,
        Stay,
        Out,
        End,
    }

    /// <summary>
    /// The values are passed to the animator as clip numbers, so their order has to match its
    /// clips.
    /// </summary>
    public enum AnimID
    {
        Off,
        Press,
        Release,
        In,
        Out,
    }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    public bool isReady() => isScriptReady();

    public void startIn()
    {
        _stateCtrl.show(State.In);
        if (_animator.OrNull() is { } animator)
        {
            // Off is brought to its last frame first, so that In starts from that pose and not
            // from wherever an earlier press or exit left the button.
            animator.play((int)AnimID.Off, 0);
            animator.stopAnimationLastFrame();
            animator.play((int)AnimID.In, 0);
        }
    }

    public void startOut() => changeState(State.Out);

    /// <summary>In sight from the start: the selection around it hides it.</summary>
    protected override bool startsHidden => false;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            // A missing animator counts as idle, so the button still reaches Stay, and below still
            // hides.
            if (_animator.OrNull()?.isPlayingAnimation() != true)
                changeState(State.Stay);
        });
        _stateCtrl.registerState(State.Out, () =>
        {
            if (_animator.OrNull()?.isPlayingAnimation() != true)
                _stateCtrl.hide();
        });
    }
}

/// <summary>The first choice: fly alone or with others.</summary>
public sealed class MultiplayTopUI : StatefulUIBase<MultiplayTopUI.State>
{
    public MultiplayTopUI() : base(State.End) { }

    public enum State
    {
        Stay,
        Out,
        End,
    }

    public enum eButton
    {
        Solo,
        Multi,
    }

    [Stored]
    public Dictionary<eButton, MultiplaySelectButtonUI> _buttonDic { get; set; } = [];

    public bool isStay() => isState(State.Stay);

    public bool isReady() => isScriptReady() && _buttonDic.Values.All(button => button.isReady());

    /// <summary>
    /// True from the entrance through the rest to the end of the exit, since a resting choice is
    /// not at End either.
    /// </summary>
    public bool isPlaying() => _buttonDic.Values.Any(button => !button.isEnd());

    public void startIn()
    {
        // The panel has no entrance of its own and is in Stay at once, while its choices still
        // drop in.
        _stateCtrl.show(State.Stay);
        foreach (var button in _buttonDic.Values)
            button.startIn();
    }

    public void startOut()
    {
        foreach (var button in _buttonDic.Values)
            button.startOut();
        changeState(State.Out);
    }

    protected override void processAwake()
    {
        base.processAwake();
        // Hides the panel the first time the Out state runs; the choices keep their own states,
        // which isPlaying reads.
        _stateCtrl.registerState(State.Out, _stateCtrl.hide);
    }
}

/// <summary>The share panel of the layout. Nothing opens it; it only shows and hides itself.</summary>
public sealed class MultiplaySNSUI : SimpleWidget
{
    public bool isReady() => isScriptReady();

    public void startIn() => enterStay();
}
