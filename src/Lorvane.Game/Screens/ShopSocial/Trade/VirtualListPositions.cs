namespace Lorvane.Game.Screens;

/// <summary>
/// A list's position as its menus count it: 0 with the first item at the top, the item count - 1 at the end of the scroll,
/// spread over the whole scroll range whatever the cell size.
/// </summary>
public static class VirtualListPositions
{
    public static float positionOf<T>(VirtualView<T> view)
    {
        int last = view.Items.Count - 1;
        if (last <= 0 || !view.IsScrollable)
            return 0f;
        return (1f - normalized(view)) * last;
    }

    public static void setPosition<T>(VirtualView<T> view, float position)
    {
        int last = view.Items.Count - 1;
        if (last <= 0)
            return;
        float along = 1f - Math.Clamp(position / last, 0f, 1f);
        if (view.ScrollsVertically)
            view.Scroll.VerticalNormalizedPosition = along;
        else
            view.Scroll.HorizontalNormalizedPosition = 1f - along;
    }

    // Upright lists run from the top (1) down; lying lists from the left (0) across.
    private static float normalized<T>(VirtualView<T> view) =>
        view.ScrollsVertically ? view.Scroll.VerticalNormalizedPosition : 1f - view.Scroll.HorizontalNormalizedPosition;
}
