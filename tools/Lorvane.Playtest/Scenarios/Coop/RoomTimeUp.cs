using Lorvane.Game.Network.Common;

namespace Lorvane.Playtest;

/// <summary>
/// Three games in one room on the first stage, whose clock runs out before the squad wins (each member plays its part as
/// <see cref="TimeUpFlight"/> says). Continued by the host, the one battle is scored alike for every member, on every result and
/// on the server: the continue counts on each member's play, so nobody is scored as if the renewed clock were a clean flight of
/// his own, and nobody lower than the one who paid.
/// </summary>
internal static class RoomTimeUp
{
    private static readonly (string Role, string Name)[] Crew = [(CoopPeer.TimeUpHost, "Hana"), (CoopPeer.TimeUpGuest, "Ilse"), (CoopPeer.TimeUpGuest, "Juno")];

    [Scenario("coop-time-up", HasPacedPeers = true, Description = "Three games in a room run out of time before the squad wins: each is offered the continue at once with no failure behind it, the host continues, the squad flies the fight to a clear, and the three results and the server score the one continued battle alike.")]
    private static void Continued(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => Fly(game, peers, TimeUpFlight.Continue), crew: Crew);

    [Scenario("coop-time-up-retreat", HasPacedPeers = true, Description = "Three games in a room run out of time before the squad wins and the host turns the continue down: only then does every screen tell the mission as failed, and every game reads its loss and comes back to the room.")]
    private static void Retreated(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => Fly(game, peers, TimeUpFlight.Retreat), crew: Crew);

    [Scenario("coop-time-up-host-leaves", HasPacedPeers = true, IsLong = true, Description = "Three games in a room run out of time before the squad wins, and the host closes its game with the continue still offered: the guest who now leads the squad decides for it, both guests are told the mission failed, read the same loss and go home.")]
    private static void HostLeavesAtOffer(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, LeaveAtOffer, crew: Crew);

