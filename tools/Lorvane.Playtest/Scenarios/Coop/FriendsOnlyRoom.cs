using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A room open to its host's friends only. This game is the host; two pilots ask to be its friends and are accepted while they are
/// elsewhere, so that what they last saw of their own friend lists is older than the friendship. Each then joins at once, one by the
/// room's number and one from the room list, while a third pilot, who is no friend, neither finds the room on the list nor gets in
/// by its number. Then the host disbands the room, is asked first, and the friends are told that the host closed it.
/// This game plays the host in the room, so it keeps real time as its guests' games do: the relay logs it in and answers it in
/// real time, and on a clock that outran the wall a loaded machine spent the host's minute of waiting for its room in the few
/// seconds that the relay took to welcome it.
/// </summary>
internal static class FriendsOnlyRoom
{
    private const string HostName = "Hana";

    [Scenario("coop-friends-only", IsPaced = true, Description = "Two pilots ask the host to be friends and are accepted; the host opens a room for friends only; one friend joins it at once by its number and the other from the list, while a pilot who is no friend finds it on no list and is refused its number; the host disbands the room, answering a question first, and both friends read that the host closed it.")]
    private static void FriendsOnly(PlaytestGame game)
    {
        List<PeerProcess> peers = [];
        try
        {
            peers.Add(PeerProcess.Start(game, FriendsOnlyPeer.NumberFriend, "Ilse", game.ServerUrl, PeerConditions.Good));
            peers.Add(PeerProcess.Start(game, FriendsOnlyPeer.ListFriend, "Juno", game.ServerUrl, PeerConditions.Good));
            peers.Add(PeerProcess.Start(game, FriendsOnlyPeer.Stranger, "Kit", game.ServerUrl, PeerConditions.Good));
            var (byNumber, fromList, stranger) = (peers[0], peers[1], peers[2]);
            BattleLaunch.ReachHome(game, HostName);
            var ids = CoopScenario.HearAll(game, peers, "home").Select(id => long.Parse(id, CultureInfo.InvariantCulture)).ToArray();

            var hostId = NetCachePlayerInfo.ownUserId.ToString(CultureInfo.InvariantCulture);
            foreach (var friend in (PeerProcess[])[byNumber, fromList])
            {
                friend.Say("ask " + hostId);
                CoopScenario.Hear(game, friend, "asked");
            }

            Accept(game, ids[0], ids[1]);
            CoopRoad.OpenRoom(game, whoMayJoin: "Friends");
            var room = CoopRoad.Room?.RoomInfo ?? game.Fail<FwMultiplayRoomInfo>("The host is in no room.");
            if (InGameLobby.getParticipableType(room) != InGameLobby.ParticipableType.FriendOnly)
                game.Fail($"The room is open to {InGameLobby.getParticipableType(room)}, not to friends only.");
            var number = CoopRoad.RoomNumber;

            byNumber.Say("join " + number);
            CoopScenario.Hear(game, byNumber, "joined");
            RoomNotice(game, "Ilse joined the room.", "friends-only-notice-joined");
            fromList.Say("join " + number);
            CoopScenario.Hear(game, fromList, "joined");
            RoomNotice(game, "Juno joined the room.", "friends-only-notice-joined-2");

            // A guest who leaves the bay, and comes back, is named to the host each time.
            byNumber.Say(FriendsOnlyPeer.StepOutWord);
            CoopScenario.Hear(game, byNumber, "stepped out");
            RoomNotice(game, "Ilse left the room.", "friends-only-notice-left");
            byNumber.Say("rejoin");
            CoopScenario.Hear(game, byNumber, "back");
            RoomNotice(game, "Ilse joined the room.", "friends-only-notice-back");
            stranger.Say("try " + number);
            Console.WriteLine($"Kit: {CoopScenario.Hear(game, stranger, "refused")}");
            game.WaitUntil(() => CoopRoad.Room?.MemberCount == 3, "the host and its two friends in the room", seconds: 30);
            game.RunSeconds(1);
            game.Shot("friends-only-room");
            Disband(game, [byNumber, fromList]);

            peers.ForEach(peer => peer.Say("quit"));
            foreach (var peer in peers)
            {
                if (CoopScenario.WaitForEnd(game, peer) != 0)
                    game.Fail($"{peer.Name} ended badly:\n{peer.Tail}");
            }
        }
        catch (PlaytestFailure failure)
        {
            var others = peers.Select(peer => $"--- {peer.Name} ---\n{peer.Tail}");
            throw new PlaytestFailure(failure.Message + "\n\n" + string.Join("\n", others));
        }
        finally
        {
            peers.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// The host is asked before its room closes on its guests: a No keeps everyone in, a Yes closes it and takes the host back to
    /// the co-op choice, and each guest hears that the host closed the room.
    /// </summary>
    private static void Disband(PlaytestGame game, PeerProcess[] guests)
    {
        Ask(game, "friends-only-disband-asked");
        game.Click("No");
        game.RunSeconds(1);
        ScreenWaits.WaitForScreen<QuestFormationScreen>(game, screen => screen.currentState == QuestFormationScreen.State.Stay, seconds: 5);
        if (CoopRoad.Room is not { IsJoined: true, MemberCount: 3 })
            game.Fail("Answering No to Disband did not keep the room as it was.");

        // One friend is choosing a stamp as the room closes.
        guests[1].Say(FriendsOnlyPeer.StampsWord);
        CoopScenario.Hear(game, guests[1], "stamps");
        foreach (var guest in guests)
            guest.Say("disband");
        Ask(game, "friends-only-disband-again");
        game.Click("Yes");
        ScreenWaits.WaitForScreen<MultiplayScreen>(game, seconds: 30);
        if (CoopRoad.Room is { IsJoined: true })
            game.Fail("The host is still in the room it disbanded.");
        foreach (var guest in guests)
            Console.WriteLine($"{guest.Name}: {CoopScenario.Hear(game, guest, "told")}");
    }

    /// <summary>
    /// The host's launch bay names who came or went, over its buttons, without the host looking for the seat. The host's game may
    /// run ahead of the guest's word that it is in, so the line may have faded by then: the bay's own record of what it told counts.
    /// </summary>
    private static void RoomNotice(PlaytestGame game, string words, string shot)
    {
        var said = 0;
        game.WaitUntil(() => Scenes.FindAll<RoomNoticeLine>().Find(line => line.IsRunning) is { } line && (said = line.told.Count(each => each == words)) > Told.GetValueOrDefault(words),
            $"the bay to read \"{words}\"", seconds: 20);
        Told[words] = said;
        if (Scenes.FindAll<RoomNoticeLine>().Exists(line => line.IsRunning && line.shownLines.Contains(words)))
            game.Shot(shot);
    }

    /// <summary>How often the bay has told each line so far, so that a guest who comes back is told of again.</summary>
    private static readonly Dictionary<string, int> Told = [];

    private static void Ask(PlaytestGame game, string shot)
    {
        game.Click("Disband");
        var question = ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 10);
        var words = string.Join(" / ", ShownTexts.Of(question));
        game.Shot(shot);
        if (!words.Contains("Disband the room?", StringComparison.Ordinal))
            game.Fail($"Disband asked \"{words}\".");
    }

    /// <summary>The host accepts each request on its friend screen's request tab, and goes home.</summary>
    private static void Accept(PlaytestGame game, params long[] askers)
    {
        var screen = FriendScreenSteps.Open(game);
        FriendScreenSteps.Tab(game, screen, "Requests");
        foreach (var asker in askers)
        {
            FriendScreenSteps.PressRowButton(game, screen, asker, "Accept");
            game.ClickWhenShown("OK");
            FriendScreenSteps.WaitIdle(game, screen);
            game.RunSeconds(0.6f);
        }

        // The dialog that closed still holds the back key for a moment, as it would a player's.
        game.RunSeconds(1);
        game.Back();
        ScreenWaits.WaitForHome(game);
        game.RunSeconds(1);
    }
}
