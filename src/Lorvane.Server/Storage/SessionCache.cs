using System.Collections.Concurrent;

namespace Lorvane.Server;

/// <summary>
/// The live sessions that requests have proved lately, so that a request finds its own without a statement: every request
/// asks, and the lookup was a good part of what a reading request cost. A session is kept only as the database last showed it,
/// and any write that ends or renews a player's session forgets that player's, both at once and again once the write is over:
/// a reader whose snapshot began before the write's commit could otherwise put back what the write took away.
/// </summary>
/// <param name="keeps">False where other processes share the store: what this one kept could outlive another's write.</param>
internal sealed class SessionCache(bool keeps = true)
{
    /// <summary>Past this many the half that runs out soonest goes, which only costs each of those players one lookup.</summary>
    internal const int MostKept = 1 << 17;

    private readonly ConcurrentDictionary<string, Entry> _byHash = new(StringComparer.Ordinal);

    // Guarded by _gate, as are the changes to _byHash: one player has one live session at most, so this counts them cheaply.
    private readonly Dictionary<long, string> _hashOfUser = [];
    private readonly List<long> _forgottenInWrite = [];
    private readonly Lock _gate = new();
    private long _generation;

    private sealed record Entry(long UserId, long ExpiresAt);

    /// <summary>
    /// Changes whenever a session is forgotten. A lookup in the database takes it before its transaction begins and hands it to
    /// <see cref="Keep"/>, which keeps nothing if a session was forgotten meanwhile.
    /// </summary>
    public long Generation => Volatile.Read(ref _generation);

    /// <summary>The kept session of a key's digest, or null when none is kept or it has run out.</summary>
    public LiveSession? Find(string keyHash, long now) =>
        _byHash.TryGetValue(keyHash, out var entry) && entry.ExpiresAt >= now ? LiveSessions.Live(entry.UserId, keyHash, entry.ExpiresAt, now) : null;

    /// <summary>Keeps a session as a transaction that began at <paramref name="generation"/> found it.</summary>
    public void Keep(LiveSession session, long expiresAt, long generation)
    {
        if (!keeps)
            return;
        lock (_gate)
        {
            if (_generation != generation)
                return;
            if (_hashOfUser.Count >= MostKept)
                dropSoonestHalf();

            drop(session.UserId);
            _byHash[session.KeyHash] = new Entry(session.UserId, expiresAt);
            _hashOfUser[session.UserId] = session.KeyHash;
        }
    }

    /// <summary>Forgets a player's session from inside the write that changes it; <see cref="WriteEnded"/> forgets it again.</summary>
    public void Forget(long userId)
    {
        lock (_gate)
        {
            forgetNow(userId);
            _forgottenInWrite.Add(userId);
        }
    }

    /// <summary>Called once each write transaction is over, committed or not.</summary>
    public void WriteEnded()
    {
        lock (_gate)
        {
            foreach (var userId in _forgottenInWrite)
                forgetNow(userId);
            _forgottenInWrite.Clear();
        }
    }

    // Emptying the whole cache at once sent every player to the database in the same moment; the sessions that run out
    // soonest are those used least lately, and the rest stay. The sort is paid once for every half a cache's worth kept.
    private void dropSoonestHalf()
    {
        var expiries = new long[_byHash.Count];
        var count = 0;
        foreach (var entry in _byHash.Values)
        {
            if (count < expiries.Length)
                expiries[count++] = entry.ExpiresAt;
        }

        Array.Sort(expiries, 0, count);
        var cut = count == 0 ? long.MaxValue : expiries[count / 2];
        foreach (var (userId, hash) in _hashOfUser.ToList())
        {
            if (!_byHash.TryGetValue(hash, out var entry) || entry.ExpiresAt <= cut)
                drop(userId);
        }
    }

    private void forgetNow(long userId)
    {
        _generation++;
        drop(userId);
    }

    private void drop(long userId)
    {
        if (_hashOfUser.Remove(userId, out var hash))
            _byHash.TryRemove(hash, out _);
    }
}
