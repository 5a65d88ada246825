/*
 * Exercises GameDatabase through reads, writes and queued asynchronous writes, looking for state
 * that leaks from one use of a connection to the next. Each test makes its own tables in a fresh
 * temporary folder. Leaving out the connection string selects the embedded store, while passing it
 * follows the store of the run.
 */
using Microsoft.Data.Sqlite;

namespace Lorvane.Server.Tests;

/// <summary>
/// The connections and prepared statements that the database keeps between requests behave as fresh ones would. The embedded
/// store's own ways (its kept statements, its shared commits) are tested on it alone; the rest on the store of the run.
/// </summary>
public sealed class KeptConnectionTests : IDisposable
{
    private readonly TestDatabase _store = new(Directory.CreateTempSubdirectory("lorvane-kept-").FullName);

    [Fact]
    public void A_kept_statement_takes_new_values_and_the_same_text_can_run_inside_itself()
    {
        using var database = new GameDatabase(_store.DataFolder);
        database.Write(db => db.Execute("CREATE TABLE marks (id BIGINT PRIMARY KEY, name TEXT, below BIGINT)"));
        database.Write(db =>
        {
            foreach (var (id, name, below) in new[] { (1, "root", 0), (2, "left", 1), (3, "right", 1) })
                db.Execute("INSERT INTO marks VALUES ($id, $name, $below)", ("$id", id), ("$name", name), ("$below", below));
            return true;
        });

        const string children = "SELECT id, name FROM marks WHERE below = $below ORDER BY id";
        // The same text runs again inside the outer row's callback: the outer query binds 0 and
        // finds root with id 1, then the inner one binds 1 and finds left and right. A statement
        // shared between the two would lose the outer one's place.
        var tree = database.Read(db => db.Query(children, row => (row.GetString(1), db.Query(children, inner => inner.GetString(1), ("$below", row.GetInt64(0)))), ("$below", 0)));
        var again = database.Read(db => db.Query(children, row => row.GetString(1), ("$below", 1)));

        var (name, below) = Assert.Single(tree);
        Assert.Equal("root", name);
        Assert.Equal(["left", "right"], below);
        Assert.Equal(["left", "right"], again);
    }

    [Fact]
    public void A_failed_read_or_write_leaves_no_transaction_behind_for_the_next()
    {
        using var database = new GameDatabase(_store.DataFolder, _store.ConnectionString);
        database.Write(db => db.Execute("CREATE TABLE counts (n BIGINT)"));

        // A read must refuse to insert, so the 1 is never stored.
        Assert.ThrowsAny<System.Data.Common.DbException>(() => database.Read(db => db.Execute("INSERT INTO counts VALUES (1)")));
        Assert.Throws<InvalidOperationException>(() => database.Write<int>(db =>
        {
            db.Execute("INSERT INTO counts VALUES (2)");
            throw new InvalidOperationException("refused");
        }));
        database.Write(db => db.Execute("INSERT INTO counts VALUES (3)"));

        // Only the 3 may count: a surviving 1 or 2 would raise the sum.
        Assert.Equal(3, database.Read(db => db.Scalar<long>("SELECT SUM(n) FROM counts")));
    }

    [Fact]
    public async Task Writes_that_commit_together_still_fail_alone_and_see_the_writes_before_them()
    {
        using var database = new GameDatabase(_store.DataFolder);
        database.Write(db => db.Execute("CREATE TABLE counts (n BIGINT)"));

        // The first write holds the writing thread until the rest have queued, so that they share commits.
        using var queued = new ManualResetEventSlim();
        var first = database.WriteAsync(db =>
        {
            queued.Wait();
            return db.Execute("INSERT INTO counts VALUES (1000)");
        });
        // ToList queues all 200 writes now; left lazy, none would be queued before the first write
        // is released.
        var writes = Enumerable.Range(1, 200).Select(n => database.WriteAsync(db =>
        {
            db.Execute("INSERT INTO counts VALUES ($n)", ("$n", n));
            if (n % 3 == 0)
                throw new InvalidOperationException("refused");
            return db.Scalar<long>("SELECT SUM(n) FROM counts");
        })).ToList();
        queued.Set();
        await first;

        var refused = 0;
        foreach (var write in writes)
        {
            try
            {
                await write;
            }
            catch (InvalidOperationException)
            {
                // Only the refusal thrown on purpose is counted; any other exception fails the
                // test.
                refused++;
            }
        }

        var kept = Enumerable.Range(1, 200).Where(n => n % 3 != 0).ToList();
        // The multiples of 3 up to 200 number 66. The other numbers sum to 20100 - 6633 = 13467,
        // so with the first write's 1000 the table holds 14467.
        Assert.Equal(66, refused);
        Assert.Equal(1000 + kept.Sum(), database.Read(db => db.Scalar<long>("SELECT SUM(n) FROM counts")));

        // Each write saw the kept writes queued before it, its own included.
        Assert.Equal(1000 + kept.Sum(), await writes[^1]);
        // Index 99 is the write of 100, which sees 1000 + 5050 - 1683 = 4367 and nothing queued
        // after it.
        Assert.Equal(1000 + kept.Where(n => n <= 100).Sum(), await writes[99]);
    }

    public void Dispose()
    {
        // Pooled connections can keep the database file open, so they are let go before the folder
        // is deleted.
        SqliteConnection.ClearAllPools();
        _store.Dispose();
        Directory.Delete(_store.DataFolder, recursive: true);
    }
}
