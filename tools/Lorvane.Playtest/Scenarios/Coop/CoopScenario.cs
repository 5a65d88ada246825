using System.Diagnostics;
using System.Globalization;
using Lorvane.Game.Network.Common;

namespace Lorvane.Playtest;

/// <summary>
/// Four players, each a game of its own in a process of its own with its own account, meet on this game's server and relay. This game
/// only serves; the players are started beside it and told, one step at a time, when to go on.
/// </summary>
internal static class CoopScenario
{
    private static readonly TimeSpan StepPatience = TimeSpan.FromMinutes(4);

    [Scenario("coop", HasPacedPeers = true, Description = "Four games meet on one server: one opens a room, two join from the list and one by number; all get ready, fly the battle to a clear, each gets its rewards and all return to the room.")]
    private static void Coop(PlaytestGame game) => Play(game, PeerConditions.Good);

    [Scenario("coop-boss", HasPacedPeers = true, IsLong = true, Description = "Three games, each with the first world flown up to its boss, meet in a room on the boss's stage and fly it to a clear, each guest flying off the base once: every screen follows what its player steers, in the middle and clear of the HUD and the edges, and keeps the names off the boss, as the boss comes, fights and falls, and under MISSION CLEAR no boss stands.")]
    private static void CoopBoss(PlaytestGame game) =>
        Play(game, PeerConditions.Good, crew: [(CoopPeer.Host, "Hana"), (CoopPeer.ListGuest, "Ilse"), (CoopPeer.NumberGuest, "Juno")], stage: WorldOneBoss);

    [Scenario("coop-cubes", HasPacedPeers = true, Description = "Three games in a room fly the first world's stage that asks for cubes to a clear: the cubes that each HUD counts as the fight ends are the cubes on each result, also when the base loses and takes cubes again in the fight's last moments.")]
    private static void CoopCubes(PlaytestGame game) =>
        Play(game, PeerConditions.Good, crew: [(CoopPeer.Host, "Hana"), (CoopPeer.ListGuest, "Ilse"), (CoopPeer.NumberGuest, "Juno")], stage: WorldOneCubes);

    /// <summary>The first world's stage whose clear asks for cubes, which its foes drop.</summary>
    private const uint WorldOneCubes = 0x00010103;

    /// <summary>The first world's last stage, which ends when its boss falls.</summary>
    private const uint WorldOneBoss = 0x00010106;

    [Scenario("coop-rough", HasPacedPeers = true, Description = "The co-op meeting, readying, battle and return over 150 ms of delay each way and 5% loss of unreliable frames.")]
    private static void CoopRough(PlaytestGame game) => Play(game, new PeerConditions(LagMs: 150, LossPercent: 5));

    [Scenario("coop-guest-lost", HasPacedPeers = true, Description = "A guest's game is killed early in the battle: the other three see it drop out with the fight still on, play on to a clear and return to the room.")]
    private static void CoopGuestLost(PlaytestGame game) => Play(game, PeerConditions.Good, (game, peers) => LoseOne(game, peers, peers[2], othersMustClear: true));

    [Scenario("coop-guest-leaves", HasPacedPeers = true, Description = "A guest leaves the battle by its menu early in the fight, with one question, then reads that it left, what it keeps and that its gatherings and fuel are lost, and comes home; the other three see it go with the fight still on, play on to a clear and return to the room.")]
    private static void CoopGuestLeaves(PlaytestGame game) => Play(game, PeerConditions.Good, (game, peers) => LoseOne(game, peers, peers[3], othersMustClear: true, goes: (game, guest) => Leave(game, guest, isHost: false), told: LeftNotice));

    [Scenario("coop-host-lost", HasPacedPeers = true, Description = "The host's game is killed early in the battle: the three guests play on after seeing it drop out, or hear from the game that the room is lost, and none hangs.")]
    private static void CoopHostLost(PlaytestGame game) => Play(game, PeerConditions.Good, (game, peers) => LoseOne(game, peers, peers[0], othersMustClear: false));

    [Scenario("coop-host-frozen", HasPacedPeers = true, Description = "The host's game stops dead early in the battle, as one held in a debugger does, while its line to the relay stays up: the three guests take the fight over, its clock runs on, the host's share of the enemies comes on, and they fly it to a clear.")]
    private static void CoopHostFrozen(PlaytestGame game) => Play(game, PeerConditions.Good, HostFreezes);

