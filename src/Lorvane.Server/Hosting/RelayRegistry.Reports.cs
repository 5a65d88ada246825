using System.Text.Json;
using Lorvane.Realtime;

namespace Lorvane.Server;

/// <summary>
/// A relay's report to the fleet, every second: its own row, which says that it is alive, and of its rooms and guests only what
/// changed since its last report. Every relay deleted and wrote again all of its rows every second, a hundred thousand rows a
/// second for a large fleet, on the database that every player's write shares, while most rooms stood as they were.
/// </summary>
internal sealed partial class RelayRegistry
{
    // When this relay next clears away the rows of relays long dead: once a minute, on this process's own clock.
    private long _nextSweep;

    // What the database holds of this relay's rooms and guests, as its last report left them; null until a report has gone
    // through, and again after one that failed, whose writes may or may not have been made, so that the next writes them all.
    private Dictionary<(string Realm, string Name), FleetRoom>? _reportedRooms;
    private Dictionary<(string Realm, string UserId), FleetGuest[]>? _reportedGuests;

    public void Report(RelayLoad load)
    {
        WriteLoad(load);
        if (Environment.TickCount64 >= _nextSweep)
        {
            _nextSweep = Environment.TickCount64 + ForgottenAfterMs;
            ForgetTheLongDead();
        }
    }

    private void WriteLoad(RelayLoad load)
    {
        var rooms = new Dictionary<(string Realm, string Name), FleetRoom>();
        foreach (var room in load.Rooms)
            rooms[(room.Realm, room.Name)] = room;

        // A user is one row in each room it is in, and has no key of its own, so its rows go and come together.
        var guests = load.Guests.GroupBy(guest => (guest.Realm, guest.UserId)).ToDictionary(group => group.Key, group => group.ToArray());
        try
        {
            InTransaction(db =>
            {
                if (WriteOwnRow(db, load) || _reportedRooms == null || _reportedGuests == null)
                    WriteAll(db, rooms.Values, load.Guests);
                else
                    WriteChanges(db, rooms, guests, _reportedRooms, _reportedGuests);
            });
            (_reportedRooms, _reportedGuests) = (rooms, guests);
        }
        catch
        {
            (_reportedRooms, _reportedGuests) = (null, null);
            throw;
        }
    }

    /// <summary>
    /// Writes the relay's own row, and says whether it was made anew: a relay that others took for dead has no rows left. Its
    /// count of rooms is the rooms that it holds; the rooms placed on it whose makers are on their way count beside it (see
    /// <see cref="Place"/>), until a report lists the maker in a room (<see cref="AddGuests"/>).
    /// </summary>
    private bool WriteOwnRow(DbConnection db, RelayLoad load) => db.Scalar<bool>(
        $"""
        INSERT INTO relays (relay_id, host, port, region, capacity, rooms, guests, heartbeat_at)
        VALUES ($id, $host, $port, $region, $capacity, $rooms, $guests, {NowMs})
        ON CONFLICT (relay_id) DO UPDATE SET port = excluded.port, capacity = excluded.capacity, rooms = excluded.rooms,
            guests = excluded.guests, heartbeat_at = excluded.heartbeat_at
        RETURNING xmax = 0
        """,
        ("$id", RelayId), ("$host", host), ("$port", load.Port), ("$region", region), ("$capacity", load.Capacity),
        ("$rooms", load.RoomCount), ("$guests", load.GuestCount));

    private void WriteAll(DbConnection db, IEnumerable<FleetRoom> rooms, IEnumerable<FleetGuest> guests)
    {
        db.Execute("DELETE FROM relay_rooms WHERE relay_id = $id", ("$id", RelayId));
        db.Execute("DELETE FROM relay_guests WHERE relay_id = $id", ("$id", RelayId));
        AddRooms(db, rooms);
        AddGuests(db, guests);
    }

