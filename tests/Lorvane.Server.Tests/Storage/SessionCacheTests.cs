/*
 * Runs a SessionCache against a fixed clock and checks each way in which a kept session stops
 * being found: its time runs out, its player gets another session or is forgotten, or the cache
 * overflows. Each Keep carries a generation, which tells the cache whether the lookup behind it
 * began before a session was forgotten. xUnit makes a new instance for each test, so no test sees
 * another's sessions.
 */
namespace Lorvane.Server.Tests;

/// <summary>The sessions kept in memory never outlive what the database says of them.</summary>
public sealed class SessionCacheTests
{
    private const long Now = 1_000_000;
    private const long Player = 7;

    private readonly SessionCache _cache = new();

    [Fact]
    public void A_kept_session_is_found_until_it_runs_out_and_is_due_for_renewal_as_the_database_would_say()
    {
        keep("fresh", Now + LiveSessions.IdleSeconds);
        Assert.Equal(new LiveSession(Player, "fresh", RenewalDue: false), _cache.Find("fresh", Now));

        // One second past the renewal step the session is still found, but now due for renewal, so
        // Find must work that out from the time it is given.
        var later = Now + LiveSessions.RenewalStepSeconds + 1;
        Assert.Equal(new LiveSession(Player, "fresh", RenewalDue: true), _cache.Find("fresh", later));
        Assert.Null(_cache.Find("fresh", Now + LiveSessions.IdleSeconds + 1));
        Assert.Null(_cache.Find("unknown", Now));
    }

    [Fact]
    public void A_players_new_session_puts_the_old_one_out()
    {
        keep("old", Now + LiveSessions.IdleSeconds);
        keep("new", Now + LiveSessions.IdleSeconds);

        Assert.Null(_cache.Find("old", Now));
        Assert.NotNull(_cache.Find("new", Now));
    }

    [Fact]
    public void A_lookup_that_began_before_a_session_was_forgotten_keeps_nothing()
    {
        var before = _cache.Generation;
        _cache.Forget(Player);
        _cache.WriteEnded();

        keep("stale", Now + LiveSessions.IdleSeconds, before);

        Assert.Null(_cache.Find("stale", Now));
    }

    [Fact]
    public void What_a_snapshot_older_than_the_commit_put_back_goes_again_when_the_write_ends()
    {
        keep("live", Now + LiveSessions.IdleSeconds);
        _cache.Forget(Player);
        Assert.Null(_cache.Find("live", Now));

        // A reader that began after the forgetting but before the commit still saw the session.
        keep("live", Now + LiveSessions.IdleSeconds);
        // The reader's generation was current when it kept the session, so only the end of the
        // write can remove it.
        _cache.WriteEnded();

        Assert.Null(_cache.Find("live", Now));
        keep("live", Now + LiveSessions.IdleSeconds);
        Assert.NotNull(_cache.Find("live", Now));
    }

    [Fact]
    public void A_full_cache_lets_go_of_the_sessions_that_run_out_soonest_and_keeps_the_rest()
    {
        // Player n runs out at Now + n, so key 1 goes first, and the last Keep is one more than
        // fits.
        for (var player = 1L; player <= SessionCache.MostKept + 1; player++)
            _cache.Keep(LiveSessions.Live(player, $"key {player}", Now + player, Now), Now + player, _cache.Generation);

        Assert.Null(_cache.Find("key 1", Now));
        // That one extra session clears about half the cache: were MostKept 1000, keys 1 and 500
        // would be gone and 502, 1000 and 1001 still there.
        Assert.Null(_cache.Find($"key {SessionCache.MostKept / 2}", Now));
        Assert.NotNull(_cache.Find($"key {SessionCache.MostKept / 2 + 2}", Now));
        Assert.NotNull(_cache.Find($"key {SessionCache.MostKept}", Now));
        Assert.NotNull(_cache.Find($"key {SessionCache.MostKept + 1}", Now));
    }

    private void keep(string hash, long expiresAt, long? generation = null) =>
        _cache.Keep(LiveSessions.Live(Player, hash, expiresAt, Now), expiresAt, generation ?? _cache.Generation);
}
