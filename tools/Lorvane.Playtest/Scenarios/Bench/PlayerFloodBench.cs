using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Npgsql;

namespace Lorvane.Playtest;

/// <summary>
/// One player's flood beside the players who play as the game does: twenty players sending the spread bench's write mix back to
/// back, timed alone and then while one more player sends two hundred ten-draws at once every second, through one process and through
/// two on one PostgreSQL. The others' 99th percentile should stay within twice its figure without the flood, none of them told
/// anything but success; the flooding player may be told to slow down, and pays exactly for the draws that it was given.
/// </summary>
internal static class PlayerFloodBench
{
    private const int Players = 20;

    /// <summary>Ten-draws sent at once, once a second, each envelope dated apart so that none is taken for another sent again.</summary>
    private const int Wave = 200;

    private static readonly TimeSpan WavePace = TimeSpan.FromSeconds(1);

    private const int Waves = 5;

    private static readonly TimeSpan Duration = WavePace * Waves;

    private const double TailAim = 2.0;

    /// <summary>Each count is timed with and without the flood this many times, by turns, and each figure is its best.</summary>
    private const int Rounds = 2;

    private static readonly int[] Counts = [1, 2];

    /// <summary>How far back the flood's first envelope is dated: the server takes a request dated within ten minutes of its clock.</summary>
    private const int EarliestDate = 599;

    /// <summary>Ten draws in one, the heaviest write that a player may send over and over.</summary>
    private const uint TenDraws = 2;

    private static readonly string Draw = ApiParamCodec.FromSettings(DeploymentSettings.Current).encryptAPIGameParam(
        new ReqGachaPlay { GachaId = ServerScaleBench.PilotDraw, GachaCostUId = TenDraws });

