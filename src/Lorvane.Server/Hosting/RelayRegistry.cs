using System.Text;
using System.Text.Json;
using Lorvane.Realtime;

namespace Lorvane.Server;

/// <summary>
/// The fleet of relays as a shared database holds it: each relay's row says where clients reach it and how full it is, beside the
/// rooms and the users it holds, and is written every second. A relay whose row has not been written for
/// <see cref="StaleAfterMs"/> is taken for dead: nobody is sent to it, and its rooms are listed no more. Once it has been silent
/// for <see cref="ForgottenAfterMs"/>, the others take its rows away, so that a relay that crashed leaves nothing behind for good.
/// Every time is the database's own, so the relays' clocks need not agree.
/// </summary>
internal sealed partial class RelayRegistry(RelayDatabase database, string host, string region) : IRelayFleet
{
    /// <summary>Three reports missed.</summary>
    public const long StaleAfterMs = 3000;

    /// <summary>
    /// A new room goes only to a relay heard from this lately, two reports: a player sent to a relay that has died since gives
    /// up on it within half its time-out and comes back to be placed again, by when that relay is left out.
    /// </summary>
    public const long PlacedWithinMs = 2000;

    /// <summary>Long past any pause of a live relay; one that comes back later only writes its rows anew.</summary>
    public const long ForgottenAfterMs = 60_000;

    /// <summary>
    /// How long a room placed on a relay counts there while its maker is on the way: a move, a login and an entry, and the
    /// relay's report of the room, which a busy machine may take some seconds for. A maker that never arrives leaves nothing
    /// counted past it.
    /// </summary>
    public const long PlacementLifeMs = 10_000;

    internal const string NowMs = "CAST(EXTRACT(EPOCH FROM clock_timestamp()) * 1000 AS BIGINT)";
    private const string IsLive = $"r.heartbeat_at >= {NowMs} - $stale";

    public string RelayId { get; } = Guid.NewGuid().ToString("N");

    /// <summary>
    /// The relay for a new room, where the room counts at once as one more on its way: rooms placed between two of a relay's
    /// reports all went to the same relay, which looked as empty for each of them until its next report. It counts until the
    /// relay reports its maker in a room, whose report takes the placement away as it counts the room, or until
    /// <see cref="PlacementLifeMs"/> has passed. Each
    /// maker has one room on its way: counted once for each placement, one guest's flood of entries that never went on to the
    /// relays counted 2,048 rooms there while they held two, and every other player's new room was refused as the fleet full.
    /// Placements take turns: made at once, each chose from the same counts, and a burst all went to one relay.
    /// </summary>
    public FleetRelay? Place(string realm, string userId) => database.Use(db =>
    {
        using var transaction = db.BeginTransaction();
        db.Execute("SELECT pg_advisory_xact_lock($lock)", ("$lock", PlacementLock));
        db.Execute($"DELETE FROM relay_placements WHERE placed_at < {NowMs} - $life", ("$life", PlacementLifeMs));
        var placed = db.QuerySingle(
            $"""
            WITH on_the_way AS (
                SELECT p.relay_id, COUNT(*) AS rooms FROM relay_placements p
                WHERE NOT (p.realm = $realm AND p.user_id = $user)
                GROUP BY p.relay_id)
            SELECT r.relay_id, r.host, r.port FROM relays r LEFT JOIN on_the_way w ON w.relay_id = r.relay_id
            WHERE r.region = $region AND r.rooms + COALESCE(w.rooms, 0) < r.capacity AND r.heartbeat_at >= {NowMs} - $placed
            ORDER BY r.capacity - r.rooms - COALESCE(w.rooms, 0) DESC, r.relay_id LIMIT 1
            """,
            ReadRelay, ("$realm", realm), ("$user", userId), ("$region", region), ("$placed", PlacedWithinMs));
        if (placed != null)
        {
            db.Execute(
                $"""
                INSERT INTO relay_placements (realm, user_id, relay_id, placed_at) VALUES ($realm, $user, $relay, {NowMs})
                ON CONFLICT (realm, user_id) DO UPDATE SET relay_id = excluded.relay_id, placed_at = excluded.placed_at
                """,
                ("$realm", realm), ("$user", userId), ("$relay", placed.Id));
        }

        transaction.Commit();
        return placed;
    });

    /// <summary>The turn that placements take, held until each one's count is committed.</summary>
    internal const long PlacementLock = 0x4C6F72706C6163;

    public FleetRelay? Holder(string realm, string roomName) => database.Use(db => db.QuerySingle(
            $"""
            SELECT r.relay_id, r.host, r.port FROM relay_rooms m JOIN relays r ON r.relay_id = m.relay_id
            WHERE m.realm = $realm AND m.name = $name AND {IsLive}
            ORDER BY r.heartbeat_at DESC LIMIT 1
            """,
            ReadRelay, ("$realm", realm), ("$name", roomName), ("$stale", StaleAfterMs)));

    public IReadOnlyList<FleetRoom> Rooms(string realm, string lobby) => database.Use(db => db.Query(
            $"""
            SELECT m.name, m.listing, r.relay_id, r.host, r.port FROM relay_rooms m JOIN relays r ON r.relay_id = m.relay_id
            WHERE m.realm = $realm AND m.lobby = $lobby AND m.relay_id <> $self AND {IsLive}
            ORDER BY m.relay_id, m.name
            """,
            row => new FleetRoom(realm, lobby, row.GetString(0), row.GetString(1), new FleetRelay(row.GetString(2), row.GetString(3), (int)row.GetInt64(4))),
            ("$realm", realm), ("$lobby", lobby), ("$self", RelayId), ("$stale", StaleAfterMs)));

    public IReadOnlyList<FleetGuest> Guests(string realm, IReadOnlyCollection<string> userIds) => database.Use(db => db.Query(
            $"""
            SELECT g.user_id, g.room_name, g.room_open, g.room_visible FROM relay_guests g JOIN relays r ON r.relay_id = g.relay_id
            WHERE g.realm = $realm AND g.relay_id <> $self AND {IsLive}
                AND g.user_id IN (SELECT value FROM jsonb_array_elements_text(CAST($ids AS jsonb)))
            """,
            row => new FleetGuest(realm, row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1), row.GetInt64(2) != 0, row.GetInt64(3) != 0),
            ("$realm", realm), ("$self", RelayId), ("$stale", StaleAfterMs), ("$ids", Json(writer => userIds.ToList().ForEach(writer.WriteStringValue)))));

    public void Leave() => InTransaction(db =>
    {
        db.Execute("DELETE FROM relay_guests WHERE relay_id = $id", ("$id", RelayId));
        db.Execute("DELETE FROM relay_rooms WHERE relay_id = $id", ("$id", RelayId));
        db.Execute("DELETE FROM relay_placements WHERE relay_id = $id", ("$id", RelayId));
        db.Execute("DELETE FROM relays WHERE relay_id = $id", ("$id", RelayId));
    });

    private static FleetRelay ReadRelay(DbDataReader row) => new(row.GetString(0), row.GetString(1), (int)row.GetInt64(2));

    // Each relay writes only its own rows, so its reports need no more than the database's ordinary isolation.
    private void InTransaction(Action<DbConnection> work) => database.Use(db =>
    {
        using var transaction = db.BeginTransaction();
        work(db);
        transaction.Commit();
        return true;
    });

    private static string Json(Action<Utf8JsonWriter> writeItems)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            writeItems(writer);
            writer.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