    /// <summary>
    /// The host's game stops in the fight and never runs again. The guests must still clear the stage, where their fight stood still
    /// while the stopped host kept its progress, and the enemies that the host's game brought on never came; then the host's process
    /// ends.
    /// </summary>
    private static void HostFreezes(PlaytestGame game, List<PeerProcess> peers)
    {
        HearAll(game, peers, "fighting");
        var host = peers[0];
        host.Say(FrozenGame.Word);
        Console.WriteLine($"{host.Name}: {Hear(game, host, FrozenGame.Report)}");
        peers.Remove(host);
        peers.ForEach(guest => guest.Say(FrozenGame.OthersWord));
        Tell(peers, HearAll(game, peers, "decided"));
        host.Kill();
        host.Dispose();
    }

    [Scenario("coop-host-leaves", HasPacedPeers = true, Description = "The host leaves the battle by its menu early in the fight, after one question: the three guests see it go, fly on, and at the result read that the host left, not that the room was lost.")]
    private static void CoopHostLeaves(PlaytestGame game) => Play(game, PeerConditions.Good, (game, peers) => LoseOne(game, peers, peers[0], othersMustClear: false, goes: (game, host) => Leave(game, host, isHost: true), told: LeftNotice));

    [Scenario("coop-host-leaves-result", HasPacedPeers = true, Description = "The squad clears the stage and the host leaves the room from the result, after one question, while the guests still read theirs: Back to room then tells them that the host left, not that the room was lost.")]
    private static void CoopHostLeavesResult(PlaytestGame game) => Play(game, PeerConditions.Good, LeaveAtResult);

    [Scenario("coop-guest-down", HasPacedPeers = true, Description = "A guest's ship is shot down early in the battle: the guest reads over the HUD that its ship is down and how it comes back, not only an empty HP bar, flies its ghost out and back to dock, sees its panel count the seconds down and flies again, while the squad flies the fight to a clear.")]
    private static void CoopGuestDown(PlaytestGame game) => Play(game, PeerConditions.Good, (game, peers) =>
    {
        HearAll(game, peers, "fighting");
        var guest = peers[2];
        guest.Say(ShotDown.Word);
        Console.WriteLine($"{guest.Name}: {Hear(game, guest, ShotDown.Report)}");
        Console.WriteLine($"{guest.Name}: {Hear(game, guest, ShotDown.RevivedReport)}");
        Tell(peers, HearAll(game, peers, "decided"));
        Tell(peers, HearAll(game, peers, "back"));
        LookAgain(game, peers);
    });

    [Scenario("coop-guests-down", HasPacedPeers = true, Description = "Two guests' ships are shot down at once early in the battle: each guest reads that its ship is down, flies its ghost out and back, and both ghosts dock and fly again, while the squad flies the fight to a clear.")]
    private static void CoopGuestsDown(PlaytestGame game) => Play(game, PeerConditions.Good, (game, peers) =>
    {
        HearAll(game, peers, "fighting");
        var downed = peers[2..];
        downed.ForEach(guest => guest.Say(ShotDown.Word));
        foreach (var guest in downed)
            Console.WriteLine($"{guest.Name}: {Hear(game, guest, ShotDown.Report)}");
        foreach (var guest in downed)
            Console.WriteLine($"{guest.Name}: {Hear(game, guest, ShotDown.RevivedReport)}");
        Tell(peers, HearAll(game, peers, "decided"));
        Tell(peers, HearAll(game, peers, "back"));
        LookAgain(game, peers);
    });

    [Scenario("coop-host-closes-server", HasPacedPeers = true, Description = "The host's game, which also runs the server, closes early in the battle: each guest reads that the game hosting the server has closed with the room and that it returns to the title, and none reads its own name as lost, nor the host's leaving under that notice; To title then leads each to the title, which says that its server is not answering, with Retry, which asks again, and Quit, and no box on the way.")]
    private static void CoopHostClosesServer(PlaytestGame game) => Play(game, PeerConditions.Good, HostClosesWithServer);

