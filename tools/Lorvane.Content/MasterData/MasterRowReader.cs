using System.Reflection;

namespace Lorvane.Content;

/// <summary>Makes a master record from a YAML map: each key a column, enums by name, anything unknown refused with its line.</summary>
internal static class MasterRowReader
{
    public static IMasterRecord Read(TableSchema table, SourceMap row)
    {
        var record = (IMasterRecord)Activator.CreateInstance(table.RecordType)!;
        foreach (var (key, value) in row.Entries)
        {
            var column = table.RecordType.GetProperty(key, BindingFlags.Public | BindingFlags.Instance) is { CanWrite: true } found
                ? found
                : throw value.Error($"{table.Name} has no column '{key}'.{AbsentColumns.Of(table.Name, key)}{Spelling.DidYouMean(key, table.RecordType.GetProperties().Select(property => property.Name))}");
            if (value is not SourceNull)
                column.SetValue(record, Convert(column, column.PropertyType, value));
        }

        return record;
    }

    /// <summary>
    /// The row as far as it reads: each column that does not (an unknown one, a value that does not fit) is left at its "none". For a
    /// row refused for such a slip, so that what names it can still be told apart from what names no row at all.
    /// </summary>
    public static (IMasterRecord Row, HashSet<string> Read) ReadWhatReads(TableSchema table, SourceMap row)
    {
        var record = (IMasterRecord)Activator.CreateInstance(table.RecordType)!;
        var read = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in row.Entries)
        {
            if (table.RecordType.GetProperty(key, BindingFlags.Public | BindingFlags.Instance) is not { CanWrite: true } column || value is SourceNull)
                continue;
            try
            {
                column.SetValue(record, Convert(column, column.PropertyType, value));
                read.Add(key);
            }
            catch (ContentException)
            {
                // This is the slip, or another: the row is refused for the first already.
            }
        }

        return (record, read);
    }

    private static object Convert(PropertyInfo column, Type type, Source value)
    {
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = value.AsList();
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(Convert(column, element, items[i]), i);
            return array;
        }

        if (type == typeof(string))
            return value.AsText();
        if (type == typeof(bool))
            return value.AsBool();
        if (type == typeof(float))
            return value.AsFloat();
        return Integer(column, type, value);
    }

    /// <summary>A number, <c>crc(Name)</c>, or for a coded column the name of one of its values.</summary>
    private static object Integer(PropertyInfo column, Type type, Source value)
    {
        Int128 number;
        if (column.GetCustomAttribute<CodedAttribute>() is { } coded && !LooksNumeric(value.AsText()))
            number = Int128.CreateChecked(System.Convert.ToInt64(value.AsEnum(coded.EnumType)));
        else if (UnixSeconds.IsDate(column.Name))
            number = UnixSeconds.Read(value, column.Name);
        else
            number = value.AsInteger();

        try
        {
            return type == typeof(short) ? short.CreateChecked(number)
                : type == typeof(ushort) ? ushort.CreateChecked(number)
                : type == typeof(int) ? int.CreateChecked(number)
                : type == typeof(uint) ? uint.CreateChecked(number)
                : type == typeof(long) ? long.CreateChecked(number)
                : type == typeof(ulong) ? ulong.CreateChecked(number)
                : throw value.Error($"A column of type {type.Name} cannot be written in content.");
        }
        catch (OverflowException)
        {
            throw value.Error($"{number} does not fit the column {column.Name} ({type.Name}).");
        }
    }

    private static bool LooksNumeric(string text) =>
        text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] == '-' || text.StartsWith("crc(", StringComparison.Ordinal));
}
