using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The host goes while the room's battle loads: it closes its game, or its game dies, the moment its battle scene opens, before it
/// has handed the others the room's token. Each guest, in the launch bay still or in the battle's loading, must be told what
/// happened in words that fit it, and come to a screen with a way on.
/// </summary>
internal static class CoopLoadLoss
{
    [Scenario("coop-host-quits-loading", HasPacedPeers = true, Description = "All four are ready and the host closes its game as its battle begins to load: each guest, wherever its own launch has come to, reads that the host left, not that the link was lost, and comes to a screen with a way on.")]
    private static void HostQuits(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => LoseHost(game, peers, quits: true), hostRole: CoopPeer.HostQuittingInLoad);

    [Scenario("coop-host-quits-bay", HasPacedPeers = true, Description = "All three guests are ready in the launch bay and the host closes its game there: each reads once that the host closed their game, in words of their own and not a lost link's nor a Disband's, and comes to the room list with no error after.")]
    private static void HostQuitsInBay(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => LoseHost(game, peers, quits: true), hostRole: CoopPeer.HostQuittingInBay);

    [Scenario("coop-host-closes-server-bay", HasPacedPeers = true, Description = "All three guests are ready in the launch bay and the host's game, which also runs the server, closes there: each guest reads once that the server has gone with the room, with no word of the room closing first and no error after.")]
    private static void HostClosesServerInBay(PlaytestGame game) =>
        CoopScenario.Play(game, PeerConditions.Good, LoseHostWithServer, hostRole: CoopPeer.HostQuittingInBay, whenReady: CloseServerWithHost);

    [Scenario("coop-host-lost-loading", HasPacedPeers = true, Description = "All four are ready and the host's game dies as its battle begins to load: each guest reads that the link was lost, never that the host left, and comes to a screen with a way on.")]
    private static void HostLost(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => LoseHost(game, peers, quits: false), hostRole: CoopPeer.HostLostInLoad);

    /// <summary>The words for a host whose game closed, in the launch bay or as the battle loads.</summary>
    private const string HostQuitWords = "The host closed their game, so the room is closed.";

    /// <summary>What a guest never reads when its host's game closed: a host who chose to go and stayed in its game.</summary>
    private static readonly string[] HostLeftWords = ["The host disbanded the room.", "The host left the squad"];

    /// <summary>The words for a link lost, which a guest whose host chose to go never reads.</summary>
    private const string LostLinkWord = "link";

    /// <summary>
    /// The host's part: from the launch bay into the battle, and gone as the battle scene opens, before any of its own loading
    /// has run. A game that closes tells the relay that its player leaves; a dead one just falls silent until the scenario kills it.
    /// </summary>
    public static void GoWhileLoading(PlaytestGame game, PeerLink link, bool quits)
    {
        game.WaitUntil(() => Scenes.FindAll<InGameSceneController>().Count > 0, "the battle scene to open for the host", seconds: 60);
        var state = Scenes.FindAll<InGameSceneController>()[0]._state;
        PeerLink.Report($"launched and {(quits ? "closes its game" : "stops dead")} as its battle begins to load, at {state}");
        if (quits)
            return;

        // No frame more: the relay hears nothing from this game until it gives up on it.
        while (!link.HasSaid("quit"))
            Thread.Sleep(50);
    }

    /// <summary>
    /// The host's part in the launch bay: once every guest is ready it closes its game instead of launching, and the relay hears
    /// that its player leaves as the game closes.
    /// </summary>
    public static void CloseInTheBay(PlaytestGame game, int members)
    {
        game.WaitUntil(() => CoopRoad.Room is { MemberCount: var count } room && count == members
            && room.Members.All(member => member.IsSelf || member.getProperty<InGameLobby.MemberProperty>()?.IsReady == true), "every guest to be ready", seconds: 90);
        game.RunSeconds(1);
        game.Shot("coop-bay-before-close");
        PeerLink.Report("ready and closes its game in the launch bay");
        PeerLink.Report("launched none: it closed its game in the launch bay");
    }

    /// <summary>
    /// The server goes as a game that hosts it closes: once the host's game has told the room that it leaves and ended, the server
    /// and its relay stop under the guests.
    /// </summary>
    private static void CloseServerWithHost(PlaytestGame game, List<PeerProcess> peers)
    {
        if (CoopScenario.WaitForEnd(game, peers[0]) != 0)
            game.Fail($"{peers[0].Name} ended badly after closing its game:\n{peers[0].Tail}");
        game.IsExpectedError = error => CoopBattle.NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));
        game.StopServer();
    }

    private static void LoseHostWithServer(PlaytestGame game, List<PeerProcess> peers)
    {
        var host = peers[0];
        peers.Remove(host);
        host.Dispose();
        foreach (var guest in peers)
        {
            var report = CoopScenario.Hear(game, guest, "lost");
            Console.WriteLine($"{guest.Name}: lost {report}");
            if (!report.Contains(CoopBattle.ServerGoneWords, StringComparison.Ordinal) || report.Contains(HostQuitWords, StringComparison.Ordinal)
                || report.Contains(CoopBattle.ThenToldMark, StringComparison.Ordinal))
                game.Fail($"{guest.Name} was not told once that the game hosting the server closed with the room: {report}");
        }
    }

    private static void LoseHost(PlaytestGame game, List<PeerProcess> peers, bool quits)
    {
        var host = peers[0];
        if (!quits)
            host.Kill();
        else if (CoopScenario.WaitForEnd(game, host) != 0)
            game.Fail($"{host.Name} ended badly after closing its game:\n{host.Tail}");
        Console.WriteLine($"{host.Name}: {(quits ? "closed its game" : "killed")}");
        peers.Remove(host);
        host.Dispose();

        foreach (var guest in peers)
        {
            var report = CoopScenario.Hear(game, guest, "lost");
            Console.WriteLine($"{guest.Name}: lost {report}");
            var toldQuit = report.Contains(HostQuitWords, StringComparison.Ordinal);
            var toldLeft = HostLeftWords.Any(words => report.Contains(words, StringComparison.Ordinal));
            var toldLost = report.Contains(LostLinkWord, StringComparison.OrdinalIgnoreCase);
            if (quits && (!toldQuit || toldLeft || toldLost))
                game.Fail($"{guest.Name} was not told that its host {host.Name} closed their game: {report}");
            if (quits && report.Contains(CoopBattle.ThenToldMark, StringComparison.Ordinal))
                game.Fail($"{guest.Name} was told more than once that the room went: {report}");
            if (!quits && (toldQuit || toldLeft || !toldLost))
                game.Fail($"{guest.Name} was not told that the link was lost when its host {host.Name}'s game died while the battle loaded: {report}");
        }
    }
}
