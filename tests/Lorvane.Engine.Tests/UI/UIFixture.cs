namespace Lorvane.Engine.Tests;

/// <summary>A running engine with a screen canvas, and the player's pointer to click it with.</summary>
public abstract class UIFixture : RunningEngine
{
    protected UIFixture()
    {
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    protected Canvas Canvas { get; }

    protected RectTransform Root => Canvas.RectTransform;

    /// <summary>A rect of a size at a place, measured from its parent's centre.</summary>
    protected static RectTransform Node(string name, RectTransform parent, Vector2 size = default, Vector2 position = default)
    {
        var node = new SceneObject(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = size == default ? new(100f, 100f) : size;
        rect.AnchoredPosition = position;
        return rect;
    }

    protected static T Add<T>(string name, RectTransform parent, Vector2 size = default, Vector2 position = default) where T : Component =>
        Node(name, parent, size, position).SceneObject.AddComponent<T>();

    protected static Button CreateButton(string name, RectTransform parent, Vector2 size, Vector2 position)
    {
        var image = Add<Image>(name, parent, size, position);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>Presses and lets go at a point on the screen, as an instant click of the mouse.</summary>
    protected void Click(Vector2 screenPoint)
    {
        InputQueue.SetButton(screenPoint, isDown: true);
        InputQueue.SetButton(screenPoint, isDown: false);
        RunFrames(3);
    }

    /// <summary>The screen point at the middle of a rect.</summary>
    protected static Vector2 CenterOf(RectTransform rect) => EventSystem.ScreenCenterOf(rect);
}
