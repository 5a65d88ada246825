namespace Lorvane.Engine;

/// <summary>Which way a slider's or scroll bar's value grows.</summary>
public enum Direction
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

internal static class DirectionExtensions
{
    public static int Axis(this Direction direction) => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    public static bool IsReversed(this Direction direction) => direction is Direction.RightToLeft or Direction.TopToBottom;
}
