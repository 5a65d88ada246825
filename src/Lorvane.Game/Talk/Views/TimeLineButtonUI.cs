using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Talk;

/// <summary>
/// A tap or skip button laid over a timeline presentation. Its authored kind picks the message it sends; the presentation that plays the
/// timeline listens for it.
/// </summary>
public sealed class TimeLineButtonUI : FwUIBase
{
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
        _stateCtrl.registerIdle(State.Stay, State.End);
        _onButtonClickCallback = onButtonClick;
        if (_button.OrNull() is { } button)
            button.onClick += () => _onButtonClickCallback?.Invoke();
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
