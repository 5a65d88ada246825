using System.Globalization;

namespace Lorvane.Game.DevTools;

/// <summary>The result panel's texts and points, each worked out from the result parameter alone.</summary>
public static class ResultScore
{
    public const int RowCount = 4;

    public static readonly string[] RowTitles = ["Clear time", "Lives left", "Enemies down", "Cubes"];

    public const string TotalTitle = "Total points";

    private const string TeamSuffix = " team";
    private const string EnemySuffix = " down";
    private const string CubeSuffix = " cubes";
    private const float TruncateSlack = 0.001f;

    public static string teamText(string? teamName) => teamName + TeamSuffix;

    /// <summary>
    /// Minutes of the hour, seconds and hundredths, rounded to the nearest hundredth; a rounding that reaches a full second carries
    /// into the seconds and on into the minutes, so the hundredths never read 100.
    /// </summary>
    public static string clearTimeText(TimeSpan clearTime)
    {
        var hundredths = (long)(clearTime.Ticks / TimeSpan.TicksPerMillisecond + 5) / 10;
        var rounded = TimeSpan.FromMilliseconds(hundredths * 10);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}'{1:D2}'{2:D2}", rounded.Minutes, rounded.Seconds, rounded.Milliseconds / 10);
    }

    /// <summary>A hundred for each whole second left of the limit; below zero once the limit is passed.</summary>
    public static int clearTimePoints(TimeSpan stageLimitTime, TimeSpan clearTime) =>
        100 * (int)Math.Truncate((stageLimitTime - clearTime).TotalSeconds + (double)TruncateSlack);

    public static string[] scoreTexts(AppResultSceneDirectorInitParam param) =>
    [
        clearTimeText(param.getClearTime()),
        param.getLife().ToString(CultureInfo.InvariantCulture),
        param.getEnemy().ToString(CultureInfo.InvariantCulture) + EnemySuffix,
        param.getCube().ToString(CultureInfo.InvariantCulture) + CubeSuffix,
    ];

    public static int[] points(AppResultSceneDirectorInitParam param) =>
    [
        clearTimePoints(param.getStageLimitTime(), param.getClearTime()),
        unchecked(param.getLife() * 100),
        unchecked(param.getEnemy() * 1000),
        unchecked(param.getCube() * 100),
    ];

    public static int total(int[] points) => unchecked(points[0] + points[1] + points[2] + points[3]);
}
