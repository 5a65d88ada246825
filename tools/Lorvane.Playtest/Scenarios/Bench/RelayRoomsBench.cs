using System.Diagnostics;
using System.Globalization;
using System.Net;
using Lorvane.Data;
using Lorvane.Data.Api;

namespace Lorvane.Playtest;

/// <summary>
/// Rooms per relay process at the game's battle traffic: the game server, which hosts the relay, alone in its own process, and
/// four-player rooms added a step at a time, every member sending sixty 78-byte events a second to the other three, until the
/// 99th percentile of the deliveries passes its bound. The figure is the most rooms that held under it. Each delivery is timed
/// from the moment its sender handed it over to the moment its receiver heard it, both in this process, so the members' own
/// pumping counts against the relay, never for it.
/// </summary>
internal static class RelayRoomsBench
{
    private const int MembersPerRoom = 4;

    private const double TailAimMs = 20;

    /// <summary>Rooms added at each step; the last step is the relay's own limit on rooms.</summary>
    private const int RoomStep = 128;

    private const int MostRooms = 1024;

    private const int Drivers = 6;

    // Fewer than the relay checks at once, so that none is turned away for the crowd at its door.
    private const int LoginsAtOnce = 48;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan EnterPatience = TimeSpan.FromMinutes(2);

    public static BenchFigure Measure() => OnServer("lorvane-relay-", Run);

    /// <summary>Runs a relay bench against a game server alone in its own process, on a data folder of its own that goes after.</summary>
    internal static BenchFigure OnServer(string folderPrefix, Func<ServerProcess, Task<BenchFigure>> run)
    {
        var folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        try
        {
            using var server = ServerProcess.Start(folder);
            return Task.Run(() => run(server)).GetAwaiter().GetResult();
        }
        finally
        {
            BenchApiClient.TryDelete(folder);
        }
    }

    private static async Task<BenchFigure> Run(ServerProcess server)
    {
        var players = await Register(server, MostRooms * MembersPerRoom);
        var relay = new IPEndPoint(IPAddress.Loopback, new Uri(server.Url).Port);
        var drivers = Enumerable.Range(0, Drivers).Select(_ => new BenchMemberDriver()).ToList();
        try
        {
            var held = 0;
            string? heldText = null;
            var lastText = "";
            for (var rooms = RoomStep; rooms <= MostRooms; rooms += RoomStep)
            {
                var (tail, text, lost) = Step(server, relay, drivers, players, rooms);
                BenchTable.Note($"{rooms} rooms: {text}");
                lastText = text;
                if (tail >= TailAimMs || lost)
                    break;
                (held, heldText) = (rooms, text);
            }

            return new($"rooms per relay process, four members each sending {BenchRelayMember.SendsPerSecond} {BenchRelayMember.PayloadBytes}-byte events a second to the others",
                $"{TailAimMs:0} ms 99th delivery, nothing lost",
                held == 0 ? $"none held ({lastText})" : $"{held} rooms{(held == MostRooms ? ", the relay's limit" : "")} ({heldText})",
                held > 0);
        }
        finally
        {
            foreach (var driver in drivers)
                driver.Dispose();
        }
    }

    /// <summary>Seats the rooms up to <paramref name="rooms"/>, lets them settle, and times their deliveries.</summary>
    private static (double Tail, string Text, bool Lost) Step(
        ServerProcess server, IPEndPoint relay, List<BenchMemberDriver> drivers, List<(string Session, long UserId)> players, int rooms)
    {
        // The relay checks a few logins at a time and turns away the rest, so the members come a few dozen at a time.
        var members = drivers.Sum(driver => driver.Members.Count);
        var watch = Stopwatch.StartNew();
        while (members < rooms * MembersPerRoom)
        {
            for (var batch = 0; batch < LoginsAtOnce && members < rooms * MembersPerRoom; batch++, members++)
            {
                var (session, userId) = players[members];
                var driver = drivers[members % Drivers];
                driver.Add(new BenchRelayMember(relay, userId.ToString(CultureInfo.InvariantCulture), session, $"room {members / MembersPerRoom}", driver.Deliveries));
            }

            while (!drivers.All(driver => driver.AllSeated))
            {
                if (drivers.SelectMany(driver => driver.Failures).FirstOrDefault() is { } failure)
                    return (double.NaN, $"a member failed: {failure}", true);
                if (watch.Elapsed > EnterPatience)
                    return (double.NaN, "the members did not all get their seats in time", true);
                Thread.Sleep(5);
            }
        }

        foreach (var driver in drivers)
            driver.StartSending();
        Thread.Sleep(Settle);

        var before = DeliveryTally.Sum(drivers.Select(driver => driver.Deliveries.Copy()));
        var relayBefore = server.Counters().Processor;
        var threadsBefore = ThreadTimes.Of(server.Id);
        Thread.Sleep(Measured);
        var tally = DeliveryTally.Sum(drivers.Select(driver => driver.Deliveries.Copy())) - before;
        var relayCores = (server.Counters().Processor - relayBefore).TotalSeconds / Measured.TotalSeconds;
        var busiest = ThreadTimes.Busiest(threadsBefore, ThreadTimes.Of(server.Id), Measured, 3);

        // Each event goes to the other three; those still on their way when the count ended are less than a second's worth.
        var expected = tally.Sent * (MembersPerRoom - 1);
        var lost = tally.Delivered < expected * 0.98 || drivers.SelectMany(driver => driver.Failures).Any();
        var tail = tally.Percentile(0.99);
        var text = $"99th {BenchFigure.Ms(tail)}, median {BenchFigure.Ms(tally.Percentile(0.5))}, "
            + $"{BenchFigure.Number(tally.Delivered / Measured.TotalSeconds, "#,0")} deliveries/s of {BenchFigure.Number(expected / Measured.TotalSeconds, "#,0")}, "
            + $"relay process {BenchFigure.Number(relayCores, "0.0")} cores, busiest threads {busiest}";
        return (tail, text, lost);
    }

    internal static async Task<List<(string Session, long UserId)>> Register(ServerProcess server, int count)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 });
        var api = new BenchApiClient(http, server.Url, ApiParamCodec.FromSettings(DeploymentSettings.Current));
        var players = new (string Session, long UserId)[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (player, _) =>
            players[player] = await api.RegisterPlayer($"Relay {player}") ?? throw new InvalidOperationException($"The server refused a player: {api.Errors.Text}"));
        return [.. players];
    }
}
