namespace Lorvane.Engine;

/// <summary>Something that a <see cref="Routine"/> can yield to sleep on.</summary>
public sealed class Wait
{
    private Wait(Func<bool> isOver) => IsOver = isOver;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(() => true);

    internal Func<bool> IsOver { get; }

    public static Wait Until(Func<bool> condition) => new(condition);

    /// <summary>Scaled time.</summary>
    public static Wait Seconds(float seconds)
    {
        double end = Clock.PreciseTime + seconds;
        return new(() => Clock.PreciseTime >= end);
    }
}