    /// <summary>
    /// The host's game hosts the server, as a game started with --host does: when it closes, the room, the relay and the server go
    /// at once. Each guest must be told so, in words that lead to the title rather than to a quest map that it cannot reach.
    /// </summary>
    private static void HostClosesWithServer(PlaytestGame game, List<PeerProcess> peers)
    {
        HearAll(game, peers, "fighting");
        var host = peers[0];
        game.IsExpectedError = error => CoopBattle.NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));

        // The game closes as a player closes its window: it tells the room that its player leaves, and its server stops after.
        host.Say(CloseGameWord);
        Console.WriteLine($"{host.Name}: {Hear(game, host, "closing")}");
        if (WaitForEnd(game, host) != 0)
            game.Fail($"{host.Name} ended badly after closing its game:\n{host.Tail}");
        game.StopServer();
        peers.Remove(host);
        host.Dispose();
        foreach (var guest in peers)
        {
            var report = Hear(game, guest, "lost");
            Console.WriteLine($"{guest.Name}: lost {report}");
            if (!report.Contains(CoopBattle.ServerGoneWords, StringComparison.Ordinal) || !report.Contains("You return to the title.", StringComparison.Ordinal))
                game.Fail($"{guest.Name} was not told that the game hosting the server closed with the room: {report}");
            if (report.Contains($"\"{guest.Name} {LostNotice}\"", StringComparison.Ordinal))
                game.Fail($"{guest.Name}'s HUD named its own pilot as lost when the room went: {report}");
            if (report.Contains(CoopBattle.UnderNoticeMark, StringComparison.Ordinal))
                game.Fail($"{guest.Name}'s HUD still told of a member going as the notice of the lost room came: {report}");
        }

        // Each then goes its way home, with the server still gone: to the title, which says so and offers Retry and Quit.
        peers.ForEach(guest => guest.Say(WayHomeWord));
        foreach (var guest in peers)
            Console.WriteLine($"{guest.Name}: way home {Hear(game, guest, "way-home")}");
    }

    /// <summary>What the scenario tells a guest whose room went with its server, to take the notice's way to the title.</summary>
    internal const string WayHomeWord = "way-home";

    /// <summary>What the scenario tells a player whose game closes in the middle of the fight.</summary>
    internal const string CloseGameWord = "close-game";

    /// <summary>What the scenario tells the host that leaves from the result, and the guests who wait there until it has gone.</summary>
    internal const string LeaveAtResultWord = "leave-at-result";
    internal const string HoldAtResultWord = "hold-at-result";
    internal const string GoBackWord = "go-back";

    /// <summary>
    /// Everyone clears the stage; the guests wait at the result's Back to room while the host leaves the room from its own, and
    /// only then go back, to read why there is no room to go back to.
    /// </summary>
    private static void LeaveAtResult(PlaytestGame game, List<PeerProcess> peers)
    {
        var (host, guests) = (peers[0], peers.Skip(1).ToList());
        HearAll(game, peers, "fighting");
        host.Say(LeaveAtResultWord);
        guests.ForEach(guest => guest.Say(HoldAtResultWord));
        Tell(peers, HearAll(game, peers, "decided"));
        HearAll(game, guests, "holding");
        Console.WriteLine($"{host.Name}: left {Hear(game, host, "left")}");
        guests.ForEach(guest => guest.Say(GoBackWord));
        foreach (var guest in guests)
        {
            var report = Hear(game, guest, "lost");
            Console.WriteLine($"{guest.Name}: lost {report}");
            if (!report.Contains(HostLeftNotice, StringComparison.Ordinal))
                game.Fail($"{guest.Name} was not told that its host {host.Name} left from the result: {report}");
        }
    }

    [Scenario("bench-traffic", IsLong = true, Description = "The bench's traffic figure: four games fly the co-op battle over the relay against 60 enemies, and each counts the bytes it sent and received while the crowd stood.")]
    private static void BenchTraffic(PlaytestGame game)
    {
        var table = new BenchTable();
        MeasureTraffic(game, table);
        table.PrintAndHold();
    }

    /// <summary>Four games fly the co-op battle against a crowd on this game's server, and the busiest one's traffic joins the table.</summary>
    internal static void MeasureTraffic(PlaytestGame game, BenchTable table) => Play(game, new PeerConditions(Crowd: TrafficBench.Enemies), (game, peers) =>
    {
        HearAll(game, peers, "fighting");
        var traffic = HearAll(game, peers, "traffic");
        table.Add(TrafficBench.Figure(peers.Select(peer => peer.Name).Zip(traffic)));
        Tell(peers, HearAll(game, peers, "decided"));
        Tell(peers, HearAll(game, peers, "back"));
        LookAgain(game, peers);
    });

    /// <summary>Everyone clears the stage, gets the rewards and is back in the room.</summary>
    internal static void FlyTogether(PlaytestGame game, List<PeerProcess> peers)
    {
        HearAll(game, peers, "fighting");
        Tell(peers, HearAll(game, peers, "decided"));
        Tell(peers, HearAll(game, peers, "back"));
        LookAgain(game, peers);
    }

    /// <summary>Once all are back, each looks at the room again: the squad is on its board.</summary>
    private static void LookAgain(PlaytestGame game, List<PeerProcess> peers)
    {
        peers.ForEach(peer => peer.Say("look"));
        HearAll(game, peers, "looked");
    }

    /// <summary>What a member who leaves by the menu reads once out: that it left, what it keeps, and what it lost, the fuel too.</summary>
    private static readonly string[] LeftWords = ["You left the battle", "You keep your pilots, ships and items.", "the fuel spent on the launch is not returned."];

    /// <summary>How the HUD names a member whose game was lost, and one who chose to leave.</summary>
    private const string LostNotice = "lost contact.";
    private const string LeftNotice = "left the fight.";

    /// <summary>What a guest reads when its host chose to leave the room, which a guest whose host's game was lost never reads.</summary>
    private const string HostLeftNotice = "The host left the squad";

    /// <summary>What the scenario tells the others the moment it has killed a member's game, and how each reports when it heard.</summary>
    internal const string KilledWord = "killed";
    internal const string KilledReport = "Word of the killing came";

    /// <summary>
    /// Seconds of the fight within which the others must see a killed member drop out, counted from when they hear of the killing:
    /// the relay gives a silent member five seconds, and the ship lingered fifteen when nothing listened for the relay's word.
    /// </summary>
    private const float DropSeenWithin = 8f;

    /// <summary>
    /// One game dies as a pulled plug would end it, or leaves as <paramref name="goes"/> says, early in a fight that lasts well past
    /// the time the others need to notice; each of the others must come to an end of its own. Those who fly on must have seen the
    /// loss while the fight was on, and their HUD must name the member with <paramref name="told"/>.
    /// </summary>
    private static void LoseOne(
        PlaytestGame game, List<PeerProcess> peers, PeerProcess victim, bool othersMustClear, Action<PlaytestGame, PeerProcess>? goes = null, string told = LostNotice)
    {
        HearAll(game, peers, "fighting");
        var isHost = victim == peers[0];
        (goes ?? Kill)(game, victim);
        peers.Remove(victim);
        victim.Dispose();
        if (goes == null)
            peers.ForEach(peer => peer.Say(KilledWord));
        List<PeerProcess> back = [];
        foreach (var peer in peers)
        {
            var (word, report) = Hear(game, peer, "decided", "lost");
            Console.WriteLine($"{peer.Name}: {word} {report}");
            if (word == "decided" && !report.Contains("dropped out", StringComparison.Ordinal))
                game.Fail($"{peer.Name} flew the fight to its end without seeing {victim.Name} drop out: {report}");
            if (word == "decided" && (othersMustClear || goes != null) && !report.Contains($"\"{victim.Name} {told}\"", StringComparison.Ordinal))
                game.Fail($"{peer.Name}'s HUD never said \"{victim.Name} {told}\": {report}");
            if (word == "decided" && goes == null && SecondsFromKillToDrop(report) is > DropSeenWithin)
                game.Fail($"{peer.Name} saw {victim.Name}'s ship fly on for over {DropSeenWithin} s after its game was killed: {report}");
            if (word == "decided")
                (word, report) = Hear(game, peer, "back", "lost");
            if (word == "back")
            {
                back.Add(peer);
                if (othersMustClear && !ResultLists(report, [.. peers.Select(each => each.Name)], victim.Name))
                    game.Fail($"{peer.Name}'s result does not list the three who flew on without {victim.Name}: {report}");
            }
            else if (othersMustClear)
            {
                game.Fail($"{peer.Name} lost the room when {victim.Name} dropped out: {report}");
            }
            else if (isHost && report.Contains(HostLeftNotice, StringComparison.Ordinal) != (goes != null))
            {
                game.Fail(goes != null
                    ? $"{peer.Name} was not told that its host {victim.Name} left: {report}"
                    : $"{peer.Name} was told that its host {victim.Name} left, when its game was lost: {report}");
            }
            Console.WriteLine($"{peer.Name}: {word} {report}");
        }

        LookAgain(game, back);
    }

    private static void Kill(PlaytestGame game, PeerProcess victim)
    {
        victim.Kill();
        Console.WriteLine($"{victim.Name}: killed in the fight");
    }

    /// <summary>
    /// The member leaves by the battle's menu: one question, and once out of the room one notice of what the leaving cost, with
    /// nothing else to answer on the way; it comes back to its own place, a guest home and the host to its stage's map, never to a
    /// stage that another pilot chose. The others fly on without it.
    /// </summary>
    private static void Leave(PlaytestGame game, PeerProcess leaver, bool isHost)
    {
        leaver.Say("leave");
        var report = Hear(game, leaver, "left");
        Console.WriteLine($"{leaver.Name}: left {report}");
        if (!report.Contains("after 1 notices more", StringComparison.Ordinal))
            game.Fail($"{leaver.Name} did not read one notice, and no more, after the one question on the way out of the battle: {report}");
        if (LeftWords.FirstOrDefault(words => !report.Contains(words, StringComparison.Ordinal)) is { } missing)
            game.Fail($"{leaver.Name}'s notice on leaving never said \"{missing}\": {report}");
        var place = isHost ? "at QuestSetScreen " : "at HomeScreen ";
        if (!report.StartsWith(place, StringComparison.Ordinal))
            game.Fail($"{leaver.Name} did not come back to its own place ({place.Trim()}) after leaving: {report}");
        leaver.Say("quit");
        if (WaitForEnd(game, leaver) != 0)
            game.Fail($"{leaver.Name} ended badly after leaving:\n{leaver.Tail}");
    }

    /// <summary>
    /// From a report, the seconds of the fight between hearing of the killing and seeing the member drop out: the word comes after
    /// the kill, so this never counts more than the ship lingered. Null when the report lacks either.
    /// </summary>
    private static float? SecondsFromKillToDrop(string report)
    {
        static float? secondsAfter(string report, string words)
        {
            var at = report.IndexOf(words, StringComparison.Ordinal);
            if (at < 0)
                return null;
            var number = report[(at + words.Length)..].TrimStart().Split(' ')[0];
            return float.Parse(number, CultureInfo.InvariantCulture);
        }

        return secondsAfter(report, "dropped out") is { } dropped && secondsAfter(report, KilledReport) is { } heard ? dropped - heard : null;
    }

    /// <summary>Whether a report's result names every one of <paramref name="expected"/> and not the member who dropped out.</summary>
    private static bool ResultLists(string report, string[] expected, string dropped)
    {
        var at = report.IndexOf("result: ", StringComparison.Ordinal);
        var names = at < 0 ? [] : report[(at + "result: ".Length)..].Split(", ");
        return names.Length == expected.Length && expected.All(names.Contains) && !names.Contains(dropped);
    }

    /// <param name="servers">The server that each player plays on, the host first; by default this game's own.</param>
    /// <param name="hostRole">What the host plays: by default it opens the room and flies with the others.</param>
    /// <param name="crew">Who plays what, the host first; by default the host and three guests, two from the list and one by number.</param>
    /// <param name="stage">
    /// A campaign stage for the room to fly: every player has flown the way to it, so the host's stage window opens on it. By default
    /// the room flies the first stage, which a new pilot has open.
    /// </param>
    internal static void Play(
        PlaytestGame game, PeerConditions conditions, Action<PlaytestGame, List<PeerProcess>>? flight = null, IReadOnlyList<string>? servers = null,
        string hostRole = CoopPeer.Host, (string Role, string Name)[]? crew = null, uint? stage = null, Action<PlaytestGame, List<PeerProcess>>? whenReady = null)
    {
        crew ??= [(hostRole, "Hana"), (CoopPeer.ListGuest, "Ilse"), (CoopPeer.NumberGuest, "Juno"), (CoopPeer.ListGuest, "Kit")];
        var peers = new List<PeerProcess>();
        try
        {
            peers.AddRange(crew.Select((member, i) => PeerProcess.Start(game, member.Role, member.Name, servers?[i] ?? game.ServerUrl, conditions)));
            var host = peers[0];
            var guests = peers.Skip(1).ToList();
            HearAll(game, peers, "home");
            if (stage is { } flown)
                OpenAsFlownForAll(game, peers, flown);

            host.Say(stage is null ? "open" : "open " + CoopPeer.WayFlown);
            var number = Hear(game, host, "room");
            if (number.Length != 6 || !number.All(char.IsAsciiDigit))
                game.Fail($"The host's room has the number \"{number}\", not six digits.");

            // One at a time, so each joins a room that has a seat and the list shows the room as it fills.
            foreach (var guest in guests)
            {
                guest.Say("join " + number + (stage is null ? "" : " " + CoopPeer.WayFlown));
                Hear(game, guest, "joined");
            }

            peers.ForEach(peer => peer.Say("members " + peers.Count));
            Tell(peers, HearAll(game, peers, "ready"));
            whenReady?.Invoke(game, peers);
            Tell(peers, HearAll(game, peers, "launched"));
            (flight ?? FlyTogether)(game, peers);

            peers.ForEach(peer => peer.Say("quit"));
            foreach (var peer in peers)
            {
                if (WaitForEnd(game, peer) != 0)
                    game.Fail($"{peer.Name} ended badly:\n{peer.Tail}");
            }
        }
        catch (PlaytestFailure failure)
        {
            // One player's trouble is often another's making: the failure quotes them all.
            var others = peers.Select(peer => $"--- {peer.Name} ---\n{peer.Tail}");
            throw new PlaytestFailure(failure.Message + "\n\n" + string.Join("\n", others));
        }
        finally
        {
            peers.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// Writes every player down as having cleared the campaign up to the stage, by the stages that the server reads, which checks
    /// each member's way to it; each game, which keeps the quest lists it was given at the start, is told to ask again.
    /// </summary>
    private static void OpenAsFlownForAll(PlaytestGame game, List<PeerProcess> peers, uint stageId)
    {
        var way = CampaignScenario.StagesBefore(stageId, ShippedContentLists.Master.DataRecordQuestStageTable.All);
        using var db = ServerRows.Open(game);
        foreach (var peer in peers)
        {
            var user = ServerRows.UserNamed(db, peer.Name) ?? game.Fail<long>($"The server knows no pilot named {peer.Name}.");
            foreach (var before in way)
                ServerRows.SetStage(db, user, before, QuestData.eClearStatus.Cleared, QuestData.eRank.B);
        }
    }

    internal static void Tell(List<PeerProcess> peers, List<string> reports)
    {
        foreach (var (peer, report) in peers.Zip(reports))
            Console.WriteLine($"{peer.Name}: {report}");
    }

    /// <summary>Serves on until the peer reports <paramref name="word"/>, and gives what follows it.</summary>
    internal static string Hear(PlaytestGame game, PeerProcess peer, string word) => Hear(game, peer, [word]).Report;

    internal static List<string> HearAll(PlaytestGame game, List<PeerProcess> peers, string word) => [.. peers.Select(peer => Hear(game, peer, word))];

    /// <summary>
    /// Serves on until the peer reports one of <paramref name="words"/>, and gives that word and what follows it. The patience is
    /// counted as <see cref="PeerPatience"/> says, mostly on the peer's own clock.
    /// </summary>
    internal static (string Word, string Report) Hear(PlaytestGame game, PeerProcess peer, params string[] words)
    {
        var word = string.Join(" or ", words);
        var patience = new PeerPatience(StepPatience, game.Time.GetUtcNow(), peer.Clock);
        while (true)
        {
            while (peer.TryHear(out var report))
            {
                if (report.StartsWith("failed", StringComparison.Ordinal))
                    game.Fail($"{peer.Name} failed while the scenario waited for {word}: {report[6..]}\n{peer.Tail}");
                if (words.FirstOrDefault(each => report == each || report.StartsWith(each + " ", StringComparison.Ordinal)) is { } heard)
                    return (heard, report[heard.Length..].Trim());
            }

            if (peer.HasExited)
                game.Fail($"{peer.Name} ended while the scenario waited for {word}:\n{peer.Tail}");
            if (patience.RunOut(game.Time.GetUtcNow(), peer.Clock) is { } how)
                game.Fail($"{peer.Name} did not report {word} {how}:\n{peer.Tail}");
            Wait(game, TimeSpan.FromMilliseconds(50));
        }
    }

    /// <summary>
    /// Serves on until a peer told to quit has closed its game and ended, and gives its exit code. It plays no frame meanwhile, so
    /// one that never ends runs out of patience as a peer whose clock stands still does, on this game's clock.
    /// </summary>
    internal static int WaitForEnd(PlaytestGame game, PeerProcess peer)
    {
        var patience = new PeerPatience(StepPatience, game.Time.GetUtcNow(), peer.Clock);
        int? code;
        while ((code = peer.ExitCode) == null)
        {
            if (patience.RunOut(game.Time.GetUtcNow(), peer.Clock) is { } how)
                game.Fail($"{peer.Name} did not end once told to quit {how}:\n{peer.Tail}");
            Wait(game, TimeSpan.FromMilliseconds(50));
        }

        return code.Value;
    }

    /// <summary>Lets real time pass while this game keeps serving.</summary>
    internal static void Wait(PlaytestGame game, TimeSpan time)
    {
        var end = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            game.RunFrames(1);
            Thread.Sleep(10);
        }
    }
}
