/*
 * Checks that a finished write cuts off the profiles kept before it, for views opened earlier as
 * well as later.
 */
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>The profiles kept in memory are handed out only until the next write is over.</summary>
public sealed class ProfileCacheTests
{
    private readonly ProfileCache _cache = new();

    private static ResProfile profile(long userId, string name) => new() { UserId = userId, Name = name };

    [Fact]
    public void A_kept_profile_is_found_until_a_write_ends_and_a_view_from_before_it_keeps_nothing()
    {
        _cache.Open().Keep(profile(7, "Alice"));
        Assert.Equal("Alice", _cache.Open().Find(7)?.Name);
        Assert.Null(_cache.Open().Find(8));

        var before = _cache.Open();
        _cache.WriteEnded();
        Assert.Null(before.Find(7));
        Assert.Null(_cache.Open().Find(7));

        // A reader that loaded its profile before the write may come to keep it only afterwards;
        // views opened since must not see that old copy.
        before.Keep(profile(7, "stale"));
        Assert.Null(_cache.Open().Find(7));
    }
}
