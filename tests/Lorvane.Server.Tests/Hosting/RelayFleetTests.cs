using System.Data.Common;
using System.Globalization;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Realtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lorvane.Server.Tests;

/// <summary>
/// Relays of one fleet on a shared database: the test's server takes no rooms and only sends players on, as a server of an
/// operator's may. On the embedded store there is no fleet: the server's relay is on its own and tells nobody.
/// </summary>
public sealed class RelayFleetTests : ServerFixture
{
    private const string Lobby = "lobby";

    public RelayFleetTests()
        : base([], relayRooms: 0)
    {
    }

    [Fact]
    public void New_rooms_go_to_the_live_relay_with_the_most_room_to_spare_and_only_live_relays_are_listed()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        // The live relays were heard from an hour ahead of the database's clock, so that however slowly a busy machine runs the
        // steps below, none of them ages past the window in which rooms are placed.
        const long Live = -3_600_000;
        (string Id, int Capacity, int Rooms, long SilentMs)[] relays =
            [("full", 4, 4, Live), ("stale", 1000, 0, 10 * RelayRegistry.StaleAfterMs), ("answers-only", 0, 0, Live), ("roomy", 8, 2, Live),
                ("busy", 8, 6, Live), ("long dead", 1000, 0, 2 * RelayRegistry.ForgottenAfterMs)];
        using (var db = Storage.Open())
        {
            foreach (var (id, capacity, rooms, silentMs) in relays)
            {
                db.Execute(
                    "INSERT INTO relays VALUES ($id, '127.0.0.1', 1, 'jp', $capacity, $rooms, 0, CAST(EXTRACT(EPOCH FROM clock_timestamp()) * 1000 AS BIGINT) - $age)",
                    ("$id", id), ("$capacity", capacity), ("$rooms", rooms), ("$age", silentMs));
                db.Execute("INSERT INTO relay_rooms VALUES ($id, 'realm', $name, $lobby, '{}')", ("$id", id), ("$name", "room of " + id), ("$lobby", Lobby));
                db.Execute("INSERT INTO relay_guests VALUES ($id, 'realm', $user, $name, 1, 1)", ("$id", id), ("$user", "user of " + id), ("$name", "room of " + id));
            }
        }

        using var game = new GameDatabase(Storage.DataFolder, Storage.ConnectionString);
        using var database = OpenRelayDatabase(game);
        var registry = new RelayRegistry(database, "127.0.0.1", "jp");
        Assert.Equal("roomy", registry.Place("realm", "maker")?.Id);

        // A maker has one room on its way: entry after entry of the same maker counts it once.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("roomy", registry.Place("realm", "maker")?.Id));

        // Each room placed counts at once, so that rooms made before the relays report again spread as their spare room evens out.
        Assert.Equal(
            ["roomy", "roomy", "roomy", "busy", "roomy", "busy", "roomy", null], Enumerable.Range(0, 8).Select(maker => registry.Place("realm", $"maker {maker}")?.Id));

        // A placement whose maker never came has had its time, and counts no more.
        using (var db = Storage.Open())
            db.Execute("UPDATE relay_placements SET placed_at = placed_at - $life", ("$life", RelayRegistry.PlacementLifeMs));
        Assert.Equal("roomy", registry.Place("realm", "late maker")?.Id);
        Assert.Equal(["room of answers-only", "room of busy", "room of full", "room of roomy"], registry.Rooms("realm", Lobby).Select(room => room.Name).Order());
        Assert.Equal("full", registry.Holder("realm", "room of full")?.Id);
        Assert.Null(registry.Holder("realm", "room of stale"));
        Assert.Equal(["user of busy"], registry.Guests("realm", ["user of busy", "user of stale", "nobody"]).Select(guest => guest.UserId));
        Assert.Empty(registry.Rooms("another build", Lobby));

