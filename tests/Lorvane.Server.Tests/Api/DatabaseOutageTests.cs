using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>
/// A server on a PostgreSQL database that goes away and comes back, as an operator's may: a cluster of the test's own, which it
/// stops and starts again, under a server in a process of its own, as an operator runs it.
/// </summary>
public sealed class DatabaseOutageTests : IDisposable
{
    private static readonly DeploymentSettings Settings = DeploymentSettings.Current;
    private static readonly ApiParamCodec Codec = ApiParamCodec.FromSettings(Settings);

    private readonly OwnCluster _cluster = new();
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
            var waited = watch.Elapsed;

            Assert.True(status == System.Net.HttpStatusCode.OK && reply != null, $"{path} got HTTP {(int)status} without a reply.");
            Assert.Equal((eServerErrorCode.FORCED_MAINTENANCE_ERROR, eErrorClientStatus.Maintenance), ((eServerErrorCode)reply.code, (eErrorClientStatus)reply.status));
            Assert.Equal(client.Session, reply.session);
            Assert.True(waited < PostgresStore.LongestWaitForDatabase + Slack, $"{path} was answered after {waited.TotalSeconds:0.0} s.");
        }

        // Back, the database serves the same session, and the server says so once.
        _cluster.Start();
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
        _cluster.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
