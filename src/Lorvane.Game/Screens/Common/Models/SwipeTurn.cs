namespace Lorvane.Game.Screens;

/// <summary>How a swipe turns a unit on a stand, so that every stand and viewer turns alike.</summary>
public static class SwipeTurn
{
    /// <summary>Degrees of turn for each pixel the finger moves, scaled by the frame's time.</summary>
    public const float TOUCH_MOVE_RATE = 8.0f;

    /// <summary>Turns <paramref name="root"/> about the vertical for a finger that moved from <paramref name="fromX"/> to
    /// <paramref name="toX"/>: a swipe to the right turns it to smaller angles, and pitch and roll stay.</summary>
    public static void turn(Transform root, float fromX, float toX, float deltaTime)
    {
        var euler = root.LocalEuler;
        root.LocalEuler = euler with { Y = euler.Y + ((fromX - toX) * TOUCH_MOVE_RATE * deltaTime) };
    }
}
