using System.Runtime.CompilerServices;

namespace Lorvane.Server;

/// <summary>
/// Statements that a write leaves for its end, such as keeping its reply, because nothing in the write reads what they do: a
/// store that sends its commit in one trip with other statements sends them with it, and any other store runs them at once.
/// </summary>
internal static class StatementsAtCommit
{
    public readonly record struct Statement(string Sql, (string Name, object? Value)[] Parameters);

    private static readonly ConditionalWeakTable<DbConnection, List<Statement>> pending = [];

    /// <summary>Starts holding the statements left for the end of the write on this connection.</summary>
    public static List<Statement> Start(DbConnection connection)
    {
        var statements = new List<Statement>();
        pending.AddOrUpdate(connection, statements);
        return statements;
    }

    /// <summary>Stops holding them, once the write has committed or failed.</summary>
    public static void End(DbConnection connection) => pending.Remove(connection);

    /// <summary>Runs a statement last in the write, with its commit where the store sends them together, else now.</summary>
    public static void ExecuteAtCommit(this DbConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        if (pending.TryGetValue(connection, out var statements))
            statements.Add(new(sql, parameters));
        else
            connection.Execute(sql, parameters);
    }
}
