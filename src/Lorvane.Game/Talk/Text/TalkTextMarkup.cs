namespace Lorvane.Game.Talk;

/// <summary>Takes a line's markup tags apart, and fills in the player's name as plain text.</summary>
public static class TalkTextMarkup
{
    public const string PlayerNameTag = "$player$";

    /// <summary>
    /// The line without its tags, and the frame of its first two tags around "{0}" (empty with fewer than two). Every later copy of a
    /// tag goes too; a bracket that opens no tag stays as text. The name goes in last, so nothing in it is read as a tag.
    /// </summary>
    public static string[] split(string line, Func<string> playerName)
    {
        var tags = new List<string>();
        var rest = line;
        var searchFrom = 0;
        while (searchFrom < rest.Length && rest.IndexOf('<', searchFrom) is var open and >= 0)
        {
            var close = rest.IndexOf('>', open);
            if (close < 0)
                break;

            // A bracket that another opens after is text, not the start of this tag.
            var nextOpen = rest.IndexOf('<', open + 1);
            if (nextOpen >= 0 && nextOpen < close)
            {
                searchFrom = nextOpen;
                continue;
            }

            var tag = rest[open..(close + 1)];
            tags.Add(tag);
            rest = rest.Replace(tag, "", StringComparison.Ordinal);
            searchFrom = 0;
        }

        var plain = rest.Contains(PlayerNameTag, StringComparison.Ordinal) ? rest.Replace(PlayerNameTag, playerName(), StringComparison.Ordinal) : rest;
        var frame = tags.Count >= 2 ? tags[0] + "{0}" + tags[1] : "";
        return [plain, frame];
    }

    /// <summary>The frame around a shown part of the line, joined as text rather than formatted, so braces in the line stay as they are.</summary>
    public static string wrap(string frame, string shown)
    {
        if (frame.Length == 0)
            return shown;
        var slot = frame.IndexOf("{0}", StringComparison.Ordinal);
        return slot < 0 ? shown : frame[..slot] + shown + frame[(slot + 3)..];
    }

    /// <summary>Keeps a bracket of plain text from opening a tag.</summary>
    public static string neutralise(string plain) => TextGraphic.EscapeMarkup(plain);
}
