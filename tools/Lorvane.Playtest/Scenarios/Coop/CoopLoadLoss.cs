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

    [Scenario("coop-host-lost-loading", HasPacedPeers = true, Description = "All four are ready and the host's game dies as its battle begins to load: each guest reads that the link was lost, never that the host left, and comes to a screen with a way on.")]
    private static void HostLost(PlaytestGame game) => CoopScenario.Play(game, PeerConditions.Good, (game, peers) => LoseHost(game, peers, quits: false), hostRole: CoopPeer.HostLostInLoad);

    /// <summary>The words for a host who chose to go: in the launch bay, or from the battle and its result.</summary>
    private static readonly string[] HostLeftWords = ["The host left, so the room is closed.", "The host left the squad"];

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

    private static void LoseHost(PlaytestGame game, List<PeerProcess> peers, bool quits)
    {
        var host = peers[0];
        if (!quits)
            host.Kill();
        else if (CoopScenario.WaitForEnd(game, host) != 0)
            game.Fail($"{host.Name} ended badly after closing its game:\n{host.Tail}");
        Console.WriteLine($"{host.Name}: {(quits ? "closed its game" : "killed")} while the battle loaded");
        peers.Remove(host);
        host.Dispose();

        foreach (var guest in peers)
        {
            var report = CoopScenario.Hear(game, guest, "lost");
            Console.WriteLine($"{guest.Name}: lost {report}");
            var toldLeft = HostLeftWords.Any(words => report.Contains(words, StringComparison.Ordinal));
            var toldLost = report.Contains(LostLinkWord, StringComparison.OrdinalIgnoreCase);
            if (quits && (!toldLeft || toldLost))
                game.Fail($"{guest.Name} was not told that its host {host.Name} left while the battle loaded: {report}");
            if (!quits && (toldLeft || !toldLost))
                game.Fail($"{guest.Name} was not told that the link was lost when its host {host.Name}'s game died while the battle loaded: {report}");
        }
    }
}
