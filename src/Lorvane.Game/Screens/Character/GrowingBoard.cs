namespace Lorvane.Game.Screens;

/// <summary>
/// A board in a list that lays it out, grown to show its whole description rather than cut its last lines: the description
/// stretches with the board, so the board's height is the rest of the board and the text's own height.
/// </summary>
public static class GrowingBoard
{
    /// <summary>Fits the board to its text, never below the height its template gave it, and answers that height.</summary>
    /// <param name="templateHeight">The template's height as the board last answered it, or below 0 before its first fit.</param>
    public static float fit(Component board, FwTextUIBase? description, float templateHeight)
    {
        if (board.SceneObject.GetComponent<LayoutElement>() is not { } layout || description.OrNull()?.SceneObject.GetComponent<TextGraphic>() is not { } text
            || board.Transform is not RectTransform rect)
            return templateHeight;
        if (templateHeight < 0)
            templateHeight = layout.PreferredHeight;
        var height = Math.Max(templateHeight, rect.Rect.Height - text.RectTransform.Rect.Height + text.PreferredHeight);
        // The list places its boards by their own heights, and asks the layout element for them.
        layout.PreferredHeight = height;
        rect.SetSizeWithCurrentAnchors(1, height);
        return templateHeight;
    }
}
