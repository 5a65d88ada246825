using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot waits in an open room on a server that goes away with its relay, as a guest's does when the game that hosts it closes.
/// The room's loss is told in words that the server's game has gone with the room, and the dialog's one way on, To title, leads
/// to the title with no word of a map that the player could not reach: the title says that its server is not answering, and its
/// Retry logs in once the server is there again.
/// </summary>
internal static class RoomServerGone
{
    private const string ServerGoneWords = "The game hosting the server has closed, and the room with it";

    private const string ToTitleWords = "You return to the title.";

    /// <summary>The words of a room lost while its server stays, which a pilot whose server went with the room must not read.</summary>
    private const string RoomLostWords = "The link to the room was lost.";

    /// <summary>The reports of a request that reached no server: the network layer's own, and its error event's.</summary>
    private static readonly string[] NetworkFailureMarks = ["[Net]", "errorType=Network"];

    // Paced: the room is opened over the relay, whose answer comes in real time, and a game on its own clock ran out its wait for
    // the room in a few seconds of a busy machine's time.
    [Scenario("room-server-gone", IsPaced = true, Description = "A pilot in an open room loses the server and its relay, as a guest whose host's game closes: the room's loss is told in words that the server's game has gone with it, its To title leads to the title, which says that the server is not answering with Retry and Quit and no box, and Retry logs in once the server is back.")]
    private static void ServerGone(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");
        CoopRoad.OpenRoom(game);
        game.RunSeconds(1);
        game.IsExpectedError = error => NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));
        game.StopServer();

        // The game asks again for a while, as for a hosting game that only stalled, with the connecting sign turning meanwhile.
        game.RunSeconds(4);
        game.Shot("room-server-gone-asking");
        var gone = WaitForDialog<GeneralDialog>(game, seconds: 60);
        game.RunSeconds(1);
        game.Shot("room-server-gone");
        var words = string.Join(" | ", ShownTexts.Of(gone)).ReplaceLineEndings(" ");
        if (!words.Contains(ServerGoneWords, StringComparison.Ordinal) || !words.Contains(ToTitleWords, StringComparison.Ordinal)
            || words.Contains(RoomLostWords, StringComparison.Ordinal))
            game.Fail($"With its server gone, the pilot in the room reads: {words}.");

        Console.WriteLine(ServerSilentTitle.Walk(game, "room-server-gone", quits: false));
        game.StartServer();
        ServerSilentTitle.RetryToLaunch(game);
        game.Shot("room-server-gone-back");
    }
}
