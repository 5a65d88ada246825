namespace Lorvane.Game.Talk;

/// <summary>
/// A tap or skip button laid over a timeline presentation. Its authored kind picks the message it sends; the presentation that plays the
/// timeline listens for it.
/// </summary>
public sealed class TimeLineButtonUI : FwUIBase
{
    // Neither state has any work: the button needs no step of its own each frame, only its click.
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Stay);

    public enum MenuType
    {
        SkipSSTimeLine = 0,
        TapSSTimeLine = 1,
        SkipCharaUI = 2,
        TapCharaUI = 3,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public MenuType _menuType { get; set; }

    [Stored] public CustomButton? _button { get; set; }

    public Action? _onButtonClickCallback { get; set; }

    protected override void processAwake()
    {
        base.processAwake();
        _onButtonClickCallback = onButtonClick;
        if (_button.OrNull() is { } button)
            button.onClick += () => _onButtonClickCallback?.Invoke();
    }

    public void onButtonClick()
    {
        switch (_menuType)
        {
            case MenuType.SkipSSTimeLine:
                FwMessage2Base.create<TimeLineMessage.TLSSAllSkip>().send();
                break;
            case MenuType.TapSSTimeLine:
                FwMessage2Base.create<TimeLineMessage.TLSSTap>().send();
                break;
            case MenuType.SkipCharaUI:
                FwMessage2Base.create<TimeLineMessage.CharaUISkip>().send();
                break;
            case MenuType.TapCharaUI:
                FwMessage2Base.create<TimeLineMessage.CharaUITap>().send();
                break;
        }
    }
}
