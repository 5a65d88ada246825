using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A guest of the friends-only room, in a game of its own: a friend asks the host to be friends on its friend screen and, once told
/// the room's number, joins by that number or from the list; the stranger only tries both ways and reports how it was turned away.
/// </summary>
internal static class FriendsOnlyPeer
{
    public const string NumberFriend = "friend-by-number";
    public const string ListFriend = "friend-from-list";
    public const string Stranger = "stranger";

    public static readonly string[] Roles = [NumberFriend, ListFriend, Stranger];

    private static readonly TimeSpan WaitForWord = TimeSpan.FromMinutes(5);

    public static void Steps(PlaytestGame game, PeerLink link, string role, string name)
    {
        BattleLaunch.ReachHome(game, name);
        game.RunSeconds(1);
        PeerLink.Report("home " + NetCachePlayerInfo.ownUserId.ToString(CultureInfo.InvariantCulture));
        if (role == Stranger)
        {
            TryToGetIn(game, link.WaitFor(game, "try", WaitForWord));
        }
        else
        {
            Ask(game, long.Parse(link.WaitFor(game, "ask", WaitForWord), CultureInfo.InvariantCulture));
            PeerLink.Report("asked");
            var number = link.WaitFor(game, "join", WaitForWord);
            var room = role == NumberFriend ? JoinByNumber(game, number) : CoopRoad.JoinFromList(game, number);
            game.RunSeconds(1);
            game.Shot($"friends-only-joined-{name.ToLowerInvariant()}");
            PeerLink.Report($"joined {room.InGameMemberCount}");
            if (role == NumberFriend)
            {
                link.WaitFor(game, StepOutWord, WaitForWord);
                StepOut(game);
                PeerLink.Report("stepped out");
                link.WaitFor(game, "rejoin", WaitForWord);
                room = JoinByNumber(game, number);
                PeerLink.Report($"back {room.InGameMemberCount}");
            }

            if (role == ListFriend)
            {
                link.WaitFor(game, StampsWord, WaitForWord);
                OpenStamps(game);
                PeerLink.Report("stamps open");
            }

            link.WaitFor(game, "disband", WaitForWord);
            PeerLink.Report("told " + HearTheRoomClose(game, name));
        }

        link.WaitFor(game, "quit", WaitForWord);
    }

    /// <summary>From home to the friend screen, where the host's id is found and asked, and back home.</summary>
    private static void Ask(PlaytestGame game, long hostId)
    {
        var screen = FriendScreenSteps.Open(game);
        game.ClickWhenShown("Find by ID");
        FriendScreenSteps.Search(game, hostId.ToString(CultureInfo.InvariantCulture));
        FriendScreenSteps.WaitIdle(game, screen);
        FriendScreenSteps.PressRowButton(game, screen, hostId, "Send request");
        ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.Click("OK");
        FriendScreenSteps.WaitIdle(game, screen);
        // The dialog that closed still holds the back key for a moment, as it would a player's.
        game.RunSeconds(1);
        game.Back();
        ScreenWaits.WaitForHome(game);
        game.RunSeconds(1);
    }

