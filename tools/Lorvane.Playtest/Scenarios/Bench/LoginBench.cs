using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Playtest;

/// <summary>
/// Logins as the players grow: a server alone in its own process on the embedded store, a few players at a time logging in
/// with devices picked at random among all those registered, first with a thousand players and again with a hundred thousand.
/// A login writes (its time, a new session), so it waits on the store's one writer like every other write.
/// </summary>
internal static class LoginBench
{
    private static readonly int[] Crowds = [1_000, 100_000];

    /// <summary>Players logging in at the same moment, each the next as soon as the last is answered.</summary>
    private const int AtOnce = 20;

    /// <summary>Sign-ups in flight at once while the crowd grows.</summary>
    private const int SigningUp = 200;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);

    /// <summary>How much a hundred times the players may slow the slowest logins.</summary>
    private const double GrowthAim = 1.5;

    public static BenchFigure Measure()
    {
        var folder = Directory.CreateTempSubdirectory("lorvane-logins-").FullName;
        try
        {
            using var server = ServerProcess.Start(folder);
            return Task.Run(() => Run(server, folder)).GetAwaiter().GetResult();
        }
        finally
        {
            BenchApiClient.TryDelete(folder);
        }
    }

    private static async Task<BenchFigure> Run(ServerProcess server, string folder)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = SigningUp });
        var api = new BenchApiClient(http, server.Url, ApiParamCodec.FromSettings(DeploymentSettings.Current));
        var devices = new List<string>();
        var tails = new List<double>();
        foreach (var crowd in Crowds)
        {
            var watch = Stopwatch.StartNew();
            await signUp(api, devices, crowd);
            BenchTable.Note($"{devices.Count} players signed up ({BenchFigure.Number(watch.Elapsed.TotalSeconds, "0")} s), store {storeSize(folder)}");
            var (count, median, tail) = await logIn(api, devices);
            BenchTable.Note($"{devices.Count} players: {count} logins, median {BenchFigure.Ms(median)}, 99th {BenchFigure.Ms(tail)}, {BenchLoad.Now()}");
            tails.Add(tail);
        }

        var growth = tails[^1] / tails[0];
        var (errors, errorText) = api.Errors;
        return new($"logins, {AtOnce} at once on the embedded store, {Crowds[0]:#,0} and then {Crowds[^1]:#,0} players",
            $"99th at most {GrowthAim:0.0}x as the players grow, no errors",
            $"99th {BenchFigure.Ms(tails[0])} and {BenchFigure.Ms(tails[^1])} ({BenchFigure.Number(growth, "0.00")}x), {errorText}",
            errors == 0 && growth <= GrowthAim);
    }

    private static async Task signUp(BenchApiClient api, List<string> devices, int crowd)
    {
        var next = devices.Count;
        var found = new ConcurrentBag<string>();
        await Task.WhenAll(Enumerable.Range(0, SigningUp).Select(_ => Task.Run(async () =>
        {
            while (Interlocked.Increment(ref next) <= crowd)
            {
                var (reply, _) = await api.Post("registration", api.Codec.encryptAPIGameParam(new ReqRegistration
                {
                    Name = "Login bench",
                    DeviceInfo = "load bench",
                    InstallationId = Guid.NewGuid().ToString(),
                }), session: null);
                if (reply is { isAppResultSuccess: true } && api.Codec.decryptAPIGameParam<ResRegistration>(reply.param).User?.Udid is { } udid)
                    found.Add(udid);
            }
        })));
        devices.AddRange(found);
    }

    private static async Task<(int Count, double Median, double Tail)> logIn(BenchApiClient api, List<string> devices)
    {
        var latencies = new ConcurrentBag<double>();
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(_ => Task.Run(async () =>
        {
            while (watch.Elapsed < Duration)
            {
                var udid = devices[Random.Shared.Next(devices.Count)];
                var (reply, ms) = await api.Post("login", api.Codec.encryptAPIGameParam(new ReqLogin { Udid = udid }), session: null);
                if (reply is { isAppResultSuccess: true })
                    latencies.Add(ms);
            }
        })));
        var sorted = latencies.Order().ToList();
        return (sorted.Count, sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2], BenchApiClient.Tail(sorted));
    }

    private static string storeSize(string folder)
    {
        static double megabytes(string path) => File.Exists(path) ? new FileInfo(path).Length / (1024.0 * 1024.0) : 0;
        var file = Path.Combine(folder, "game.db");
        return $"{BenchFigure.Number(megabytes(file), "0")} MB with {BenchFigure.Number(megabytes(file + "-wal"), "0")} MB of log";
    }
}
