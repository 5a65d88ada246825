using System.Net;
using System.Runtime.CompilerServices;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using Lorvane.Realtime;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot opens a co-op room while the relay cannot check logins, as while it is swamped or its database is away, and never can
/// for as long as the game asks again. The game server still answers, so the pilot reads that the server is busy, with Retry and
/// Back home, not that the room could not be opened; Retry asks again, and Back home leads home.
/// </summary>
internal static class RoomRelayPaused
{
    private const string BusyWords = "The server is busy and could not let you into a room.";

    /// <summary>The generic words of a room that could not be opened, which tell the player nothing of the pause.</summary>
    private const string NoRoomWords = "The room could not be opened.";

    /// <summary>
    /// The game asks again for this long before it gives up: shorter than a player's half minute, so that the scenario does not wait
    /// through two of them (the co-op choice logs in before the room is asked for, and the room's request logs in again).
    /// </summary>
    private static readonly TimeSpan KnockingFor = TimeSpan.FromSeconds(4);

    // Paced: the relay's answers and the game's knocks keep real time.
    [Scenario("room-relay-paused", IsPaced = true, Description = "A pilot opens a co-op room while the relay cannot check any login for as long as the game asks again: the pilot reads that the server is busy, with Retry and Back home, and each does what it says.")]
    private static void RelayPaused(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");
        var turnedAway = new StrongBox<int>();
        using var relay = UsePausedRelay(game, KnockingFor, turnedAway);

        CoopRoad.AskForRoom(game);
        var busy = WaitForBusy(game, after: null);
        game.Shot("room-relay-paused");
        var knocks = Volatile.Read(ref turnedAway.Value);
        game.Click("Retry");
        game.WaitUntil(() => !IsOpen(busy), "the notice to close on Retry");
        game.WaitUntil(() => Volatile.Read(ref turnedAway.Value) > knocks, "the retry to ask the relay again");
        WaitForBusy(game, after: busy);
        game.Click("Back home");
        WaitForHome(game);
        game.RunSeconds(1);
        game.Shot("room-relay-paused-home");
    }

    /// <summary>
    /// Points the game's room client at a relay of its own that never can check a login, knocked at for <paramref name="knockingFor"/>;
    /// each login it turns away is counted in <paramref name="turnedAway"/>. The game's link to its usual relay is let go first.
    /// </summary>
    public static RelayServer UsePausedRelay(PlaytestGame game, TimeSpan knockingFor, StrongBox<int>? turnedAway = null)
    {
        var relay = new RelayServer(new RelayOptions
        {
            EndPoint = new IPEndPoint(IPAddress.Loopback, 0),
            CheckSession = (_, _) =>
            {
                if (turnedAway != null)
                    Interlocked.Increment(ref turnedAway.Value);
                throw new IOException("The relay's database is away.");
            },
            OnError = _ => { },
        });
        var client = FwMultiplayManager.CurrentNetworkClient ?? game.Fail<FwMultiplayNetworkClient>("The game has no room client.");
        client.setAppSetting(() => MultiplayConfig.MultiplaySetting() is { } setting ? withRelay(setting, relay.Port, knockingFor) : null);
        FwMultiplayManager.Instance.abandonRoomRequest();
        return relay;
    }

    private static FwMultiplayAppSetting withRelay(FwMultiplayAppSetting setting, int port, TimeSpan knockingFor)
    {
        setting.Port = port;
        setting.KnockingFor = knockingFor;
        return setting;
    }

    private static GeneralDialog WaitForBusy(PlaytestGame game, GeneralDialog? after) => WaitForBusy(game, after, BusyWords);

    /// <summary>The busy notice with <paramref name="busyWords"/>, Retry and Back home, and not a room that could not be opened.</summary>
    public static GeneralDialog WaitForBusy(PlaytestGame game, GeneralDialog? after, string busyWords)
    {
        var dialog = WaitForDialog<GeneralDialog>(game, seconds: 90, after: after);
        game.RunSeconds(1);
        var words = string.Join(" | ", ShownTexts.Of(dialog)).ReplaceLineEndings(" ");
        if (!words.Contains(busyWords, StringComparison.Ordinal) || words.Contains(NoRoomWords, StringComparison.Ordinal)
            || !words.Contains("Retry", StringComparison.Ordinal) || !words.Contains("Back home", StringComparison.Ordinal))
            game.Fail($"A room that the relay would not let in reads: {words}.");
        return dialog;
    }

    public static bool IsOpen(GameScreenInternalBase screen) => FwUISSManager.ScreenManager!.dialogStack.Contains(screen);
}
