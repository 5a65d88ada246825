using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Playtest;

namespace Lorvane.Server.Tests;

/// <summary>
/// A server on a PostgreSQL database that goes away and comes back, as an operator's may: a cluster of the test's own, which it
/// stops and starts again, under a server in a process of its own, as an operator runs it.
/// </summary>
[Collection(nameof(GameWaitCollection))]
public sealed class DatabaseOutageTests : IDisposable
{
    private static readonly DeploymentSettings Settings = DeploymentSettings.Current;
    private static readonly ApiParamCodec Codec = ApiParamCodec.FromSettings(Settings);

    private readonly ThrowawayPostgres _cluster = ThrowawayPostgres.Create(ThrowawayPostgres.Programs()!);
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-outage-").FullName;

    /// <summary>What a player might send while the database is away: reads, writes, and refusals made before any transaction.</summary>
    private static readonly (string Path, Func<EnvelopeClient, byte[]> Envelope)[] Requests =
    [
        ("version", client => client.Envelope(new EmptyParam())),
        ("present/list", client => client.Envelope(new EmptyParam())),
        ("user/change_name", client => client.Envelope(new ReqUserChangeName { Name = "Away" })),
        ("login", client => client.Envelope(new ReqLogin { Udid = "a device that nobody has" })),
        ("present/receive", client => Undecodable(client.Envelope(new ReqPresentReceive { PresentIds = [1] }))),
        ("transfer/set", client => client.Envelope(new ReqTransferSet { Password = "no" })),
        ("transfer/execute", client => client.Envelope(new ReqTransferExecute { UserId = 1, Password = "guess1234" })),
    ];

    /// <summary>
    /// Beyond the server's own wait for its database, what a busy machine may add before the reply is out: together still inside
    /// the game's own wait of eight seconds.
    /// </summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(4);

    [OwnClusterFact]
    public async Task While_the_database_is_away_every_request_is_answered_with_a_pause_and_once_it_is_back_the_player_plays_on()
    {
        using var server = new ServerProcess(Path.Combine(_folder, "server"), _cluster.ConnectionString);
        var client = new EnvelopeClient(Codec, Settings.AppVersion);
        await client.Call<ReqRegistration, ResRegistration>(server.Url, "registration", new ReqRegistration { Name = "Steady" });

        // Each request is answered before the game would give up, with the pause that the game shows, and the session it came
        // with; none of them has the database to check that session, and a reply without it would send the player back to log in.
        _cluster.Stop();
        foreach (var (path, envelope) in Requests)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var (status, reply) = await client.SendRaw(server.Url, path, envelope(client));
            AssertPaused(path, status, reply, client.Session, watch.Elapsed, PostgresStore.LongestWaitForDatabase + Slack);
        }

