using Lorvane.Data.Api;

namespace Lorvane.Server;

/// <summary>What a player may call themselves, or write as a profile message.</summary>
internal static class PlayerNames
{
    public const int MaxNameLength = 12;
    public const int MaxMessageLength = 40;

    /// <summary>The name, trimmed. Blank is refused with one code and an unfit one with the other; the name form explains both.</summary>
    public static string CheckName(string? name) => check(name, MaxNameLength, allowBlank: false);

    public static string CheckMessage(string? message) => check(message, MaxMessageLength, allowBlank: true);

    private static string check(string? text, int maxLength, bool allowBlank)
    {
        var trimmed = (text ?? "").Trim();
        if (trimmed.Length == 0 && !allowBlank)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY);
        if (trimmed.Length > maxLength || trimmed.Any(char.IsControl))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_NG_WORD_USED);
        return trimmed;
    }
}
