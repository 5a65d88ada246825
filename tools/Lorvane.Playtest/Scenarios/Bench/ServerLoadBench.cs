using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Server;

namespace Lorvane.Playtest;

/// <summary>
/// A server of its own, on loopback, under two hundred players at once: each registers, then asks for the lists a player opens
/// most (presents, quests, supports, friends) five times a second for thirty seconds, speaking the game's signed envelope.
/// </summary>
internal static class ServerLoadBench
{
    private const int Players = 200;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(30);

    /// <summary>Each player's pace: five requests a second, so two hundred of them ask a thousand.</summary>
    private static readonly TimeSpan PerRequest = TimeSpan.FromMilliseconds(200);

    private static readonly int RequestsEach = (int)(Duration / PerRequest);

    private const double RateAim = 1000;

    private const double TailAimMs = 50;

    private static readonly (string Path, Func<object> Request)[] Rounds =
    [
        ("present/list", () => new EmptyParam()),
        ("quest/list", () => new ReqQuestList { WorldId = 1 }),
        ("support/list", () => new EmptyParam()),
        ("friend/list", () => new EmptyParam()),
    ];

    public static BenchFigure Measure()
    {
        var folder = Directory.CreateTempSubdirectory("lorvane-load-").FullName;
        try
        {
            using var server = GameServer.Start(new ServerOptions { DataFolder = folder });

            // Off the game's thread: its awaits resume on the game's frames, which do not run while it waits here.
            return Task.Run(() => Run(server.Url)).GetAwaiter().GetResult();
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TryDelete(folder);
        }
    }

    private static async Task<BenchFigure> Run(string url)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players });
        var load = new Load(http, url, ApiParamCodec.FromSettings(DeploymentSettings.Current));
        var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(load.Register));
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(sessions.Select((session, number) => load.Play(session, watch, PerRequest * number / Players)));
        return load.Figure();
    }

    private sealed class Load(HttpClient http, string url, ApiParamCodec codec)
    {
        private readonly ConcurrentBag<double> _latencies = [];
        private readonly ConcurrentDictionary<string, int> _errors = new(StringComparer.Ordinal);
        private int _answeredInTime;

        public async Task<string?> Register(int number)
        {
            var (reply, _) = await Post("registration", new ReqRegistration
            {
                Name = $"Load {number}",
                DeviceInfo = "load bench",
                InstallationId = Guid.NewGuid().ToString(),
            }, session: null);
            return reply?.session;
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
                _errors.AddOrUpdate("registration", 1, (_, count) => count + 1);
                return;
            }

            await Task.Delay(start);
            var end = start + Duration;
            var due = start;
            for (var sent = 0; sent < RequestsEach && watch.Elapsed < end; sent++)
            {
                var (path, request) = Rounds[(sent + start.Milliseconds) % Rounds.Length];
                var (reply, ms) = await Post(path, request(), session);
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

        public BenchFigure Figure()
        {
            var sorted = _latencies.Order().ToList();
            var rate = _answeredInTime / Duration.TotalSeconds;
            var tail = sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(0.99 * sorted.Count) - 1, 0, sorted.Count - 1)];
            var errors = _errors.Values.Sum();
            var errorText = errors == 0 ? "no errors" : $"{errors} errors ({string.Join(", ", _errors.Select(entry => $"{entry.Key} {entry.Value}"))})";
            return new($"server, {Players} players on loopback for {Duration.TotalSeconds:0} s", "1,000 requests/s, 99th 50 ms, no errors",
                $"{BenchFigure.Number(rate, "0")} requests/s, 99th {BenchFigure.Ms(tail)}, {errorText}",
                rate >= RateAim && tail <= TailAimMs && errors == 0);
        }

        private async Task<(APIResponseData? Reply, double Ms)> Post(string path, object request, string? session)
        {
            var envelope = new APIPostRequestData
            {
                date = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
                platform = APIRequestData.PLATFORM_ANDROID,
                session = session,
                appVer = DeploymentSettings.Current.AppVersion,
                masterVer = "",
                assetVer = "",
                param = codec.encryptAPIGameParam(request),
            };
            envelope.requestKey = codec.createRequestKey(envelope.toRequestData());
            var start = Stopwatch.GetTimestamp();
            try
            {
                using var answer = await http.PostAsync($"{url}/{path}", new ByteArrayContent(ApiJson.WriteBytes(envelope)));
                var reply = ApiJson.Read<APIResponseData>(await answer.Content.ReadAsByteArrayAsync());
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (!answer.IsSuccessStatusCode || !reply.isAppResultSuccess)
                    _errors.AddOrUpdate($"{path} {(int)answer.StatusCode}/{reply.code}", 1, (_, count) => count + 1);
                return (reply, ms);
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
            {
                _errors.AddOrUpdate($"{path} {failure.GetType().Name}", 1, (_, count) => count + 1);
                return (null, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the system's temporary folder is cleared in time.
        }
    }
}