    private void WriteChanges(
        DbConnection db, Dictionary<(string Realm, string Name), FleetRoom> rooms, Dictionary<(string Realm, string UserId), FleetGuest[]> guests,
        Dictionary<(string Realm, string Name), FleetRoom> before, Dictionary<(string Realm, string UserId), FleetGuest[]> guestsBefore)
    {
        var goneRooms = before.Keys.Where(key => !rooms.ContainsKey(key)).ToList();
        if (goneRooms.Count > 0)
        {
            db.Execute(
                """
                DELETE FROM relay_rooms WHERE relay_id = $id
                    AND (realm, name) IN (SELECT realm, name FROM json_to_recordset(CAST($gone AS json)) AS t(realm TEXT, name TEXT))
                """,
                ("$id", RelayId), ("$gone", Json(writer => goneRooms.ForEach(key => WriteKey(writer, "name", key)))));
        }

        AddRooms(db, rooms.Where(room => !before.TryGetValue(room.Key, out var was) || was != room.Value).Select(room => room.Value));

        var changedGuests = guestsBefore.Keys.Where(key => !guests.ContainsKey(key))
            .Concat(guests.Where(guest => !guestsBefore.TryGetValue(guest.Key, out var was) || !was.SequenceEqual(guest.Value)).Select(guest => guest.Key))
            .ToList();
        if (changedGuests.Count == 0)
            return;

        db.Execute(
            """
            DELETE FROM relay_guests WHERE relay_id = $id
                AND (realm, user_id) IN (SELECT realm, user_id FROM json_to_recordset(CAST($changed AS json)) AS t(realm TEXT, user_id TEXT))
            """,
            ("$id", RelayId), ("$changed", Json(writer => changedGuests.ForEach(key => WriteKey(writer, "user_id", key)))));
        AddGuests(db, changedGuests.Where(guests.ContainsKey).SelectMany(key => guests[key]));
    }

    /// <summary>Adds rooms, or writes their listing anew where a row of the same room is there.</summary>
    private void AddRooms(DbConnection db, IEnumerable<FleetRoom> rooms)
    {
        var text = Json(writer =>
        {
            foreach (var room in rooms)
            {
                writer.WriteStartObject();
                writer.WriteString("realm", room.Realm);
                writer.WriteString("name", room.Name);
                writer.WriteString("lobby", room.Lobby);
                writer.WriteString("listing", room.Listing);
                writer.WriteEndObject();
            }
        });
        if (text == EmptyList)
            return;

        db.Execute(
            """
            INSERT INTO relay_rooms (relay_id, realm, name, lobby, listing)
            SELECT $id, realm, name, lobby, listing FROM json_to_recordset(CAST($rooms AS json)) AS t(realm TEXT, name TEXT, lobby TEXT, listing TEXT)
            ON CONFLICT (relay_id, realm, name) DO UPDATE SET lobby = excluded.lobby, listing = excluded.listing
            """,
            ("$id", RelayId), ("$rooms", text));
    }

    private void AddGuests(DbConnection db, IEnumerable<FleetGuest> guests)
    {
        var text = Json(writer =>
        {
            foreach (var guest in guests)
            {
                writer.WriteStartObject();
                writer.WriteString("realm", guest.Realm);
                writer.WriteString("user_id", guest.UserId);
                writer.WriteString("room_name", guest.RoomName);
                writer.WriteNumber("room_open", guest.IsRoomOpen ? 1 : 0);
                writer.WriteNumber("room_visible", guest.IsRoomVisible ? 1 : 0);
                writer.WriteEndObject();
            }
        });
        if (text == EmptyList)
            return;

        db.Execute(
            """
            INSERT INTO relay_guests (relay_id, realm, user_id, room_name, room_open, room_visible)
            SELECT $id, realm, user_id, room_name, room_open, room_visible
            FROM json_to_recordset(CAST($guests AS json)) AS t(realm TEXT, user_id TEXT, room_name TEXT, room_open BIGINT, room_visible BIGINT)
            """,
            ("$id", RelayId), ("$guests", text));

        // A maker now in a room here counts as that room, from this report on: its placement here goes with it.
        db.Execute(
            """
            DELETE FROM relay_placements p USING json_to_recordset(CAST($guests AS json)) AS t(realm TEXT, user_id TEXT, room_name TEXT)
            WHERE p.relay_id = $id AND p.realm = t.realm AND p.user_id = t.user_id AND t.room_name IS NOT NULL
            """,
            ("$id", RelayId), ("$guests", text));
    }

    private const string EmptyList = "[]";

    private static void WriteKey(Utf8JsonWriter writer, string nameField, (string Realm, string Name) key)
    {
        writer.WriteStartObject();
        writer.WriteString("realm", key.Realm);
        writer.WriteString(nameField, key.Name);
        writer.WriteEndObject();
    }

    /// <summary>Takes away the rows of every relay silent for so long, all up to one moment, so that none is left half gone.</summary>
    private void ForgetTheLongDead() => InTransaction(db =>
    {
        var before = db.Scalar<long>($"SELECT {NowMs} - $forgotten", ("$forgotten", ForgottenAfterMs));
        const string Dead = "SELECT relay_id FROM relays WHERE heartbeat_at < $before";
        db.Execute($"DELETE FROM relay_guests WHERE relay_id IN ({Dead})", ("$before", before));
        db.Execute($"DELETE FROM relay_rooms WHERE relay_id IN ({Dead})", ("$before", before));
        db.Execute($"DELETE FROM relay_placements WHERE relay_id IN ({Dead})", ("$before", before));
        db.Execute("DELETE FROM relays WHERE heartbeat_at < $before", ("$before", before));
        ForgetWaitsOver(db);
    });
}
