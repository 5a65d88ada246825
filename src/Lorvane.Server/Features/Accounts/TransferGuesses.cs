using System.Globalization;
using System.Net;

namespace Lorvane.Server;

/// <summary>
/// Who may have a transfer password checked now. A wrong guess counts against the account that it names and against where it
/// came from, its address and its device: an address or a device that has guessed wrong a few times waits between its guesses,
/// twice as long after each further one. The account's own count is a ceiling across all of them: past it, for a while, only an
/// address and a device that have guessed nothing wrong are checked, so that a crowd of strangers spread over many addresses
/// is slowed to one guess each, while the owner, coming from a device and an address of its own, is never turned away.
/// <para>
/// A guess is counted, against all three, in a commit of its own before it is checked, so that guesses sent together each take
/// their own try; a right guess takes its own count back from its sources.
/// </para>
/// </summary>
internal sealed class TransferGuesses(TransferGuessBounds bounds, CountedAddresses addresses)
{
    private long _sweptAt;

    /// <summary>Where a guess comes from: its address, unless that is one of many players', and its device, if it names one.</summary>
    public GuessSource SourceOf(IPAddress? from, string? deviceKey) => new(
        addresses.Of(from) is { } address ? "address " + address : null,
        string.IsNullOrEmpty(deviceKey) ? null : "device " + Secrets.TokenHash(deviceKey));

    /// <summary>
    /// Counts a try at the account's password from this source, or refuses one that this source must wait for.
    /// </summary>
    public TransferTry Take(DbConnection db, long userId, GuessSource source, long now)
    {
        // A source that waits learns nothing, not even whether the account has a password.
        var counted = source.Keys.Select(key => (Key: key, Before: load(db, key, now))).ToList();
        foreach (var (_, before) in counted)
        {
            if (before is { } guessed && waitsUntil(guessed) > now)
                throw Wait(waitsUntil(guessed) - now);
        }

        // A guess at an id with no password to move by is as wrong as any, and counts against its sources alike.
        var account = db.QuerySingle(
            "SELECT t.password_hash, t.salt, t.failures, t.locked_until FROM transfers t JOIN users u ON u.user_id = t.user_id WHERE t.user_id = $user AND u.deleted = 0",
            reader => new AccountGuesses(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)),
            ("$user", userId));
        if (account == null)
        {
            countAgainstSources(db, counted, now);
            return new TransferTry(null, null, []);
        }

        // Under watch, a source that cannot be told apart from the crowd (no address of its own) counts as one that guessed wrong.
        var clean = source.Address != null && counted.TrueForAll(entry => entry.Before is not { Failures: > 0 });
        if (account.WatchedUntil > now && !clean)
            throw Wait(account.WatchedUntil - now);

