using System.Reflection;
using YamlDotNet.Serialization.NamingConventions;

namespace Lorvane.Content;

/// <summary>
/// Every whole number of the server's rules fits the field that the server reads it into. The server's reader would stop on a
/// misfit with no word of the field, and a number written where a narrower one is sent on is cut short without one. And each
/// setting holds to the range that the server declares beside it, as a master column does: a value of its type can still be one
/// that nothing plays by (a start token that lasts no time, a reset at hour 25).
/// </summary>
internal static class RuleRanges
{
    private static readonly Dictionary<Type, (Int128 Min, Int128 Max)> s_ranges = new()
    {
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    /// <summary>Throws, at its line, for the first number that does not fit its field.</summary>
    public static void Check(Source source, Type shape, string field = "the file")
    {
        var type = Nullable.GetUnderlyingType(shape) ?? shape;
        if (s_ranges.TryGetValue(type, out var range))
        {
            if (source is SourceText text && Whole(text) is { } number && (number < range.Min || number > range.Max))
                throw text.Error($"{text.Text} does not fit {field}: it takes a whole number from {range.Min} to {range.Max}.");
            // The server's reader would answer a date with a piece of it cut at its first colon, and no word of what is wanted.
            if (source is SourceText written && Whole(written) == null && UnixSeconds.IsDate(field))
                throw UnixSeconds.NotANumber(written, field);
            return;
        }

        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
            return;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && source is SourceMap entries)
        {
            var (keyType, valueType) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
            foreach (var (key, value) in entries.Entries)
            {
                Check(new SourceText(value.Position, key), keyType, $"a key of {field}");
                Check(value, valueType, $"{field} {key}");
            }

            return;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            foreach (var item in source.AsList())
                Check(item, type.GetGenericArguments()[0], field);
            return;
        }

        if (source is not SourceMap map)
            return;
        foreach (var (key, value) in map.Entries)
        {
            if (type.GetProperties(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(property => Written(property) == key) is not { } property)
                continue;
            Check(value, property.PropertyType, key);
            if (property.GetCustomAttribute<WithinAttribute>() is { } within)
                CheckWithin(value, within, key);
        }

        if (type == typeof(Lorvane.Server.CommonParameters))
            CheckCommon(map);
    }

    /// <summary>Each common parameter, of whatever kind, holds to the range declared for its name; an id is held to what it names.</summary>
    private static void CheckCommon(SourceMap kinds)
    {
        foreach (var (kind, parameters) in kinds.Entries)
        {
            if (parameters is not SourceMap named || kind == "string")
                continue;
            foreach (var (name, value) in named.Entries)
            {
                if (Lorvane.Server.CommonParameters.NamesIds(name))
                    continue;
                if (!Lorvane.Server.CommonParameters.Ranges.TryGetValue(name, out var within))
                    throw value.Error($"The common parameter {name} has no range: declare what it may be beside the others, in CommonParameters.Ranges of the server's rules.");
                CheckWithin(value, within, name);
            }
        }
    }

    /// <summary>Throws, at its line, for the first number of a setting (or of its list, or of its map's values) outside its range.</summary>
    private static void CheckWithin(Source value, WithinAttribute within, string field)
    {
        var numbers = value switch
        {
            SourceMap entries => entries.Entries.Values.SelectMany(entry => entry.AsList()),
            _ => value.AsList(),
        };
        foreach (var number in numbers.OfType<SourceText>())
        {
            if (Number(number) is { } read && ColumnRanges.Refusal(read, within, within.Most, within.Why) is { } refusal)
                throw number.Error($"{field} is {number.Text}: {refusal}.");
        }
    }

    /// <summary>The number, whole or not; null for a text that is none, which the server's reader refuses in its own words.</summary>
    private static double? Number(SourceText text) =>
        Whole(text) is { } whole ? (double)whole
        : double.TryParse(text.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var read) ? read
        : null;

    private static string Written(PropertyInfo property) => UnderscoredNamingConvention.Instance.Apply(property.Name);

    /// <summary>The number, when the text is one; the server's reader refuses anything else in its own words.</summary>
    private static Int128? Whole(SourceText text)
    {
        try
        {
            return text.AsInteger();
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
