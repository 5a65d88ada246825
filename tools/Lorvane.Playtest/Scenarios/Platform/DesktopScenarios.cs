/*
 * Sends a click, text, a held key and Back while InputTrace records what arrives, each line behind
 * its frame number. The record then has to hold each expected line, and the click's press and
 * release must bear different frames.
 */
using Lorvane.Desktop;

namespace Lorvane.Playtest;

/// <summary>The host and its lit scene, played through the same input queue as the window's own events.</summary>
internal static class DesktopScenarios
{
    private static readonly Vector2 Middle = new(960, 540);

    [Scenario("desktop", Description = "An instant click, typed text and a held key reach the engine over the lit scene.")]
    private static void HandsReachTheEngine(PlaytestGame game)
    {
        ShowcaseScene.Build();
        List<string> seen = [];
        InputTrace.Start(line => seen.Add($"{Clock.FrameCount} {line}"));
        game.RunFrames(2);

        game.Click(Middle);
        game.Type("Lorvane ロルヴァン");
        game.Hold(Key.W, 0.5f);
        game.Back();
        game.Shot("desktop");

        string[] expected = [$"press {Middle}", $"release {Middle}", "type Lorvane ロルヴァン", "hold W", "let go W", "hold Escape"];
        var missing = expected.Where(line => !seen.Exists(entry => entry.EndsWith($" {line}", StringComparison.Ordinal))).ToArray();
        if (missing.Length > 0)
            game.Fail($"The engine never saw: {string.Join("; ", missing)}. It saw: {string.Join("; ", seen)}.");

        // The text before the first space is the frame, so "12 hold W" gives "12". The check for
        // missing lines comes first because Find gives null for a line never seen.
        var frameOf = (string line) => seen.Find(entry => entry.EndsWith($" {line}", StringComparison.Ordinal))!.Split(' ')[0];
        if (frameOf($"press {Middle}") == frameOf($"release {Middle}"))
            game.Fail("The click's press and release came in one frame.");
    }
}
