namespace Lorvane.Engine;

public enum FingerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Finger(int Id, Vector2 Position, FingerPhase Phase);

/// <summary>The fingers on the screen in this frame. The left mouse button is finger 0.</summary>
public static class Touches
{
    public static int Count => Mouse.IsHeld || Mouse.WasReleased ? 1 : 0;

    public static Finger Get(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count);
        var phase = Mouse.WasPressed ? FingerPhase.Began
            : Mouse.WasReleased ? FingerPhase.Ended
            : Mouse.Delta.LengthSquared > 0 ? FingerPhase.Moved
            : FingerPhase.Stationary;
        return new(0, Mouse.Position, phase);
    }
}
