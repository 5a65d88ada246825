using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The room list and a join by number while the relay cannot check logins for as long as the game asks again. The list does not
/// pass for a list of no rooms: the pilot reads that the server is busy, with Retry and Back home. A join by number shows that it
/// is connecting for all the while the relay is asked, with a way back, and then says what the relay answered, not its own guess.
/// </summary>
internal static class RoomListRelayPaused
{
    private const string SearchBusyWords = "The server is busy and could not look for rooms";

    private const string JoinBusyWords = "The server is busy and could not let you into a room.";

    private const string RoomNumber = "314159";

    /// <summary>A short knocking, so that the list's scenario does not wait through a player's half minute twice.</summary>
    private static readonly TimeSpan ListKnocking = TimeSpan.FromSeconds(4);

    /// <summary>Longer than the few seconds that the join screen once waited on its own before it told of a room not found.</summary>
    private static readonly TimeSpan JoinKnocking = TimeSpan.FromSeconds(9);

    // Paced: the relay's answers and the game's knocks keep real time.
    [Scenario("room-list-relay-paused", IsPaced = true, Description = "The room list is opened while the relay cannot check any login: the pilot reads that the server is busy, not that no rooms are open, and Retry and Back home each do what they say.")]
    private static void ListPaused(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Tamsin");
        using var relay = RoomRelayPaused.UsePausedRelay(game, ListKnocking);

        game.Click("Co-op");
        var list = WaitForScreen<MultiplayRecruitScreen>(game, seconds: 30);
        var busy = RoomRelayPaused.WaitForBusy(game, after: null, SearchBusyWords);
        game.Shot("room-list-relay-paused");
        game.Click("Retry");
        game.WaitUntil(() => !RoomRelayPaused.IsOpen(busy), "the notice to close on Retry");
        game.WaitUntil(() => list.currentState == MultiplayRecruitScreen.State.SearchRoom, "the list to look again");
        RoomRelayPaused.WaitForBusy(game, after: busy, SearchBusyWords);
        game.Click("Back home");
        WaitForHome(game);
    }

    [Scenario("room-number-relay-paused", IsPaced = true, Description = "A pilot joins a room by its number while the relay cannot check any login: the screen shows it is connecting until the relay's answer, which reads as the server busy, and Back on the connecting window lets the join go.")]
    private static void NumberPaused(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Oren");
        game.Click("Co-op");
        var list = WaitForScreen<MultiplayRecruitScreen>(game, screen => screen.isStateStay(), seconds: 30);
        game.RunSeconds(1);
        game.Click("Number");
        game.RunSeconds(1);
        using var relay = RoomRelayPaused.UsePausedRelay(game, JoinKnocking);
        game.Click("field");
        game.Type(RoomNumber);
        game.Press(Key.Enter);
        game.Click("Join");

        var joining = WaitForDialog<GeneralDialog>(game, seconds: 10);
        ExpectWords(game, joining, $"{CoopRoad.ConnectingWords} {RoomNumber}");
        game.Shot("room-number-connecting");
        var busy = RoomRelayPaused.WaitForBusy(game, after: joining, JoinBusyWords);
        game.Shot("room-number-relay-paused");

        game.Click("Retry");
        game.WaitUntil(() => !RoomRelayPaused.IsOpen(busy), "the notice to close on Retry");
        var again = WaitForDialog<GeneralDialog>(game, seconds: 10);
        ExpectWords(game, again, $"{CoopRoad.ConnectingWords} {RoomNumber}");
        game.Click("Back");
        game.WaitUntil(() => !RoomRelayPaused.IsOpen(again) && list.isStateStay(), "Back to let the join go");
        // The join that was let go says nothing later: no dialog comes once the relay's knocking would have run out.
        game.RunSeconds((float)JoinKnocking.TotalSeconds + 3);
        if (FwUISSManager.ScreenManager!.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => !dialog.isRequestDead) is { } late)
            game.Fail($"A join let go still told: {string.Join(" | ", ShownTexts.Of(late))}.");
        game.Shot("room-number-let-go");
    }

    private static void ExpectWords(PlaytestGame game, GeneralDialog dialog, string words)
    {
        var shown = string.Join(" | ", ShownTexts.Of(dialog)).ReplaceLineEndings(" ");
        if (!shown.Contains(words, StringComparison.Ordinal))
            game.Fail($"The join by number reads: {shown}.");
    }
}
