namespace Lorvane.Game.UI;

/// <summary>
/// A controller's buttons by key, as its template lists them. A key that the template leaves out, or a button already gone, is
/// passed over, so a screen may ask for a button that only some of its layouts have.
/// </summary>
public static class ButtonTable
{
    public static CustomButton? liveButton<TKey>(this IReadOnlyDictionary<TKey, CustomButton> buttons, TKey key)
        where TKey : notnull => buttons.GetValueOrDefault(key).OrNull();

    public static void setSelected<TKey>(this IReadOnlyDictionary<TKey, CustomButton> buttons, TKey key, bool isSelected)
        where TKey : notnull
    {
        if (buttons.liveButton(key) is { } button)
            button.isSelected = isSelected;
    }

    public static void setEnabled<TKey>(this IReadOnlyDictionary<TKey, CustomButton> buttons, TKey key, bool isEnabled)
        where TKey : notnull
    {
        if (buttons.liveButton(key) is { } button)
            button.isButtonEnable = isEnabled;
    }

    public static void setVisible<TKey>(this IReadOnlyDictionary<TKey, CustomButton> buttons, TKey key, bool isVisible)
        where TKey : notnull => buttons.liveButton(key)?.SceneObject.SetActive(isVisible);

    /// <summary>Only the chosen tab shows chosen; with <paramref name="isOnlySeclectEnable"/> it is also the only one that takes a press.</summary>
    public static void switchSelectTab<TKey>(this IReadOnlyDictionary<TKey, CustomButton> buttons, IEnumerable<TKey> tabs, TKey chosen, bool isOnlySeclectEnable)
        where TKey : notnull
    {
        foreach (var tab in tabs)
        {
            bool isChosen = EqualityComparer<TKey>.Default.Equals(tab, chosen);
            buttons.setEnabled(tab, isChosen || !isOnlySeclectEnable);
            buttons.setSelected(tab, isChosen);
        }
    }

    public static bool isEnabled<TKey>(this IReadOnlyDictionary<TKey, CustomButton> buttons, TKey key)
        where TKey : notnull => buttons.liveButton(key)?.isButtonEnable == true;
}
