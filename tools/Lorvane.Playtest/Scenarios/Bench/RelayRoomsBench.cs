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

    public static BenchFigure Measure()
    {
        var folder = Directory.CreateTempSubdirectory("lorvane-relay-").FullName;
        try
        {
            using var server = ServerProcess.Start(folder);
            return Task.Run(() => Run(server)).GetAwaiter().GetResult();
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
        var drivers = Enumerable.Range(0, Drivers).Select(_ => new MemberDriver()).ToList();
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
        ServerProcess server, IPEndPoint relay, List<MemberDriver> drivers, List<(string Session, long UserId)> players, int rooms)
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

    private static async Task<List<(string Session, long UserId)>> Register(ServerProcess server, int count)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 });
        var api = new BenchApiClient(http, server.Url, ApiParamCodec.FromSettings(DeploymentSettings.Current));
        var players = new (string Session, long UserId)[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (player, _) =>
            players[player] = await api.RegisterPlayer($"Relay {player}") ?? throw new InvalidOperationException($"The server refused a player: {api.Errors.Text}"));
        return [.. players];
    }

    /// <summary>A thread that pumps its share of the members as often as it can, a millisecond apart.</summary>
    private sealed class MemberDriver : IDisposable
    {
        private readonly Thread _thread;
        private readonly List<BenchRelayMember> _members = [];
        private readonly Queue<BenchRelayMember> _arriving = new();
        private volatile bool _isSending;
        private volatile bool _isStopping;

        public MemberDriver()
        {
            _thread = new Thread(pump) { Name = "Bench members", IsBackground = true };
            _thread.Start();
        }

        public DeliveryCount Deliveries { get; } = new();

        public IReadOnlyList<BenchRelayMember> Members
        {
            get
            {
                lock (_arriving)
                    return [.. _members, .. _arriving];
            }
        }

        public bool AllSeated => Members.All(member => member.IsSeated);

        public IEnumerable<string> Failures => Members.Select(member => member.Failure).OfType<string>();

        public void Add(BenchRelayMember member)
        {
            lock (_arriving)
                _arriving.Enqueue(member);
        }

        public void StartSending() => _isSending = true;

        public void Dispose()
        {
            _isStopping = true;
            _thread.Join();
            foreach (var member in _members)
                member.Stop();
        }

        private void pump()
        {
            var last = Stopwatch.GetTimestamp();
            while (!_isStopping)
            {
                lock (_arriving)
                {
                    while (_arriving.TryDequeue(out var member))
                    {
                        member.Start();
                        _members.Add(member);
                    }
                }

                var now = Stopwatch.GetTimestamp();
                var elapsedMs = (float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
                foreach (var member in _members)
                {
                    member.IsSending = _isSending;
                    member.Pump(now, elapsedMs);
                }

                Thread.Sleep(1);
            }
        }
    }
}
