using Lorvane.Game.UI;
namespace Lorvane.Game.Talk;

/// <summary>A line shown a character at a time: one more code unit of the plain text every 0.05 seconds.</summary>
public static class TalkTextReveal
{
    public const float CHARACTER_TIME = 0.05f;

    public static float durationOf(string[] talkTexts) => talkTexts[0].Length * CHARACTER_TIME;

    /// <summary>How much of the line shows with this much of its reveal left.</summary>
    public static int shownCount(string[] talkTexts, float restTime) =>
        Math.Clamp(talkTexts[0].Length - (int)(restTime / CHARACTER_TIME), 0, talkTexts[0].Length);

    /// <summary>The first characters of the line, inside its frame when it has one.</summary>
    public static string shownPart(string[] talkTexts, int count) => TalkTextMarkup.wrap(talkTexts[1], talkTexts[0][..count]);

    /// <summary>
    /// Writes the first characters of a line so that they show as written: markup comes only from the line's frame, and a bracket in
    /// the line itself, a player's name among them, is kept from being taken for a tag.
    /// </summary>
    public static void write(FwTextUIBase? view, string[] talkTexts, int count, bool isFramed = true)
    {
        if (view.OrNull() is not { } text)
            return;

        var frame = isFramed ? talkTexts[1] : "";
        if (text is UI.FwTextUI { _text: { } graphic })
            graphic.SupportRichText = frame.Length > 0;
        var shown = talkTexts[0][..count];
        text.setText(frame.Length > 0 ? TalkTextMarkup.wrap(frame, TalkTextMarkup.neutralise(shown)) : shown);
    }

    /// <summary>The whole line as plain text, as a window leaves it once read.</summary>
    public static void writeWhole(FwTextUIBase? view, string[] talkTexts) => write(view, talkTexts, talkTexts[0].Length, isFramed: false);
}
