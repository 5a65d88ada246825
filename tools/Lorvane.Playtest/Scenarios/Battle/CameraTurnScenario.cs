namespace Lorvane.Playtest;

/// <summary>
/// A turn at the first quest's start: the pilot holds right for a second, then left. The camera follows the docked base and leads
/// it the way the stick points, so the base stays in the screen's middle, clear of the HUD, with more of the field ahead of it.
/// </summary>
internal static class CameraTurnScenario
{
    private const float TurnSeconds = 1f;

    [Scenario("camera-turn", Description = "A pilot holds right for a second at the first quest's start, then left: the camera follows the docked base, leading it by the stick, and the base stays in the screen's middle and clear of the HUD, at 60 and at a low frame rate alike (--frame-rate).")]
    private static void CameraTurn(PlaytestGame game)
    {
        BattleScenario.Launch(game, BattlePlan.StandStill, BattleLaunch.DefaultStage);
        var cover = new HudCover(game);
        foreach (var (key, side) in new[] { (Key.D, "right"), (Key.A, "left") })
        {
            game.HoldKeys(new HashSet<Key> { key });
            var end = Clock.Uptime + TimeSpan.FromSeconds(TurnSeconds);
            while (Clock.Uptime < end)
            {
                game.RunFrames(1);
                cover.look();
            }

            game.Shot($"camera-turn-{side}");
        }

        game.HoldKeys(new HashSet<Key>());
    }
}
