using System.Globalization;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// The check of a text that a request hands the server to keep, made before anything is written, so that both stores answer
/// alike: PostgreSQL cannot keep a NUL and failed the whole request, where SQLite kept it. Names and messages are held to more
/// (<see cref="PlayerNames"/>); what the game says of its device is only ever read back.
/// </summary>
internal static class RequestText
{
    /// <summary>
    /// The text cut to at most <paramref name="maxLength"/>, or "" for none; refused with <paramref name="unfit"/> when it holds
    /// a control character. The cut never falls between the halves of a letter, whose first half alone neither store keeps.
    /// </summary>
    public static string Clipped(string? text, int maxLength, eServerErrorCode unfit)
    {
        var given = text ?? "";
        if (given.EnumerateRunes().Any(rune => Rune.GetUnicodeCategory(rune) == UnicodeCategory.Control))
            throw ApiRefusal.Quiet(unfit);
        if (given.Length <= maxLength)
            return given;
        return given[..(char.IsLowSurrogate(given[maxLength]) ? maxLength - 1 : maxLength)];
    }
}
