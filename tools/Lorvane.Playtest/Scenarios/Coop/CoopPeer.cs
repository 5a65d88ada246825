using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// One player of the co-op scenario, in a process of its own: it reaches home on the scenario's server, then opens or joins the room as
/// its role says, gets ready, launches the battle, and reports each step to the scenario, which tells it when to go on.
/// </summary>
internal static class CoopPeer
{
    public const string Host = "host";
    public const string ListGuest = "list";
    public const string NumberGuest = "number";

    /// <summary>A host that flies the fight alone while its guests, who join by number, touch nothing: see <see cref="IdleGuests"/>.</summary>
    public const string HostAtWheel = "host-at-wheel";

    /// <summary>On the room's boss stage each guest flies off the base once, this many seconds into the fight, and is pictured so.</summary>
    private const float GuestUndocksAfter = 12f;
    public const string IdleGuest = "idle";

    /// <summary>A host and its guests whose room's clock runs out before the squad wins: see <see cref="TimeUpFlight"/>.</summary>
    public const string TimeUpHost = "time-up-host";
    public const string TimeUpGuest = "time-up-guest";

    /// <summary>A host that closes its game, or whose game dies, the moment its battle begins to load: see <see cref="CoopLoadLoss"/>.</summary>
    public const string HostQuittingInLoad = "host-quits-in-load";
    public const string HostLostInLoad = "host-lost-in-load";

    /// <summary>A host that closes its game in the launch bay once its guests are ready, before it launches: see <see cref="CoopLoadLoss"/>.</summary>
    public const string HostQuittingInBay = "host-quits-in-bay";

    private static readonly TimeSpan WaitForWord = TimeSpan.FromMinutes(5);

