/*
 * Turns a click into the messages for the button's MenuType, which startIn sets each time the
 * button is shown. The button does not act on the log, the menu bar or auto mode directly; their
 * listeners do.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A plain menu button of a scene: the log, the skip, or the log's close.</summary>
public sealed class TalkEventMenuButtonUI : TalkEventMenuButtonBase<TalkEventMenuButtonUI.State>
{
    private MenuType _menuType;

    public TalkEventMenuButtonUI() : base(State.Stay, State.End) { }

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

    public MenuType menuType => _menuType;

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    public void startIn(MenuType type)
    {
        _menuType = type;
        show();
    }

    public override void onButtonClick()
    {
        SoundAcc.playSE_Decie();
        switch (_menuType)
        {
            case MenuType.Log:
                // LogInput must go first: the auto button saves its state on it, and the
                // AutoButtonInput(false) that follows would otherwise overwrite the state to be
                // restored on close.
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
