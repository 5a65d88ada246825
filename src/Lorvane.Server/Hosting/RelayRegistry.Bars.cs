namespace Lorvane.Server;

/// <summary>
/// The players that a relay of the fleet cut for sending past their allowance, each with the end of its wait, on the database's
/// clock as every time of the fleet's is: a cut player that logs in at any relay meanwhile is turned away there.
/// </summary>
internal sealed partial class RelayRegistry
{
    public void Bar(string userId, TimeSpan wait) => database.Use(db => db.Execute(
        $"""
        INSERT INTO relay_bars (user_id, until_at) VALUES ($user, {NowMs} + $wait)
        ON CONFLICT (user_id) DO UPDATE SET until_at = excluded.until_at
        """,
        ("$user", userId), ("$wait", (long)wait.TotalMilliseconds)));

    public bool IsBarred(string userId) =>
        database.Use(db => db.Scalar<long>($"SELECT COUNT(*) FROM relay_bars WHERE user_id = $user AND until_at > {NowMs}", ("$user", userId))) > 0;

    private static void ForgetWaitsOver(DbConnection db) => db.Execute($"DELETE FROM relay_bars WHERE until_at <= {NowMs}");
}
