using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Server;

namespace Lorvane.Playtest;

/// <summary>
/// A server alone in its own process, on loopback, under two thousand players at once: each registers, then asks for the lists a
/// player opens most (presents, quests, supports, friends) five times a second for thirty seconds, speaking the game's signed
/// envelope, while the heaviest requests allowed (<see cref="HeavyRequests"/>) come beside them. The players are this process; the server counts its own allocations, so theirs do not mix in.
/// </summary>
internal static class ServerLoadBench
{
    private const int Players = 2000;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(30);

    /// <summary>Each player's pace: five requests a second, so two thousand of them ask ten thousand.</summary>
    private static readonly TimeSpan PerRequest = TimeSpan.FromMilliseconds(200);

    private static readonly int RequestsEach = (int)(Duration / PerRequest);

    /// <summary>Enough calls of each list for the runtime to have compiled its code fully before the measured half minute.</summary>
    private const int WarmUpRounds = 2;

    private const double RateAim = 10_000;

    private const double TailAimMs = 50;

    private const double AllocationAimKilobytes = 20;

    private static readonly (string Path, object Request)[] Rounds =
    [
        ("present/list", new EmptyParam()),
        ("quest/list", new ReqQuestList { WorldId = 1 }),
        ("support/list", new EmptyParam()),
        ("friend/list", new EmptyParam()),
    ];

    public static BenchFigure Measure()
    {
        var folder = Directory.CreateTempSubdirectory("lorvane-load-").FullName;
        try
        {
            using var server = ServerProcess.Start(folder);

            // Off the game's thread: its awaits resume on the game's frames, which do not run while it waits here.
            return Task.Run(() => Run(server, folder)).GetAwaiter().GetResult();
        }
        finally
        {
            BenchApiClient.TryDelete(folder);
        }
    }

    private static async Task<BenchFigure> Run(ServerProcess server, string folder)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players });
        var api = new BenchApiClient(http, server.Url, ApiParamCodec.FromSettings(DeploymentSettings.Current));
        var heavy = new HeavyRequests(api, folder);
        var load = new Load(api, heavy);
        var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(load.Register));
        await heavy.Prepare();
        await Task.WhenAll(sessions.Select(load.WarmUp));
        var before = server.Counters();
        var players = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll([.. sessions.Select((session, number) => load.Play(session, watch, PerRequest * number / Players)), heavy.Play(watch, Duration)]);
        return load.Figure(server.Counters() - before, server.PeakMemory(), Process.GetCurrentProcess().TotalProcessorTime - players);
    }

    private sealed class Load(BenchApiClient api, HeavyRequests heavy)
    {
        // A list's request is the same record every time, so its packed form is too, as the game's would be; the envelope
        // around it, with its date, session and key, is made anew for every request.
        private readonly string[] _packedRounds = [.. Rounds.Select(round => api.Codec.encryptAPIGameParam(round.Request))];
        private readonly ConcurrentBag<double> _latencies = [];
        private int _answeredInTime;
        private int _asked;

        public Task<string?> Register(int number) => api.Register(number);

        /// <summary>
        /// Each list asked once before the clock starts, as a server that has been up a while has compiled its code for them fully:
        /// otherwise the compiler's work at the start counts against the half minute.
        /// </summary>
        public async Task WarmUp(string? session)
        {
            for (var round = 0; round < WarmUpRounds && session != null; round++)
            {
                for (var list = 0; list < Rounds.Length; list++)
                    session = (await api.Post(Rounds[list].Path, _packedRounds[list], session)).Reply?.session ?? session;
            }
        }

        /// <summary>
        /// One player's half minute: a request each pace, the next at once when a reply came late. Players start a little
        /// apart, as people do, rather than all asking in the same instant every pace. Only replies within the player's own
        /// half minute count towards the rate, so a server that falls behind shows it.
        /// </summary>
        public async Task Play(string? session, Stopwatch watch, TimeSpan start)
        {
            if (session == null)
            {
                api.CountError("registration");
                return;
            }

            await Task.Delay(start);
            var end = start + Duration;
            var due = start;
            for (var sent = 0; sent < RequestsEach && watch.Elapsed < end; sent++)
            {
                var list = (sent + start.Milliseconds) % Rounds.Length;
                var path = Rounds[list].Path;
                Interlocked.Increment(ref _asked);
                var (reply, ms) = await api.Post(path, _packedRounds[list], session);
                if (reply is { isAppResultSuccess: true })
                {
                    _latencies.Add(ms);
                    session = reply.session ?? session;
                    if (watch.Elapsed <= end)
                        Interlocked.Increment(ref _answeredInTime);
                }

                // Each player keeps to its own timetable, so a timer's slack does not slow the pace.
                due += PerRequest;
                if (due > watch.Elapsed)
                    await Task.Delay(due - watch.Elapsed);
            }
        }

        /// <param name="server">What the server allocated and collected while the players asked.</param>
        /// <param name="peakMemory">The most memory that the server held at once, in bytes.</param>
        /// <param name="players">The processor time of this process, the players', while they asked: it shows whether they kept up.</param>
        public BenchFigure Figure(ServerCounters server, long peakMemory, TimeSpan players)
        {
            var rate = (_answeredInTime + heavy.Answered) / Duration.TotalSeconds;
            var tail = BenchApiClient.Tail(_latencies.Concat(heavy.Latencies));
            BenchTable.Note($"beside the lists: {heavy.Line}; the lists alone, 99th {BenchFigure.Ms(BenchApiClient.Tail(_latencies))}");
            var (errors, errorText) = api.Errors;
            var kilobytes = server.Allocated / 1024.0 / Math.Max(1, _asked);
            BenchTable.Note($"the server allocated {BenchFigure.Number(server.Allocated / (1024.0 * 1024.0), "0")} MB for {_asked} requests; "
                + $"collections {server.Gen0}/{server.Gen1}/{server.Gen2} (gen 0/1/2), paused {BenchFigure.Number(server.PausedMs, "0")} ms "
                + $"of {Duration.TotalSeconds:0} s; it ran {BenchFigure.Number(server.Processor.TotalSeconds, "0")} s on the processors, "
                + $"{BenchFigure.Number(server.Processor.TotalMicroseconds / Math.Max(1, _asked), "0")} µs a request, and held at most "
                + $"{BenchFigure.Number(peakMemory / (1024.0 * 1024.0), "0")} MB; the players' own process ran "
                + $"{BenchFigure.Number(players.TotalMicroseconds / Math.Max(1, _asked), "0")} µs a request");
            return new($"server, its own process, {Players} players on loopback for {Duration.TotalSeconds:0} s",
                $"10,000 requests/s, 99th 50 ms, no errors, {AllocationAimKilobytes:0} KB a request",
                $"{BenchFigure.Number(rate, "0")} requests/s, 99th {BenchFigure.Ms(tail)}, {errorText}, {BenchFigure.Number(kilobytes)} KB a request",
                rate >= RateAim && tail <= TailAimMs && errors == 0 && kilobytes <= AllocationAimKilobytes);
        }
    }
}
