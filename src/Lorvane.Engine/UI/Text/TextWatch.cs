namespace Lorvane.Engine;

/// <summary>
/// What a host that checks the game's words hears: each text as it is laid out for drawing, and the words of a player's that are
/// about to go into a marked-up text. A game that plays has no watcher, and the texts pay one test of a field for it.
/// </summary>
public interface ITextWatcher
{
    /// <summary>The text's glyphs are being placed; <see cref="TextGraphic.ShowsPlayerWords"/> tells whether a player typed them.</summary>
    void Drawing(TextGraphic text);

    /// <summary>Words that a player typed, made safe as a marked-up text will hold them among its own.</summary>
    void PlayerWords(string words);
}

/// <summary>Where a host puts its <see cref="ITextWatcher"/>; the engine's texts call it.</summary>
public static class TextWatch
{
    public static ITextWatcher? Watcher { get; set; }
}
