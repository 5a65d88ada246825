using System.Globalization;

namespace Lorvane.Server;

/// <summary>
/// Who really sits in a room, by the relays rather than by what a request says: the relay beside the API answers for its own
/// rooms, and on a shared store the fleet's relays' reports answer for theirs. A start that names other players as its room's
/// members is taken at its word only as far as this bears it out: a player outside a room named another player and that room
/// in its own start, and its continues then counted on the other's play.
/// </summary>
internal sealed class RoomRoster(GameDatabase database)
{
    /// <summary>
    /// How long a look at the fleet's reports waits for a room that it does not find yet: a relay reports who sits where once a
    /// second, so a guest who sat down a moment ago is there two reports on at the latest.
    /// </summary>
    private static readonly TimeSpan ReportsAwaited = TimeSpan.FromSeconds(2.5);

    private static readonly TimeSpan ReportLook = TimeSpan.FromMilliseconds(250);

    /// <summary>How long the relay beside the API may take to answer, behind the traffic queued before the question.</summary>
    private static readonly TimeSpan RelayAnswer = TimeSpan.FromSeconds(2);

    /// <summary>The relay beside the API, once it listens; none in a process that hosts no relay.</summary>
    public Lorvane.Realtime.RelayServer? Relay { get; set; }

    /// <summary>
    /// Whether these players all sit in one room of this number, one of them at least connected to its relay. A player alone
    /// names nobody else, and needs no room at all: a solo play's room is the game's own.
    /// </summary>
    public async Task<bool> SitTogether(uint roomNumber, IReadOnlyCollection<long> players)
    {
        var ids = players.Distinct().Select(player => player.ToString(CultureInfo.InvariantCulture)).ToList();
        if (ids.Count <= 1)
            return true;
        // More than the base docks, which the start refuses anyway: nobody need be looked for.
        if (ids.Count > BattleOperations.DockingPositions)
            return false;
        return await seated(roomNumber, ids);
    }

    /// <summary>Whether this player holds a seat in a room of this number, as a player who speaks for the room must.</summary>
    public Task<bool> Seats(uint roomNumber, long player) => seated(roomNumber, [player.ToString(CultureInfo.InvariantCulture)]);

    private async Task<bool> seated(uint roomNumber, List<string> ids)
    {
        if (await seatedHere(roomNumber, ids))
            return true;
        if (!database.IsShared)
            return false;

        for (var waited = TimeSpan.Zero; ; waited += ReportLook)
        {
            if (database.Read(db => seatedInFleet(db, roomNumber, ids)))
                return true;
            if (waited >= ReportsAwaited)
                return false;
            await Task.Delay(ReportLook);
        }
    }

    private async Task<bool> seatedHere(uint roomNumber, List<string> ids)
    {
        if (Relay is not { } relay)
            return false;
        try
        {
            var rooms = await relay.RoomsSeating(ids).WaitAsync(RelayAnswer);
            return rooms.Any(room => isNumbered(room, roomNumber));
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Whether a room of the live relays of the fleet, as they last reported, seats all the players, each connected.</summary>
    private static bool seatedInFleet(DbConnection db, uint roomNumber, List<string> ids)
    {
        var seats = db.Query(
            $"""
            SELECT g.user_id, g.relay_id, g.realm, g.room_name FROM relay_guests g JOIN relays r ON r.relay_id = g.relay_id
            WHERE g.user_id IN (SELECT value FROM jsonb_array_elements_text(CAST($ids AS jsonb))) AND g.room_name IS NOT NULL
                AND r.heartbeat_at >= {RelayRegistry.NowMs} - $stale
            """,
            row => (User: row.GetString(0), Room: new FleetRoom(row.GetString(1), row.GetString(2), row.GetString(3))),
            ("$ids", System.Text.Json.JsonSerializer.Serialize(ids)), ("$stale", RelayRegistry.StaleAfterMs));
        return seats.Where(seat => seat.User == ids[0] && isNumbered(seat.Room.Name, roomNumber))
            .Any(first => ids.TrueForAll(id => seats.Contains((id, first.Room))));
    }

    /// <summary>A room as the fleet's reports name it: its name is unique only within its relay and the game's build.</summary>
    private readonly record struct FleetRoom(string Relay, string Realm, string Name);

    /// <summary>A room's name is its number, as the game writes it with leading zeros.</summary>
    private static bool isNumbered(string roomName, uint roomNumber) =>
        uint.TryParse(roomName, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number == roomNumber;
}