    /// <summary>A friend's number gets it into the room; a refusal here is the fault this role is for, told in the dialog's words.</summary>
    private static QuestFormationScreen JoinByNumber(PlaytestGame game, string number)
    {
        CoopRoad.AskByNumber(game, number);
        QuestFormationScreen? room = null;
        GeneralDialog? refusal = null;
        game.WaitUntil(() => (room = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) as QuestFormationScreen) is { currentState: QuestFormationScreen.State.Stay }
            || (refusal = OpenDialog()) != null, "the room or a refusal", seconds: 60);
        if (refusal != null)
            game.Fail($"The friend's number was refused: {string.Join(" / ", ShownTexts.Of(refusal))}");
        return room!;
    }

    /// <summary>What the scenario tells the friend by number, who then leaves the launch bay by its Leave, to come back when told.</summary>
    public const string StepOutWord = "step-out";

    private static void StepOut(PlaytestGame game)
    {
        game.ClickWhenEnabled("Leave", seconds: 30);
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is { isStarted: true } screen
            && screen is not QuestFormationScreen && FwMultiplayManager.CurrentRoom is not { IsJoined: true }, "the guest out of the room", seconds: 30);
        game.RunSeconds(1);
    }

    /// <summary>What the scenario tells the friend from the list, who then has the room's stamp window open when the room closes.</summary>
    public const string StampsWord = "open-stamps";

    private static void OpenStamps(PlaytestGame game)
    {
        game.ClickWhenEnabled("Stamps", seconds: 30);
        ScreenWaits.WaitForDialog<StampWindow>(game, seconds: 60);
        game.WaitUntil(() => Scenes.FindAll<StampIconUIBase>().Any(icon => icon.IsRunning && icon.isLoadEnd()), "the stamps' pictures");
    }

    /// <summary>
    /// The host disbands the room: the guest reads that the host closed it, in words of their own rather than a lost link's, and
    /// its OK leads back to the room list, with nothing of the room, such as its stamp window, left open over the list.
    /// </summary>
    private static string HearTheRoomClose(PlaytestGame game, string name)
    {
        // The launch bay reads its room only while nothing stands over it: the friend choosing a stamp closes the window by a
        // touch beside it once the host has gone, and is told then.
        if (FwUISSManager.ScreenManager?.dialogStack.OfType<StampWindow>().FirstOrDefault(window => window.isStarted && !window.isRequestDead) is { } stamps)
        {
            game.WaitUntil(() => CoopRoad.Room is not { IsExistGameHost: true }, "the host to be gone from the room", seconds: 30);
            game.RunSeconds(1);
            game.Shot($"friends-only-closing-stamps-{name.ToLowerInvariant()}");
            game.Click(CoopRoad.OutsideTheStamps);
            game.WaitUntil(() => stamps.isRequestDead || !stamps.isStarted, "the stamp window to close by a touch beside it", seconds: 10);
        }

        var notice = ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 30);
        var words = string.Join(" / ", ShownTexts.Of(notice));
        game.Shot($"friends-only-closed-{name.ToLowerInvariant()}");
        if (!words.Contains("The host disbanded the room.", StringComparison.Ordinal) || words.Contains("link", StringComparison.OrdinalIgnoreCase))
            game.Fail($"The guest was told \"{words}\" when the host disbanded the room.");
        game.Click("OK");
        ScreenWaits.WaitForScreen<MultiplayRecruitScreen>(game, screen => screen.isStateStay(), seconds: 30);
        game.RunSeconds(1);
        game.Shot($"friends-only-after-closed-{name.ToLowerInvariant()}");
        if (FwUISSManager.ScreenManager?.dialogStack.FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is { } left)
            game.Fail($"Back at the room list after the room closed, the {left.GetType().Name} was still open over it.");
        return words;
    }

    /// <summary>The stranger finds the room on no list, and its number is refused with the words for a friends-only room.</summary>
    private static void TryToGetIn(PlaytestGame game, string number)
    {
        if (CoopRoad.IsListed(game, number))
            game.Fail($"A pilot who is no friend of its host finds room {number} on the list.");
        CoopRoad.AskByNumber(game, number);
        GeneralDialog? refusal = null;
        game.WaitUntil(() => (refusal = OpenDialog()) != null, "the refusal", seconds: 30);
        game.RunSeconds(0.5f);
        var words = string.Join(" / ", ShownTexts.Of(refusal!));
        game.Shot("friends-only-stranger-refused");
        if (!words.Contains("Friends only", StringComparison.Ordinal))
            game.Fail($"The stranger's number was answered with \"{words}\".");
        if (FwMultiplayManager.CurrentRoom is { IsJoined: true })
            game.Fail("The stranger is in the room after its number was refused.");
        game.Click("OK");
        PeerLink.Report("refused " + words);
    }

    /// <summary>The dialog that answers a join: the window that stands while the room is being reached is not one.</summary>
    private static GeneralDialog? OpenDialog() =>
        FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead
            && !ShownTexts.Of(dialog).Any(text => text.Contains(CoopRoad.ConnectingWords, StringComparison.Ordinal)));
}
