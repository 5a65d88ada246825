namespace Lorvane.Content;

/// <summary>When a row is on show: from its start to its end, an end of <see cref="long.MaxValue"/> for none.</summary>
internal readonly record struct Period(long Start, long End)
{
    public static readonly Period Always = new(0, long.MaxValue);

    /// <summary>A row's written dates, an end of 0 or the tables' "none" standing for no end.</summary>
    public static Period Written(long start, long end) => new(start, end is 0 or MasterValue.NoEnd ? long.MaxValue : end);

    public Period Within(Period parent) => new(Math.Max(Start, parent.Start), Math.Min(End, parent.End));

    public long Days => End == long.MaxValue ? long.MaxValue : Math.Max(0, End - Start) / SecondsADay;

    public const long SecondsADay = 86_400;

    public static string Written(long moment) => moment == long.MaxValue ? "no end" : moment.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
