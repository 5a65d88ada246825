/*
 * Checks the on-screen log by printing one warning and one error and watching which of them it
 * shows. Walk depends on its order: the warning goes first, while warnings are off, so that the
 * same line can be looked for again once the switch is on. It expects a closed log with warnings
 * off at the start and leaves it so for the scenes that follow.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>The on-screen log of a developer's run: an error brings it up in red, the Warning switch adds the warnings, × closes it.</summary>
internal static class DebugLogScenario
{
    /// <summary>
    /// Lines are matched by Contains, so neither text may be part of the other.
    /// </summary>
    private const string WarningText = "[Dev] The on-screen log keeps this warning";
    private const string ErrorText = "[Dev] The on-screen log shows this error";

    internal static void Walk(PlaytestGame game)
    {
        var manager = FwUIDebugLogManager.Instance ?? game.Fail<FwUIDebugLogManager>("A developer's run has no on-screen log.");
        game.WaitUntil(() => manager.uiDebugLog != null, "the on-screen log to be made");
        var window = manager.uiDebugLog!;

        FwDebugLog.PrintWarning(WarningText);
        game.RunFrames(2);
        if (manager.isActive())
            game.Fail("A warning brings up the on-screen log, whose warnings are off.");

        FwDebugLog.PrintError(ErrorText);
        // The error is deliberate: the frames are run in a way that hands back the errors logged,
        // and this one must be among them as well as open the log.
        var errors = game.RunFramesNotingErrors(3);
        if (!errors.Any(error => error.Message.Contains(ErrorText, StringComparison.Ordinal)) || !manager.isActive())
            game.Fail("An error does not bring up the on-screen log.");
        ExpectLine(game, window, ErrorText, FwUIDebugLog.Colors[(int)FwUIDebugLog.Type.Error]);
        // With the log now open, a missing warning shows that the switch filters it, which the
        // closed log above couldn't show.
        if (window.lines.Any(line => line.SceneObject.IsActive && line.Text.Contains(WarningText, StringComparison.Ordinal)))
            game.Fail("The on-screen log shows a warning while its warnings are off.");
        game.Shot("debug-log");

        // Both _toggles and Colors are indexed by the number of the Type value, so the enum's
        // order must match both arrays.
        game.Tap(window._toggles[(int)FwUIDebugLog.Type.Warning]!.RectTransform);
        game.RunFrames(2);
        ExpectLine(game, window, WarningText, FwUIDebugLog.Colors[(int)FwUIDebugLog.Type.Warning]);
        game.Shot("debug-log-warnings");

        // Warnings off again, so that the later scenes' warnings leave the log closed.
        game.Tap(window._toggles[(int)FwUIDebugLog.Type.Warning]!.RectTransform);
        game.Tap(window._closeButton!.RectTransform);
        game.RunFrames(2);
        if (manager.isActive())
            game.Fail("The close button leaves the on-screen log up.");
    }

    /// <summary>
    /// A single active line must have both the text and the exact colour; text around the wanted
    /// words is allowed.
    /// </summary>
    private static void ExpectLine(PlaytestGame game, FwUIDebugLog window, string text, Color color)
    {
        if (!window.lines.Any(line => line.SceneObject.IsActive && line.Text.Contains(text, StringComparison.Ordinal) && line.Color == color))
            game.Fail($"The on-screen log has no {color} line \"{text}\".");
    }
}
