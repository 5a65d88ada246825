using System.Globalization;
using System.Reflection;

namespace Lorvane.Content;

/// <summary>
/// Every number of a column that declares its range holds one of it, and every number of a closed coded column names one of its
/// values: a row that fails is one that nothing can play, and it is refused at its column's line. (A fraction that is no finite
/// number is refused as it is read.)
/// </summary>
internal static class ColumnRanges
{
    /// <summary>The ranges that the declaration gives in full, as each database is read.</summary>
    public static void CheckDeclared(ContentBuild build, MasterDatabaseSource database)
    {
        var columns = build.Service<RowColumns>();
        foreach (var (table, rows) in database.Tables)
        {
            foreach (var column in table.RecordType.GetProperties())
            {
                var within = column.GetCustomAttribute<WithinAttribute>() is { Limit: PlayLimit.None } fixedRange ? fixedRange : null;
                var coded = column.GetCustomAttribute<CodedAttribute>() is { } code && (code.Closed || code.Bits) ? code : null;
                if (within == null && coded == null)
                    continue;
                foreach (var (row, position) in rows)
                {
                    foreach (var value in Numbers(column.GetValue(row)))
                    {
                        var refusal = within != null ? Refusal(value, within, within.Most, within.Why) : CodedRefusal(value, coded!);
                        if (refusal != null)
                            build.Guard(() => throw columns.At(row, column.Name, position).Error($"{table.Name}.{column.Name} is {Written(value)}: {refusal}."));
                    }
                }
            }
        }
    }

    /// <summary>The ranges whose most the game's own tables and rules set, once every table is read.</summary>
    public static void CheckLimits(ContentBuild build, IEnumerable<MasterDatabaseSource> databases, PlayLimits limits)
    {
        var columns = build.Service<RowColumns>();
        foreach (var (table, rows) in databases.SelectMany(database => database.Tables))
        {
            foreach (var column in table.RecordType.GetProperties())
            {
                if (column.GetCustomAttribute<WithinAttribute>() is not { Limit: not PlayLimit.None } within)
                    continue;
                foreach (var (row, position) in rows)
                {
                    if (limits.Of(within, row) is not var (most, why))
                        continue;
                    foreach (var value in Numbers(column.GetValue(row)))
                    {
                        if (Refusal(value, within, most, within.Why.Length > 0 ? $"{why}, and {within.Why}" : why) is { } refusal)
                            build.Guard(() => throw columns.At(row, column.Name, position).Error($"{table.Name}.{column.Name} is {Written(value)}: {refusal}."));
                    }
                }
            }
        }
    }

    /// <summary>What is wrong with <paramref name="value"/>, in words that give the range; null when it fits.</summary>
    internal static string? Refusal(double value, WithinAttribute within, double most, string why)
    {
        var fits = (within.AboveLeast ? value > within.Least : value >= within.Least) && value <= most;
        if (fits)
            return null;
        var range = within.AboveLeast ? $"more than {Written(within.Least)} up to {Written(most)}" : $"{Written(within.Least)} to {Written(most)}";
        return $"it takes {range}{(why.Length > 0 ? $", as {why}" : "")}";
    }

    /// <summary>A coded number names one of its enum's values, or for a column of bits, only bits that the enum names.</summary>
    private static string? CodedRefusal(double value, CodedAttribute coded)
    {
        var named = Enum.GetNames(coded.EnumType).Where(name => !name.StartsWith("__", StringComparison.Ordinal))
            .Select(name => (Name: name, Value: Convert.ToUInt64(Enum.Parse(coded.EnumType, name), CultureInfo.InvariantCulture))).ToList();
        var number = (ulong)value;
        if (value < 0 || number != value)
            return $"it takes one of {Choices(named)}";
        if (coded.Bits)
        {
            var bits = named.Aggregate(0UL, (all, entry) => all | entry.Value);
            return (number & ~bits) == 0 ? null : $"it adds up bits of {coded.EnumType.Name}, which are {Choices(named.Where(entry => entry.Value != 0))}";
        }

        return named.Any(entry => entry.Value == number) ? null : $"it takes one of {Choices(named)}";
    }

    private static string Choices(IEnumerable<(string Name, ulong Value)> named) => string.Join(", ", named.Select(entry => $"{entry.Name} ({entry.Value})"));

    /// <summary>The column's numbers: the one it holds, or each of a list's.</summary>
    private static IEnumerable<double> Numbers(object? value) => value switch
    {
        Array array => array.Cast<object>().SelectMany(Numbers),
        bool or string or null => [],
        IConvertible number => [number.ToDouble(CultureInfo.InvariantCulture)],
        _ => [],
    };

    private static string Written(double value) => value.ToString(CultureInfo.InvariantCulture);
}
