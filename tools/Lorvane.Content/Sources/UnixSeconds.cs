using System.Globalization;

namespace Lorvane.Content;

/// <summary>Dates are stored as unix seconds; a date written as a calendar date and time gets the number it stands for.</summary>
internal static class UnixSeconds
{
    /// <summary>Whether a column holds a moment, as the periods of rows and draws are named.</summary>
    public static bool IsDate(string column) =>
        column.EndsWith("_date", StringComparison.Ordinal) || column.EndsWith("_at", StringComparison.Ordinal);

    /// <summary>The seconds written, or a refusal that says unix seconds are wanted, and which number the moment written is.</summary>
    public static Int128 Read(Source value, string column)
    {
        try
        {
            return value.AsInteger();
        }
        catch (ContentException)
        {
            throw NotANumber(value, column);
        }
    }

    public static ContentException NotANumber(Source value, string column)
    {
        var text = value.AsText();
        var instead = DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
            ? $" For that moment write {moment.ToUnixTimeSeconds()} ({moment.UtcDateTime:yyyy-MM-dd HH:mm:ss} UTC)."
            : "";
        return value.Error($"'{text}' is not a whole number: {column} takes unix seconds, the seconds since 1970-01-01 00:00 UTC.{instead}");
    }
}
