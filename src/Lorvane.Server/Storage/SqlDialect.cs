using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>
/// What differs between the two stores' SQL. Statements are written once, in the part of SQL that both speak, with parameters
/// as <c>$name</c>; PostgreSQL's driver names them <c>@name</c>, so its texts are rewritten once each and kept.
/// </summary>
internal abstract class SqlDialect
{
    public static readonly SqlDialect Sqlite = new SqliteDialect();

    public static readonly SqlDialect Postgres = new PostgresDialect();

    public static SqlDialect Of(DbConnection connection) => connection is SqliteConnection ? Sqlite : Postgres;

    public abstract bool IsSqlite { get; }

    /// <summary>The text that this store runs for a statement written with <c>$name</c> parameters.</summary>
    public abstract string Text(string sql);

    /// <summary>The name that this store's driver binds a <c>$name</c> parameter by.</summary>
    public abstract string ParameterName(string name);

    /// <summary>A parameter's value as this store keeps it: every number and flag of ours is a 64-bit integer column.</summary>
    public abstract object Value(object? value);

    /// <summary>
    /// A query of the ids in a parameter that holds them as a JSON array (<see cref="JsonNumbers"/>), each with its place in the
    /// list from 0, as columns <c>place</c> and <c>user_id</c>.
    /// </summary>
    public abstract string IdsOf(string parameter);

    /// <summary>
    /// A condition that a column holds one of the ids in a parameter that holds them as a JSON array, in a form that an index
    /// whose key ends with the column answers id by id, reading none of the rows beside them.
    /// </summary>
    public abstract string IsOneOf(string column, string parameter);

    /// <summary>The values of an expression over a group's rows, joined by commas in the order given.</summary>
    public abstract string Joined(string expression, string orderBy);

    private sealed class SqliteDialect : SqlDialect
    {
        public override bool IsSqlite => true;

        public override string Text(string sql) => sql;

        public override string ParameterName(string name) => name;

        public override object Value(object? value) => value ?? DBNull.Value;

        public override string IdsOf(string parameter) => $"SELECT key AS place, value AS user_id FROM json_each({parameter})";

        public override string IsOneOf(string column, string parameter) => $"{column} IN (SELECT value FROM json_each({parameter}))";

        public override string Joined(string expression, string orderBy) => $"group_concat({expression}, ',' ORDER BY {orderBy})";
    }

    private sealed class PostgresDialect : SqlDialect
    {
        private readonly ConcurrentDictionary<string, string> _texts = new(StringComparer.Ordinal);

        public override bool IsSqlite => false;

        public override string Text(string sql) => _texts.GetOrAdd(sql, rewrite);

        public override string ParameterName(string name) => name.StartsWith('$') ? name[1..] : name;

        // PostgreSQL's driver would send an unsigned number as an object id and a flag as a boolean, which no BIGINT column
        // compares with; SQLite takes them as the integers they are.
        public override object Value(object? value) => value switch
        {
            null => DBNull.Value,
            bool flag => flag ? 1L : 0L,
            uint or ushort or byte or sbyte or short or int => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
            ulong large => checked((long)large),
            Enum kind => Convert.ToInt64(kind, System.Globalization.CultureInfo.InvariantCulture),
            _ => value,
        };

        public override string IdsOf(string parameter) =>
            $"SELECT ord - 1 AS place, CAST(value AS BIGINT) AS user_id FROM jsonb_array_elements_text(CAST({parameter} AS jsonb)) WITH ORDINALITY AS ids(value, ord)";

        // As an array, the ids are one value that the index looks up in turn; joined as a set, the planner read all of the
        // player's rows and matched them afterwards.
        public override string IsOneOf(string column, string parameter) =>
            $"{column} = ANY(ARRAY(SELECT CAST(value AS BIGINT) FROM jsonb_array_elements_text(CAST({parameter} AS jsonb))))";

        public override string Joined(string expression, string orderBy) => $"string_agg(CAST({expression} AS TEXT), ',' ORDER BY {orderBy})";

        // A $ that starts a name outside quotes is a parameter; one inside a quoted string or name is left as it is.
        private static string rewrite(string sql)
        {
            var text = new StringBuilder(sql.Length);
            var quote = '\0';
            for (var i = 0; i < sql.Length; i++)
            {
                var c = sql[i];
                if (quote != '\0')
                {
                    if (c == quote)
                        quote = '\0';
                }
                else if (c is '\'' or '"')
                {
                    quote = c;
                }
                else if (c == '$' && i + 1 < sql.Length && (char.IsAsciiLetter(sql[i + 1]) || sql[i + 1] == '_'))
                {
                    c = '@';
                }

                text.Append(c);
            }

            return text.ToString();
        }
    }
}
