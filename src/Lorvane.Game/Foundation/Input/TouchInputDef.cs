namespace Lorvane.Game.Foundation;

/// <summary>
/// Touch queries by finger id, and hit tests of touches against boxes and circles on the screen. The game sees the screen in
/// reference units, so a rectangle's size needs no scaling. The overloads that take a UI rectangle join with the UI camera.
/// </summary>
public static partial class TouchInputDef
{
    public const int AnyFinger = -1;

    public enum TouchInputType
    {
        Tap,
        DoubleTap,
        Press,
        Flick,
        Swipe,
        PinchIn,
        PinchOut,
        Release,
        None = 99,
    }

    public enum InputDirection
    {
        RightUp,
        Right,
        RightDown,
        Down,
        LeftDown,
        Left,
        LeftUp,
        Up,
        None = 99,
    }

    public enum ReleaseType
    {
        InputOut = -1,
        AreaOut = -2,
    }

    private static TouchInputManager? Manager => TouchInputManager.checkInstance() ? TouchInputManager.Instance : null;

    public static bool isTap(int fingerId = 0) => Manager?.isTap(fingerId) ?? false;

    public static bool isDoubleTap(int fingerId = 0) => Manager?.isDoubleTap(fingerId) ?? false;

    public static bool isPress(int fingerId = 0) => Manager?.isPress(fingerId) ?? false;

    public static bool isFlick(int fingerId = 0) => Manager?.isFlick(fingerId) ?? false;

    public static bool isSwipe(int fingerId = 0) => Manager?.isSwipe(fingerId) ?? false;

    public static bool isRelease(int fingerId = 0) => Manager?.isRelease(fingerId) ?? false;

    public static Vector3 getTapPosition(int fingerId = 0) => Manager?.tapPosition(fingerId) ?? default;

    public static Vector2 getSwipeDistance(int fingerId = 0) => Manager?.getSwipeDistance(fingerId) ?? default;

    public static void restartSwipeDistance(int fingerId = 0) => Manager?.restartSwipeDistance(fingerId);

    public static bool isPinchIn() => Manager?.isPinchIn() ?? false;

    public static bool isPinchOut() => Manager?.isPinchOut() ?? false;

    public static float getPinchDistance(int fingerId1 = 0, int fingerId2 = 1) => Manager?.getPinchDistance(fingerId1, fingerId2) ?? 0;

    public static InputDirection getDirection(int fingerId = 0) => Manager?.getInputDirection(fingerId) ?? InputDirection.None;

    public static bool isDirection(InputDirection dir, int fingerId = 0) => dir == getDirection(fingerId);

    public static float getDirectionAngle(int fingerId = 0) => Manager?.getInputDirectionAngle(fingerId) ?? 0;

    /// <summary>Degrees clockwise from up of the finger around a centre.</summary>
    public static float getTapPointAngle(Vector2 center, int fingerId = 0)
    {
        var position = getTapPosition(fingerId);
        return TouchInputManager.angleOf(new(position.X - center.X, position.Y - center.Y, 0));
    }

    /// <summary>A finger with the input strictly inside the box, <see cref="ReleaseType.InputOut"/> or <see cref="ReleaseType.AreaOut"/>.</summary>
    /// <param name="up">The lower y bound, the screen's y growing upwards.</param>
    /// <param name="down">The upper y bound.</param>
    public static int isTapBox(float left, float right, float up, float down, TouchInputType inputType, int fingerId = AnyFinger) =>
        hitTest(inputType, fingerId, true, position => left < position.X && position.X < right && up < position.Y && position.Y < down);

    /// <summary>As <see cref="isTapBox"/>, a finger at the radius counting as inside. A release imposes nothing here.</summary>
    public static int isTapCircle(Vector2 center, float radius, TouchInputType inputType, int fingerId = AnyFinger) =>
        hitTest(inputType, fingerId, false, position =>
            Math.Sqrt(Math.Pow((double)position.X - center.X, 2) + Math.Pow((double)position.Y - center.Y, 2)) <= radius);

    /// <summary>The finger's place in a box around a centre, -1..1 on each axis.</summary>
    public static Vector2 normalizeTapBox(Vector2 center, float left, float right, float up, float down, int fingerId = 0)
    {
        var position = getTapPosition(fingerId);
        return new(normalize(position.X, center.X - left, center.X + right), normalize(position.Y, center.Y - up, center.Y + down));
    }

    public static Vector2 normalizeTapCircle(Vector2 center, float radius, int fingerId = 0)
    {
        var inBox = normalizeTapBox(center, radius, radius, radius, radius, fingerId);
        var angle = getTapPointAngle(center, fingerId) * Maths.DegToRad;
        return new(inBox.X * MathF.Abs(MathF.Sin(angle)), inBox.Y * MathF.Abs(MathF.Cos(angle)));
    }

    private static float normalize(float value, float low, float high) => low == high ? -1 : (2 * Math.Clamp((value - low) / (high - low), 0, 1)) - 1;

    private static int hitTest(TouchInputType inputType, int fingerId, bool isReleaseChecked, Func<Vector3, bool> isInside)
    {
        if (fingerId != AnyFinger)
        {
            if (!hasInput(inputType, fingerId, isReleaseChecked))
                return (int)ReleaseType.InputOut;

            return isInside(getTapPosition(fingerId)) ? fingerId : (int)ReleaseType.AreaOut;
        }

        if (Manager is not { } manager)
            return (int)ReleaseType.AreaOut;

        for (var index = 0; index < Touches.Count; index++)
        {
            var finger = manager.getFingerId(index);
            if (hasInput(inputType, finger, isReleaseChecked) && isInside(getTapPosition(finger)))
                return finger;
        }

        return (int)ReleaseType.AreaOut;
    }

    private static bool hasInput(TouchInputType inputType, int fingerId, bool isReleaseChecked) => inputType switch
    {
        TouchInputType.Tap => isTap(fingerId),
        TouchInputType.Press => isPress(fingerId),
        TouchInputType.Flick => isFlick(fingerId),
        TouchInputType.Swipe => isSwipe(fingerId),
        TouchInputType.Release when isReleaseChecked => isRelease(fingerId),
        _ => true,
    };
}
