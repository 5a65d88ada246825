using Microsoft.Data.Sqlite;

namespace Lorvane.Server.Tests;

/// <summary>The connections and prepared statements that the database keeps between requests behave as fresh ones would.</summary>
public sealed class KeptConnectionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-kept-").FullName;

    [Fact]
    public void A_kept_statement_takes_new_values_and_the_same_text_can_run_inside_itself()
    {
        using var database = new GameDatabase(_folder);
        database.Write(db => db.Execute("CREATE TABLE marks (id INTEGER PRIMARY KEY, name TEXT, below INTEGER)"));
        database.Write(db =>
        {
            foreach (var (id, name, below) in new[] { (1, "root", 0), (2, "left", 1), (3, "right", 1) })
                db.Execute("INSERT INTO marks VALUES ($id, $name, $below)", ("$id", id), ("$name", name), ("$below", below));
            return true;
        });

        const string children = "SELECT id, name FROM marks WHERE below = $below ORDER BY id";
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
        using var database = new GameDatabase(_folder);
        database.Write(db => db.Execute("CREATE TABLE counts (n INTEGER)"));

        Assert.Throws<SqliteException>(() => database.Read(db => db.Execute("INSERT INTO counts VALUES (1)")));
        Assert.Throws<InvalidOperationException>(() => database.Write<int>(db =>
        {
            db.Execute("INSERT INTO counts VALUES (2)");
            throw new InvalidOperationException("refused");
        }));
        database.Write(db => db.Execute("INSERT INTO counts VALUES (3)"));

        Assert.Equal(3, database.Read(db => db.Scalar<long>("SELECT SUM(n) FROM counts")));
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }
}