    /// <summary>
    /// The host goes while every member waits on its answer. The room passes to a guest, and the decision to the guest whose ship
    /// now leads the squad: each guest must hear it, whoever decides the battle's state now, and reach its result.
    /// </summary>
    private static void LeaveAtOffer(PlaytestGame game, List<PeerProcess> peers)
    {
        CoopScenario.HearAll(game, peers, "fighting");
        CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "offered"));
        var host = peers[0];
        host.Say($"{TimeUpFlight.AnswerWord} {TimeUpFlight.Close}");
        Console.WriteLine($"{host.Name}: {CoopScenario.Hear(game, host, "closing")}");
        if (CoopScenario.WaitForEnd(game, host) != 0)
            game.Fail($"{host.Name} ended badly after closing its game:\n{host.Tail}");
        peers.Remove(host);
        host.Dispose();
        GuestsReadOneResult(game, peers);
    }

    [Scenario("coop-time-up-host-gone", HasPacedPeers = true, Description = "Three games in a room run out of time, and the host's game closes the moment its clock runs out, before anyone is asked: the guest who now leads the squad is offered the continue and turns it down, the other waits on that guest's word, and both are told the mission failed, read the same loss and go home.")]
    private static void HostGoesAtTimeUp(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => LeaveAtTimeUp(game, peers, TimeUpFlight.Retreat), crew: Crew);

    [Scenario("coop-time-up-host-gone-continued", HasPacedPeers = true, IsLong = true, Description = "Three games in a room run out of time, and the host's game closes the moment its clock runs out: the guest who now leads the squad continues, both guests fly the fight on to a clear, and read the same continued result.")]
    private static void HostGoesAtTimeUpContinued(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => LeaveAtTimeUp(game, peers, TimeUpFlight.Continue), crew: Crew);

    /// <summary>The host's clock decides the time-up and the host goes at once: its guests decide, and hear, the rest between them.</summary>
    private static void LeaveAtTimeUp(PlaytestGame game, List<PeerProcess> peers, string answer)
    {
        CoopScenario.HearAll(game, peers, "fighting");
        var host = peers[0];
        host.Say(TimeUpFlight.CloseAtTimeUpWord);
        Console.WriteLine($"{host.Name}: {CoopScenario.Hear(game, host, "closing")}");
        if (CoopScenario.WaitForEnd(game, host) != 0)
            game.Fail($"{host.Name} ended badly after closing its game:\n{host.Tail}");
        peers.Remove(host);
        host.Dispose();

        CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "offered"));
        peers.ForEach(guest => guest.Say($"{TimeUpFlight.AnswerWord} {answer}"));
        GuestsReadOneResult(game, peers, answer == TimeUpFlight.Continue ? "decided" : "told-failed");
    }

    /// <summary>Each guest hears how the battle went on, reads its result and goes its way; every result reads alike.</summary>
    private static void GuestsReadOneResult(PlaytestGame game, List<PeerProcess> guests, string told = "told-failed")
    {
        CoopScenario.Tell(guests, CoopScenario.HearAll(game, guests, told));
        var results = CoopScenario.HearAll(game, guests, "back");
        CoopScenario.Tell(guests, results);
        var read = results.Select(ResultReport.Read).ToList();
        if (read.Any(result => result != read[0]))
            game.Fail($"The guests' results read otherwise of the one battle: {string.Join(" against ", read)}");

        // Whether the guest who leads turned the continue down or gave the battle up as its host's game closed with the offer
        // open, nobody went on: the words must hold for either, and claim no choice that nobody made.
        if (told == "told-failed" && read[0].LossReason != LossWords.TimeUpRetreated)
            game.Fail($"The guests' loss reads \"{read[0].LossReason}\", not \"{LossWords.TimeUpRetreated}\": {read[0]}");
    }

    private static void Fly(PlaytestGame game, List<PeerProcess> peers, string answer)
    {
        CoopScenario.HearAll(game, peers, "fighting");
        CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "offered"));

        // Each has looked at its offer; only then does the host answer.
        var host = peers[0];
        host.Say($"{TimeUpFlight.AnswerWord} {answer}");
        if (answer == TimeUpFlight.Continue)
        {
            Console.WriteLine($"{host.Name}: continued {CoopScenario.Hear(game, host, "continued")}");
            ContinueOnEveryPlay(game, peers);
            CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "decided"));
        }
        else
        {
            CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "told-failed"));
        }

        var results = CoopScenario.HearAll(game, peers, "back");
        CoopScenario.Tell(peers, results);
        ResultsAgree(game, peers, [.. results.Select(ResultReport.Read)], isClear: answer == TimeUpFlight.Continue);
    }

    /// <summary>
    /// The host's continue has counted once on the play of every member of the battle, which all began with the room's one start
    /// token: each member then reports the same renewed clock, and its score counts the clock that ran out.
    /// </summary>
    private static void ContinueOnEveryPlay(PlaytestGame game, List<PeerProcess> peers)
    {
        using var db = ServerRows.Open(game);
        var plays = peers.Select(peer => (peer.Name, Play: ServerRows.PlayOf(db, userOf(game, db, peer)))).ToList();
        Console.WriteLine($"The server's plays: {string.Join("; ", plays.Select(each => $"{each.Name} {each.Play}"))}");
        if (plays.Find(each => each.Play is not { Continues: 1 } play || play.Token.Length == 0 || play.Token != plays[0].Play!.Token) is { Name: not null } odd)
            game.Fail($"The host's one continue did not count once on every member's play of the room's battle: {odd.Name}'s is {odd.Play?.ToString() ?? "gone"}.");
    }

    /// <summary>
    /// Every member's result shows the same battle, and the server holds what each result showed. A clear after the continue
    /// scores the same time points for everyone: fewer than the time left on the last clock would pay a clean flight, and no more
    /// than a clean flight of the time that the result reads.
    /// </summary>
    private static void ResultsAgree(PlaytestGame game, List<PeerProcess> peers, List<ResultReport> results, bool isClear)
    {
        var first = results[0];
        foreach (var (peer, result) in peers.Zip(results))
        {
            // A loss says why it ended, as the host decided it; a clear says nothing of a loss.
            if (result.Note != (isClear ? "Continued" : "") || (result.Time == "--:--") == isClear || result.LossReason != (isClear ? "" : LossWords.TimeUpRetreated))
                game.Fail($"{peer.Name}'s result does not tell a {(isClear ? "continued clear" : "loss")}: {result}");
            if (result != first)
                game.Fail($"{peer.Name}'s result reads otherwise than {peers[0].Name}'s of the same battle: {result} against {first}");
            if (isClear && result.TimePoints >= result.Left * ShippedContentLists.Scoring.PointPerSecondLeft)
                game.Fail($"{peer.Name}'s time points {result.TimePoints} are what a clean flight with {result.Left} s left would score, after the host's continue.");
            if (isClear && result.TimePoints > CleanPoints(result.Time))
                game.Fail($"{peer.Name}'s time points {result.TimePoints} for the continued flight of {result.Time} are more than a clean flight of that time scores, {CleanPoints(result.Time)}.");

            using var db = ServerRows.Open(game);
            var held = ServerRows.StageRecord(db, userOf(game, db, peer), BattleLaunch.DefaultStage);
            var status = isClear ? QuestData.eClearStatus.Cleared : QuestData.eClearStatus.ChallengedNotCleared;
            if (held.Status != status || (isClear && (held.HighScore != result.Score || ((QuestData.eRank)held.BestRank).ToString() != result.Rank)))
                game.Fail($"The server holds {peer.Name}'s stage as {held}, where the result showed {result}.");
        }
    }

    /// <summary>The time points of a clear flown without a continue in the time that a result's Time line reads.</summary>
    private static long CleanPoints(string line)
    {
        var limit = (long)ShippedContentLists.Master.DataRecordQuestStageTable.All.First(stage => stage.stage_id == BattleLaunch.DefaultStage).limit_time;
        var flown = TimeSpan.ParseExact(line, @"mm\:ss", System.Globalization.CultureInfo.InvariantCulture).TotalSeconds;
        return Math.Max(0, limit - (long)flown) * ShippedContentLists.Scoring.PointPerSecondLeft;
    }

    private static long userOf(PlaytestGame game, Microsoft.Data.Sqlite.SqliteConnection db, PeerProcess peer) =>
        ServerRows.UserNamed(db, peer.Name) ?? game.Fail<long>($"The server knows no pilot named {peer.Name}.");
}
