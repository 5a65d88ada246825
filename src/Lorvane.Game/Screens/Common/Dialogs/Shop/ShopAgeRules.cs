using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>
/// The shop's age bands and monthly limits, from the server's common parameters: under the first age a small limit, up to the
/// second a larger one, above it none.
/// </summary>
public readonly record struct ShopAgeRules(long age1, long age2, long limit1, long limit2)
{
    /// <summary>The oldest birth year that the form takes as a real one.</summary>
    public const uint EarliestBirthYear = 1900;

    public static ShopAgeRules current()
    {
        var parameters = NetworkClient.Instance.ServerCommonParam;
        long read(string name) => parameters?.GetIntValue(name) ?? 0;
        return new(read("SHOP_AGE1"), read("SHOP_AGE2"), read("SHOP_LIMIT_MONEY1"), read("SHOP_LIMIT_MONEY2"));
    }

    /// <summary>Whole years since the birth month; a birthday counts as passed only once its month is over.</summary>
    public static long ageOf(uint year, uint month, int nowYear, int nowMonth) => nowYear - year - (month >= nowMonth ? 1 : 0);

    /// <summary>A month of the year and a year between the earliest and now: the only birth that the form may send.</summary>
    public static bool isPlausibleBirth(uint year, uint month, int nowYear) => month is >= 1 and <= 12 && year >= EarliestBirthYear && year <= nowYear;

    /// <summary>The text of a typed number, or none when it is not a whole number.</summary>
    public static uint? parse(string text) =>
        uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
}
