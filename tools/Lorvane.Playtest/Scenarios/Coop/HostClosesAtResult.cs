using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The squad clears the stage and the host's game, which also runs the server, closes while every result shows its rewards. One
/// guest presses nothing and the other presses Leave room the moment its link goes: both must read within a few seconds, in the
/// words that the battle uses, that the server has gone with the room, and no box with an error code on the way to the title.
/// </summary>
internal static class HostClosesAtResult
{
    [Scenario("coop-host-closes-server-result", HasPacedPeers = true, Description = "Three games clear the stage; the host's game, which also runs the server, closes while all read their rewards: the guest who waits and the guest who presses Leave room each read within a few seconds that the game hosting the server has closed with the room, with no error code, and To title leads each to the title.")]
    private static void ClosesAtResult(PlaytestGame game) =>
        CoopScenario.Play(game, PeerConditions.Good, CloseAtResult, crew: [(CoopPeer.Host, "Hana"), (CoopPeer.ListGuest, "Ilse"), (CoopPeer.NumberGuest, "Juno")]);

    /// <summary>What the scenario tells the host that closes its game at the result, and then when to close it.</summary>
    internal const string CloseWord = "close-at-result";
    internal const string NowWord = "close-now";

    /// <summary>What the scenario tells the guest who waits at its rewards, and the guest who presses Leave room as its link goes.</summary>
    internal const string WaitWord = "wait-at-rewards";
    internal const string LeaveWord = "leave-as-link-goes";

    /// <summary>Game seconds from a guest's link going to the notice that tells why, on a busy machine: a player's "a few seconds".</summary>
    private const double NoticeSeconds = 6;

    private const string AtRewardsReport = "at-rewards";
    private const string ErrorCodeWords = "Error code";

    private static void CloseAtResult(PlaytestGame game, List<PeerProcess> peers)
    {
        var (host, waiter, leaver) = (peers[0], peers[1], peers[2]);
        CoopScenario.HearAll(game, peers, "fighting");
        host.Say(CloseWord);
        waiter.Say(WaitWord);
        leaver.Say(LeaveWord);
        CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "decided"));
        CoopScenario.HearAll(game, peers, AtRewardsReport);
        game.IsExpectedError = error => CoopBattle.NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));

        host.Say(NowWord);
        Console.WriteLine($"{host.Name}: {CoopScenario.Hear(game, host, "closing")}");
        if (CoopScenario.WaitForEnd(game, host) != 0)
            game.Fail($"{host.Name} ended badly after closing its game at the result:\n{host.Tail}");
        game.StopServer();
        peers.Remove(host);
        host.Dispose();

        foreach (var guest in peers)
        {
            var report = CoopScenario.Hear(game, guest, "lost");
            Console.WriteLine($"{guest.Name}: lost {report}");
            if (!report.Contains(CoopBattle.ServerGoneWords, StringComparison.Ordinal) || !report.Contains("You return to the title.", StringComparison.Ordinal))
                game.Fail($"{guest.Name}, at its result, was not told that the game hosting the server closed with the room: {report}");
        }

        peers.ForEach(guest => guest.Say(CoopScenario.WayHomeWord));
        foreach (var guest in peers)
            Console.WriteLine($"{guest.Name}: way home {CoopScenario.Hear(game, guest, "way-home")}");
    }

    /// <summary>The host's part once the stage is cleared: on to its rewards, then, when told, it closes its game there.</summary>
    public static void Close(PlaytestGame game, PeerLink link, TimeSpan patience)
    {
        CoopBattle.ReachRewards(game);
        PeerLink.Report(AtRewardsReport);
        link.WaitFor(game, NowWord, patience);
        PeerLink.Report("closing its game at the result");
    }

    /// <summary>
    /// A guest's part once the stage is cleared: on to its rewards, where it waits, or presses Leave room as its link goes, and
    /// reads the notice that follows; then, when told, it takes the notice's way to the title.
    /// </summary>
    public static void Guest(PlaytestGame game, PeerLink link, bool leaves, string name, TimeSpan patience)
    {
        CoopBattle.ReachRewards(game);
        PeerLink.Report(AtRewardsReport);
        game.IsExpectedError = error => CoopBattle.NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));

        game.WaitUntil(isOwnLinkLost, "the link to go with the host's game", seconds: 120);
        var lostAt = Clock.Uptime.TotalSeconds;
        // The notice may already stand over the button, as it may for a player whose click came a moment late.
        var pressed = leaves && CoopBattle.isClickable(CoopBattle.ExitLabel);
        if (pressed)
            game.Click(CoopBattle.ExitLabel);

        GeneralDialog? notice = null;
        game.WaitUntil(() =>
        {
            if (openDialog() is not { } dialog)
                return false;
            // The first box is the one read: a question of leaving, or an error, instead of the notice fails the scenario.
            var words = wordsOf(dialog);
            if (words.Contains(ErrorCodeWords, StringComparison.Ordinal))
                game.Fail($"{name} read an error at its result as the host's game closed: {words}");
            notice = dialog;
            return true;
        }, "a notice of the room gone at the result", seconds: 60);
        var seconds = Clock.Uptime.TotalSeconds - lostAt;
        game.RunSeconds(1);
        game.Shot($"coop-closed-at-result-{name.ToLowerInvariant()}");
        if (seconds > NoticeSeconds)
            game.Fail(string.Create(CultureInfo.InvariantCulture, $"{name} read of the room gone {seconds:0.0} s after its link went: {wordsOf(notice!)}"));
        PeerLink.Report(string.Create(CultureInfo.InvariantCulture, $"lost {wordsOf(notice!)} after {seconds:0.0} s{(pressed ? ", having pressed Leave room" : "")}"));

        link.WaitFor(game, CoopScenario.WayHomeWord, patience);
        PeerLink.Report("way-home " + ServerSilentTitle.Walk(game, $"coop-closed-at-result-{name.ToLowerInvariant()}", quits: true));
    }

    /// <summary>The relay has dropped this game: it is out of its room and no longer, or not yet again, connected.</summary>
    private static bool isOwnLinkLost() =>
        FwMultiplayManager.CurrentNetworkClient?.LoadBalancingClient is { InRoom: false } relay
        && relay.ServiceClient.State is Lorvane.Realtime.RelayState.Disconnected or Lorvane.Realtime.RelayState.Connecting;

    private static GeneralDialog? openDialog() =>
        FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead);

    private static string wordsOf(GeneralDialog dialog) => string.Join(" / ", ShownTexts.Of(dialog)).ReplaceLineEndings(" ");
}
