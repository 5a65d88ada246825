using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>
/// Four players, each a game of its own in a process of its own with its own account, meet on this game's server and relay. This game
/// only serves; the players are started beside it and told, one step at a time, when to go on.
/// </summary>
internal static class CoopScenario
{
    private static readonly TimeSpan StepPatience = TimeSpan.FromMinutes(4);

    [Scenario("coop", Description = "Four games meet on one server: one opens a room, two join from the list and one by number; all get ready and the battle scene opens on each.")]
    private static void Coop(PlaytestGame game) => Play(game, PeerConditions.Good);

    [Scenario("coop-rough", Description = "The co-op meeting, readying and battle scene over 150 ms of delay each way and 5% loss of unreliable frames.")]
    private static void CoopRough(PlaytestGame game) => Play(game, new PeerConditions(LagMs: 150, LossPercent: 5));

    private static void Play(PlaytestGame game, PeerConditions conditions)
    {
        (string Role, string Name)[] crew = [(CoopPeer.Host, "Hana"), (CoopPeer.ListGuest, "Ilse"), (CoopPeer.NumberGuest, "Juno"), (CoopPeer.ListGuest, "Kit")];
        var peers = new List<PeerProcess>();
        try
        {
            peers.AddRange(crew.Select(member => PeerProcess.Start(member.Role, member.Name, game.Options, game.ServerUrl, conditions)));
            var host = peers[0];
            var guests = peers.Skip(1).ToList();
            HearAll(game, peers, "home");

            host.Say("open");
            var number = Hear(game, host, "room");
            if (number.Length != 6 || !number.All(char.IsAsciiDigit))
                game.Fail($"The host's room has the number \"{number}\", not six digits.");

            // One at a time, so each joins a room that has a seat and the list shows the room as it fills.
            foreach (var guest in guests)
            {
                guest.Say("join " + number);
                Hear(game, guest, "joined");
            }

            peers.ForEach(peer => peer.Say("members " + peers.Count));
            HearAll(game, peers, "ready");
            var reports = HearAll(game, peers, "launched");
            foreach (var (peer, report) in peers.Zip(reports))
                Console.WriteLine($"{peer.Name}: {report}");

            peers.ForEach(peer => peer.Say("quit"));
            foreach (var peer in peers)
            {
                if (peer.WaitForExit(TimeSpan.FromSeconds(30)) != 0)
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

    private static List<string> HearAll(PlaytestGame game, List<PeerProcess> peers, string word) => [.. peers.Select(peer => Hear(game, peer, word))];

    /// <summary>Serves on until the peer reports <paramref name="word"/>, and gives what follows it.</summary>
    private static string Hear(PlaytestGame game, PeerProcess peer, string word)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            while (peer.TryHear(out var report))
            {
                if (report.StartsWith("failed", StringComparison.Ordinal))
                    game.Fail($"{peer.Name} failed while the scenario waited for {word}: {report[6..]}\n{peer.Tail}");
                if (report == word || report.StartsWith(word + " ", StringComparison.Ordinal))
                    return report[word.Length..].Trim();
            }

            if (peer.HasExited)
                game.Fail($"{peer.Name} ended while the scenario waited for {word}:\n{peer.Tail}");
            if (watch.Elapsed > StepPatience)
                game.Fail($"{peer.Name} did not report {word} within {StepPatience.TotalMinutes} minutes:\n{peer.Tail}");
            Wait(game, TimeSpan.FromMilliseconds(50));
        }
    }

    /// <summary>Lets real time pass while this game keeps serving.</summary>
    private static void Wait(PlaytestGame game, TimeSpan time)
    {
        var end = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            game.RunFrames(1);
            Thread.Sleep(10);
        }
    }
}
