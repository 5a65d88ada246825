using Npgsql;

namespace Lorvane.Playtest;

/// <summary>
/// The co-op meeting on a service as an operator runs it for the public: two server processes and two relays of their own on one
/// PostgreSQL database. The servers' relays take no rooms: each sends its players on to the relay that the room is placed on, or
/// lives on. The host plays on the first server and the three guests on the second, so they reach the room through another door.
/// </summary>
internal static class CoopFleet
{
    /// <summary>Many times the second in which a relay reports what it holds.</summary>
    private static readonly TimeSpan ReportPatience = TimeSpan.FromSeconds(30);

    [Scenario("coop-fleet", HasPacedPeers = true, Description = "Two servers and two relays on one PostgreSQL: two draws at once through both servers pay once; the host opens a room through one server, three guests find and join it through the other, and all fly the battle to a clear on the relay that holds the room.")]
    private static void Meet(PlaytestGame game) => OnFleet(game, fleet =>
    {
        FleetDoubleSpend.Check(game, fleet.Doors[0].Url, fleet.Doors[1].Url);
        CoopScenario.Play(game, PeerConditions.Good, (game, peers) =>
        {
            RelayOfTheRoom(game, fleet);
            CoopScenario.FlyTogether(game, peers);
        }, fleet.Crew);
    });

    [Scenario("coop-fleet-relay-lost", HasPacedPeers = true, Description = "The fleet's meeting, and early in the battle the relay that holds the room dies: each of the four hears from the game that the room is lost, as when a host is lost, and none hangs.")]
    private static void RelayLost(PlaytestGame game) => OnFleet(game, fleet => CoopScenario.Play(game, PeerConditions.Good, (game, peers) =>
    {
        var relay = RelayOfTheRoom(game, fleet);
        CoopScenario.HearAll(game, peers, "fighting");
        relay.Kill();
        Console.WriteLine($"The relay at UDP port {relay.RelayPort}: killed in the fight");
        foreach (var peer in peers)
        {
            var (word, report) = CoopScenario.Hear(game, peer, "decided", "lost");
            Console.WriteLine($"{peer.Name}: {word} {report}");
            if (word != "lost")
                game.Fail($"{peer.Name} flew on with its room's relay dead: {report}");
        }
    }, fleet.Crew));

    /// <summary>The servers and relays of one run, on a cluster of its own.</summary>
    private sealed record Fleet(string Database, ServerProcess[] Doors, ServerProcess[] Relays)
    {
        /// <summary>The server that each player plays on: the host on the first, the guests on the second.</summary>
        public string[] Crew => [Doors[0].Url, Doors[1].Url, Doors[1].Url, Doors[1].Url];
    }

    private static void OnFleet(PlaytestGame game, Action<Fleet> play)
    {
        if (ThrowawayPostgres.Programs() is not { } programs)
        {
            game.Fail("PostgreSQL is not installed; ./test.sh installs it.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("lorvane-fleet-").FullName;
        try
        {
            using var cluster = ThrowawayPostgres.Start(programs);
            using var hostDoor = ServerProcess.Start(Path.Combine(folder, "server-1"), cluster.ConnectionString, "--relay-rooms", "0");
            using var guestDoor = ServerProcess.Start(Path.Combine(folder, "server-2"), cluster.ConnectionString, "--relay-rooms", "0");
            using var first = ServerProcess.StartRelay(Path.Combine(folder, "relay-1"), cluster.ConnectionString);
            using var second = ServerProcess.StartRelay(Path.Combine(folder, "relay-2"), cluster.ConnectionString);
            Console.WriteLine($"Servers at {hostDoor.Url} and {guestDoor.Url}, relays on UDP ports {first.RelayPort} and {second.RelayPort}");
            play(new Fleet(cluster.ConnectionString, [hostDoor, guestDoor], [first, second]));
        }
        finally
        {
            BenchApiClient.TryDelete(folder);
        }
    }

    /// <summary>
    /// Once all have launched, the fleet lists the four players in one room, on one of the relays of their own. A relay reports what
    /// it holds once a second, so the look is repeated while this game serves on, until the report has come.
    /// </summary>
    private static ServerProcess RelayOfTheRoom(PlaytestGame game, Fleet fleet)
    {
        var end = game.Time.GetUtcNow() + ReportPatience;
        List<(int Port, string Room, long Players)> rooms;
        while ((rooms = RoomsListed(fleet.Database)) is not [(var port, _, 4)] || fleet.Relays.All(relay => relay.RelayPort != port))
        {
            if (game.Time.GetUtcNow() > end)
                game.Fail($"The fleet should list four players in one room on a relay of its own, not: {string.Join("; ", rooms)}.");
            CoopScenario.Wait(game, TimeSpan.FromMilliseconds(100));
        }

        Console.WriteLine($"The room {rooms[0].Room} holds its four players on the relay at UDP port {rooms[0].Port}.");
        return fleet.Relays.Single(relay => relay.RelayPort == rooms[0].Port);
    }

    private static List<(int Port, string Room, long Players)> RoomsListed(string database)
    {
        using var db = new NpgsqlConnection(database);
        db.Open();
        using var query = new NpgsqlCommand(
            "SELECT r.port, g.room_name, COUNT(*) FROM relay_guests g JOIN relays r ON r.relay_id = g.relay_id WHERE g.room_name IS NOT NULL GROUP BY r.port, g.room_name",
            db);
        using var rows = query.ExecuteReader();
        var rooms = new List<(int Port, string Room, long Players)>();
        while (rows.Read())
            rooms.Add(((int)rows.GetInt64(0), rows.GetString(1), rows.GetInt64(2)));
        return rooms;
    }
}
