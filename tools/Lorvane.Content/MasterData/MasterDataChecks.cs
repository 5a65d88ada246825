using System.Globalization;
using System.Reflection;

namespace Lorvane.Content;

/// <summary>What loading never checks and lookups silently get wrong: keys that repeat, and ids that name no row.</summary>
internal static class MasterDataChecks
{
    public static void CheckKeys(ContentBuild build, MasterDatabaseSource database)
    {
        foreach (var (table, rows) in database.Tables)
        {
            foreach (var key in UniqueKeys(table.RecordType))
            {
                var seen = new Dictionary<string, SourcePosition>(StringComparer.Ordinal);
                foreach (var (row, position) in rows)
                {
                    var value = string.Join(", ", key.Select(column => Describe(column.GetValue(row))));
                    if (!seen.TryAdd(value, position))
                        build.Guard(() => throw position.Error($"{table.Name} has a second row with {string.Join(", ", key.Select(c => c.Name))} = {value}; the first is at {seen[value]}."));
                }
            }
        }
    }

    /// <summary>The columns that open and close a row's period, in unix seconds; an end of 0 or the column's "none" never comes.</summary>
    private static readonly (string Start, string End)[] s_periods = [("start_date", "end_date"), ("start_at", "end_at")];

    /// <summary>A period that ends before it starts, or as it starts, keeps its row from ever being on show.</summary>
    public static void CheckPeriods(ContentBuild build, MasterDatabaseSource database)
    {
        foreach (var (table, rows) in database.Tables)
        {
            foreach (var (startName, endName) in s_periods)
            {
                if (table.RecordType.GetProperty(startName) is not { } start || table.RecordType.GetProperty(endName) is not { } end)
                    continue;
                foreach (var (row, position) in rows)
                {
                    var (from, to) = (Convert.ToInt64(start.GetValue(row), CultureInfo.InvariantCulture), Convert.ToInt64(end.GetValue(row), CultureInfo.InvariantCulture));
                    if (to != 0 && to != MasterValue.NoEnd && to <= from)
                        build.Guard(() => throw position.Error($"{table.Name} ends ({endName} {to}) before it starts ({startName} {from}), so the row is never on show."));
                }
            }
        }
    }

    /// <summary>Every id of a referring column must be a row of the table that it names, unless it is that column's "none".</summary>
    public static void CheckReferences(ContentBuild build, IReadOnlyList<MasterDatabaseSource> databases)
    {
        var rowsByType = databases.SelectMany(database => database.Tables)
            .GroupBy(table => table.Key.RecordType)
            .ToDictionary(group => group.Key, group => group.SelectMany(table => table.Value).Select(entry => entry.Row).ToList());
        var targets = new Dictionary<(Type, string), HashSet<string>>();
        var dropped = build.Service<DroppedRows>();
        var emptied = new EmptiedTables(build);

        foreach (var (table, rows) in databases.SelectMany(database => database.Tables))
        {
            foreach (var column in table.RecordType.GetProperties())
            {
                if (column.GetCustomAttribute<ObjectRefAttribute>() is { } objectRef)
                    CheckObjects(build, table, column, objectRef, rows);
                if (column.GetCustomAttribute<RefersToAttribute>() is not { } reference)
                    continue;

                var targetColumn = reference.Column ?? FirstKeyColumn(reference.RecordType);
                if (!targets.TryGetValue((reference.RecordType, targetColumn), out var known))
                {
                    var property = reference.RecordType.GetProperty(targetColumn)!;
                    known = [.. rowsByType.GetValueOrDefault(reference.RecordType, []).Select(row => Describe(property.GetValue(row)))];
                    targets[(reference.RecordType, targetColumn)] = known;
                }

                foreach (var (row, position) in rows)
                {
                    foreach (var id in Values(column.GetValue(row)))
                    {
                        if (!reference.Required && IsNone(id))
                            continue;
                        if (!known.Contains(Describe(id)) && !dropped.Explains(reference.RecordType, targetColumn, Describe, Describe(id), position))
                            emptied.Note(TableName(reference.RecordType), known.Count == 0, build.Service<RowColumns>().At(row, column.Name, position), () =>
                                $"{AsWritten(table, column)} names {Describe(id)}, which is no {targetColumn} of {TableName(reference.RecordType)}.{HexHint(id, known)}");
                    }
                }
            }
        }

        emptied.Tell();
        dropped.ReportNamed();
    }

