namespace Lorvane.Game.Screens;

/// <summary>
/// How many conversions a stock allows: each conversion uses <see cref="rateBefore"/> of the source, and no more than
/// <see cref="limit"/> conversions fit where the result goes.
/// </summary>
public readonly record struct ConvertCountRule(long sourceStock, uint rateBefore, long limit = long.MaxValue) : ICountStepsRule
{
    /// <summary>The most the source pays for; a rate of 0 pays for none.</summary>
    public long affordable => rateBefore == 0 ? 0 : sourceStock / rateBefore;

    public long clamp(long count) => Math.Min(Math.Min(Math.Max(count, 0), affordable), Math.Max(limit, 0));

    public long sourceUsed(long count) => new ConversionRate(rateBefore, 0).Used(count);

    public bool canDecide(long count) => count > 0;

    public bool canLower(long count) => count > 1;

    // Plus stays dark at the limit as well: a press there would change nothing.
    public bool canRaise(long count) => count + 1 <= affordable && count < limit;
}
