using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Game.Screens;

/// <summary>
/// A tap on an item of a screen's list, which the list reports by the item's place: the tap goes to the log under the screen's
/// name, and a place that the list no longer has, such as a stale cell's, goes there as an error and names no item.
/// </summary>
public static class ItemTap
{
    public static bool isOnItem(string screen, long index, int count, bool isLongClick = false)
    {
        FwDebugLog.Print($"{screen}: ItemButton {(isLongClick ? "OnLongClick" : "OnClick")} index = {index}");
        if (index >= 0 && index < count)
            return true;

        FwDebugLog.PrintError($"{screen}: index out of Range : index = {index}");
        return false;
    }

    /// <summary>
    /// The item a tap names, when the screen takes taps now (a tap it does not take goes unlogged) and the list still has the
    /// tap's place.
    /// </summary>
    public static bool tryTake<T>(string screen, bool isInteractable, long index, IReadOnlyList<T> items, [MaybeNullWhen(false)] out T item,
        bool isLongClick = false)
    {
        item = default;
        if (!isInteractable || !isOnItem(screen, index, items.Count, isLongClick))
            return false;

        item = items[(int)index];
        return true;
    }
}
