using System.Globalization;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Realtime;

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

        (string Id, int Capacity, int Rooms, bool IsLive)[] relays =
            [("full", 4, 4, true), ("stale", 1000, 0, false), ("answers-only", 0, 0, true), ("roomy", 8, 2, true), ("busy", 8, 6, true)];
        using (var db = Storage.Open())
        {
            foreach (var (id, capacity, rooms, isLive) in relays)
            {
                db.Execute(
                    "INSERT INTO relays VALUES ($id, '127.0.0.1', 1, 'jp', $capacity, $rooms, 0, CAST(EXTRACT(EPOCH FROM clock_timestamp()) * 1000 AS BIGINT) - $age)",
                    ("$id", id), ("$capacity", capacity), ("$rooms", rooms), ("$age", isLive ? 0 : 10 * RelayRegistry.StaleAfterMs));
                db.Execute("INSERT INTO relay_rooms VALUES ($id, 'realm', $name, $lobby, '{}')", ("$id", id), ("$name", "room of " + id), ("$lobby", Lobby));
                db.Execute("INSERT INTO relay_guests VALUES ($id, 'realm', $user, $name, 1, 1)", ("$id", id), ("$user", "user of " + id), ("$name", "room of " + id));
            }
        }

        using var database = new GameDatabase(Storage.DataFolder, Storage.ConnectionString);
        var registry = new RelayRegistry(database, "127.0.0.1", "jp");
        Assert.Equal("roomy", registry.Place()?.Id);
        Assert.Equal(["room of answers-only", "room of busy", "room of full", "room of roomy"], registry.Rooms("realm", Lobby).Select(room => room.Name).Order());
        Assert.Equal("full", registry.Holder("realm", "room of full")?.Id);
        Assert.Null(registry.Holder("realm", "room of stale"));
        Assert.Equal(["user of busy"], registry.Guests("realm", ["user of busy", "user of stale", "nobody"]).Select(guest => guest.UserId));
        Assert.Empty(registry.Rooms("another build", Lobby));
    }

    [Fact]
    public async Task Players_sent_on_from_a_relay_that_takes_no_rooms_meet_on_another_and_lose_only_its_rooms_when_it_dies()
    {
        if (!TestDatabase.OnPostgres)
        {
            AssertNoFleet();
            return;
        }

        using var relay = new ServerProcess(Path.Combine(Options.DataFolder, "relay"), Options.Database, "--relay-only");
        var relayPort = int.Parse(relay.Said.Split(' ')[4], CultureInfo.InvariantCulture);
        var host = (await Register("Host")).User!.UserId;
        var hostSession = Session!;
        var guest = (await Register("Guest")).User!.UserId;
        var guestSession = Session!;

        // The host's entry goes on to the relay, which makes the room: the game hears of the login and the room, and of no move.
        using var hosting = RelayUser.LogIn(host, hostSession, Server.RelayPort);
        var friendsOnly = new RoomBlueprint(new RoomRules(Capacity: 4, IsFriendsOnly: true), new PropertyBag { ["C0"] = 7 }, ["C0"]);
        Assert.True(hosting.Client.Enter(RoomEntry.Create(Lobby, "000042", friendsOnly)));
        RelayUser.Pump(() => hosting.Client.State is RelayState.InRoom or RelayState.InLobby, hosting);
        Assert.Equal(["authenticated", "lobby", "created"], hosting.Heard);
        RelayUser.Pump(() => IsListed("000042"), hosting);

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

        // The relay dies: its players lose their connection, as to a lost host. Once its reports are old, the door lists its room
        // no more and places no room on it.
        await relay.Kill();
        RelayUser.Pump(() => hosting.Heard.Contains("disconnected") && joining.Heard.Contains("disconnected"), hosting, joining);
        using (var db = Storage.Open())
            db.Execute("UPDATE relays SET heartbeat_at = 0 WHERE port = $port AND capacity > 0", ("$port", relayPort));
        using var late = RelayUser.LogIn(guest, guestSession, Server.RelayPort);
        Assert.Empty(Search(late, "C0 = 7"));
        late.Client.Enter(RoomEntry.Create(Lobby, "000043", friendsOnly));
        RelayUser.Pump(() => late.Refusals.Count == 1, late);
        Assert.Equal(RelayError.RelayFull, late.Refusals[0]);
    }

    private static IReadOnlyList<RoomListing> Search(RelayUser user, string filter, params RelayUser[] others)
    {
        Assert.True(user.Client.Search(Lobby, filter));
        RelayUser.Pump(() => user.Found is not null, [user, .. others]);
        return user.Found!;
    }

    private bool IsListed(string roomName)
    {
        using var db = Storage.Open();
        return db.Scalar<long>("SELECT COUNT(*) FROM relay_rooms WHERE name = $name", ("$name", roomName)) == 1;
    }

    private void AssertNoFleet()
    {
        using var db = Storage.Open();
        Assert.Equal(0, db.Scalar<long>("SELECT COUNT(*) FROM relays"));
    }
}
