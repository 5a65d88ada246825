using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Npgsql;

namespace Lorvane.Playtest;

/// <summary>
/// The server spread out: one, two and four server processes on one PostgreSQL, and the same two thousand players spread over
/// them, each sending the write mix back to back, with a purchase of pieces and a draw among its writes. A player's session, from whichever process, holds on every one. Each process
/// has cores of its own (see <see cref="CoreLayout"/>), as the database and the players have, so that a figure says what adding a
/// machine to the service buys.
/// </summary>
internal static class ServerScaleBench
{
    private const int Players = 2_000;

    private const int MostProcesses = 4;

    private const double GrowthAim = 1.6;

    private static readonly int[] Counts = [1, 2, MostProcesses];

    /// <summary>
    /// Each count is timed this many times, the counts taking turns, and its figure is its best: on a machine that others
    /// share, their builds come and go within a round: between runs of one build at loads of 40 to 120, two processes gave
    /// from 1.1 to 2.4 times one process's figure.
    /// </summary>
    private const int Rounds = 2;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The back-to-back writes, and after them two that spend: pieces bought from the broker, whose price climbs with each, and
    /// a single draw. Every player's own rows, and nobody else's, so that a write that the database turns back for meeting
    /// another says that the writes watch more than their own.
    /// </summary>
    internal static readonly (string Path, object Request)[] Writes =
    [
        .. ServerWriteBench.Writes,
        ("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceBroker, ExchangeProductUid = FirstPilotPieces, BuyNum = 1 }),
        ("gacha/play", new ReqGachaPlay { GachaId = PilotDraw, GachaCostUId = SingleDraw }),
    ];

    private const uint PieceBroker = 2;
    private const uint FirstPilotPieces = 0x02000001;
    internal const uint PilotDraw = 101;
    private const uint SingleDraw = 1;

    /// <summary>What each player is given to spend before every timed run, far more than a run spends.</summary>
    internal const long Means = 1_000_000_000;

    private const long Gold = 0x0401000000000000;

    /// <summary>
    /// The cores of each server process, as if each had a machine of its own. A write cost the database about as much processor
    /// time as it cost a server (300 to 600 µs each at loads of 90 to 150), so with two cores a process, two processes wanted as
    /// many cores of the database as four processes' eight cores left it: the database, not the servers, set that figure.
    /// </summary>
    private const int PerServer = 1;

    /// <summary>
    /// The database's cores: twice the four processes' own, so that it is no limit at two processes nor at four, and the
    /// players, at 70 to 170 µs a write, have the three left.
    /// </summary>
    private const int DatabaseCores = 8;

    public static IReadOnlyList<BenchFigure> Measure()
    {
        if (ThrowawayPostgres.Programs() is not { } bin)
        {
            BenchTable.Note("server processes on one PostgreSQL: skipped, PostgreSQL is not installed");
            return [];
        }

        var layout = CoreLayout.Of(MostProcesses, PerServer, DatabaseCores);
        BenchTable.Note(layout == null
            ? $"server processes on one PostgreSQL: every part on every core, as pinning each to {CoreLayout.Count(PerServer)} of its own needs Linux and {CoreLayout.Count(MostProcesses * PerServer + DatabaseCores + 1)}"
            : layout.Text());
        var folder = Directory.CreateTempSubdirectory("lorvane-scale-").FullName;
        try
        {
            using var cluster = ThrowawayPostgres.Start(bin, layout?.Database);
            var servers = new List<ServerProcess>();
            try
            {
                for (var i = 0; i < MostProcesses; i++)
                    servers.Add(ServerProcess.Start(Path.Combine(folder, $"server{i}"), cluster.ConnectionString, layout?.Servers[i]));
                using var pinned = layout?.PinPlayers();
                return Task.Run(() => Run(servers, cluster, layout)).GetAwaiter().GetResult();
            }
            finally
            {
                foreach (var server in servers)
                    server.Dispose();
            }
        }
        finally
        {
            BenchApiClient.TryDelete(folder);
        }
    }

    private static async Task<IReadOnlyList<BenchFigure>> Run(List<ServerProcess> servers, ThrowawayPostgres cluster, CoreLayout? layout)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players });
        var codec = ApiParamCodec.FromSettings(DeploymentSettings.Current);
        var apis = servers.Select(server => new BenchApiClient(http, server.Url, codec)).ToList();
        var packed = ServerWriteBench.Pack(codec, Writes);
        // The players all sign up in the same moment, each through the process that its number falls to: every sign-up
        // befriends the same house pilots, so the crowd meets itself in the database, and none of it may be turned away.
        var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(player => apis[player % apis.Count].Register(player)));
        var unregistered = sessions.Count(session => session == null);
        var again = apis.Sum(api => api.RegistrationsAgain);
        BenchTable.Note($"{Players} players registered at once through {apis.Count} processes: {(unregistered == 0 ? "all in" : $"{unregistered} turned away")}"
            + (again == 0 ? "" : $", after {again} registrations told that the server was busy were sent again, as a player sends them"));

        // The database and every process warm up on the whole mix first: timed first, one process paid for the crowd's fresh
        // tables and ran at a third of its pace in the same run again, which made any number of processes look to grow.
        Fund(cluster);
        (_, _, sessions) = await writeThrough(apis, packed, sessions);

        // A sign-up or a warming write turned away counts against the first figure, as a timed write turned away does.
        var counted = 0;
        var best = Counts.ToDictionary(count => count, _ => (Rate: 0.0, Tail: double.NaN, AgainEach: double.NaN));
        var errors = Counts.ToDictionary(count => count, _ => 0);
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var count in Counts)
            {
                var through = apis.Take(count).ToList();
                Fund(cluster);
                sessions = await Task.WhenAll(sessions.Select((session, player) => ServerWriteBench.WriteAll(through[player % count], packed, session, 1, null)));
                var spent = Spent(servers, cluster);
                var transactions = cluster.Transactions();
                var ranAgain = RunsAgain(servers);
                var (rate, tail, sessionsAfter) = await writeThrough(through, packed, sessions);
                sessions = sessionsAfter;
                var againEach = rate > 0 ? (RunsAgain(servers) - ranAgain) / (rate * Duration.TotalSeconds) : double.NaN;
                BenchTable.Note($"round {round}, {count} process{(count == 1 ? "" : "es")}: {BenchFigure.Number(rate, "0")} writes/s, "
                    + $"{BenchFigure.Number(againEach, "0.000")} rollbacks a write, {BenchLoad.Now()}; "
                    + $"{Where(Spent(servers, cluster), spent, count, rate, layout)}; {TurnedBack(cluster, transactions)}");
                if (rate > best[count].Rate)
                    best[count] = (rate, tail, againEach);
                var turnedAway = apis.Sum(api => api.Errors.Count);
                errors[count] += turnedAway - counted;
                counted = turnedAway;
            }
        }

        var errorsTold = string.Join(", ", apis.Where(api => api.Errors.Count > 0).Select(api => api.Errors.Text));
        return [
            .. Counts.Select(count => figure(count, best[count], best[1].Rate, errors[count], errorsTold, layout)),
            .. await PlayerFloodBench.Measure([.. servers.Select(server => server.Url)], cluster),
        ];
    }

    /// <summary>A count's figure: the best of its rounds, against the best of one process's.</summary>
    private static BenchFigure figure(int count, (double Rate, double Tail, double AgainEach) best, double oneProcess, int errors, string errorsTold, CoreLayout? layout)
    {
        var (rate, tail, againEach) = best;
        // A first process that finished nothing in its time (a machine far past its cores) gives no ground to grow from.
        var growth = oneProcess > 0 ? rate / oneProcess : 0;
        var errorText = errors == 0 ? "no errors" : $"{errors} errors, all told {errorsTold}";
        return new(
            $"server writes through {count} process{(count == 1 ? "" : "es")}{(layout == null ? "" : $" of {CoreLayout.Count(PerServer)}")} on one PostgreSQL, {Players} players for {Duration.TotalSeconds:0} s, best of {Rounds}",
            count == 1 ? "no errors" : $"{GrowthAim:0.0}x one process, no errors",
            $"{BenchFigure.Number(rate, "0")} writes/s ({BenchFigure.Number(growth, "0.00")}x), 99th {BenchFigure.Ms(tail)}, {BenchFigure.Number(againEach, "0.000")} rollbacks a write, {errorText}",
            errors == 0 && rate > 0 && (count == 1 || growth >= GrowthAim));
    }

    /// <summary>
    /// Gives every player the means for the next run and lets the broker's count of their pieces start again, behind the servers'
    /// backs: the mix spends on every round, and a player who ran dry or reached the broker's limit would be refused.
    /// </summary>
    internal static void Fund(ThrowawayPostgres cluster)
    {
        using var db = new NpgsqlConnection(cluster.ConnectionString);
        db.Open();
        using var fund = new NpgsqlCommand(
            "UPDATE items SET free_num = @means WHERE object_id = @gold; UPDATE users SET orb_free = @means WHERE house = 0; DELETE FROM exchange_purchases", db);
        fund.Parameters.AddWithValue("means", Means);
        fund.Parameters.AddWithValue("gold", Gold);
        fund.ExecuteNonQuery();
    }

    /// <summary>How many writes the servers' store turned back and ran again, all told so far.</summary>
    private static long RunsAgain(List<ServerProcess> servers) => servers.Sum(server => server.Counters().RunsAgain);

    /// <summary>The processor seconds spent so far by each server, the database and the players' own process.</summary>
    private static double[] Spent(List<ServerProcess> servers, ThrowawayPostgres cluster) =>
        [.. servers.Select(server => server.Counters().Processor.TotalSeconds), cluster.ProcessorSeconds(), Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds];

    /// <summary>
    /// How many cores each part kept busy while the writes were timed (and the last of them finished), what a write cost each,
    /// and so how many writes a second each part's own cores could carry at most: the least of those is what held the figure.
    /// </summary>
    private static string Where(double[] after, double[] before, int count, double rate, CoreLayout? layout)
    {
        var cores = after.Zip(before, (a, b) => (a - b) / Duration.TotalSeconds).ToArray();
        var servers = string.Join(" + ", cores.Take(count).Select(core => BenchFigure.Number(core)));
        var busy = $"cores busy while timed (a little over): servers {servers}, database {BenchFigure.Number(cores[^2])}, players {BenchFigure.Number(cores[^1])}";
        if (rate <= 0)
            return busy;

        string cost(double used) => $"{BenchFigure.Number(used / rate * 1e6, "0")} µs";
        var costs = $"a write cost the servers {cost(cores.Take(count).Sum())}, the database {cost(cores[^2])}, the players {cost(cores[^1])} of processor";
        if (layout == null)
        {
            var all = (cores.Take(count).Sum() + cores[^2] + cores[^1]) / rate;
            return $"{busy}; {costs}, so this machine's {Environment.ProcessorCount} cores carry at most {BenchFigure.Number(Environment.ProcessorCount / all, "0")} writes/s";
        }

        string most(double given, double used) => BenchFigure.Number(given / (used / rate), "0");
        return $"{busy}; {costs}, so their own cores carry at most: servers {most(count * layout.PerServer, cores.Take(count).Sum())}, "
            + $"database {most(layout.Database.Length, cores[^2])}, players {most(layout.Players.Length, cores[^1])} writes/s";
    }

    /// <summary>
    /// How many transactions the database rolled back while the writes were timed, against those it committed: a write that met
    /// another is rolled back and run again, so that many of them spend the database's time for nothing.
    /// </summary>
    private static string TurnedBack(ThrowawayPostgres cluster, (long Committed, long RolledBack) before)
    {
        // The counts reach the view within a second of each transaction's end.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var after = cluster.Transactions();
        return $"the database committed {after.Committed - before.Committed:#,0} transactions and rolled back {after.RolledBack - before.RolledBack:#,0}, to be run again";
    }

    /// <summary>Each player writes through the process that its number falls to, back to back for the bench's time.</summary>
    private static async Task<(double Rate, double Tail, string?[] Sessions)> writeThrough(List<BenchApiClient> apis, (string Path, string Param)[] packed, string?[] sessions)
    {
        var latencies = new ConcurrentBag<double>();
        var answered = 0;
        var watch = Stopwatch.StartNew();
        var after = await Task.WhenAll(sessions.Select((session, player) => Task.Run(async () =>
        {
            var api = apis[player % apis.Count];
            while (watch.Elapsed < Duration && session != null)
            {
                session = await ServerWriteBench.WriteAll(api, packed, session, 1, latencies);
                if (watch.Elapsed <= Duration)
                    Interlocked.Add(ref answered, packed.Length);
            }

            return session;
        })));
        return (answered / Duration.TotalSeconds, BenchApiClient.Tail(latencies), after);
    }
}
