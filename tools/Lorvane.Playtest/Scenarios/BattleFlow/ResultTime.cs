using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The result's Time line says how long the fight lasted: the battle's clock stands still once the fight is decided, so the time it
/// ran down by then is what the line must read, whether the server settled the stage or the first flight worked its result out.
/// A battle that was continued flew its earlier clocks too, and says beside the line that it was continued.
/// </summary>
internal static class ResultTime
{
    /// <summary>
    /// Fails unless a won fight's Time line reads the minutes and seconds flown (to the second) and a lost one's reads none, and
    /// unless the note beside it tells of the <paramref name="continues"/> that the battle had, after <paramref name="flownBefore"/>
    /// seconds flown on the clocks that ran out before the last.
    /// </summary>
    public static void Check(PlaytestGame game, InGameResult result, string where, int continues = 0, long flownBefore = 0)
    {
        var panel = result.ResultUI?.Score ?? game.Fail<InGameResultScoreUI>($"{where}: the result has no score panel.");
        var progress = InGameManager.Instance?.ReplicatorManager?.Progress ?? game.Fail<InGameProgress>($"{where}: the battle is gone under its result.");
        var shown = panel.ShownTime;
        if (progress.GameResultType != InGameProgress.ResultType.StageClear)
        {
            if (shown != NoTime)
                game.Fail($"{where}: a fight that was lost shows Time {shown}.");
            return;
        }

        var flown = flownBefore + (progress.ElapsedMicroseconds / MicrosecondsPerSecond);
        if (!new[] { flown - 1, flown, flown + 1 }.Select(clock).Contains(shown))
            game.Fail($"{where}: the fight was won after {clock(flown)} of flight, and the result's Time reads {shown}.");

        var note = continues switch { 0 => "", 1 => "Continued", _ => $"Continued ×{continues}" };
        if (panel.ShownContinued != note)
            game.Fail($"{where}: after {continues} continues the note by the Time line reads \"{panel.ShownContinued}\", not \"{note}\".");
    }

    private const string NoTime = "--:--";
    private const long MicrosecondsPerSecond = 1_000_000;

    private static string clock(long seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
}
