using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

namespace Lorvane.Server.Tests;

/// <summary>
/// One player who sends a flood of purchases at once, beside honest players who buy as the game does, through one server process
/// and through two on one database. The flood waits in its own line and its excess is told to slow down; the others' writes go
/// through as if it were not there, and the flooding player pays exactly for what it was sold. So too for the writes that find
/// their player otherwise than by a session, and for those that a read makes; and a flood with no session costs nothing.
/// </summary>
public sealed class PlayerFloodTests() : ServerFixture(Shop)
{
    private const uint PieceShop = 5;
    private const uint ShipOffer = 0x02000002;
    private const long ShipPieces = 0x040A010000000001;
    private const long PiecePrice = 50;

    /// <summary>Purchases sent at once by the flooding player: three lines' worth for each process, and many more than its connections.</summary>
    private const int Flood = 3 * (1 + PlayerWriteLines.MostWaiting);

    private const int HonestPlayers = 4;

    /// <summary>A process's connections to the database, for its writes and as many for its reads: fewer than the flood.</summary>
    private const int Connections = 4;

    private static IMasterRecord[] Shop =>
    [
        new DataRecordExchange { exchange_id = PieceShop, exchange_type = 2, shop_type = 2, end_date = uint.MaxValue },
        new DataRecordExchangeProductPiece { exchange_product_uid = ShipOffer, exchange_id = PieceShop, product_object_id = ShipPieces, product_num = 2, currency_object_id = TestMaster.Gold },
        new DataRecordExchangeProductPieceRate { object_type = 2, from_num = 1, currency_num = (uint)PiecePrice },
    ];

