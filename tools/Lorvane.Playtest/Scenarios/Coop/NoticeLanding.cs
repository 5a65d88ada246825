namespace Lorvane.Playtest;

/// <summary>
/// A notice that closes a lost room tells the player where it goes next, as does the question before leaving a room; the screen it
/// then comes to must be that place. A guest told "You return to the quest map." who lands on the home screen has been told wrong.
/// </summary>
internal static class NoticeLanding
{
    /// <summary>The places a notice names, each with the screen that is that place.</summary>
    private static readonly (string Words, string Screen)[] Places =
    [
        ("You return to the quest map.", "QuestSetScreen"),
        ("You return home.", "HomeScreen"),
        ("go back to the quest map?", "QuestSetScreen"),
        ("go back home?", "HomeScreen"),
    ];

    /// <summary>Fails when the notice names a place and the screen reached is another.</summary>
    public static void Check(PlaytestGame game, string notice, string reached, string who)
    {
        foreach (var (words, screen) in Places)
        {
            if (notice.Contains(words, StringComparison.Ordinal) && reached != screen)
                game.Fail($"{who} read \"{words}\" and came to {reached}, not {screen}: {notice}");
        }
    }
}
