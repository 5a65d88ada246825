using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Quest;

/// <summary>A big animated choice of the multiplay selection: it drops in, rests, and hides once its animator is idle.</summary>
public sealed class MultiplaySelectButtonUI : FwUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        In,
        Stay,
        Out,
        End,
    }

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

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public bool isReady() => isScriptReady();

    public void startIn()
    {
        setGameObjectActive(true);
        if (_animator.OrNull() is { } animator)
        {
            animator.play((int)AnimID.Off, 0);
            animator.stopAnimationLastFrame();
            animator.play((int)AnimID.In, 0);
        }

        _stateCtrl.changeState(State.In);
    }

    public void startOut() => _stateCtrl.changeState(State.Out);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            if (_animator.OrNull()?.isPlayingAnimation() != true)
                _stateCtrl.changeState(State.Stay);
        });
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.Out, () =>
        {
            if (_animator.OrNull()?.isPlayingAnimation() == true)
                return;

            setGameObjectActive(false);
            _stateCtrl.changeState(State.End);
        });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}

/// <summary>The first choice: fly alone or with others.</summary>
public sealed class MultiplayTopUI : FwUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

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

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isReady() => isScriptReady() && _buttonDic.Values.All(button => button.isReady());

    public bool isPlaying() => _buttonDic.Values.Any(button => !button.isEnd());

    public void startIn()
    {
        setGameObjectActive(true);
        foreach (var button in _buttonDic.Values)
            button.startIn();
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut()
    {
        foreach (var button in _buttonDic.Values)
            button.startOut();
        _stateCtrl.changeState(State.Out);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.Out, () =>
        {
            setGameObjectActive(false);
            _stateCtrl.changeState(State.End);
        });
        _stateCtrl.registerState(State.End, () => { });
    }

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
}

/// <summary>The share panel of the layout. Nothing opens it; it only shows and hides itself.</summary>
public sealed class MultiplaySNSUI : SimpleWidget
{
    public bool isReady() => isScriptReady();

    public void startIn() => enterStay();
}