        countAgainstAccount(db, userId, account, now);
        countAgainstSources(db, counted, now);
        return new TransferTry(account.Hash, account.Salt, [.. counted.Select(entry => new CountedSource(entry.Key, entry.Before))]);
    }

    /// <summary>
    /// A right guess was no wrong one: each of its sources takes back the one try that it counted, and where no other try came
    /// in between, the time of its last wrong guess too, so that the next request of the same move does not wait for this one.
    /// Only its own try is taken back: a right guess at an account of one's own wipes out none of the wrong guesses beside it.
    /// </summary>
    public static void TakeBack(DbConnection db, TransferTry guess)
    {
        foreach (var source in guess.Sources)
        {
            var (failures, last) = source.Before is { } before ? (before.Failures, before.LastAt) : (0, 0);
            db.Execute("DELETE FROM transfer_guesses WHERE source = $source AND failures <= 1 AND $failures = 0", ("$source", source.Key), ("$failures", failures));
            db.Execute(
                """
                UPDATE transfer_guesses SET failures = failures - 1, last_at = CASE WHEN failures = $failures + 1 THEN $last ELSE last_at END
                WHERE source = $source AND failures > 0
                """,
                ("$source", source.Key), ("$failures", failures), ("$last", last));
        }
    }

    /// <summary>The refusal of a guess made too soon, which tells the player how long to wait.</summary>
    public static ApiRefusal Wait(long seconds)
    {
        var minutes = Math.Max(1, (seconds + 59) / 60);
        var wait = minutes == 1 ? "a minute" : string.Create(CultureInfo.InvariantCulture, $"{minutes} minutes");
        return new ApiRefusal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, message: $"{TooManyGuesses} Please try again in {wait}.");
    }

    /// <summary>What a player reads of a transfer that is held back.</summary>
    public const string TooManyGuesses = "Too many wrong transfer passwords have been tried.";

    private void countAgainstAccount(DbConnection db, long userId, AccountGuesses account, long now)
    {
        var tries = account.Failures + 1;
        var watch = bounds.AccountGuesses > 0 && tries >= bounds.AccountGuesses;
        db.Execute(
            "UPDATE transfers SET failures = $failures, locked_until = $until WHERE user_id = $user",
            ("$failures", watch ? 0 : tries),
            ("$until", watch ? now + bounds.AccountSeconds : account.WatchedUntil),
            ("$user", userId));
    }

    private void countAgainstSources(DbConnection db, List<(string Key, SourceGuesses? Before)> sources, long now)
    {
        foreach (var (key, _) in sources)
            countAgainstSource(db, key, now);
        sweep(db, now);
    }

    private void countAgainstSource(DbConnection db, string key, long now) => db.Execute(
        """
        INSERT INTO transfer_guesses (source, failures, last_at) VALUES ($source, 1, $now)
        ON CONFLICT (source) DO UPDATE SET last_at = excluded.last_at,
            failures = CASE WHEN transfer_guesses.last_at <= $forgotten THEN 1 ELSE transfer_guesses.failures + 1 END
        """,
        ("$source", key), ("$now", now), ("$forgotten", now - bounds.ForgetSeconds));

    /// <summary>A source's wrong guesses, unless it has been forgotten.</summary>
    private SourceGuesses? load(DbConnection db, string key, long now) => db.QuerySingle(
        "SELECT failures, last_at FROM transfer_guesses WHERE source = $source AND last_at > $forgotten",
        reader => new SourceGuesses(reader.GetInt64(0), reader.GetInt64(1)),
        ("$source", key), ("$forgotten", now - bounds.ForgetSeconds));

    /// <summary>When a source's next guess may be checked: at once for its first few wrong ones, then after a wait that doubles.</summary>
    private long waitsUntil(SourceGuesses guessed)
    {
        var beyond = guessed.Failures - bounds.FreeGuesses;
        if (beyond < 0)
            return 0;
        var wait = beyond >= MostDoublings ? bounds.LongestWaitSeconds : Math.Min(bounds.FirstWaitSeconds << (int)beyond, bounds.LongestWaitSeconds);
        return guessed.LastAt + wait;
    }

    /// <summary>Past this many doublings every wait is the longest, and the shift would overflow.</summary>
    private const int MostDoublings = 40;

    /// <summary>Forgets, once a minute in each process, the sources whose last wrong guess is long past.</summary>
    private void sweep(DbConnection db, long now)
    {
        var last = Interlocked.Read(ref _sweptAt);
        if (now < last + SweepSeconds || Interlocked.CompareExchange(ref _sweptAt, now, last) != last)
            return;
        db.ExecuteAtCommit("DELETE FROM transfer_guesses WHERE last_at <= $forgotten", ("$forgotten", now - bounds.ForgetSeconds));
    }

    private const long SweepSeconds = 60;

    /// <summary>The account's count toward its ceiling, and until when it stands under watch (its stored lock).</summary>
    private sealed record AccountGuesses(string Hash, string Salt, long Failures, long WatchedUntil);

    internal sealed record SourceGuesses(long Failures, long LastAt);

    internal sealed record CountedSource(string Key, SourceGuesses? Before);

    /// <summary>Where a guess came from, as the counts know it; either part may be missing.</summary>
    internal sealed record GuessSource(string? Address, string? Device)
    {
        public IEnumerable<string> Keys => new[] { Address, Device }.OfType<string>();
    }

    /// <summary>
    /// A try that was counted: the stored password that it is checked against, none for an id without one, and what its sources
    /// were before it.
    /// </summary>
    internal sealed record TransferTry(string? Hash, string? Salt, IReadOnlyList<CountedSource> Sources);
}