    /// <summary>
    /// The column as the author wrote it: a stage layout's rows are made from its entries, whose keys are not the rows' columns.
    /// </summary>
    private static string AsWritten(TableSchema table, PropertyInfo column) => (table.RecordType.Name, column.Name) switch
    {
        (nameof(DataRecordBattleStageMoveDataEnemy), "enemy_id") => "The enemy's enemyId",
        (nameof(DataRecordBattleStageMoveDataGimmick), "gimmick_id") => "The gimmick's gimmickId",
        _ => $"{table.Name}.{column.Name}",
    };

    private static string HexHint(object? id, HashSet<string> known) =>
        id is IFormattable && id is not float and not double and not bool
            ? IdHints.WithoutHex(id is ulong large ? large : Convert.ToInt64(id, CultureInfo.InvariantCulture), asHex => known.Contains(asHex <= uint.MaxValue ? Describe((uint)asHex) : Describe(asHex)))
            : "";

    /// <summary>The table as content names it: the author writes rows under this name, not the record's class.</summary>
    private static string TableName(Type record) => record.GetCustomAttribute<MasterTableAttribute>()?.Name ?? record.Name;

    /// <summary>
    /// An object id names a row of the table that its kind says (a unit, an item, a stamp, a story picture, or an orb), of a kind
    /// that its column takes; and what a player holds once is offered one at a time.
    /// </summary>
    private static void CheckObjects(ContentBuild build, TableSchema table, PropertyInfo column, ObjectRefAttribute objectRef, List<(IMasterRecord Row, SourcePosition Position)> rows)
    {
        var objects = build.Service<ObjectIds>();
        var columns = build.Service<RowColumns>();
        var offered = objectRef.OfferedNum is { } name ? table.RecordType.GetProperty(name) : null;
        foreach (var (row, position) in rows)
        {
            var id = Convert.ToInt64(column.GetValue(row), CultureInfo.InvariantCulture);
            if (objects.IsNone(id) && objectRef.Given)
                build.Guard(() => throw columns.At(row, column.Name, position).Error(
                    $"{table.Name}.{column.Name} is {id}, which names nothing (0 and -1 are \"none\"): the row gives what it names, and the screens that list it find no such thing. Name what it gives."));
            if (objects.IsNone(id))
                continue;
            if (objects.Refuse(id, [.. objectRef.Kinds]) is { } why)
            {
                if (!objects.Exists(id) && build.Service<DroppedRows>().ExplainsObject(AsObjectId, AsObjectId(id), position))
                    continue;
                build.Guard(() => throw objects.Counted(columns.At(row, column.Name, position).Error($"{table.Name}.{column.Name}: {why}."), id));
            }
            else if (offered != null && ObjectIds.IsHeldOnce(id) && Convert.ToInt64(offered.GetValue(row), CultureInfo.InvariantCulture) is var num and not 1)
                build.Guard(() => throw columns.At(row, offered.Name, position).Error(
                    $"{table.Name}.{offered.Name} offers {num} of 0x{id:X16} at a time, but a player holds one {ObjectIds.KindName(new ObjectIDValue(id).Type)} of a kind: offer 1, or the offer can never be taken."));
        }
    }

    private static IEnumerable<PropertyInfo[]> UniqueKeys(Type recordType)
    {
        foreach (var key in recordType.GetCustomAttributes<RowKeyAttribute>().Where(key => key.Unique))
            yield return [.. key.Columns.Select(name => recordType.GetProperty(name)!)];
        foreach (var index in recordType.GetCustomAttributes<RowIndexAttribute>().Where(index => index.Unique))
            yield return [.. index.Columns.Select(name => recordType.GetProperty(name)!)];
    }

    /// <summary>An object id as a key column holds it, whatever the column's type; any other key is no object id.</summary>
    private static string AsObjectId(object? key) => key switch
    {
        ulong id => unchecked((long)id).ToString(CultureInfo.InvariantCulture),
        long or uint or int => Convert.ToInt64(key, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    private static string FirstKeyColumn(Type recordType) => recordType.GetCustomAttribute<RowKeyAttribute>()!.Columns[0];

    private static IEnumerable<object?> Values(object? value) => value is Array array ? array.Cast<object?>() : [value];

    private static bool IsNone(object? id) => id switch
    {
        null => true,
        string text => text.Length == 0 || text == MasterValue.NoLabel,
        uint number => number is 0 or MasterValue.NoId,
        _ => Convert.ToInt64(id) == 0,
    };

    /// <summary>Stage, area and object ids are written in hex in the content, and read so in its errors; smaller ids in decimal.</summary>
    private const uint HexFrom = 0x10000;

    private static string Describe(object? value) => value switch
    {
        null => "",
        uint id when id >= HexFrom && id != MasterValue.NoId => $"0x{id:X8}",
        ulong id when id >= HexFrom => $"0x{id:X16}",
        Array array => string.Join(" ", array.Cast<object?>().Select(Describe)),
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
