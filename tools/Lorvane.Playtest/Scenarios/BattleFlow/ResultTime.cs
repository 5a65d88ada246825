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
    /// seconds flown on the clocks that ran out before the last. A game that did not count the flight itself, a room's member
    /// beside its host, passes no <paramref name="flownBefore"/>, and its line is held to the host's elsewhere.
    /// </summary>
    public static void Check(PlaytestGame game, InGameResult result, string where, int continues = 0, long? flownBefore = 0)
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

        // The line tells the flight on the battle's own clock: the time that a continue's question stood open is no part of it.
        if (flownBefore is { } before)
        {
            var flown = before + (progress.ElapsedMicroseconds / MicrosecondsPerSecond);
            if (!new[] { flown - 1, flown, flown + 1 }.Select(clock).Contains(shown))
                game.Fail($"{where}: the fight was won after {clock(flown)} of flight, and the result's Time reads {shown}.");
        }

        var note = continues switch { 0 => "", 1 => "Continued", _ => $"Continued ×{continues}" };
        if (panel.ShownContinued != note)
            game.Fail($"{where}: after {continues} continues the note by the Time line reads \"{panel.ShownContinued}\", not \"{note}\".");
        if (continues == 0)
            return;

        // The note as it stands, then as more continues would word it, each a space after the time.
        List<string> faults = [];
        foreach (var count in (int[])[continues, .. ProbedContinues])
        {
            panel.showContinues(count);
            game.RunFrames(1);
            if (noteFault(game, panel) is { } fault)
                faults.Add(fault);
            if (count == ProbedContinues[^1])
                game.Shot("result-continued-widest");
        }

        panel.showContinues(continues);
        if (faults.Count > 0)
            game.Fail($"{where}: {string.Join("; ", faults)}.");
    }

    /// <summary>Counts of continues whose note is wider than one's: two, and the first of two digits.</summary>
    private static readonly int[] ProbedContinues = [2, 10];

    /// <summary>
    /// Why the note does not stand a space or more after the time, as "05:55 Continued ×2" reads, within its own box, which it
    /// would otherwise overflow towards the time; none when it does.
    /// </summary>
    private static string? noteFault(PlaytestGame game, InGameResultScoreUI panel)
    {
        var time = textOf(game, LayoutCheck.Node(game, LayoutCheck.Node(game, panel.SceneObject, "timeLine").SceneObject, "value"));
        var note = textOf(game, LayoutCheck.Node(game, panel.SceneObject, "continued"));
        var line = note.PreferredWidth * note.RenderedFontSize / Math.Max(1f, note.FontSizeOf());
        if (line > note.RectTransform.Rect.Width)
            return $"the note \"{note.Text}\" is {line:0} wide, more than the {note.RectTransform.Rect.Width:0} of its box";
        var (timeInk, noteInk) = (LayoutCheck.Ink(time), LayoutCheck.Ink(note));
        var gap = noteInk.X - (timeInk.X + timeInk.Width);
        return gap < time.RenderedFontSize * SpaceEm ? $"the note \"{note.Text}\" stands {gap:0.0} after the time {time.Text}, less than a space" : null;
    }

    /// <summary>A space is about a quarter of the letters' size.</summary>
    private const float SpaceEm = 0.25f;

    private static TextGraphic textOf(PlaytestGame game, RectTransform node) =>
        node.SceneObject.GetComponent<TextGraphic>() ?? game.Fail<TextGraphic>($"{node.Name} has no text.");

    private const string NoTime = "--:--";
    private const long MicrosecondsPerSecond = 1_000_000;

    private static string clock(long seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
}
