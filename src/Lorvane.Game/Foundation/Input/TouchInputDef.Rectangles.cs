namespace Lorvane.Game.Foundation;

// The box tests against a UI rectangle where it stands on the screen.
public static partial class TouchInputDef
{
    /// <summary>As the box test by edges, for the rectangle's own box on the screen.</summary>
    public static int isTapBox(RectTransform box, TouchInputType inputType, int fingerId = AnyFinger)
    {
        var (center, half) = screenBox(box);
        return isTapBox(center.X - half.X, center.X + half.X, center.Y - half.Y, center.Y + half.Y, inputType, fingerId);
    }

    /// <summary>Where the finger stands across the rectangle, each axis from -1 to 1.</summary>
    public static Vector2 normalizeTapBox(RectTransform box, int fingerId = 0)
    {
        var (center, half) = screenBox(box);
        return normalizeTapBox(center, half.X, half.X, half.Y, half.Y, fingerId);
    }

    private static (Vector2 Center, Vector2 Half) screenBox(RectTransform box) => (EventSystem.ScreenCenterOf(box), box.Rect.Size * 0.5f);
}
