using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// What a member's result showed of its battle, as a peer reports it to the scenario that compares the members: the seconds left
/// on the battle's last clock, the Time line and the note beside it, the time points, the score, the rank and, for a loss, why
/// the fight ended.
/// </summary>
internal sealed record ResultReport(long Left, string Time, string Note, long TimePoints, long Score, string Rank, string LossReason)
{
    private const string Separator = " | ";

    /// <summary>How the score panel writes a line's points.</summary>
    private const string PointsSuffix = " pts";

    /// <summary>The panel's figures, which it must write as a player reads amounts; a line it left empty reads -1.</summary>
    public static ResultReport Of(PlaytestGame game, InGameResultScoreUI panel, long left) =>
        new(left, panel.ShownTime, panel.ShownContinued, amount(game, panel.ShownTimePoints, PointsSuffix), amount(game, panel.ShownTotal, ""),
            panel.ShownRank?.ToString() ?? "none", panel.ShownLossReason);

    public string Write() => string.Join(Separator, [
        $"left {Left.ToString(CultureInfo.InvariantCulture)}", $"line {Time}", $"note {Note}", $"points {TimePoints.ToString(CultureInfo.InvariantCulture)}",
        $"score {Score.ToString(CultureInfo.InvariantCulture)}", $"rank {Rank}", $"loss {LossReason}"]);

    /// <summary>Reads what <see cref="Write"/> wrote, which may follow other words of the report.</summary>
    public static ResultReport Read(string report)
    {
        var fields = report.Split(Separator);
        string field(string name) => fields.Single(each => each.StartsWith(name + " ", StringComparison.Ordinal) || each == name)[name.Length..].Trim();
        long number(string name) => long.Parse(field(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return new(number("left"), field("line"), field("note"), number("points"), number("score"), field("rank"), field("loss"));
    }

    private static long amount(PlaytestGame game, string shown, string suffix)
    {
        if (shown.Length == 0)
            return -1;
        return shown.EndsWith(suffix, StringComparison.Ordinal) && ShownAmount.TryRead(shown[..^suffix.Length], out var figure)
            ? figure
            : game.Fail<long>($"The result's score panel shows \"{shown}\", not an amount as a player reads one.");
    }
}
