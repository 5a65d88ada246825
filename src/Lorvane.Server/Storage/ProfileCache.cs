using System.Collections.Concurrent;

namespace Lorvane.Server;

/// <summary>
/// The profiles that reading requests have lately read, so that the next reading request finds them without a statement: the
/// supports and friend lists show the same few players to everyone (the house pilots, whoever played last), and reading their
/// profiles was most of what those lists cost. A profile is kept only as of the last write: every write, once it is over, starts
/// a new generation, and what an older one kept is never handed out again, so the memory never outlives the file.
/// </summary>
/// <param name="keeps">False where other processes share the store: what this one kept could outlive another's write.</param>
internal sealed class ProfileCache(bool keeps = true)
{
    /// <summary>Past this many the cache starts again, which only costs each player one statement.</summary>
    private const int MostKept = 1 << 14;

    private readonly ConcurrentDictionary<long, Entry> _byUser = new();
    private readonly bool _keeps = keeps;
    private long _generation;

    private sealed record Entry(long Generation, ResProfile Profile);

    /// <summary>
    /// The profiles as a reading transaction may use them: taken before the transaction begins, and worth nothing once a write
    /// has ended since.
    /// </summary>
    public View Open() => new(this, Volatile.Read(ref _generation));

    /// <summary>Called once each write transaction is over, committed or not.</summary>
    public void WriteEnded() => Interlocked.Increment(ref _generation);

    /// <summary>The kept profiles for one reading transaction. A profile handed out is shared: it is only ever written out.</summary>
    public readonly struct View(ProfileCache cache, long generation)
    {
        private bool isCurrent => Volatile.Read(ref cache._generation) == generation;

        public ResProfile? Find(long userId) =>
            isCurrent && cache._byUser.TryGetValue(userId, out var entry) && entry.Generation == generation ? entry.Profile : null;

        public void Keep(ResProfile profile)
        {
            if (!cache._keeps || !isCurrent)
                return;
            if (cache._byUser.Count >= MostKept)
                cache._byUser.Clear();
            cache._byUser[profile.UserId] = new Entry(generation, profile);
        }
    }
}
