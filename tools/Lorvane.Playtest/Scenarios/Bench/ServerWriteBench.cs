using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;

namespace Lorvane.Playtest;

/// <summary>
/// The server's writes at their fastest: a server alone in its own process, and players who each send the next write as soon
/// as the last is answered, every one a change that must be on disk before its reply leaves. It shows what the one writer and
/// its commits carry, which a paced mix of mostly reads never reaches.
/// </summary>
internal static class ServerWriteBench
{
    private const int Players = 500;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(15);

    private const double RateAim = 6_000;

    /// <summary>
    /// Small writes of the player's own rows. A rescue call is not among them: it names a room that the player must sit in, and
    /// the bench's players sit in none.
    /// </summary>
    internal static readonly (string Path, object Request)[] Writes =
    [
        ("user/change_message", new ReqUserChangeMessage { Message = "Out on patrol" }),
        ("user/set_game_flag", new ReqUserSetGameFlag { GameFlag = 1 }),
        ("user/change_message", new ReqUserChangeMessage { Message = "Back at the base" }),
        ("rescue/close", new EmptyParam()),
    ];

    public static BenchFigure Measure()
    {
        var folder = Directory.CreateTempSubdirectory("lorvane-writes-").FullName;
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
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players });
        var api = new BenchApiClient(http, server.Url, ApiParamCodec.FromSettings(DeploymentSettings.Current));
        var packed = Pack(api.Codec, Writes);
        var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(api.Register));

        // One round each before the clock starts, so that the runtime has compiled the writes' code.
        sessions = await Task.WhenAll(sessions.Select(session => WriteAll(api, packed, session, 1, null)));
        var latencies = new ConcurrentBag<double>();
        var answered = 0;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(sessions.Select(session => Task.Run(async () =>
        {
            while (watch.Elapsed < Duration && session != null)
            {
                session = await WriteAll(api, packed, session, 1, latencies);
                if (watch.Elapsed <= Duration)
                    Interlocked.Add(ref answered, packed.Length);
            }
        })));

        var rate = answered / Duration.TotalSeconds;
        var (errors, errorText) = api.Errors;
        return new($"server writes back to back, its own process, {Players} players on loopback for {Duration.TotalSeconds:0} s",
            $"{RateAim:#,0} writes/s, no errors",
            $"{BenchFigure.Number(rate, "0")} writes/s, 99th {BenchFigure.Ms(BenchApiClient.Tail(latencies))}, {errorText}",
            rate >= RateAim && errors == 0);
    }

    /// <summary>A mix's writes with their records packed once, as the game's own would be: each envelope still differs.</summary>
    internal static (string Path, string Param)[] Pack(ApiParamCodec codec, (string Path, object Request)[] writes) =>
        [.. writes.Select(write => (write.Path, codec.encryptAPIGameParam(write.Request)))];

    internal static async Task<string?> WriteAll(BenchApiClient api, (string Path, string Param)[] packed, string? session, int rounds, ConcurrentBag<double>? latencies)
    {
        for (var round = 0; round < rounds && session != null; round++)
        {
            foreach (var (path, param) in packed)
            {
                var (reply, ms) = await api.Post(path, param, session);
                if (reply is not { isAppResultSuccess: true })
                    return null;
                latencies?.Add(ms);
                session = reply.session ?? session;
            }
        }

        return session;
    }
}
