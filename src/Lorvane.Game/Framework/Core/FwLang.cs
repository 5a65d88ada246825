/*
 * Ties each Lang value to a short name and a language tag by position in parallel arrays, and
 * searches those arrays to turn text back into a Lang. The current language starts as GameLang,
 * and initLang sets it to that again.
 */
namespace Lorvane.Game.Framework;

/// <summary>The language table. The game's texts and assets are all filed under one language, whatever the machine's is.</summary>
public static class FwLang
{
    /// <summary>
    /// Indexed by Lang, so the order must match the enum. Variants share a name: both kinds of
    /// English are "En".
    /// </summary>
    public static readonly string[] LangStrings = ["En", "En", "Ja", "Fr", "De", "Es", "Es", "It", "Nl", "Fr", "Pt", "Ru", "ZhS", "ZhT", "Ko"];

    /// <summary>
    /// Lowers the first letter only: "ZhS" becomes "zhS".
    /// </summary>
    public static readonly string[] LangLowerStrings = [.. LangStrings.Select(name => char.ToLowerInvariant(name[0]) + name[1..])];

    public static readonly string[] LangTags =
        ["en-US", "en-GB", "ja", "fr", "de", "es-419", "es", "it", "nl", "fr-CA", "pt", "ru", "zh-Hans", "zh-Hant", "ko"];

    private const Lang GameLang = Lang.Japanease;

    private static Lang _currentLang = GameLang;

    /// <summary>
    /// The numbers are indexes into LangStrings and LangTags, so a new language needs an entry at
    /// the same place in both.
    /// </summary>
    public enum Lang
    {
        AmericanEnglish,
        BulitishEnglish,
        Japanease,
        French,
        German,
        LatinAmericanSpanish,
        Spanish,
        Italian,
        Dutch,
        CanadianFrench,
        Portuguese,
        Russian,
        SimplifiedChinese,
        TraditionalChinese,
        Korean,
        __Count__,
        __Default__ = AmericanEnglish,
    }

    public static string CurrentLangString => getLangString(_currentLang);

    public static string CurrentLangLowerString => getLangLowerString(_currentLang);

    public static void initLang() => _currentLang = GameLang;

    /// <param name="systemLanguage">A two-letter language code.</param>
    public static Lang convSystemLanguage2Lang(string systemLanguage) => systemLanguage == "ja" ? Lang.Japanease : Lang.AmericanEnglish;

    public static Lang getCurrentLang() => _currentLang;

    public static string getCurrentLangString() => CurrentLangString;

    public static string getCurrentLangLowerString() => CurrentLangLowerString;

    public static bool isJapaneaseLang() => _currentLang == Lang.Japanease;

    /// <summary>
    /// Throws for __Count__, which lies one past the end of the table.
    /// </summary>
    public static string getLangString(Lang lang) => LangStrings[(int)lang];

    public static string getLangLowerString(Lang lang) => LangLowerStrings[(int)lang];

    /// <summary>The first language whose tag occurs in the text, so "fr-CA" is plain French.</summary>
    public static Lang tagToLang(string? text) => firstFoundIn(text, LangTags);

    /// <summary>
    /// The first match wins, so "Es" gives LatinAmericanSpanish and not Spanish.
    /// </summary>
    public static Lang stringToLang(string? text) => firstFoundIn(text, LangStrings);

    public static bool checkLanguageTag(string text, bool isLower) => anyContains(LangTags, text, isLower);

    public static bool checkLanguageString(string text, bool isLower) => anyContains(LangStrings, text, isLower);

    /// <summary>
    /// FindIndex gives -1 for null or unknown text; Math.Max turns that into 0, AmericanEnglish.
    /// </summary>
    private static Lang firstFoundIn(string? text, string[] table) =>
        (Lang)Math.Max(0, Array.FindIndex(table, entry => text?.Contains(entry, StringComparison.OrdinalIgnoreCase) == true));

    /// <summary>
    /// Searches the other way round from firstFoundIn: the entry must contain the text. Only the
    /// entries are lowered, so with isLower the text must be lower case already: "us" is found in
    /// "en-us", "US" is not.
    /// </summary>
    private static bool anyContains(string[] table, string text, bool isLower) =>
        table.Any(entry => (isLower ? entry.ToLowerInvariant() : entry).Contains(text));
}
