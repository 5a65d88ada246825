using System.Buffers;
using System.Text;

namespace Lorvane.Game.UI;

/// <summary>
/// Reads a message book: one message a line, its id within the book in decimal, a comma, and the Base64 of its UTF-8 text.
/// </summary>
public static class MessageBookFormat
{
    /// <summary>Adds every message of <paramref name="text"/> to <paramref name="messages"/>; a later line wins over an earlier one of the same id.</summary>
    /// <returns>The number of malformed lines, which are left out.</returns>
    public static int read(string text, Dictionary<uint, string> messages)
    {
        int malformed = 0;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            var line = text.AsSpan(range);
            int comma = line.IndexOf(',');
            if (comma < 0)
                continue;

            if (!uint.TryParse(line[..comma], System.Globalization.NumberStyles.None, null, out uint id)
                || !tryDecode(line[(comma + 1)..], out string? message))
            {
                malformed++;
                continue;
            }

            messages[id] = message;
        }

        return malformed;
    }

    /// <summary>One line of a book, the inverse of <see cref="read"/>.</summary>
    public static string writeLine(uint id, string message) => $"{id},{Convert.ToBase64String(Encoding.UTF8.GetBytes(message))}\n";

    // White space, the carriage return of a CRLF file among it, is no part of Base64.
    private static bool tryDecode(ReadOnlySpan<char> base64, out string message)
    {
        char[] rented = ArrayPool<char>.Shared.Rent(base64.Length);
        try
        {
            int length = 0;
            foreach (char c in base64)
            {
                if (!char.IsWhiteSpace(c))
                    rented[length++] = c;
            }

            byte[] bytes = new byte[length * 3 / 4 + 3];
            if (!Convert.TryFromBase64Chars(rented.AsSpan(0, length), bytes, out int written))
            {
                message = "";
                return false;
            }

            message = Encoding.UTF8.GetString(bytes, 0, written);
            return true;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(rented);
        }
    }
}
