namespace Lorvane.Server;

/// <summary>
/// Parameterised statements in one line, on either store. Values only ever travel as parameters, never inside the text, and
/// a parameter is written <c>$name</c> whichever store runs the statement.
/// </summary>
internal static class StoreExtensions
{
    public static int Execute(this DbConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var lease = StatementCache.Rent(connection, sql, parameters);
        return lease.Command.ExecuteNonQuery();
    }

    public static T? Scalar<T>(this DbConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var lease = StatementCache.Rent(connection, sql, parameters);
        var value = lease.Command.ExecuteScalar();
        return value is null or DBNull ? default : (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T));
    }

    public static List<T> Query<T>(
        this DbConnection connection, string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var lease = StatementCache.Rent(connection, sql, parameters);
        using var reader = lease.Command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public static T? QuerySingle<T>(
        this DbConnection connection, string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters)
        where T : class => connection.Query(sql, read, parameters).FirstOrDefault();
}
