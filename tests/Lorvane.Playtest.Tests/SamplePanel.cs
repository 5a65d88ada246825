namespace Lorvane.Playtest.Tests;

/// <summary>A screen with a Cancel button that a half-shown sheet covers: a click at its middle reaches the sheet.</summary>
internal sealed record SamplePanel(Button Cancel)
{
    public static SamplePanel Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>().RectTransform;
        var panel = Box("Panel", canvas, new(900, 560), default);
        var cancel = Box("Cancel", panel, new(300, 110), new(-200, -140)).SceneObject.AddComponent<Button>();
        Box("Sheet", panel, new(300, 140), new(-200, -140));
        return new(cancel);
    }

    private static RectTransform Box(string name, RectTransform parent, Vector2 size, Vector2 position)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>();
        return rect;
    }
}
