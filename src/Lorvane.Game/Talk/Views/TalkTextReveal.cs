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

    /// <summary>The unshown rest of a line, laid out but clear, so that a centred or wrapped line keeps its place as it types.</summary>
    private const string HiddenOpen = "<color=#00000000>";
    private const string HiddenClose = "</color>";

    /// <summary>
    /// Writes the first characters of a line so that they show as written: markup comes only from the line's frame, and a bracket in
    /// the line itself, a player's name among them, is kept from being taken for a tag. The rest of the line is written clear, so
    /// the shown part stands where it will stand once the whole line is out.
    /// </summary>
    public static void write(FwTextUIBase? view, string[] talkTexts, int count, bool isFramed = true)
    {
        if (view.OrNull() is not { } text)
            return;

        var frame = isFramed ? talkTexts[1] : "";
        var line = talkTexts[0];
        var isPartial = count < line.Length;
        var isMarked = frame.Length > 0 || isPartial;
        if (text is UI.FwTextUI { _text: { } graphic })
            graphic.SupportRichText = isMarked;
        if (!isMarked)
        {
            text.setText(line);
            return;
        }

        var written = TalkTextMarkup.neutralise(line[..count]);
        if (isPartial)
            written += HiddenOpen + TalkTextMarkup.neutralise(line[count..]) + HiddenClose;
        text.setText(TalkTextMarkup.wrap(frame, written));
    }

    /// <summary>The whole line as plain text, as a window leaves it once read.</summary>
    public static void writeWhole(FwTextUIBase? view, string[] talkTexts) => write(view, talkTexts, talkTexts[0].Length, isFramed: false);
}
