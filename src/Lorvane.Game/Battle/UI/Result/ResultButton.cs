using System.Runtime.CompilerServices;
using Lorvane.Game.UI;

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

    /// <summary>
    /// Makes the button a counting panel's next button: while <paramref name="isCounting"/> a press skips to the end of the count, and
    /// after it a press leaves the panel, once any screenshot taken has been dealt with.
    /// </summary>
    public static void setSkipOrLeave(CommonButtonBase? set, InGameScreenShots? screenShots, Func<bool> isCounting, Action skip, Action leave) =>
        setAction(set, () =>
        {
            if (isCounting())
            {
                SoundAcc.playSE_Decie();
                skip();
            }
            else if (screenShots == null || screenShots.IsEndScreenShot())
            {
                screenShots?.ShowScreenShotButton(false);
                setActive(set, false);
                leave();
            }
        });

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