    private static readonly ReqExchangeBuy Buy = new() { ExchangeId = PieceShop, ExchangeProductUid = ShipOffer, BuyNum = 1 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_flood_from_one_session_waits_in_its_own_line_while_the_others_buy_and_pays_exactly_for_what_it_got(int processes)
    {
        using var servers = new Servers(this, processes);
        var (flooder, udid, flooderId) = await newPlayer(servers.Urls[0], "Flooder");
        var honest = new List<EnvelopeClient>();
        for (var i = 0; i < HonestPlayers; i++)
            honest.Add((await newPlayer(servers.Urls[i % processes], $"Honest {i}")).Client);
        Store("UPDATE items SET free_num = $gold WHERE object_id = $id", ("$gold", (Flood + 1) * PiecePrice), ("$id", TestMaster.Gold));

        await using var turn = await RowHolder.TurnOnPostgres(Storage, flooderId);
        var flood = Enumerable.Range(0, Flood).Select(i => flooder.Send(servers.Urls[i % processes], "exchange/buy", flooder.Envelope(Buy, secondsBack: i))).ToList();
        await floodBesideOthers(turn, flood, processes, () => Task.WhenAll(honest.Select((player, i) => expectBought(player, servers.Urls[i % processes]))));

        var replies = await Task.WhenAll(flood);
        var sold = replies.Count(reply => reply.isAppResultSuccess);
        if (turn != null)
            Assert.Equal(processes * (1 + PlayerWriteLines.MostWaiting), sold);
        Assert.All(replies.Where(reply => !reply.isAppResultSuccess), reply => Assert.Equal((eServerErrorCode.EXCLUSIVELY_ERROR, flooder.Session), ((eServerErrorCode)reply.code, reply.session)));

        // Told to slow down, the player keeps its session, and its next purchase goes through as any other.
        await expectBought(flooder, servers.Urls[^1]);
        var state = await flooder.Call<ReqLogin, ResLogin>(servers.Urls[0], "login", new ReqLogin { Udid = udid });
        Assert.Equal((Flood - sold) * PiecePrice, Assert.Single(state.ItemList!, item => item.ObjectId == TestMaster.Gold).FreeNum);
        Assert.Equal(2 * (sold + 1), Assert.Single(state.ItemList!, item => item.ObjectId == ShipPieces).FreeNum);
        servers.AssertLinesEmpty();
    }

    [Fact]
    public async Task A_flood_of_logins_from_one_device_waits_in_that_devices_own_line_while_the_others_buy()
    {
        using var servers = new Servers(this, 1);
        var url = servers.Urls[0];
        var (_, udid, flooderId) = await newPlayer(url, "Flooder");
        var honest = (await newPlayer(url, "Honest")).Client;

        // The logins carry no session, as a game's first one after a restart does: the device key names the player.
        var device = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        await using var turn = await RowHolder.TurnOnPostgres(Storage, flooderId);
        var flood = Enumerable.Range(0, Flood).Select(i => device.Send(url, "login", device.Envelope(new ReqLogin { Udid = udid }, secondsBack: i))).ToList();
        await floodBesideOthers(turn, flood, 1, () => expectBought(honest, url));

        var replies = await Task.WhenAll(flood);
        Assert.All(replies.Where(reply => !reply.isAppResultSuccess), reply => Assert.Equal(eServerErrorCode.EXCLUSIVELY_ERROR, (eServerErrorCode)reply.code));
        Assert.Contains(replies, reply => reply.isAppResultSuccess);
        servers.AssertLinesEmpty();
    }

    /// <summary>
    /// A transfer has no session: its tries wait in the line of the account that they name, however many processes they are sent
    /// to. With the account's row of tries held, as a try on another process holds it, one try for each process waits for it in
    /// the database and nothing else of the flood holds a connection, while another player moves its own account and the others
    /// buy. Every try that was not told to slow down is checked, and right.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_flood_of_transfer_tries_at_one_account_waits_in_that_accounts_line_while_another_player_moves_and_the_others_buy(int processes)
    {
        using var servers = new Servers(this, processes);
        var flooder = await newPlayer(servers.Urls[0], "Flooder");
        var mover = await newPlayer(servers.Urls[^1], "Mover");
        var buyer = (await newPlayer(servers.Urls[^1], "Buyer")).Client;
        Store("UPDATE items SET free_num = $gold WHERE object_id = $id", ("$gold", PiecePrice), ("$id", TestMaster.Gold));
        await flooder.Client.Call<ReqTransferSet, EmptyParam>(servers.Urls[0], "transfer/set", new ReqTransferSet { Password = FloodersPassword });
        await mover.Client.Call<ReqTransferSet, EmptyParam>(servers.Urls[^1], "transfer/set", new ReqTransferSet { Password = "moving2030" });

        var device = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        var tryAt = new ReqTransferPreExecute { UserId = flooder.UserId, Password = FloodersPassword };
        await using var tries = await RowHolder.HoldOnPostgres(Storage, "UPDATE transfers SET failures = failures WHERE user_id = $user", ("$user", flooder.UserId));
        var flood = Enumerable.Range(0, Flood).Select(i => device.Send(servers.Urls[i % processes], "transfer/pre_execute", device.Envelope(tryAt, secondsBack: i))).ToList();
        await floodBesideOthers(tries, flood, processes, async () =>
        {
            await expectBought(buyer, servers.Urls[0]);
            var newDevice = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
            var moved = await newDevice.Call<ReqTransferExecute, ResTransferExecute>(
                servers.Urls[0], "transfer/execute", new ReqTransferExecute { UserId = mover.UserId, Password = "moving2030" });
            Assert.Equal(mover.UserId, (await newDevice.Call<ReqLogin, ResLogin>(servers.Urls[^1], "login", new ReqLogin { Udid = moved.Udid })).User!.UserId);
        });

        var replies = await Task.WhenAll(flood);
        Assert.All(replies.Where(reply => !reply.isAppResultSuccess), reply => Assert.Equal(eServerErrorCode.EXCLUSIVELY_ERROR, (eServerErrorCode)reply.code));
        Assert.All(replies.Where(reply => reply.isAppResultSuccess), reply => Assert.Equal(flooder.UserId, Codec.decryptAPIGameParam<ResTransferPreExecute>(reply.param).NewUserId));
        Assert.Contains(replies, reply => reply.isAppResultSuccess);
        servers.AssertLinesEmpty();
    }

    private const string FloodersPassword = "flooding99";

    /// <summary>
    /// A new password is hashed, slowly on purpose, on a few cores that every player shares. One player who sends a flood of them
    /// has them hashed one at a time in that player's own line, and the rest told that the server is busy: another player's new
    /// password, and a third's move to a new device, are done while most of the flood's still wait, not after them.
    /// </summary>
    [Fact]
    public async Task A_flood_of_password_sets_waits_in_its_own_line_while_another_player_sets_one_and_a_third_moves()
    {
        using var servers = new Servers(this, 1);
        var url = servers.Urls[0];
        var flooder = (await newPlayer(url, "Flooder")).Client;
        var setter = (await newPlayer(url, "Setter")).Client;
        var mover = await newPlayer(url, "Mover");
        await mover.Client.Call<ReqTransferSet, EmptyParam>(url, "transfer/set", new ReqTransferSet { Password = "moving2030" });

        var flood = Enumerable.Range(0, Flood)
            .Select(i => flooder.Send(url, "transfer/set", flooder.Envelope(new ReqTransferSet { Password = FloodersPassword }, secondsBack: i))).ToList();
        await Task.WhenAny(flood);
        var newDevice = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        var others = await Task.WhenAll(
            beside(flood, setter.Send(url, "transfer/set", setter.Envelope(new ReqTransferSet { Password = "setting2030" }))),
            beside(flood, newDevice.Send(url, "transfer/pre_execute", newDevice.Envelope(new ReqTransferPreExecute { UserId = mover.UserId, Password = "moving2030" }))));

        var replies = await Task.WhenAll(flood);
        var set = replies.Count(reply => reply.isAppResultSuccess);
        foreach (var (reply, floodSetBefore) in others)
        {
            Assert.True(reply.isAppResultSuccess, $"A transfer beside the flood was refused with {(eServerErrorCode)reply.code}.");
            Assert.True(floodSetBefore < set / 2, $"{floodSetBefore} of the flood's {set} passwords were set before another player's transfer was answered.");
        }

        Assert.All(replies.Where(reply => !reply.isAppResultSuccess), reply => Assert.Equal((eServerErrorCode.EXCLUSIVELY_ERROR, flooder.Session), ((eServerErrorCode)reply.code, reply.session)));
        Assert.InRange(set, 1, 1 + PlayerWriteLines.MostWaiting + (Flood / 2));

        Assert.Equal(mover.UserId, Codec.decryptAPIGameParam<ResTransferPreExecute>(others[1].Reply.param).NewUserId);
        servers.AssertLinesEmpty();
    }

    /// <summary>A reply beside a flood, with how many of the flood's requests had gone through by the time it came.</summary>
    private static async Task<(APIResponseData Reply, int FloodSetBefore)> beside(List<Task<APIResponseData>> flood, Task<APIResponseData> sent)
    {
        var reply = await sent;
        return (reply, flood.Count(request => request.IsCompletedSuccessfully && request.Result.isAppResultSuccess));
    }

    /// <summary>
    /// A read whose session is due for renewal renews it afterwards, a write of the player's. A flood of reads while the session's
    /// row is held, as a write of the player's on another process holds it while it renews it, sends one renewal for each
    /// process to wait for the row, and the rest of the reads are answered at once, leaving the renewal to that one; the others
    /// buy meanwhile, and the session is renewed once the row is let go.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_flood_of_reads_renews_its_session_once_for_each_process_while_the_others_buy(int processes)
    {
        using var servers = new Servers(this, processes);
        var (flooder, _, flooderId) = await newPlayer(servers.Urls[0], "Reader");
        var buyer = (await newPlayer(servers.Urls[^1], "Buyer")).Client;
        Store("UPDATE items SET free_num = $gold WHERE object_id = $id", ("$gold", PiecePrice), ("$id", TestMaster.Gold));
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        Store("UPDATE sessions SET expires_at = $due WHERE user_id = $user", ("$due", now + LiveSessions.IdleSeconds - LiveSessions.RenewalStepSeconds - 1), ("$user", flooderId));

        await using var row = await RowHolder.HoldOnPostgres(Storage, "UPDATE sessions SET expires_at = expires_at WHERE user_id = $user", ("$user", flooderId));
        var flood = Enumerable.Range(0, Flood).Select(i => flooder.Send(servers.Urls[i % processes], "rescue/list", flooder.Envelope(new EmptyParam(), secondsBack: i))).ToList();
        if (row != null)
        {
            await row.SeenWaiting(processes);
            await expectBought(buyer, servers.Urls[0]);
            Assert.Equal(processes, row.Waiting());
            Assert.All(await row.Answered(flood, flood.Count - processes), reply => Assert.True(reply.isAppResultSuccess, $"A read was refused with {(eServerErrorCode)reply.code}."));
            row.Let();
        }
        else
        {
            await expectBought(buyer, servers.Urls[0]);
        }

        Assert.All(await Task.WhenAll(flood), reply => Assert.True(reply.isAppResultSuccess, $"A read was refused with {(eServerErrorCode)reply.code}."));
        using var db = Storage.Open();
        Assert.Equal(now + LiveSessions.IdleSeconds, db.Scalar<long>("SELECT expires_at FROM sessions WHERE user_id = $user", ("$user", flooderId)));
        servers.AssertLinesEmpty();
    }

    private const uint Room = 4711;
    private const string RoomName = "004711";

    /// <summary>
    /// Starts with no live session, made up by the hundred, that name players of a room beside one who sits elsewhere: a start
    /// looks for its room in the fleet's reports for a while, and these are refused before that. With the reports held, a look
    /// at them could not end; the flood is answered all the same, while the room's host starts its battle at the server beside
    /// the room's relay and another player buys at the flooded one.
    /// </summary>
    [Fact]
    public async Task A_flood_of_starts_without_a_session_is_refused_at_once_while_a_room_starts_and_the_others_buy()
    {
        using var servers = new Servers(this, 1, relayRooms: 0);
        var url = servers.Urls[0];
        var host = await newPlayer(Server.Url, "Host");
        var guest = await newPlayer(Server.Url, "Guest");
        var outsider = await newPlayer(url, "Outsider");
        var buyer = (await newPlayer(url, "Buyer")).Client;
        Store("UPDATE items SET free_num = $gold WHERE object_id = $id", ("$gold", PiecePrice), ("$id", TestMaster.Gold));
        using var room = SeatedRoom.Seat(Server.RelayPort, RoomName, (host.UserId, host.Client.Session!), (guest.UserId, guest.Client.Session!));

        var forged = new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [guest.UserId, outsider.UserId] };
        var forgers = new[] { new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock), new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock) { Session = Secrets.NewToken() } };
        await using var reports = await RowHolder.HoldOnPostgres(Storage, "LOCK TABLE relay_guests IN ACCESS EXCLUSIVE MODE");
        var flood = Enumerable.Range(0, Flood).Select(i => forgers[i % 2].Send(url, "quest/pre_start", forgers[i % 2].Envelope(forged, secondsBack: i))).ToList();

        var token = (await host.Client.Call<ReqQuestPreStart, ResQuestPreStart>(
            Server.Url, "quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [host.UserId, guest.UserId] })).Token;
        foreach (var member in new[] { host.Client, guest.Client })
            await member.Call<ReqQuestStart, ResQuestStart>(Server.Url, "quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = token });
        await expectBought(buyer, url);

        var replies = reports != null ? await reports.Answered(flood, flood.Count) : await Task.WhenAll(flood);
        Assert.All(replies, reply => Assert.Equal((eServerErrorCode.SESSION_TIME_OUT, (string?)null), ((eServerErrorCode)reply.code, reply.session)));
    }

    /// <summary>
    /// The others buy while the flood is in. With the flooding player's turn held behind the servers' backs, none of its writes
    /// can end: each process's line fills, one write of the flood for each process waits for the turn in the database, the rest
    /// of the lines hold nothing, and what they cannot hold is answered busy at once; then the turn is let go.
    /// </summary>
    private static async Task floodBesideOthers(RowHolder? turn, List<Task<APIResponseData>> flood, int processes, Func<Task> othersBuy)
    {
        if (turn == null)
        {
            await othersBuy();
            return;
        }

        await turn.SeenWaiting(processes);
        await othersBuy();
        Assert.Equal(processes, turn.Waiting());
        var answered = await turn.Answered(flood, flood.Count - (processes * (1 + PlayerWriteLines.MostWaiting)));
        Assert.All(answered, reply => Assert.Equal(eServerErrorCode.EXCLUSIVELY_ERROR, (eServerErrorCode)reply.code));
        turn.Let();
    }

    /// <summary>
    /// Server processes of the test's own on its shared database, each with a few connections to it, as a small process has. On
    /// the embedded store, which one process holds, every process is the fixture's own.
    /// </summary>
    private sealed class Servers : IDisposable
    {
        private readonly List<GameServer> _own = [];
        private readonly GameServer _fixtures;

        /// <param name="relayRooms">The most rooms that each process's own relay takes, when not as many as it can.</param>
        public Servers(PlayerFloodTests test, int count, int? relayRooms = null)
        {
            _fixtures = test.Server;
            if (test.Storage.ConnectionString is { } shared)
            {
                var database = new NpgsqlConnectionStringBuilder(shared) { MaxPoolSize = Connections }.ConnectionString;
                for (var i = 0; i < count; i++)
                    _own.Add(GameServer.Start(test.Options with { DataFolder = Path.Combine(test.Options.DataFolder, $"process{i}"), Database = database, RelayRooms = relayRooms ?? test.Options.RelayRooms }));
            }

            Urls = [.. Enumerable.Range(0, count).Select(i => (_own.Count > 0 ? _own[i] : _fixtures).Url)];
        }

        public List<string> Urls { get; }

        /// <summary>The UDP port of each process's relay.</summary>

        /// <summary>Every line is gone once its writes are over.</summary>
        public void AssertLinesEmpty() =>
            Assert.All(_own.DefaultIfEmpty(_fixtures), server => Assert.Equal(0, server.Services.GetRequiredService<ApiEndpoint>().Lines.Count));

        public void Dispose()
        {
            foreach (var server in _own)
                server.Dispose();
        }
    }

    private async Task<(EnvelopeClient Client, string Udid, long UserId)> newPlayer(string url, string name)
    {
        var player = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        var start = await player.Call<ReqRegistration, ResRegistration>(url, "registration", new ReqRegistration { Name = name, InstallationId = "rig-" + name });
        return (player, start.User!.Udid!, start.User.UserId);
    }

    private static async Task expectBought(EnvelopeClient player, string url)
    {
        var reply = await player.Send(url, "exchange/buy", player.Envelope(Buy, secondsBack: Flood));
        Assert.True(reply.isAppResultSuccess, $"A purchase was refused with {(eServerErrorCode)reply.code}.");
        player.Session = reply.session;
    }

    /// <summary>
    /// Another connection that holds a row of a player's in the database, as a write of that player's on another process does,
    /// or a lock on a table, which holds up whatever reads it.
    /// </summary>
    private sealed class RowHolder : IAsyncDisposable
    {
        /// <summary>How long the test waits for the servers to reach a state that they reach at once when sound.</summary>
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

        private readonly NpgsqlConnection _connection;

        private RowHolder(NpgsqlConnection connection) => _connection = connection;

        /// <summary>The player's turn held, on a shared database; none on the embedded store, which keeps no turns.</summary>
        public static Task<RowHolder?> TurnOnPostgres(TestDatabase storage, long userId) =>
            HoldOnPostgres(storage, "UPDATE player_turns SET taken = taken + 1 WHERE user_id = $user", ("$user", userId));

        /// <summary>What this statement takes held, on a shared database; none on the embedded store, where one writer holds all.</summary>
        public static async Task<RowHolder?> HoldOnPostgres(TestDatabase storage, string statement, params (string Name, object? Value)[] values)
        {
            if (storage.ConnectionString is not { } connectionString)
                return null;
            var connection = new NpgsqlConnection(connectionString);
            await connection.OpenAsync();
            connection.Execute("BEGIN");
            connection.Execute(statement, values);
            return new RowHolder(connection);
        }

        /// <summary>
        /// How many connections to this database wait for a lock, on the database's own word: read afresh each time, as a
        /// transaction otherwise sees the view as it first read it.
        /// </summary>
        public long Waiting()
        {
            _connection.Execute("SELECT pg_stat_clear_snapshot()");
            return _connection.Scalar<long>("SELECT count(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock'");
        }

        /// <summary>Until this many connections wait for a lock.</summary>
        public async Task SeenWaiting(int count)
        {
            var watch = Stopwatch.StartNew();
            while (Waiting() < count)
            {
                Assert.True(watch.Elapsed < Patience, $"{Waiting()} connections waited for the turn, not {count}.");
                await Task.Delay(10);
            }
        }

        /// <summary>The replies that came while the turn is held, once there are this many.</summary>
        public async Task<APIResponseData[]> Answered(List<Task<APIResponseData>> sent, int count)
        {
            var watch = Stopwatch.StartNew();
            while (sent.Count(reply => reply.IsCompleted) < count)
            {
                Assert.True(watch.Elapsed < Patience, $"{sent.Count(reply => reply.IsCompleted)} of {sent.Count} requests were answered while the database held them, not {count}.");
                await Task.Delay(10);
            }

            return [.. sent.Where(reply => reply.IsCompleted).Select(reply => reply.Result)];
        }

        public void Let() => _connection.Execute("COMMIT");

        public ValueTask DisposeAsync() => _connection.DisposeAsync();
    }
}
