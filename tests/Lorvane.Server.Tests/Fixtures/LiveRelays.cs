namespace Lorvane.Server.Tests;

/// <summary>The relays of a fleet as a test finds them in the shared database, and holds them live there.</summary>
public static class LiveRelays
{
    /// <summary>Whether the relay on this UDP port has reported itself as one that takes rooms.</summary>
    public static bool IsListed(TestDatabase storage, long port)
    {
        using var db = storage.Open();
        return db.Scalar<long>("SELECT COUNT(*) FROM relays WHERE port = $port AND capacity > 0", ("$port", port)) > 0;
    }

    /// <summary>
    /// Dates the relays' reports an hour ahead of the database's clock, and keeps every later report of theirs from dating them
    /// back: a relay process reports every second, and a busy machine could hold one back past the two seconds within which
    /// rooms go to a relay, so that a room went to the other relay or was refused. A relay that the test makes stale, dated
    /// at 0, is let go. A relay that keeps the test's clock, which reports only as the test moves it on, is held live alike.
    /// </summary>
    public static void Hold(TestDatabase storage, params long[] ports)
    {
        using var db = storage.Open();
        db.Execute(
            """
            CREATE FUNCTION held_live() RETURNS trigger LANGUAGE plpgsql AS $$
            BEGIN
                IF NEW.heartbeat_at > 0 THEN
                    NEW.heartbeat_at := GREATEST(OLD.heartbeat_at, NEW.heartbeat_at);
                END IF;
                RETURN NEW;
            END
            $$
            """);
        db.Execute("CREATE TRIGGER held_live BEFORE UPDATE ON relays FOR EACH ROW EXECUTE FUNCTION held_live()");
        foreach (var port in ports)
            db.Execute("UPDATE relays SET heartbeat_at = heartbeat_at + 3600000 WHERE port = $port AND capacity > 0", ("$port", port));
    }

    /// <summary>Ends every wait of a player that a relay of the fleet cut, as if its time had passed on the database's clock.</summary>
    public static void EndWaits(TestDatabase storage)
    {
        using var db = storage.Open();
        db.Execute("UPDATE relay_bars SET until_at = until_at - $wait", ("$wait", (long)Lorvane.Realtime.RelayLimits.CutWait.TotalMilliseconds));
    }
}