    public static async Task<IReadOnlyList<BenchFigure>> Measure(IReadOnlyList<string> urls, ThrowawayPostgres cluster)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Wave + Players });
        var codec = ApiParamCodec.FromSettings(DeploymentSettings.Current);
        var packed = ServerWriteBench.Pack(codec, ServerScaleBench.Writes);
        var figures = new List<BenchFigure>();
        foreach (var count in Counts)
        {
            var apis = urls.Take(count).Select(url => new BenchApiClient(http, url, codec)).ToList();
            var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(player => apis[player % count].Register(player)));
            var (alone, flooded) = (double.PositiveInfinity, double.PositiveInfinity);
            var floods = new List<FloodTally>();
            for (var round = 0; round < Rounds; round++)
            {
                ServerScaleBench.Fund(cluster);
                var quiet = await timed(apis, packed, sessions, flood: null);
                alone = Math.Min(alone, quiet);

                // A player of its own for each flood, so that no envelope of one flood is the same as one of another.
                var floodApis = urls.Take(count).Select(url => new BenchApiClient(http, url, codec)).ToList();
                var flooder = await floodApis[0].RegisterPlayer($"Flood {count}.{round}") ?? throw new PlaytestFailure("The server refused the flooding player.");
                ServerScaleBench.Fund(cluster);
                var tally = new FloodTally(floodApis, flooder.Session, () => ServerScaleBench.Means - Orbs(cluster, flooder.UserId));
                var beside = await timed(apis, packed, sessions, tally);
                flooded = Math.Min(flooded, beside);
                floods.Add(tally);
                BenchTable.Note($"flood round {round + 1}, {count} process{(count == 1 ? "" : "es")}: the others' 99th {BenchFigure.Ms(beside)} beside the flood, "
                    + $"{BenchFigure.Ms(quiet)} without; {tally.Text}, {BenchLoad.Now()}");
            }

            var (errors, errorText) = (apis.Sum(api => api.Errors.Count), string.Join(", ", apis.Select(api => api.Errors.Text)));
            var exact = floods.All(tally => tally.IsExact);
            var growth = flooded / alone;
            figures.Add(new(
                $"other players' writes beside one player's {Wave} ten-draws at once each second, through {count} process{(count == 1 ? "" : "es")}, {Players} players for {Duration.TotalSeconds:0} s, best of {Rounds}",
                $"99th within {TailAim:0.0}x of none, no errors for the others, the flooder's orbs exact",
                $"99th {BenchFigure.Ms(flooded)} against {BenchFigure.Ms(alone)} ({BenchFigure.Number(growth, "0.00")}x), {(errors == 0 ? "no errors" : errorText)}; "
                    + $"the flooder's orbs {(exact ? "exact" : "NOT exact")}",
                growth <= TailAim && errors == 0 && exact));
        }

        return figures;
    }

    /// <summary>The players' 99th percentile over the bench's time, with or without a flood beside them.</summary>
    private static async Task<double> timed(List<BenchApiClient> apis, (string Path, string Param)[] packed, string?[] sessions, FloodTally? flood)
    {
        var latencies = new ConcurrentBag<double>();
        var watch = Stopwatch.StartNew();
        var players = Task.WhenAll(sessions.Select((session, player) => Task.Run(async () =>
        {
            var api = apis[player % apis.Count];
            while (watch.Elapsed < Duration && session != null)
                session = await ServerWriteBench.WriteAll(api, packed, session, 1, latencies);
            sessions[player] = session;
        })));
        if (flood != null)
            await flood.Send(watch);
        await players;
        return BenchApiClient.Tail(latencies);
    }

    private static long Orbs(ThrowawayPostgres cluster, long userId)
    {
        using var db = new NpgsqlConnection(cluster.ConnectionString);
        db.Open();
        using var read = new NpgsqlCommand("SELECT orb_free + orb_paid FROM users WHERE user_id = @user", db);
        read.Parameters.AddWithValue("user", userId);
        return Convert.ToInt64(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>What one flooding player sent and was told, and what it paid.</summary>
    /// <param name="spent">The orbs that the player has spent so far, on the database's word.</param>
    private sealed class FloodTally(List<BenchApiClient> apis, string session, Func<long> spent)
    {
        private int _drawn;
        private int _busy;
        private int _other;
        private long _price;
        private long _spent;

        /// <summary>Whether the player paid for each draw that it was told it got, and for nothing else.</summary>
        public bool IsExact => _price > 0 && _spent == _drawn * _price;

        public string Text => $"the flooder sent {_drawn + _busy + _other}: {_drawn} drawn, {_busy} told busy, {_other} told otherwise; "
            + $"paid {_spent:#,0} orbs for {_drawn} ten-draws of {_price}";

        /// <summary>Waves of draws, spread over the processes, once a pace for the bench's time.</summary>
        public async Task Send(Stopwatch watch)
        {
            // One draw first, on its own, tells the price of each.
            await tell(apis[0].Post("gacha/play", Draw, session, secondsBack: EarliestDate));
            _price = spent();
            var sent = 1;
            var waves = new List<Task>();
            for (var wave = 0; wave < Waves; wave++)
            {
                var dated = sent;
                waves.Add(Task.WhenAll(Enumerable.Range(0, Wave).Select(i => tell(apis[i % apis.Count].Post("gacha/play", Draw, session, secondsBack: EarliestDate - dated - i)))));
                sent += Wave;
                var due = WavePace * (wave + 1);
                if (due > watch.Elapsed)
                    await Task.Delay(due - watch.Elapsed);
            }

            await Task.WhenAll(waves);
            _spent = spent();
        }

        private async Task tell(Task<(APIResponseData? Reply, double Ms)> posted)
        {
            var (reply, _) = await posted;
            if (reply is { isAppResultSuccess: true })
                Interlocked.Increment(ref _drawn);
            else if (reply?.code == (int)eServerErrorCode.EXCLUSIVELY_ERROR)
                Interlocked.Increment(ref _busy);
            else
                Interlocked.Increment(ref _other);
        }
    }
}