    /// <summary>Plays the role to its end; the exit code says how it went.</summary>
    public static int Play(string role, string name, PlaytestOptions options, PeerConditions conditions)
    {
        var link = new PeerLink();
        try
        {
            using var game = PlaytestGame.Start(options with { IsPaced = true });
            PeerLink.TellClock(game);
            try
            {
                if (role == FriendPeer.Role)
                    FriendPeer.Steps(game, link, name);
                else if (role == MultiplayTestPeer.Role)
                    MultiplayTestPeer.Steps(game, link, name);
                else if (FriendsOnlyPeer.Roles.Contains(role))
                    FriendsOnlyPeer.Steps(game, link, role, name);
                else
                    Steps(game, link, role, name, conditions);
            }
            catch (Exception exception) when (exception is not PlaytestFailure)
            {
                game.Fail($"The peer threw {exception}");
            }

            PeerLink.Report("done");
            return 0;
        }
        catch (PlaytestFailure failure)
        {
            PeerLink.Report("failed " + failure.Message.Split('\n')[0]);
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Steps(PlaytestGame game, PeerLink link, string role, string name, PeerConditions conditions)
    {
        BattleLaunch.ReachHome(game, name);
        game.RunSeconds(1);
        PeerLink.Report("home");

        var room = role switch
        {
            Host or HostQuittingInLoad or HostLostInLoad or HostQuittingInBay or HostAtWheel or TimeUpHost or FarFlight.WatchingHost => Open(game, link, conditions),
            ListGuest => JoinFromOpenList(game, link, conditions),
            NumberGuest or IdleGuest or TimeUpGuest or FarFlight.Watcher or FarFlight.Flyer => Join(game, link, conditions, CoopRoad.JoinByNumber),
            _ => game.Fail<QuestFormationScreen>($"There is no co-op role {role}."),
        };

        // While the others come in, every row of the board fills within a second of each arrival.
        var rows = new RoomRowWatch(game, room);
        var members = int.Parse(link.WaitFor(game, "members", WaitForWord, rows.Look), CultureInfo.InvariantCulture);
        game.WaitUntil(() => { rows.Look(); return rows.FilledCount == members; }, $"{members} filled rows on the room's board", seconds: 60);
        if (role == HostQuittingInBay)
        {
            CoopLoadLoss.CloseInTheBay(game, members);
            return;
        }

        CoopRoad.GetReady(game, room, members);
        PeerLink.Report(string.Create(CultureInfo.InvariantCulture, $"ready with every row filled at most {rows.LongestBlank:0.0} s after its member came"));
        if (role is HostQuittingInLoad or HostLostInLoad)
        {
            CoopLoadLoss.GoWhileLoading(game, link, quits: role == HostQuittingInLoad);
            return;
        }

        var before = Holdings.Now();
        PeerLink.Report("launched " + CoopRoad.Launch(game));
        var stageId = CoopRoad.StageId;
        if (CoopBattle.WaitForFightOrLoss(game) is not { } root)
        {
            // The room went before the fight began; the game has said so, in the launch bay or in the battle's loading.
            PeerLink.Report("lost " + CoopBattle.LeaveLostBattle(game));
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        PeerLink.Report("fighting");
        if (role is HostAtWheel or IdleGuest)
        {
            PeerLink.Report("watched " + IdleGuests.Fly(game, root, atWheel: role == HostAtWheel));
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        if (role is FarFlight.WatchingHost or FarFlight.Watcher or FarFlight.Flyer)
        {
            PeerLink.Report("watched " + FarFlight.Fly(game, root, flies: role == FarFlight.Flyer));
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        if (role is TimeUpHost or TimeUpGuest)
        {
            if (TimeUpFlight.Fly(game, root, link, isHost: role == TimeUpHost, stageId, before))
            {
                PeerLink.Report("closing its game at the time-up");
                return;
            }

            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        var crowded = conditions.Crowd > 0 ? new CrowdedFight(root, conditions.Crowd) : null;
        var traffic = crowded == null ? MemberTraffic.Start() : null;
        crowded?.Begin();
        var boss = StandStillFlight.IsBossStage(stageId) ? new RoomBossPictures(game, root) : null;
        var (leaving, closing) = (false, false);
        float? lossWordAt = null;
        var downing = new ShotDown(game, root, link);
        var freezing = new FrozenGame(link);
        var bot = CoopBattle.Fly(game, root, () => { crowded?.Watch(); downing.Watch(); boss?.Watch(); freezing.Watch(); }, () =>
        {
            if (lossWordAt is null && link.HasSaid(CoopScenario.KilledWord))
                lossWordAt = root.ReplicatorManager?.Progress?.ElapsedTime;
            closing |= link.HasSaid(CoopScenario.CloseGameWord);
            return (leaving |= link.HasSaid("leave")) || closing;
        }, undockAfter: boss != null && role != Host ? GuestUndocksAfter : null);
        PeerLink.Report("traffic " + (crowded?.Report() ?? traffic?.Report() ?? "0 0 0"));
        if (closing)
        {
            // The game closes in the middle of the fight, as a player closes its window: the relay hears that its player leaves.
            PeerLink.Report("closing its game in the fight");
            return;
        }

        if (leaving)
        {
            PeerLink.Report("left " + CoopLeave.Retreat(game, root));
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        if (CoopBattle.HasLostRoom)
        {
            var notice = CoopBattle.LeaveLostBattle(game);
            PeerLink.Report("lost " + notice);
            if (notice.Contains(CoopBattle.ServerGoneWords, StringComparison.Ordinal))
            {
                // The room went with the server: the way home is the title's, which the server no longer answers.
                link.WaitFor(game, CoopScenario.WayHomeWord, WaitForWord);
                PeerLink.Report("way-home " + ServerSilentTitle.Walk(game, $"coop-server-gone-{name.ToLowerInvariant()}", quits: true));
            }

            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        var lost = CoopBattle.MemberLostAt is { } at ? string.Create(CultureInfo.InvariantCulture, $" A member dropped out {at:0.0} s into the fight.") : "";
        if (CoopBattle.LossToldAt is { } told)
            lost += string.Create(CultureInfo.InvariantCulture, $" The HUD said \"{told.Line}\" {told.At:0.0} s into the fight.");
        if (lossWordAt is { } wordAt)
            lost += string.Create(CultureInfo.InvariantCulture, $" {CoopScenario.KilledReport} {wordAt:0.0} s into the fight.");
        var pace = string.Create(CultureInfo.InvariantCulture, $" The game drew {bot.FrameRate:0} frames a second of the fight.");
        if (boss?.Seconds is { } bossSeconds)
            pace += string.Create(CultureInfo.InvariantCulture, $" The boss stood {bossSeconds:0.0} s.");
        PeerLink.Report("decided " + bot.Report() + lost + pace);
        if (bot.Outcome != "StageClear")
            game.Fail($"The squad did not clear the stage. {bot.Report()}{CampaignScenario.standingEnemies(root)}{pace}");
        if (link.HasSaid(FrozenGame.OthersWord))
        {
            // The stopped host still sits in the room, so the result's way back leads nowhere this scenario looks at.
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }
        boss?.ExpectGoneAtTheClear();
        if (link.HasSaid(HostClosesAtResult.CloseWord))
        {
            HostClosesAtResult.Close(game, link, WaitForWord);
            return;
        }

        var leavesAsLinkGoes = link.HasSaid(HostClosesAtResult.LeaveWord);
        if (leavesAsLinkGoes || link.HasSaid(HostClosesAtResult.WaitWord))
        {
            HostClosesAtResult.Guest(game, link, leavesAsLinkGoes, name, WaitForWord);
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        if (link.HasSaid(CoopScenario.LeaveAtResultWord))
        {
            PeerLink.Report("left " + CoopBattle.LeaveRoomAtResult(game));
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        var holdBack = link.HasSaid(HostLinkLostAtResult.HoldWord) ? HostLinkLostAtResult.HoldThenLoseLink(link)
            : link.HasSaid(CoopScenario.HoldAtResultWord) ? HoldUntilTold(link) : null;
        if (CoopBattle.LeaveResult(game, holdBack) is not QuestFormationScreen backInRoom)
        {
            // The room went while the result showed; the game has said so and led elsewhere.
            PeerLink.Report($"lost {FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)?.GetType().Name} told \"{CoopBattle.ResultNotice}\"");
            link.WaitFor(game, "quit", WaitForWord);
            return;
        }

        PeerLink.Report("back " + Holdings.CheckRewards(game, stageId, before) + " result: " + string.Join(", ", CoopBattle.ResultNames));

        // Once all are back, each looks at the room again: the whole squad is on its board.
        link.WaitFor(game, "look", WaitForWord);
        game.RunSeconds(2);
        game.Shot($"coop-together-{name.ToLowerInvariant()}");
        OwnPilotInFront(game, backInRoom, name);
        PeerLink.Report("looked");
        link.WaitFor(game, "quit", WaitForWord);
    }

    /// <summary>Holds the player at the result's Back to room, once it says so, until the scenario tells it to go back.</summary>
    private static Func<bool> HoldUntilTold(PeerLink link)
    {
        var (holding, released) = (false, false);
        return () =>
        {
            if (!holding)
                PeerLink.Report("holding");
            holding = true;
            released |= link.HasSaid(CoopScenario.GoBackWord);
            return !released;
        };
    }

    /// <summary>
    /// The player's own pilot stands in front of the launch bay with its details beside it, also when a member ahead in the list
    /// left during the battle and the player's place moved up.
    /// </summary>
    private static void OwnPilotInFront(PlaytestGame game, QuestFormationScreen room, string name)
    {
        var multiplay = FwMultiplayManager.CurrentRoom ?? game.Fail<IFwMultiplayRoom>($"{name} is back in the launch bay without a room.");
        var own = PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)multiplay.getMemberIndex(multiplay.SelfMemberId));
        game.WaitUntil(() => room.getNowRollSelectPlayerType() == own
            && room.getUIController<QuestFormationScreenUIController>()?.getShowInfoPlayerType() == own,
            $"{name}'s own pilot ({own}) in front of the launch bay with its details", seconds: 10);
    }

    /// <summary>What the host is told with its word to open the room when the way to the room's stage was written down as flown.</summary>
    public const string WayFlown = "way-flown";

    private static QuestFormationScreen Open(PlaytestGame game, PeerLink link, PeerConditions conditions)
    {
        if (link.WaitFor(game, "open", WaitForWord) == WayFlown)
            AskTheWayAgain(game);

        Apply(conditions);
        var room = CoopRoad.OpenRoom(game);
        PeerLink.Report("room " + CoopRoad.RoomNumber);
        return room;
    }

    /// <summary>
    /// The game keeps the quest lists that it was given at the start, as it keeps them between flights, and shows and joins rooms on
    /// the stages they open; the way written down as flown is asked of the server, as a clear of the game's own would have it asked.
    /// </summary>
    private static void AskTheWayAgain(PlaytestGame game)
    {
        foreach (var world in NetCacheQuestInfo.Instance.getAll().Values.OfType<CacheDataQuestWorld>().ToList())
        {
            world.setDarty(true);
            var list = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = world.worldId });
            list.request();
            game.WaitUntil(() => list.IsFinished, "the server's quest list", seconds: 30);
        }

        // The connecting mark fades out after the last reply, and takes clicks until it has gone.
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the quest lists' requests to end", seconds: 30);
        game.RunSeconds(1.5f);
    }

    /// <summary>The room's number from the word to join, and whether the way to its stage was written down as flown.</summary>
    private static string JoinWord(PlaytestGame game, PeerLink link)
    {
        var word = link.WaitFor(game, "join", WaitForWord);
        if (!word.EndsWith(" " + WayFlown, StringComparison.Ordinal))
            return word;
        AskTheWayAgain(game);
        return word[..^(WayFlown.Length + 1)];
    }

    private static QuestFormationScreen Join(
        PlaytestGame game, PeerLink link, PeerConditions conditions, Func<PlaytestGame, string, QuestFormationScreen> join)
    {
        var number = JoinWord(game, link);
        Apply(conditions);
        var room = join(game, number);
        PeerLink.Report("joined");
        return room;
    }

    /// <summary>
    /// A list guest opens the room list before the room is open, as a player who waits for one does, and joins it once the list
    /// has shown it by itself, with no press of Refresh.
    /// </summary>
    private static QuestFormationScreen JoinFromOpenList(PlaytestGame game, PeerLink link, PeerConditions conditions)
    {
        var list = CoopRoad.WatchRoomList(game);
        var number = JoinWord(game, link);
        Apply(conditions);
        var room = CoopRoad.JoinWhenListed(game, list, number);
        PeerLink.Report("joined");
        return room;
    }

    private static void Apply(PeerConditions conditions)
    {
        if (conditions == PeerConditions.Good || FwMultiplayManager.Instance.NetworkSimulationSettings is not { } simulation)
            return;
        simulation.LagMs = conditions.LagMs;
        simulation.JitterMs = conditions.LagMs / 5;
        simulation.LossPercent = conditions.LossPercent;
        simulation.IsEnabled = true;
    }
}
