using Lorvane.Game.UI;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A plain menu button of a scene: the log, the skip, or the log's close.</summary>
public sealed class TalkEventMenuButtonUI : TalkEventViewBase<TalkEventMenuButtonUI.State>
{
    private MenuType _menuType;

    public TalkEventMenuButtonUI() : base(State.End) { }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public enum MenuType
    {
        Log = 0,
        Skip = 1,
        Close = 2,
    }

    [Stored] public SceneObject? _buttonObject { get; set; }

    [Stored] public CustomButton? _button { get; set; }

    public Action? _onButtonClickCallback { get; set; }

    public MenuType menuType => _menuType;

    protected override bool startsHidden => false;

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
        _onButtonClickCallback = onButtonClick;
        if (_button.OrNull() is { } button)
            button.onClick += () => _onButtonClickCallback?.Invoke();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _buttonObject.OrNull()?.SetActive(false);
    }

    public void startIn(MenuType type)
    {
        _buttonObject.OrNull()?.SetActive(true);
        _menuType = type;
        changeState(State.Stay);
    }

    public void startOut()
    {
        _buttonObject.OrNull()?.SetActive(false);
        changeState(State.End);
    }

    public void onButtonClick()
    {
        SoundAcc.playSE_Decie();
        switch (_menuType)
        {
            case MenuType.Log:
                send<LogInput>();
                create<AutoButtonInput>().send(false);
                create<MenuButtonInOut>().send(false);
                break;
            case MenuType.Skip:
                create<SkipDialog>().send(true);
                break;
            case MenuType.Close:
                send<CloseInput>();
                create<MenuButtonInOut>().send(true);
                break;
        }
    }
}
