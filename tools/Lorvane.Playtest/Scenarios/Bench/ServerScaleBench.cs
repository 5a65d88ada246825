using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;

namespace Lorvane.Playtest;

/// <summary>
/// The server spread out: one, two and four server processes on one PostgreSQL, and the same two thousand players spread over
/// them, each sending the write mix back to back. A player's session, from whichever process, holds on every one.
/// </summary>
internal static class ServerScaleBench
{
    private const int Players = 2_000;

    private const int MostProcesses = 4;

    private const double GrowthAim = 1.6;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);

    public static IReadOnlyList<BenchFigure> Measure()
    {
        if (ThrowawayPostgres.Programs() is not { } bin)
        {
            BenchTable.Note("server processes on one PostgreSQL: skipped, PostgreSQL is not installed");
            return [];
        }

        var folder = Directory.CreateTempSubdirectory("lorvane-scale-").FullName;
        try
        {
            using var cluster = ThrowawayPostgres.Start(bin);
            var servers = new List<ServerProcess>();
            try
            {
                for (var i = 0; i < MostProcesses; i++)
                    servers.Add(ServerProcess.Start(Path.Combine(folder, $"server{i}"), cluster.ConnectionString));
                return Task.Run(() => Run(servers, cluster)).GetAwaiter().GetResult();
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

    private static async Task<IReadOnlyList<BenchFigure>> Run(List<ServerProcess> servers, ThrowawayPostgres cluster)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players });
        var codec = ApiParamCodec.FromSettings(DeploymentSettings.Current);
        var apis = servers.Select(server => new BenchApiClient(http, server.Url, codec)).ToList();
        var packed = ServerWriteBench.Writes.Select(write => codec.encryptAPIGameParam(write.Request)).ToArray();
        // The players all sign up in the same moment, each through the process that its number falls to: every sign-up
        // befriends the same house pilots, so the crowd meets itself in the database, and none of it may be turned away.
        var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(player => apis[player % apis.Count].Register(player)));
        var unregistered = sessions.Count(session => session == null);
        BenchTable.Note($"{Players} players registered at once through {apis.Count} processes: {(unregistered == 0 ? "all in" : $"{unregistered} turned away")}");

        var figures = new List<BenchFigure>();
        var rates = new Dictionary<int, double>();

        // The database and every process warm up on the whole mix first: timed first, one process paid for the crowd's fresh
        // tables and ran at a third of its pace in the same run again, which made any number of processes look to grow.
        (_, _, sessions) = await writeThrough(apis, packed, sessions);

        // A sign-up or a warming write turned away counts against the first figure, as a timed write turned away does.
        var counted = 0;
        foreach (var count in (int[])[1, 2, MostProcesses])
        {
            var through = apis.Take(count).ToList();
            sessions = await Task.WhenAll(sessions.Select((session, player) => ServerWriteBench.WriteAll(through[player % count], packed, session, 1, null)));
            var spent = Spent(servers, cluster);
            var (rate, tail, sessionsAfter) = await writeThrough(through, packed, sessions);
            BenchTable.Note(Where(Spent(servers, cluster), spent, count, rate));
            sessions = sessionsAfter;
            rates[count] = rate;
            // A first process that finished nothing in its time (a machine far past its cores) gives no ground to grow from.
            var growth = rates[1] > 0 ? rate / rates[1] : 0;
            var errors = apis.Sum(api => api.Errors.Count) - counted;
            counted += errors;
            var errorText = errors == 0 ? "no errors" : $"{errors} errors, all told " + string.Join(", ", apis.Where(api => api.Errors.Count > 0).Select(api => api.Errors.Text));
            figures.Add(new(
                $"server writes through {count} process{(count == 1 ? "" : "es")} on one PostgreSQL, {Players} players for {Duration.TotalSeconds:0} s",
                count == 1 ? "no errors" : $"{GrowthAim:0.0}x one process, no errors",
                $"{BenchFigure.Number(rate, "0")} writes/s ({BenchFigure.Number(growth, "0.00")}x), 99th {BenchFigure.Ms(tail)}, {errorText}",
                errors == 0 && rate > 0 && (count == 1 || growth >= GrowthAim)));
        }

        return figures;
    }

    /// <summary>The processor seconds spent so far by each server, the database and the players' own process.</summary>
    private static double[] Spent(List<ServerProcess> servers, ThrowawayPostgres cluster) =>
        [.. servers.Select(server => server.Counters().Processor.TotalSeconds), cluster.ProcessorSeconds(), Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds];

    /// <summary>
    /// How many cores each part kept busy while the writes were timed (and the last of them finished), and what a write cost
    /// them all: the servers, the database and the players share this machine's cores, so that cost bounds what any number
    /// of processes can carry here.
    /// </summary>
    private static string Where(double[] after, double[] before, int count, double rate)
    {
        var cores = after.Zip(before, (a, b) => (a - b) / Duration.TotalSeconds).ToArray();
        var servers = string.Join(" + ", cores.Take(count).Select(core => BenchFigure.Number(core)));
        var perWrite = rate > 0 ? (cores.Take(count).Sum() + cores[^2] + cores[^1]) / rate : double.NaN;
        return $"cores busy while timed (a little over): servers {servers}, database {BenchFigure.Number(cores[^2])}, players {BenchFigure.Number(cores[^1])}; "
            + $"{BenchFigure.Number(perWrite * 1e6, "0")} µs of processor a write all told, so this machine's {Environment.ProcessorCount} cores carry at most "
            + $"{BenchFigure.Number(Environment.ProcessorCount / perWrite, "0")} writes/s";
    }

    /// <summary>Each player writes through the process that its number falls to, back to back for the bench's time.</summary>
    private static async Task<(double Rate, double Tail, string?[] Sessions)> writeThrough(List<BenchApiClient> apis, string[] packed, string?[] sessions)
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
