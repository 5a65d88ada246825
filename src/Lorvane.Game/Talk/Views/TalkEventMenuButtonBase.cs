namespace Lorvane.Game.Talk;

/// <summary>
/// A button of a scene's menu: its object shows from its start until its end, and its click goes through the replaceable callback,
/// which starts as the button's own <see cref="onButtonClick"/>.
/// </summary>
public abstract class TalkEventMenuButtonBase<TState> : TalkEventViewBase<TState>
    where TState : struct, Enum
{
    private readonly TState _stayState;
    private readonly TState _endState;

    protected TalkEventMenuButtonBase(TState stayState, TState endState) : base(endState)
    {
        _stayState = stayState;
        _endState = endState;
    }

    [Stored] public SceneObject? _buttonObject { get; set; }

    [Stored] public CustomButton? _button { get; set; }

    public Action? _onButtonClickCallback { get; set; }

    protected override bool startsHidden => false;

    public void startOut()
    {
        _buttonObject.OrNull()?.SetActive(false);
        changeState(_endState);
    }

    public abstract void onButtonClick();

    protected override void processAwake()
    {
        base.processAwake();
        _onButtonClickCallback = onButtonClick;
        if (_button.OrNull() is { } button)
            button.onClick += () => _onButtonClickCallback?.Invoke();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _buttonObject.OrNull()?.SetActive(false);
    }

    protected void show()
    {
        _buttonObject.OrNull()?.SetActive(true);
        changeState(_stayState);
    }
}
