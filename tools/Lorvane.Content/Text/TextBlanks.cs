using System.Globalization;

namespace Lorvane.Content;

/// <summary>The blanks of a text that its screen fills in, <c>{0}</c>, <c>{1:00}</c>, as the game's formatting reads them.</summary>
internal readonly struct TextBlanks
{
    private TextBlanks(int highest, string? fault)
    {
        Highest = highest;
        Fault = fault;
    }

    /// <summary>The highest blank's number; -1 for none.</summary>
    public int Highest { get; }

    /// <summary>What keeps the text from being filled in at all, in words; null when it can be.</summary>
    public string? Fault { get; }

    public bool HasBlanks => Highest >= 0;

    /// <summary>Whether a brace starts what looks like a blank, which a text shown as written would not hold by choice.</summary>
    public static bool LooksFilled(string text)
    {
        for (int i = 0; i + 1 < text.Length; i++)
        {
            if (text[i] == '{' && char.IsAsciiDigit(text[i + 1]))
                return true;
        }

        return false;
    }

    public static TextBlanks Of(string text)
    {
        int highest = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '{' or '}' && i + 1 < text.Length && text[i + 1] == c)
            {
                i++;
                continue;
            }

            if (c == '}')
                return new(highest, $"the '}}' at {i + 1} closes no blank");
            if (c != '{')
                continue;

            int close = text.IndexOf('}', i + 1);
            int reopen = text.IndexOf('{', i + 1);
            if (close < 0 || reopen >= 0 && reopen < close)
                return new(highest, $"the '{{' at {i + 1} is never closed");
            string inside = text[(i + 1)..close];
            string number = new([.. inside.TakeWhile(char.IsAsciiDigit)]);
            if (number.Length == 0 || !int.TryParse(number, CultureInfo.InvariantCulture, out int index) || inside.Length > number.Length && inside[number.Length] is not (',' or ':'))
                return new(highest, $"\"{{{inside}}}\" is no blank: a blank is a number in braces, such as {{0}}");
            highest = Math.Max(highest, index);
            i = close;
        }

        // The game's own formatting is the judge of what the reading above lets by, such as an alignment that is no number.
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object>("", highest + 1).ToArray());
        }
        catch (FormatException)
        {
            return new(highest, "a blank is not written as the game reads one");
        }

        return new(highest, null);
    }
}
