using Lorvane.Game.Multiplay;

namespace Lorvane.Playtest;

/// <summary>
/// The host's own link to the relay drops while its result shows. Back to room must tell it that its link was lost and where it
/// goes, the stage's map that it chose, and lead it there: not the guests' word that the host has gone and that it goes home.
/// </summary>
internal static class HostLinkLostAtResult
{
    [Scenario("coop-host-link-lost-result", HasPacedPeers = true, Description = "Two games clear the stage and the guest leaves the room from its result; then the host's own link to the relay drops as it reads its result: Back to room tells it that its link was lost and that it returns to the quest map, where it comes, with no word that the host has gone.")]
    private static void LinkLostAtResult(PlaytestGame game) =>
        CoopScenario.Play(game, PeerConditions.Good, LoseHostLink, crew: [(CoopPeer.Host, "Hana"), (CoopPeer.ListGuest, "Ilse")]);

    /// <summary>What the scenario tells the host that holds at Back to room, and then to lose its link there.</summary>
    internal const string HoldWord = "hold-then-lose-link";
    internal const string LoseWord = "lose-link";

    /// <summary>The words of a lost link, and those of the guests' notice that a host never reads of itself.</summary>
    private const string LinkLostWords = "The link to your squad was lost.";
    private const string HostGoneWords = "The host has gone";

    private static void LoseHostLink(PlaytestGame game, List<PeerProcess> peers)
    {
        var (host, guest) = (peers[0], peers[1]);
        CoopScenario.HearAll(game, peers, "fighting");
        host.Say(HoldWord);
        guest.Say(CoopScenario.LeaveAtResultWord);
        CoopScenario.Tell(peers, CoopScenario.HearAll(game, peers, "decided"));
        Console.WriteLine($"{guest.Name}: left {CoopScenario.Hear(game, guest, "left")}");
        CoopScenario.Hear(game, host, "holding");

        host.Say(LoseWord);
        Console.WriteLine($"{host.Name}: {CoopScenario.Hear(game, host, "link-lost")}");
        var report = CoopScenario.Hear(game, host, "lost");
        Console.WriteLine($"{host.Name}: lost {report}");
        if (!report.StartsWith("QuestSetScreen ", StringComparison.Ordinal) || !report.Contains(LinkLostWords, StringComparison.Ordinal)
            || report.Contains(HostGoneWords, StringComparison.Ordinal))
            game.Fail($"{host.Name}, whose own link was lost at its result, was not told so or did not come to its stage's map: {report}");
    }

    /// <summary>The host's hold at Back to room: until told, then while its link is lost and its room has not yet seen it go.</summary>
    public static Func<bool> HoldThenLoseLink(PeerLink link)
    {
        var (holding, told, cut) = (false, false, false);
        return () =>
        {
            if (!holding)
                PeerLink.Report("holding");
            holding = true;
            told |= link.HasSaid(LoseWord);
            if (!told)
                return true;
            if (!cut)
            {
                LoseLink();
                PeerLink.Report("link-lost at the result");
            }

            cut = true;
            return FwMultiplayManager.CurrentRoom?.IsJoined == true;
        };
    }

    /// <summary>
    /// Drops the game's link to the relay as a line that goes dead does: with no word to the relay that the player leaves, and with
    /// the relay out of reach of the rejoin that the result's room tries, which would otherwise mend a link that only blinked.
    /// </summary>
    private static void LoseLink()
    {
        if (FwMultiplayManager.CurrentNetworkClient is not { AppSettings: { } live } client)
            return;
        var deadLine = new FwMultiplayAppSetting
        {
            AppId = live.AppId,
            AppIdVoice = live.AppIdVoice,
            Region = live.Region,
            AppVersion = live.AppVersion,
            Host = live.Host,
            Port = PortWithNoOneOnIt(),
            Session = live.Session,
            Timeout = live.Timeout,
            KnockingFor = live.KnockingFor,
        };
        client.setAppSetting(() => deadLine);
        client.LoadBalancingClient.ServiceClient.Disconnect();
    }

    private static int PortWithNoOneOnIt()
    {
        using var socket = new System.Net.Sockets.UdpClient(0);
        return ((System.Net.IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }
}
