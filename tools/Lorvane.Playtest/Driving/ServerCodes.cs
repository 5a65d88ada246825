using System.Globalization;
using System.Text.RegularExpressions;
using Lorvane.Data.Api;

namespace Lorvane.Playtest;

/// <summary>A server's refusal by its name beside its number, since a bare 1709 tells a reader nothing.</summary>
internal static partial class ServerCodes
{
    public static string Name(long code) =>
        code is >= int.MinValue and <= int.MaxValue && Enum.IsDefined((eServerErrorCode)(int)code)
            ? $"{code.ToString(CultureInfo.InvariantCulture)} {(eServerErrorCode)(int)code}"
            : code.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text with the server code of each error dialog's code line named.</summary>
    public static string Named(string text) =>
        DialogCodeLine().Replace(text, match => match.Groups[1].Value + Name(long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)));

    /// <summary>The line under an error dialog's words: the client's code, then the server's.</summary>
    [GeneratedRegex(@"(Error code \w+ / )(-?\d+)\b")]
    private static partial Regex DialogCodeLine();
}
