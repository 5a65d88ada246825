namespace Lorvane.Playtest;

/// <summary>
/// Finds UI that takes clicks by its object's name or by the text it shows, and asks the UI's own hit test what a click at a point
/// would reach, so that a covered, hidden or off-screen button cannot be clicked.
/// </summary>
internal sealed class UiClickFinder : IClickFinder
{
    public ClickTarget? Find(string label)
    {
        ClickTarget? hidden = null;
        foreach (var node in Scenes.FindAll<RectTransform>())
        {
            if (!node.SceneObject.IsActiveInTree || !IsLabelled(node, label))
                continue;
            if (EventSystem.FindUp<IPointerClickHandler>(node.SceneObject) is not { } clickable)
                continue;

            var point = EventSystem.ScreenCenterOf((RectTransform)clickable.Transform);
            var target = new ClickTarget(point, clickable, clickable.Transform.TreePath);
            if (HitAt(point)?.Owner == clickable)
                return target;

            // One that a click would not reach still answers, so that the failure can say what is in its way.
            hidden ??= target;
        }

        return hidden;
    }

    public ClickTarget? HitAt(Vector2 point)
    {
        if (EventSystem.Raycast(point) is not { } graphic)
            return null;

        var owner = EventSystem.FindUp<IPointerClickHandler>(graphic.SceneObject) ?? graphic.SceneObject;
        return new(point, owner, owner.Transform.TreePath);
    }

    private static bool IsLabelled(RectTransform node, string label) =>
        node.Name.Equals(label, StringComparison.OrdinalIgnoreCase)
        || (node.SceneObject.GetComponent<TextGraphic>() is { } text && text.Text.Trim().Equals(label, StringComparison.OrdinalIgnoreCase));
}
