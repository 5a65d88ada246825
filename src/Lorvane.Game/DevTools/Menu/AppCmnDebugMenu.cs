/*
 * Supplies a single labelled row to the pad menu base and leaves its callbacks empty.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The smallest pad menu: one row, which does nothing when decided.</summary>
public sealed class AppCmnDebugMenu : AppDebugMenu
{
    public static readonly int[] MENU_VALUES = [0];
    public static readonly string[] MENU_STRING = ["Sample"];

    public AppCmnDebugMenu()
        : base("AppCmn", (int)Menu.__Count__, MENU_VALUES)
    {
    }

    public enum Menu
    {
        Sample = 0,
        __Count__ = 1,
    }

    /// <summary>
    /// Indexed by row, not by value, so MENU_STRING needs an entry for each index below
    /// Menu.__Count__; a new row must extend both, and MENU_VALUES with them.
    /// </summary>
    public override string createMenuString(int menuIndex, int menuValue) => MENU_STRING[menuIndex];

    public override void lateUpdateMenuIndex(int menuIndex)
    {
    }

    public override void callbackDecide(int menuIndex, int menuValue)
    {
    }

    public override void callbackCancel(int menuIndex)
    {
    }
}