        // A relay's report clears away what the long dead left, and leaves a relay only lately silent be.
        registry.Report(new RelayLoad(Port: 2, Capacity: 0, RoomCount: 0, GuestCount: 0, [], []));
        using var after = Storage.Open();
        var left = after.Query("SELECT relay_id FROM relays", row => row.GetString(0));
        Assert.Superset(new HashSet<string> { "answers-only", "busy", "full", "roomy", "stale", registry.RelayId }, left.ToHashSet());
        Assert.DoesNotContain("long dead", left);
        Assert.Equal(0, after.Scalar<long>("SELECT COUNT(*) FROM relay_rooms WHERE relay_id = 'long dead'") + after.Scalar<long>("SELECT COUNT(*) FROM relay_guests WHERE relay_id = 'long dead'"));
    }

    [Fact]
    public void A_report_writes_only_what_changed_since_the_last_and_all_of_it_once_the_others_forgot_the_relay()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var game = new GameDatabase(Storage.DataFolder, Storage.ConnectionString);
        using var database = OpenRelayDatabase(game);
        var registry = new RelayRegistry(database, "127.0.0.1", "jp");
        var rooms = Enumerable.Range(0, 50).Select(room => ListedRoom(room, "{}")).ToList();
        var guests = Enumerable.Range(0, 50).SelectMany(room => Enumerable.Range(0, 4).Select(member => Member(room, member, rooms[room].Name))).ToList();

        registry.Report(Load(rooms, guests));
        Assert.Equal((50, 200), Written(registry));
        registry.Report(Load(rooms, guests));
        Assert.Equal((0, 0), Written(registry));

        // A room ends with its four players, one is made with one, one is listed anew, and a player leaves its room for the lobby.
        rooms = [.. rooms.Skip(1).Select(room => room.Name == rooms[2].Name ? room with { Listing = "{\"full\":1}" } : room), ListedRoom(50, "{}")];
        guests = [.. guests.Where(guest => guest.RoomName != "room 0").Select(guest => guest.UserId == "1-1" ? guest with { RoomName = null } : guest), Member(50, 0, "room 50")];
        registry.Report(Load(rooms, guests));
        Assert.Equal((2, 2), Written(registry));
        Assert.Equal(Stored(rooms, guests), Held(registry));

        // Another relay took this one for dead and cleared its rows away: the next report puts them all back.
        using (var db = Storage.Open())
        {
            foreach (var table in new[] { "relay_guests", "relay_rooms", "relays" })
                db.Execute($"DELETE FROM {table} WHERE relay_id = $id", ("$id", registry.RelayId));
        }

        registry.Report(Load(rooms, guests));
        Assert.Equal((50, 197), Written(registry));
        Assert.Equal(Stored(rooms, guests), Held(registry));
    }

    [Fact]
    public async Task Rooms_made_in_a_burst_spread_evenly_over_the_relays_though_only_some_players_have_arrived_when_they_report()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var game = new GameDatabase(Storage.DataFolder, Storage.ConnectionString);
        using var database = OpenRelayDatabase(game);
        RelayRegistry[] relays = [new(database, "127.0.0.1", "jp"), new(database, "127.0.0.1", "jp")];
        var door = new RelayRegistry(database, "127.0.0.1", "jp");
        Report(relays[0], makers: []);
        Report(relays[1], makers: []);

        // Half the rooms are asked for at once; then the first relay reports the rooms that its players have made, each with its
        // maker in it, and the second reports none, as its players are still on their way, before the other half are asked for.
        var placed = await PlaceAtOnce(door, Enumerable.Range(0, Burst / 2).Select(maker => $"maker {maker}"));
        Report(relays[0], makers: [.. placed.Where(placing => placing.Relay == relays[0].RelayId).Select(placing => placing.Maker)]);
        Report(relays[1], makers: []);
        placed = [.. placed, .. await PlaceAtOnce(door, Enumerable.Range(Burst / 2, Burst / 2).Select(maker => $"maker {maker}"))];

        var counts = relays.Select(relay => placed.Count(placing => placing.Relay == relay.RelayId)).ToList();
        Assert.Equal(Burst, counts.Sum());
        Assert.True(Math.Abs(counts[0] - counts[1]) <= 2, $"The burst went {counts[0]} : {counts[1]}.");
    }

    private RelayDatabase OpenRelayDatabase(GameDatabase game) =>
        new(game, Storage.ConnectionString, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);

    /// <summary>
    /// A relay's report of a room for each maker, with the maker in it, dated an hour ahead, so that however slowly a busy machine
    /// runs the placements, the relay does not age past the window in which rooms are placed.
    /// </summary>
    private void Report(RelayRegistry relay, List<string> makers)
    {
        var rooms = makers.Select((maker, room) => ListedRoom(room, "{}")).ToList();
        relay.Report(Load(rooms, [.. makers.Select((maker, room) => new FleetGuest("realm", maker, rooms[room].Name, true, true))]));
        using var db = Storage.Open();
        db.Execute("UPDATE relays SET heartbeat_at = heartbeat_at + 3600000 WHERE relay_id = $id", ("$id", relay.RelayId));
    }

    private static async Task<(string Maker, string? Relay)[]> PlaceAtOnce(RelayRegistry door, IEnumerable<string> makers)
    {
        using var start = new ManualResetEventSlim();
        var placing = makers.Select(maker => Task.Run(() =>
        {
            start.Wait();
            return (maker, door.Place("realm", maker)?.Id);
        })).ToList();
        start.Set();
        return await Task.WhenAll(placing);
    }

    private const int Burst = 40;

    private static FleetRoom ListedRoom(int number, string listing) => new("realm", Lobby, $"room {number}", listing);

    private static FleetGuest Member(int room, int member, string? roomName) => new("realm", $"{room}-{member}", roomName, true, true);

    private static RelayLoad Load(List<FleetRoom> rooms, List<FleetGuest> guests) => new(Port: 3, Capacity: 100, rooms.Count, guests.Count, rooms, guests);

    /// <summary>The rooms and guests that the relay's last report wrote: those written in the same transaction as its own row.</summary>
    private (long Rooms, long Guests) Written(RelayRegistry registry)
    {
        using var db = Storage.Open();
        const string Same = "JOIN relays r ON r.relay_id = t.relay_id WHERE t.relay_id = $id AND t.xmin = r.xmin";
        return (db.Scalar<long>($"SELECT COUNT(*) FROM relay_rooms t {Same}", ("$id", registry.RelayId)),
            db.Scalar<long>($"SELECT COUNT(*) FROM relay_guests t {Same}", ("$id", registry.RelayId)));
    }

    private static string Stored(List<FleetRoom> rooms, List<FleetGuest> guests) => string.Join(
        '\n', rooms.Select(room => $"{room.Name} {room.Listing}").Concat(guests.Select(guest => $"{guest.UserId} {guest.RoomName}")).Order(StringComparer.Ordinal));

    private string Held(RelayRegistry registry)
    {
        using var db = Storage.Open();
        var rooms = db.Query("SELECT name, listing FROM relay_rooms WHERE relay_id = $id", row => $"{row.GetString(0)} {row.GetString(1)}", ("$id", registry.RelayId));
        var guests = db.Query(
            "SELECT user_id, room_name FROM relay_guests WHERE relay_id = $id", row => $"{row.GetString(0)} {(row.IsDBNull(1) ? "" : row.GetString(1))}", ("$id", registry.RelayId));
        return string.Join('\n', rooms.Concat(guests).Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task Players_sent_on_from_a_relay_that_takes_no_rooms_find_each_other_and_meet_as_friends_on_another()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var relay = new ServerProcess(Path.Combine(Options.DataFolder, "relay"), Options.Database, "--relay-only");
        AwaitInFleet(relay);
        HoldLive(relay);
        var (host, hostSession) = await Player("Host");
        var (guest, guestSession) = await Player("Guest");

        // The host's entry goes on to the relay, which makes the room: the game hears of the login and the room, and of no move.
        using var hosting = RelayUser.LogIn(host, hostSession, Server.RelayPort);
        Open(hosting, "000042", isFriendsOnly: true);
        Assert.Equal(["authenticated", "lobby", "created"], hosting.Heard);

        // The guest, at the same door, finds the room by its number and the host in it, and is sent on to join it there.
        using var joining = RelayUser.LogIn(guest, guestSession, Server.RelayPort);
        Assert.Equal("000042", Search(joining, "C0 = 7", hosting).Single().Name);
        joining.Client.LocateFriends([host.ToString(CultureInfo.InvariantCulture)], includeHidden: false);
        RelayUser.Pump(() => joining.Located is not null, joining, hosting);
        Assert.Equal(new FriendLocation(host.ToString(CultureInfo.InvariantCulture), true, "000042"), joining.Located![0]);

        // The room's relay asks the database who is whose friend, as the door would.
        joining.Client.Enter(RoomEntry.Join("000042"));
        RelayUser.Pump(() => joining.Refusals.Count == 1, joining, hosting);
        Assert.Equal(RelayError.NotAFriend, joining.Refusals[0]);
        await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [host] });
        Session = hostSession;
        await Call<ReqFriendApprove, ResFriendApprove>("friend/approve", new ReqFriendApprove { TargetUserId = guest });
        RelayUser.Pump(() => joining.Client.State == RelayState.InLobby, joining, hosting);
        joining.Client.Enter(RoomEntry.Join("000042"));
        RelayUser.Pump(() => joining.Client.State == RelayState.InRoom && hosting.Client.Room!.PlayerCount == 2, joining, hosting);
    }

    [Fact]
    public async Task A_guest_cannot_take_the_say_of_a_room_on_another_relay_of_the_fleet()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var relay = new ServerProcess(Path.Combine(Options.DataFolder, "relay"), Options.Database, "--relay-only");
        AwaitInFleet(relay);
        HoldLive(relay);
        var players = new List<(long UserId, string Session)>();
        foreach (var name in new[] { "Host", "Guest", "Rogue", "Newcomer" })
            players.Add(await Player(name));

        // Every player logs in at the door, which takes no rooms, and is sent on to the relay that holds the room.
        using var room = SeatedRoom.Seat(Server.RelayPort, "000078", [.. players.Take(3)]);
        Assert.Equal((long?)RelayPort(relay), PortHolding("000078"));
        RoomSay.AssertOnlyTheHostDecides(room, players[3], Server.RelayPort);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_guest_s_flood_on_a_relay_of_the_fleet_cuts_only_that_guest_whom_every_relay_turns_away_until_its_wait_is_over(bool reliable)
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        // A relay of the fleet in the test's own process, on the test's clock; the players come in at the door and are sent on.
        using var game = new GameDatabase(Storage.DataFolder, Storage.ConnectionString);
        using var relay = RelayHosting.StartRelay(game, NullLogger.Instance, Options with { RelayClock = Clock, RelayRooms = null }, port: 0);
        RelayUser.Pump(() => LiveRelays.IsListed(Storage, relay.Port));
        LiveRelays.Hold(Storage, relay.Port);
        var players = new List<(long UserId, string Session)>();
        foreach (var name in new[] { "Host", "Guest", "Rogue" })
            players.Add(await Player(name));

        using var room = SeatedRoom.Seat(Server.RelayPort, "000080", [.. players]);
        Assert.Equal(relay.Port, PortHolding("000080"));
        RoomFlood.AssertOnlyTheFlooderIsCut(room, players[2], Server.RelayPort, Clock, () => LiveRelays.EndWaits(Storage), reliable);
    }

    [Fact]
    public async Task A_relay_that_dies_loses_only_its_rooms_whose_members_lose_their_connection_and_the_fleet_serves_on()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var first = new ServerProcess(Path.Combine(Options.DataFolder, "relay-1"), Options.Database, "--relay-only");
        using var second = new ServerProcess(Path.Combine(Options.DataFolder, "relay-2"), Options.Database, "--relay-only");
        AwaitInFleet(first, second);
        HoldLive(first, second);
        var (doomed, doomedSession) = await Player("Doomed");
        var (survivor, survivorSession) = await Player("Survivor");
        var (guest, guestSession) = await Player("Guest");

        // A new room goes to the relay with the most room to spare: once one relay holds the first, the second goes to the other.
        using var doomedHost = RelayUser.LogIn(doomed, doomedSession, Server.RelayPort);
        Open(doomedHost, "000051");
        using var survivingHost = RelayUser.LogIn(survivor, survivorSession, Server.RelayPort);
        Open(survivingHost, "000052");
        var (doomedPort, survivingPort) = (PortHolding("000051"), PortHolding("000052"));
        Assert.NotEqual(doomedPort, survivingPort);

        // Through a door that holds no rooms, the list shows those of both relays.
        using var joining = RelayUser.LogIn(guest, guestSession, Server.RelayPort);
        Assert.Equal(["000051", "000052"], Search(joining, "C0 = 7", doomedHost, survivingHost).Select(room => room.Name).Order());
        joining.Client.Enter(RoomEntry.Join("000051"));
        RelayUser.Pump(() => joining.Client.State == RelayState.InRoom && doomedHost.Client.Room!.PlayerCount == 2, joining, doomedHost, survivingHost);

        // The first room's relay dies: its players lose their connection, as to a lost host; the other room plays on.
        ServerProcess[] relays = [first, second];
        await relays.Single(relay => RelayPort(relay) == doomedPort).Kill();
        RelayUser.Pump(() => doomedHost.Heard.Contains("disconnected") && joining.Heard.Contains("disconnected"), doomedHost, joining, survivingHost);
        Assert.Equal((RelayState.InRoom, 1), (survivingHost.Client.State, survivingHost.Client.Room!.PlayerCount));

        // Once its reports are old, the door lists its rooms no more and places none on it, and sends its players to the live one.
        MakeStale(doomedPort);
        using var back = RelayUser.LogIn(guest, guestSession, Server.RelayPort);
        Assert.Equal(["000052"], Search(back, "C0 = 7", survivingHost).Select(room => room.Name));
        back.Client.Enter(RoomEntry.Join("000052"));
        RelayUser.Pump(() => back.Client.State == RelayState.InRoom && survivingHost.Client.Room!.PlayerCount == 2, back, survivingHost);
        using var again = RelayUser.LogIn(doomed, doomedSession, Server.RelayPort);
        Open(again, "000053", others: [back, survivingHost]);
        Assert.Equal(survivingPort, PortHolding("000053"));
        Assert.DoesNotContain("disconnected", survivingHost.Heard);

        // With no relay left alive, a new room is refused, not lost.
        await relays.Single(relay => RelayPort(relay) == survivingPort).Kill();
        MakeStale(survivingPort);
        using var late = RelayUser.LogIn(guest, guestSession, Server.RelayPort);
        late.Client.Enter(RoomEntry.Create(Lobby, "000054", Blueprint(isFriendsOnly: false)));
        RelayUser.Pump(() => late.Refusals.Count == 1, late);
        Assert.Equal(RelayError.RelayFull, late.Refusals[0]);
    }

    [Fact]
    public async Task A_guest_who_joins_the_moment_its_host_has_made_a_room_on_another_relay_enters_it()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var first = new ServerProcess(Path.Combine(Options.DataFolder, "relay-1"), Options.Database, "--relay-only");
        using var second = new ServerProcess(Path.Combine(Options.DataFolder, "relay-2"), Options.Database, "--relay-only");
        AwaitInFleet(first, second);
        HoldLive(first, second);
        var (guest, guestSession) = await Player("Guest");
        for (var round = 0; round < RoomsMadeAndJoined; round++)
        {
            // The guest asks at the door, which holds no rooms, as soon as the host hears that its room is made.
            var (host, hostSession) = await Player($"Host {round}");
            var roomName = $"00007{round}";
            using var hosting = RelayUser.LogIn(host, hostSession, Server.RelayPort);
            using var joining = RelayUser.LogIn(guest, guestSession, Server.RelayPort);
            Assert.True(hosting.Client.Enter(RoomEntry.Create(Lobby, roomName, Blueprint(isFriendsOnly: false))));
            RelayUser.Pump(() => hosting.Client.State is RelayState.InRoom or RelayState.InLobby, hosting);
            Assert.Equal(RelayState.InRoom, hosting.Client.State);
            joining.Client.Enter(RoomEntry.Join(roomName));
            RelayUser.Pump(() => joining.Client.State == RelayState.InRoom || joining.Refusals.Count > 0, joining, hosting);
            Assert.True(joining.Client.State == RelayState.InRoom, $"Round {round}: {string.Join(", ", joining.Heard)}.");
        }
    }

    private const int RoomsMadeAndJoined = 6;

    [Fact]
    public async Task A_new_room_placed_on_a_relay_that_died_a_moment_ago_is_placed_again_on_a_live_one()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var dead = new ServerProcess(Path.Combine(Options.DataFolder, "relay-1"), Options.Database, "--relay-only");
        using var live = new ServerProcess(Path.Combine(Options.DataFolder, "relay-2"), Options.Database, "--relay-only");
        AwaitInFleet(dead, live);
        HoldLive(live);
        var (host, hostSession) = await Player("Host");
        var (deadPort, livePort) = (RelayPort(dead), RelayPort(live));
        await dead.Kill();

        // Until the door places the room, the dead relay looks as if it reported a second ago, with the most room to spare.
        using var hosting = RelayUser.LogIn(host, hostSession, Server.RelayPort);
        Assert.True(hosting.Client.Enter(RoomEntry.Create(Lobby, "000061", Blueprint(isFriendsOnly: false))));
        var wasPlacedOnDead = false;
        RelayUser.Pump(() =>
        {
            wasPlacedOnDead |= RoomsCounted(deadPort) > 0;
            if (!wasPlacedOnDead)
                Freshen(deadPort);
            return hosting.Client.State is RelayState.InRoom or RelayState.InLobby or RelayState.Disconnected;
        }, hosting);

        // The player, sent there, could not reach it and came back; the room was placed on the live relay, where it counts in
        // place of the dead one's, and nobody was told.
        Assert.True(wasPlacedOnDead);
        Assert.Equal(0, RoomsCounted(deadPort));
        Assert.Equal(RelayState.InRoom, hosting.Client.State);
        RelayUser.Pump(() => PortHolding("000061") is not null, hosting);
        Assert.Equal(livePort, PortHolding("000061"));
        Assert.Equal(["authenticated", "lobby", "created"], hosting.Heard);
    }

    /// <summary>The rooms that a relay holds, as it reported them, and those placed on it.</summary>
    [Fact]
    public async Task Guests_that_flood_the_door_with_room_making_entries_count_a_room_each_and_the_game_s_requests_go_on_beside_them()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var relay = new ServerProcess(Path.Combine(Options.DataFolder, "relay"), Options.Database, "--relay-only", "--relay-rooms", $"{FewRooms}");
        AwaitInFleet(relay);
        HoldLive(relay);
        var flooders = new List<(long UserId, string Session)>();
        for (var i = 0; i < Flooders; i++)
            flooders.Add(await Player($"Flooder {i}"));
        var (host, hostSession) = await Player("Host");
        var writers = await Task.WhenAll(Enumerable.Range(0, Writers).Select(async i =>
        {
            var client = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
            await client.Call<ReqRegistration, ResRegistration>(Server.Url, "registration", new ReqRegistration { Name = $"Writer {i}" });
            return client;
        }));

        // The test holds the fleet's turn for placements, as a database slow to give it would, so that the relays' questions
        // wait; meanwhile each flooder sends its entries at the door, which takes no rooms, and never goes where it is sent.
        await using var holder = new Npgsql.NpgsqlConnection(Storage.ConnectionString);
        holder.Open();
        holder.Execute("SELECT pg_advisory_lock($lock)", ("$lock", RelayRegistry.PlacementLock));
        var flooding = flooders.Select(flooder => RelayUser.LogIn(flooder.UserId, flooder.Session, Server.RelayPort)).ToList();
        using var hosting = RelayUser.LogIn(host, hostSession, Server.RelayPort);
        try
        {
            flooding.ForEach(flooder => flooder.Flood(Lobby, FloodedEntries, Blueprint(isFriendsOnly: false)));
            Assert.True(hosting.Client.Enter(RoomEntry.Create(Lobby, "000081", Blueprint(isFriendsOnly: false))));
            RelayUser.Pump(() => WaitingForPlacement(holder) >= Lorvane.Realtime.RelayOptions.DefaultErrands, [hosting, .. flooding]);

            // The game's writes go through beside the relays' waiting questions, which hold only the relays' own connections.
            var written = await Task.WhenAll(writers.Select(async (writer, i) =>
                (await writer.SendRaw(Server.Url, "user/change_name", writer.Envelope(new ReqUserChangeName { Name = $"Written {i}" }))).Reply));
            Assert.All(written, reply => Assert.True(reply is { isAppResultSuccess: true }, $"A write failed: {(eServerErrorCode?)reply?.code}."));
            Assert.InRange(RelayConnections(holder), 1, 2 * RelayDatabase.Connections);
            Assert.False(Server.Services.GetRequiredService<GameDatabase>().Outage.IsOn);
        }
        finally
        {
            holder.Execute("SELECT pg_advisory_unlock($lock)", ("$lock", RelayRegistry.PlacementLock));
        }

        // Each flooder has one room on its way, and the honest host, beside them, makes its room on the relay, where the room
        // counts in place of its placement.
        RelayUser.Pump(() => flooding.All(flooder => flooder.Found is not null) && hosting.Client.State is RelayState.InRoom or RelayState.InLobby, [hosting, .. flooding]);
        Assert.True(hosting.Client.State == RelayState.InRoom, $"The host's room was not made: {string.Join(", ", hosting.Heard)}.");
        RelayUser.Pump(() => PortHolding("000081") is not null, [hosting, .. flooding]);
        using (var db = Storage.Open())
        {
            var held = db.Scalar<long>("SELECT rooms FROM relays WHERE port = $port AND capacity > 0", ("$port", RelayPort(relay)));
            Assert.Equal((1, Flooders), (held, db.Scalar<long>("SELECT COUNT(*) FROM relay_placements")));
        }

        flooding.ForEach(flooder => flooder.Dispose());
    }

    /// <summary>Flooders, each of whose entries counted a room before: together far more than the relay takes.</summary>
    private const int Flooders = 4;

    private const int FloodedEntries = 50;

    private const int FewRooms = 16;

    private const int Writers = 20;

    private static long WaitingForPlacement(DbConnection db) => db.Scalar<long>(
        "SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock' AND wait_event = 'advisory'");

    private static long RelayConnections(DbConnection db) => db.Scalar<long>(
        "SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database() AND application_name = $name", ("$name", RelayDatabase.ApplicationName));

    private long RoomsCounted(long port)
    {
        using var db = Storage.Open();
        return db.Scalar<long>(
            "SELECT r.rooms + (SELECT COUNT(*) FROM relay_placements p WHERE p.relay_id = r.relay_id) FROM relays r WHERE r.port = $port AND r.capacity > 0",
            ("$port", port));
    }

    private void Freshen(long port)
    {
        using var db = Storage.Open();
        db.Execute(
            "UPDATE relays SET capacity = 1000000, heartbeat_at = CAST(EXTRACT(EPOCH FROM clock_timestamp()) * 1000 AS BIGINT) - 1000 WHERE port = $port AND capacity > 0",
            ("$port", port));
    }

    private async Task<(long UserId, string Session)> Player(string name) => ((await Register(name)).User!.UserId, Session!);

    private static RoomBlueprint Blueprint(bool isFriendsOnly) =>
        new(new RoomRules(Capacity: 4, IsFriendsOnly: isFriendsOnly), new PropertyBag { ["C0"] = 7 }, ["C0"]);

    /// <summary>Makes a room through the door, and waits until the fleet lists it.</summary>
    private void Open(RelayUser user, string roomName, bool isFriendsOnly = false, RelayUser[]? others = null)
    {
        Assert.True(user.Client.Enter(RoomEntry.Create(Lobby, roomName, Blueprint(isFriendsOnly))));
        RelayUser.Pump(() => user.Client.State is RelayState.InRoom or RelayState.InLobby, [user, .. others ?? []]);
        Assert.True(user.Client.State == RelayState.InRoom, $"{roomName} was not made: {string.Join(", ", user.Heard)}.");
        RelayUser.Pump(() => PortHolding(roomName) is not null, [user, .. others ?? []]);
    }

    /// <summary>
    /// Waits until the fleet lists each relay: a relay process says it is relaying as soon as it listens, and its first report
    /// reaches the database a moment later, before which the door has nowhere to send a room.
    /// </summary>
    private void AwaitInFleet(params ServerProcess[] relays)
    {
        var ports = relays.Select(RelayPort).ToList();
        RelayUser.Pump(() => ports.All(port => LiveRelays.IsListed(Storage, port)));
    }

    private void HoldLive(params ServerProcess[] relays) => LiveRelays.Hold(Storage, [.. relays.Select(relay => (long)RelayPort(relay))]);

    private static int RelayPort(ServerProcess relay) => int.Parse(relay.Said.Split(' ')[4], CultureInfo.InvariantCulture);

    /// <summary>The UDP port of the relay that says it holds the room, if any.</summary>
    private long? PortHolding(string roomName)
    {
        using var db = Storage.Open();
        return db.Query(
            "SELECT r.port FROM relay_rooms m JOIN relays r ON r.relay_id = m.relay_id WHERE m.name = $name", row => (long?)row.GetInt64(0), ("$name", roomName))
            .SingleOrDefault();
    }

    /// <summary>Dates the relay's last report long ago, as if it had been silent for that long.</summary>
    private void MakeStale(long? port)
    {
        using var db = Storage.Open();
        db.Execute("UPDATE relays SET heartbeat_at = 0 WHERE port = $port AND capacity > 0", ("$port", port));
    }

    private static IReadOnlyList<RoomListing> Search(RelayUser user, string filter, params RelayUser[] others)
    {
        Assert.True(user.Client.Search(Lobby, filter));
        RelayUser.Pump(() => user.Found is not null, [user, .. others]);
        return user.Found!;
    }

    private void AssertNoFleet()
    {
        using var db = Storage.Open();
        Assert.Equal(0, db.Scalar<long>("SELECT COUNT(*) FROM relays"));
    }
}
