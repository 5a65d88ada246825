using Lorvane.Realtime;
using Lorvane.Server;
using Npgsql;

namespace Lorvane.Playtest;

/// <summary>
/// What the fleet's reports cost the database that every player's write shares: relays holding a few thousand four-player rooms
/// between them, each reporting once a second as a relay does, through the fleet's own registry, while rooms end and others are
/// made and players come and go. A round is one second of the fleet's reports, and the rounds run back to back; the figure is
/// the database's processor time for each second of reports, beside the rows and the log that they wrote.
/// </summary>
internal static class FleetReportBench
{
    private const int Relays = 4;

    private const int RoomsPerRelay = 750;

    private const int MembersPerRoom = 4;

    /// <summary>
    /// Of each relay's rooms, this many end each second and as many others are made, and as many players leave their room for
    /// the lobby and as many come back: a room of a few minutes' battle ends about as often.
    /// </summary>
    private const int ChurnPerSecond = 8;

    private const int WarmRounds = 3;

    private const int Rounds = 20;

    /// <summary>The database's processor time that a second of the fleet's reports may cost: a twentieth of one core.</summary>
    private const double AimMsPerSecond = 50;

    public static BenchFigure Measure()
    {
        var what = $"database processor for a second of fleet reports, {Relays} relays, {Relays * RoomsPerRelay} rooms of {MembersPerRoom}";
        if (ThrowawayPostgres.Programs() is not { } bin)
            return new(what, $"{AimMsPerSecond:0} ms", "skipped: PostgreSQL is not installed", true);

        var folder = Directory.CreateTempSubdirectory("lorvane-fleet-").FullName;
        try
        {
            using var cluster = ThrowawayPostgres.Start(bin);
            using var game = new GameDatabase(folder, cluster.ConnectionString);
            using var database = new RelayDatabase(game, cluster.ConnectionString, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
            var fleet = Enumerable.Range(0, Relays).Select(relay => new ReportingRelay(new RelayRegistry(database, "127.0.0.1", "jp"), relay)).ToList();
            for (var round = 0; round < WarmRounds; round++)
                fleet.ForEach(relay => relay.ReportASecond());

            var (spentBefore, logBefore) = (cluster.ProcessorSeconds(), LogPosition(cluster));
            var reporting = System.Diagnostics.Stopwatch.StartNew();
            for (var round = 0; round < Rounds; round++)
                fleet.ForEach(relay => relay.ReportASecond());
            var reportMs = reporting.Elapsed.TotalMilliseconds / (Rounds * Relays);
            var msPerSecond = (cluster.ProcessorSeconds() - spentBefore) * 1000 / Rounds;
            var logPerSecond = (LogPosition(cluster) - logBefore) / (double)Rounds / 1024;
            var rows = fleet.Sum(relay => relay.RowsOfLastReport(cluster.ConnectionString));

            BenchTable.Note($"fleet reports: {rows} rows written in the last second of reports, {BenchFigure.Number(logPerSecond, "0")} KB of the database's log a second, {BenchFigure.Ms(reportMs)} a report");
            return new(what, $"{AimMsPerSecond:0} ms", $"{BenchFigure.Number(msPerSecond, "0.0")} ms", msPerSecond <= AimMsPerSecond);
        }
        finally
        {
            BenchApiClient.TryDelete(folder);
        }
    }

    /// <summary>Where the database's log has got to, in bytes: every row written is written there first.</summary>
    private static long LogPosition(ThrowawayPostgres cluster)
    {
        using var db = new NpgsqlConnection(cluster.ConnectionString);
        db.Open();
        using var query = new NpgsqlCommand("SELECT pg_current_wal_lsn() - '0/0'", db);
        return Convert.ToInt64(query.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One relay's rooms and guests, changed a second's worth between its reports.</summary>
    private sealed class ReportingRelay(RelayRegistry registry, int relay)
    {
        private readonly List<FleetRoom> _rooms = [.. Enumerable.Range(0, RoomsPerRelay).Select(room => Room(relay, room))];
        private readonly List<FleetGuest> _guests = [.. Enumerable.Range(0, RoomsPerRelay).SelectMany(room => Members(relay, room))];
        private int _made = RoomsPerRelay;
        private int _round;

        public void ReportASecond()
        {
            if (_round++ > 0)
                Churn();
            registry.Report(new RelayLoad(Port: 1 + relay, Capacity: 2 * RoomsPerRelay, _rooms.Count, _guests.Count, _rooms, _guests));
        }

        /// <summary>The rooms and guests that the last report wrote: those written in the same transaction as the relay's own row.</summary>
        public long RowsOfLastReport(string connectionString)
        {
            using var db = new NpgsqlConnection(connectionString);
            db.Open();
            using var query = new NpgsqlCommand(
                """
                SELECT (SELECT COUNT(*) FROM relay_rooms t WHERE t.relay_id = r.relay_id AND t.xmin = r.xmin)
                    + (SELECT COUNT(*) FROM relay_guests t WHERE t.relay_id = r.relay_id AND t.xmin = r.xmin)
                FROM relays r WHERE r.relay_id = $1
                """, db);
            query.Parameters.AddWithValue(registry.RelayId);
            return Convert.ToInt64(query.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }

        private void Churn()
        {
            for (var i = 0; i < ChurnPerSecond; i++)
            {
                var ended = _rooms[0];
                _rooms.RemoveAt(0);
                _guests.RemoveAll(guest => guest.RoomName == ended.Name);
                _rooms.Add(Room(relay, _made));
                _guests.AddRange(Members(relay, _made++));
            }

            // Players step out to the lobby and others step back in, spread over the rooms.
            for (var i = 0; i < ChurnPerSecond; i++)
            {
                var at = (_round * 37 + i * 101) % _guests.Count;
                _guests[at] = _guests[at] with { RoomName = _guests[at].RoomName == null ? _rooms[at % _rooms.Count].Name : null };
            }
        }

        private static FleetRoom Room(int relay, int room) => new("realm", "lobby", $"{relay}-{room:000000}", $$"""{"players":{{MembersPerRoom}},"open":true}""");

        private static IEnumerable<FleetGuest> Members(int relay, int room) =>
            Enumerable.Range(0, MembersPerRoom).Select(member => new FleetGuest("realm", $"{relay}-{room}-{member}", $"{relay}-{room:000000}", true, true));
    }
}
