using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot waits in an open room on a server that goes away with its relay, as a guest's does when the game that hosts it closes.
/// The room's loss is told first; the next step that asks the server is told in words that the server's game has gone, and To title
/// leads back to the title once the server is there again.
/// </summary>
internal static class RoomServerGone
{
    /// <summary>Steps back that a player takes, at most, before a screen asks the server for something.</summary>
    private const int MostBacks = 6;

    private const string RoomLostWords = "The link to the room was lost.";

    private const string ServerGoneWords = "The game hosting the server has closed";

    /// <summary>The reports of a request that reached no server: the network layer's own, and its error event's.</summary>
    private static readonly string[] NetworkFailureMarks = ["[Net]", "errorType=Network"];

    // Paced: the room is opened over the relay, whose answer comes in real time, and a game on its own clock ran out its wait for
    // the room in a few seconds of a busy machine's time.
    [Scenario("room-server-gone", IsPaced = true, Description = "A pilot in an open room loses the server and its relay, as a guest whose host's game closes: the room's loss is told, then in words that the server's game has gone, and To title leads back to the title once the server is back.")]
    private static void ServerGone(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");
        CoopRoad.OpenRoom(game);
        game.RunSeconds(1);
        game.IsExpectedError = error => NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));
        game.StopServer();

        var lost = WaitForDialog<GeneralDialog>(game, seconds: 60);
        game.RunSeconds(1);
        if (!ShownTexts.Of(lost).Any(text => text.Contains(RoomLostWords, StringComparison.Ordinal)))
            game.Fail($"The room's loss reads: {string.Join(" | ", ShownTexts.Of(lost))}.");
        game.Click("OK");

        var gone = BackUntilTheServerIsMissed(game, lost);
        game.RunSeconds(1);
        game.Shot("room-server-gone");
        var words = string.Join(" | ", ShownTexts.Of(gone));
        if (!words.Contains(ServerGoneWords, StringComparison.Ordinal))
            game.Fail($"With its server gone, the pilot reads: {words}.");

        game.StartServer();
        game.Click("To title");
        WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait, seconds: 120);
        game.Shot("room-server-gone-title");
    }

    private static GeneralDialog BackUntilTheServerIsMissed(PlaytestGame game, GeneralDialog lost)
    {
        for (var back = 0; back < MostBacks; back++)
        {
            game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(lost), "the room's loss to close");
            if (FwUISSManager.ScreenManager!.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog != lost && dialog.isStarted && !dialog.isRequestDead) is { } shown)
                return shown;
            game.Back();
            game.RunSeconds(3);
        }

        return WaitForDialog<GeneralDialog>(game, after: lost);
    }
}
