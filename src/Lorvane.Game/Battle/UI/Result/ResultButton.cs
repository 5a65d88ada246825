using System.Runtime.CompilerServices;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>
/// The shared buttons change hands from panel to panel; each hand-over replaces the button's one action, which the back key can then
/// press as a tap would.
/// </summary>
internal static class ResultButton
{
    private static readonly ConditionalWeakTable<CustomButton, Action> s_actions = [];

    public static void setAction(CommonButtonBase? set, Action action)
    {
        if (set?.button is not { } button)
            return;
        button.removeAllClickListeners();
        button.onClick += action;
        s_actions.AddOrUpdate(button, action);
    }

    /// <summary>Makes the button leave its panel: see <see cref="leaveFrom"/>.</summary>
    public static void setLeave(CommonButtonBase? set, IResultPanel panel, InGameScreenShots? screenShots, Action leave) =>
        setAction(set, () => leaveFrom(panel, screenShots, leave));

    /// <summary>
    /// Makes the button a counting panel's next button: before the panel's <paramref name="final"/> state a press skips to it, the end of
    /// the count; while the panel puts its whole figures up there a press does nothing; and after it a press leaves the panel.
    /// </summary>
    public static void setSkipOrLeave<TState>(
        CommonButtonBase? set, IResultPanel panel, InGameScreenShots? screenShots, FwStateSimpleController<TState> stateCtrl, TState final,
        Action leave)
        where TState : struct, Enum =>
        setAction(set, () =>
        {
            if (ResultCountSteps.isCounting(stateCtrl, final))
            {
                SoundAcc.playSE_Decie();
                stateCtrl.changeState(final);
            }
            else if (!ResultCountSteps.isRevealing(stateCtrl, final))
            {
                leaveFrom(panel, screenShots, leave);
            }
        });

    /// <summary>Once any screenshot taken has been dealt with, the panel's buttons go off and <paramref name="leave"/> runs.</summary>
    private static void leaveFrom(IResultPanel panel, InGameScreenShots? screenShots, Action leave)
    {
        if (screenShots != null && !screenShots.IsEndScreenShot())
            return;
        panel.setActiveButtons(false);
        leave();
    }

    /// <summary>A counting panel's next button as its count starts: it reads as a skip, shows, and a press calls <paramref name="press"/>.</summary>
    public static void showSkip(CommonActionButtonSet? set, Action press)
    {
        set?.setTextByMessageKey(ResultLabels.SCORE_SKIP_BUTTON);
        setAction(set, press);
        setActive(set, true);
    }

    public static void press(CommonButtonBase set)
    {
        if (set.button is { } button && s_actions.TryGetValue(button, out var action))
            action();
    }

    public static void setActive(Component? button, bool active)
    {
        if (button != null && button.SceneObject.IsActive != active)
            button.SceneObject.SetActive(active);
    }
}
