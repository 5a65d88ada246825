using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Playtest;
using Npgsql;

namespace Lorvane.Server.Tests;

/// <summary>
/// A server on a PostgreSQL database that answers, slowly: another connection holds a player's row, or a trigger takes its
/// time. A database that answers is waited for, within the game's wait, and is never taken for one out of reach.
/// </summary>
[Collection(nameof(GameWaitCollection))]
public sealed class SlowDatabaseTests : IDisposable
{
    private static readonly DeploymentSettings Settings = DeploymentSettings.Current;
    private static readonly ApiParamCodec Codec = ApiParamCodec.FromSettings(Settings);

    private readonly ThrowawayPostgres _cluster = ThrowawayPostgres.Create(ThrowawayPostgres.Programs()!);
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-slow-").FullName;

    /// <summary>
    /// Longer than a statement was once let take before the database was called out of reach, and well inside the server's
    /// share of the game's wait.
    /// </summary>
    private const double InsideTheWait = 3.5;

    [OwnClusterFact]
    public async Task A_lock_held_past_three_seconds_but_inside_the_game_wait_is_waited_for_while_others_play_on()
    {
        using var server = new ServerProcess(Path.Combine(_folder, "server"), _cluster.ConnectionString);
        var (held, other) = (await Player(server, "Held"), await Player(server, "Other"));

        await using var holder = await RowHolder.Hold(_cluster.ConnectionString, "Held");
        var sent = Stopwatch.StartNew();
        var waiting = held.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "Waited" });
        await holder.SeenWaiting(waiting);

        // Another player's write goes through while the first one's waits.
        await other.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "Moving" });
        Assert.False(waiting.IsCompleted);
        holder.Until(sent, InsideTheWait);
        holder.Let("COMMIT");

        Assert.Equal("Waited", (await waiting).Name);
        AssertNoOutageSaid(server);
    }

    [OwnClusterFact]
    public async Task A_slow_trigger_is_waited_for_while_others_play_on_and_no_outage_is_said()
    {
        using var server = new ServerProcess(Path.Combine(_folder, "server"), _cluster.ConnectionString);
        var (slowed, other) = (await Player(server, "Slowed"), await Player(server, "Other"));
        using (var db = new NpgsqlConnection(_cluster.ConnectionString))
        {
            db.Open();
            db.Execute($"""
                CREATE FUNCTION slowly() RETURNS trigger LANGUAGE plpgsql AS $$ BEGIN PERFORM pg_sleep({InsideTheWait}); RETURN NEW; END $$;
                CREATE TRIGGER slow_names BEFORE UPDATE OF name ON users FOR EACH ROW EXECUTE FUNCTION slowly()
                """);
        }

        var slow = slowed.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "Patient" });
        await other.Call<EmptyParam, ResPresentList>(server.Url, "present/list", new EmptyParam());
        Assert.False(slow.IsCompleted);

        Assert.Equal("Patient", (await slow).Name);
        AssertNoOutageSaid(server);
    }

    [OwnClusterFact]
    public async Task A_lock_held_past_the_game_wait_is_answered_busy_inside_it_and_nothing_is_done_until_the_envelope_comes_again()
    {
        using var server = new ServerProcess(Path.Combine(_folder, "server"), _cluster.ConnectionString);
        var (held, other) = (await Player(server, "Held"), await Player(server, "Other"));

        APIResponseData reply;
        TimeSpan waited;
        var envelope = held.Envelope(new ReqUserChangeName { Name = "Late" });
        await using (var holder = await RowHolder.Hold(_cluster.ConnectionString, "Held"))
        {
            // The lock is held until the reply has come, however long that takes; by then the write waits for it no more.
            var watch = Stopwatch.StartNew();
            reply = await held.Send(server.Url, "user/change_name", envelope);
            waited = watch.Elapsed;
            Assert.Equal(0, holder.Waiting());
            await other.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "Moving" });
            holder.Let("ROLLBACK");
        }

        Assert.Equal((eServerErrorCode.EXCLUSIVELY_ERROR, eErrorClientStatus.ReturnTitle), ((eServerErrorCode)reply.code, (eErrorClientStatus)reply.status));
        Assert.Equal(ApiEndpoint.BusyRefusal, reply.emsg);
        Assert.Equal(held.Session, reply.session);
        Assert.True(waited < GameWait.OfGame, $"The busy reply came after {waited.TotalSeconds:0.0} s.");

        // Nothing was kept of it, so the same envelope sent again does it, once.
        var again = await held.Send(server.Url, "user/change_name", envelope);
        Assert.True(again.isAppResultSuccess, $"sent again: {(eServerErrorCode)again.code}");
        Assert.Equal("Late", Codec.decryptAPIGameParam<ResUser>(again.param).Name);
        RelayUser.Pump(() => server.Output.Contains("answered busy", StringComparison.Ordinal));
        AssertNoOutageSaid(server);
    }

    /// <summary>Players who change their names at once, more than the few connections can carry behind a slow statement in the game's wait.</summary>
    private const int Crowd = 16;

    [OwnClusterFact]
    public async Task A_crowd_queued_behind_slow_statements_is_answered_inside_the_game_wait_each_request_done_or_not_at_all()
    {
        var few = new NpgsqlConnectionStringBuilder(_cluster.ConnectionString) { MaxPoolSize = 2 };
        using var server = new ServerProcess(Path.Combine(_folder, "server"), few.ConnectionString);
        var players = new List<EnvelopeClient>();
        for (var i = 0; i < Crowd; i++)
            players.Add(await Player(server, $"Crowd{i}"));
        using (var db = new NpgsqlConnection(_cluster.ConnectionString))
        {
            db.Open();
            db.Execute("""
                CREATE FUNCTION slowly() RETURNS trigger LANGUAGE plpgsql AS $$ BEGIN PERFORM pg_sleep(1); RETURN NEW; END $$;
                CREATE TRIGGER slow_names BEFORE UPDATE OF name ON users FOR EACH ROW EXECUTE FUNCTION slowly()
                """);
        }

        var answers = await Task.WhenAll(players.Select(async (player, i) =>
        {
            var watch = Stopwatch.StartNew();
            var reply = await player.Send(server.Url, "user/change_name", player.Envelope(new ReqUserChangeName { Name = $"Renamed{i}" }));
            return (Name: $"Renamed{i}", Reply: reply, Waited: watch.Elapsed);
        }));

        using var check = new NpgsqlConnection(_cluster.ConnectionString);
        check.Open();
        foreach (var (name, reply, waited) in answers)
        {
            Assert.True(waited < GameWait.OfGame, $"{name} was answered after {waited.TotalSeconds:0.0} s.");
            var done = check.Scalar<long>("SELECT count(*) FROM users WHERE name = $name", ("$name", name)) == 1;
            if (reply.isAppResultSuccess)
                Assert.True(done, $"{name} was answered done but is not.");
            else
                Assert.Equal((eServerErrorCode.EXCLUSIVELY_ERROR, false), ((eServerErrorCode)reply.code, done));
        }

        // Some got through and some were told to try again: the crowd did outlast the wait.
        Assert.Contains(answers, answer => answer.Reply.isAppResultSuccess);
        Assert.Contains(answers, answer => !answer.Reply.isAppResultSuccess);
        AssertNoOutageSaid(server);
    }

    private static async Task<EnvelopeClient> Player(ServerProcess server, string name)
    {
        var client = new EnvelopeClient(Codec, Settings.AppVersion);
        await client.Call<ReqRegistration, ResRegistration>(server.Url, "registration", new ReqRegistration { Name = name });
        return client;
    }

    private static void AssertNoOutageSaid(ServerProcess server)
    {
        Assert.DoesNotContain("cannot be reached", server.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", server.Output, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        _cluster.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>Another connection to the database, in a transaction that holds the row of one player, as an operator's tool might.</summary>
internal sealed class RowHolder : IAsyncDisposable
{
    private readonly NpgsqlConnection _connection;

    private RowHolder(NpgsqlConnection connection) => _connection = connection;

    public static async Task<RowHolder> Hold(string connectionString, string playerName)
    {
        var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        connection.Execute("BEGIN");
        connection.Query("SELECT user_id FROM users WHERE name = $name FOR UPDATE", row => row.GetInt64(0), ("$name", playerName));
        return new RowHolder(connection);
    }

    /// <summary>How many locks others are waiting for, on the database's own word.</summary>
    public long Waiting() => _connection.Scalar<long>("SELECT count(*) FROM pg_locks WHERE NOT granted");

    /// <summary>Until the request is seen waiting for the lock.</summary>
    public async Task SeenWaiting(Task request)
    {
        while (Waiting() == 0 && !request.IsCompleted)
            await Task.Delay(10);
    }

    /// <summary>Holds on until this many seconds have passed on the watch, by the database's sleep.</summary>
    public void Until(Stopwatch watch, double seconds) =>
        _connection.Execute("SELECT pg_sleep($seconds)", ("$seconds", Math.Max(0, seconds - watch.Elapsed.TotalSeconds)));

    /// <summary>Ends the transaction with COMMIT or ROLLBACK.</summary>
    public void Let(string end) => _connection.Execute(end);

    public ValueTask DisposeAsync() => _connection.DisposeAsync();
}