        // Back, the database serves the same session, and the server says so once.
        _cluster.Start();
        await AssertPlaysOnAndToldOnce(server, client);
    }

    /// <summary>How long the game waits for a reply before it gives up on the request.</summary>
    private static readonly TimeSpan GameWait = TimeSpan.FromSeconds(8);

    /// <summary>Connections that each of the server's pools holds while its database is silent, fewer than the requests sent at once.</summary>
    private const int FewConnections = 4;

    [OwnClusterFact]
    public async Task A_database_host_that_falls_silent_is_answered_with_a_pause_inside_the_game_wait_and_the_player_plays_on_once_it_answers()
    {
        using var host = new SilentHost(_cluster.Port);
        var throughHost = new Npgsql.NpgsqlConnectionStringBuilder(_cluster.ConnectionString) { Port = host.Port, MaxPoolSize = FewConnections };
        using var server = new ServerProcess(Path.Combine(_folder, "server"), throughHost.ConnectionString);
        var client = new EnvelopeClient(Codec, Settings.AppVersion);
        await client.Call<ReqRegistration, ResRegistration>(server.Url, "registration", new ReqRegistration { Name = "Steady" });
        await client.Call<EmptyParam, ResPresentList>(server.Url, "present/list", new EmptyParam());

        // The pools keep connections that the host now strands mid-way, and more requests come at once than they hold: each is
        // still answered before the game would give up, with the pause, and the session it came with.
        host.FallSilent();
        var answers = await Task.WhenAll(Enumerable.Range(0, 3).SelectMany(_ => Requests).Select(async request =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var (status, reply) = await client.SendRaw(server.Url, request.Path, request.Envelope(client)).WaitAsync(GameWait);
            return (request.Path, status, reply, watch.Elapsed);
        }));
        foreach (var (path, status, reply, waited) in answers)
            AssertPaused(path, status, reply, client.Session, waited, GameWait);

        // Answering again, the host carries the same session's play, and the server says once that the database was away.
        host.Answer();
        await AssertPlaysOnAndToldOnce(server, client);
    }

    [OwnClusterFact]
    public async Task A_write_that_waits_a_second_and_a_half_on_another_s_lock_goes_through_and_is_no_outage()
    {
        using var database = new GameDatabase(Path.Combine(_folder, "store"), _cluster.ConnectionString);
        database.Write(db => db.Execute("CREATE TABLE marks (n BIGINT)"));
        database.Write(db => db.Execute("INSERT INTO marks VALUES (1)"));

        await using (var holder = new Npgsql.NpgsqlConnection(_cluster.ConnectionString))
        {
            await holder.OpenAsync();
            await using var holding = await holder.BeginTransactionAsync();
            holder.Execute("UPDATE marks SET n = n + 1");
            var waiting = Task.Run(() => database.WriteAsync(db => db.Execute("UPDATE marks SET n = n * 10")));

            // The lock is held for a second and a half from the moment that the write is seen waiting for it.
            while (holder.Scalar<long>("SELECT count(*) FROM pg_locks WHERE NOT granted") == 0 && !waiting.IsCompleted)
                holder.Execute("SELECT pg_sleep(0.01)");
            holder.Execute("SELECT pg_sleep(1.5)");
            await holding.CommitAsync();
            await waiting;
        }

        Assert.Equal(20, database.Read(db => db.Scalar<long>("SELECT n FROM marks")));
        Assert.False(database.Outage.IsOn);
    }

    /// <summary>Connections that each pool holds before the restart, all of them broken by it.</summary>
    private const int Held = 8;

    [OwnClusterFact]
    public async Task After_the_database_restarts_no_read_or_write_fails_on_a_connection_kept_from_before()
    {
        using var database = new GameDatabase(Path.Combine(_folder, "store"), _cluster.ConnectionString);
        database.Write(db => db.Execute("CREATE TABLE marks (n BIGINT)"));
        database.Write(db => db.Execute("INSERT INTO marks VALUES (1)"));

        // Each pool lends out several connections at once, and keeps them all when they come back.
        using (var reading = new Barrier(Held))
            await Task.WhenAll(Enumerable.Range(0, Held).Select(_ => Task.Run(() => database.Read(_ => reading.SignalAndWait(RelayUser.Patience)))));
        using (var writing = new Barrier(Held))
            await Task.WhenAll(Enumerable.Range(0, Held).Select(_ => Task.Run(() => database.Write(_ => writing.SignalAndWait(RelayUser.Patience)))));

        _cluster.Restart();
        var reads = await Task.WhenAll(Enumerable.Range(0, 300).Select(_ => Task.Run(() => database.Read(db => db.Scalar<long>("SELECT SUM(n) FROM marks")))));
        await Task.WhenAll(Enumerable.Range(0, Held).Select(_ => database.WriteAsync(db => db.Execute("INSERT INTO marks VALUES (1)"))));

        Assert.All(reads, sum => Assert.Equal(1, sum));
        Assert.Equal(1 + Held, database.Read(db => db.Scalar<long>("SELECT SUM(n) FROM marks")));
        Assert.False(database.Outage.IsOn);
    }

    /// <summary>A reply in time, with the pause that the game shows, and the session that the request came with.</summary>
    private static void AssertPaused(string path, System.Net.HttpStatusCode status, APIResponseData? reply, string? session, TimeSpan waited, TimeSpan within)
    {
        Assert.True(status == System.Net.HttpStatusCode.OK && reply != null, $"{path} got HTTP {(int)status} without a reply.");
        Assert.Equal((eServerErrorCode.FORCED_MAINTENANCE_ERROR, eErrorClientStatus.Maintenance), ((eServerErrorCode)reply.code, (eErrorClientStatus)reply.status));
        Assert.Equal(session, reply.session);
        Assert.True(waited < within, $"{path} was answered after {waited.TotalSeconds:0.0} s.");
    }

    /// <summary>With the database back, the same session writes and reads, and the log told of the outage once at each end, with no trace.</summary>
    private static async Task AssertPlaysOnAndToldOnce(ServerProcess server, EnvelopeClient client)
    {
        await client.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "Back" });
        await client.Call<EmptyParam, ResPresentList>(server.Url, "present/list", new EmptyParam());
        RelayUser.Pump(() => server.Output.Contains(BackLine, StringComparison.Ordinal));

        var said = server.Output;
        Assert.Equal(1, Occurrences(said, AwayLine));
        Assert.Equal(1, Occurrences(said, BackLine));
        var turnedAway = int.Parse(System.Text.RegularExpressions.Regex.Match(said, @"in which (\d+) calls").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(turnedAway, Requests.Length, int.MaxValue);
        Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
        Assert.DoesNotContain("unhandled exception", said, StringComparison.OrdinalIgnoreCase);
    }

    private const string AwayLine = "The database cannot be reached";
    private const string BackLine = "The database is back";

    private static int Occurrences(string text, string line) => text.Split(line).Length - 1;

    /// <summary>The envelope with a record that does not decode, signed anew, as a game of another build might send it.</summary>
    private static byte[] Undecodable(byte[] sent)
    {
        var envelope = ApiJson.Read<APIPostRequestData>(sent);
        envelope.param = "not a record";
        envelope.requestKey = Codec.createRequestKey(envelope.toRequestData());
        return ApiJson.WriteBytes(envelope);
    }

    public void Dispose()
    {
        Npgsql.NpgsqlConnection.ClearAllPools();
        _cluster.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
