using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// A tuning value or a switch as it travels between members: the name of its simple type and its invariant text. The calls carry
/// no boxed objects, so a value goes as text and comes back as the same type.
/// </summary>
public readonly record struct InGameDebugValue(string Type, string Text)
{
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal)
    {
        [nameof(Boolean)] = typeof(bool),
        [nameof(Int32)] = typeof(int),
        [nameof(UInt32)] = typeof(uint),
        [nameof(Int64)] = typeof(long),
        [nameof(UInt64)] = typeof(ulong),
        [nameof(Single)] = typeof(float),
        [nameof(Double)] = typeof(double),
        [nameof(String)] = typeof(string),
    };

    /// <summary>None for a value of a type the calls do not carry.</summary>
    public static InGameDebugValue? of(object? value) => value switch
    {
        float number => new(nameof(Single), number.ToString("R", CultureInfo.InvariantCulture)),
        double number => new(nameof(Double), number.ToString("R", CultureInfo.InvariantCulture)),
        IConvertible plain when Types.ContainsKey(plain.GetType().Name) => new(plain.GetType().Name, Convert.ToString(plain, CultureInfo.InvariantCulture) ?? ""),
        _ => null,
    };

    /// <summary>The value again; text of an unknown type stays text.</summary>
    public object value() =>
        Types.TryGetValue(Type, out var type) && type != typeof(string) ? Convert.ChangeType(Text, type, CultureInfo.InvariantCulture) : Text;
}
