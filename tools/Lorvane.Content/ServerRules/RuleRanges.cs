using System.Reflection;
using YamlDotNet.Serialization.NamingConventions;

namespace Lorvane.Content;

/// <summary>
/// Every whole number of the server's rules fits the field that the server reads it into. The server's reader would stop on a
/// misfit with no word of the field, and a number written where a narrower one is sent on is cut short without one.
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
            if (type.GetProperties(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(property => Written(property) == key) is { } property)
                Check(value, property.PropertyType, key);
        }
    }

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
