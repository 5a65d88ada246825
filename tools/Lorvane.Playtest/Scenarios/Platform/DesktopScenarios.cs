namespace Lorvane.Playtest;

/// <summary>The host and a lit scene, played through the same input queue as the window's own events.</summary>
internal static class DesktopScenarios
{
    private static readonly Vector2 Middle = new(960, 540);

    [Scenario("desktop", Description = "An instant click, typed text and a held key reach the engine over a lit scene.")]
    private static void HandsReachTheEngine(PlaytestGame game)
    {
        ShowcaseScene.Build();
        List<string> seen = [];
        FrameLoop.AddHook(FramePhase.PreUpdate, () => Notice(seen));
        game.RunFrames(2);

        game.Click(Middle);
        game.Type("Lorvane ロルヴァン");
        game.Hold(Key.W, 0.5f);
        game.Back();
        game.Shot("desktop");

        string[] expected = [$"press {Middle}", $"release {Middle}", "type Lorvane ロルヴァン", "hold W", "let go W", "press Escape"];
        var missing = expected.Where(line => !seen.Contains(line)).ToArray();
        if (missing.Length > 0)
            game.Fail($"The engine never saw: {string.Join("; ", missing)}. It saw: {string.Join("; ", seen.Distinct())}.");
        if (seen.IndexOf($"press {Middle}") == seen.IndexOf($"release {Middle}"))
            game.Fail("The click's press and release came in one frame.");
    }

    /// <summary>Writes down, once a frame, what the engine's input shows.</summary>
    private static void Notice(List<string> seen)
    {
        if (Mouse.WasPressed)
            seen.Add($"press {Mouse.Position}");
        if (Mouse.WasReleased)
            seen.Add($"release {Mouse.Position}");
        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke.Text.Length > 0)
                seen.Add($"type {stroke.Text}");
        }

        if (Keyboard.IsHeld(Key.W) && !seen.Contains("hold W"))
            seen.Add("hold W");
        if (Keyboard.WasReleased(Key.W))
            seen.Add("let go W");
        if (Keyboard.WasPressed(Key.Escape))
            seen.Add("press Escape");
    }
}
