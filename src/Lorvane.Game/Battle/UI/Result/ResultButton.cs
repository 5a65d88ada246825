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
