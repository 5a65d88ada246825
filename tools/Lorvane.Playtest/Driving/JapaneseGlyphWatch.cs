using System.Collections.Concurrent;
using System.Text;

namespace Lorvane.Playtest;

/// <summary>
/// The game speaks English, so a scenario fails as soon as a text lays out a glyph of a Japanese script (kana, ideographs, their
/// punctuation and the full-width forms) that no player typed. A player's own words pass in any script: a text set as typed, and the
/// words that the game escaped to place among its own.
/// </summary>
internal sealed class JapaneseGlyphWatch : ITextWatcher
{
    /// <summary>Of a long run, the player's words that are kept to tell apart; only names and messages pass through, so few are met.</summary>
    private const int WordsKept = 512;

    private static readonly JapaneseGlyphWatch Shared = new();

    private readonly ConcurrentQueue<string> _found = [];
    private readonly ConcurrentDictionary<string, byte> _playerWords = [];

    private JapaneseGlyphWatch() { }

    /// <summary>Sets the watch on the engine's texts, once for the process.</summary>
    public static void Arm() => TextWatch.Watcher = Shared;

    /// <summary>The first text found since the last take, with where it stands; null when none was.</summary>
    public static string? TakeFound()
    {
        string? first = null;
        while (Shared._found.TryDequeue(out var found))
            first ??= found;
        return first;
    }

    public void Drawing(TextGraphic text)
    {
        if (text.ShowsPlayerWords || !JapaneseScript.Contains(text.Text))
            return;

        var rest = text.Text;
        foreach (var words in _playerWords.Keys)
            rest = rest.Replace(words, "", StringComparison.Ordinal);
        if (JapaneseScript.Contains(rest))
            _found.Enqueue($"\"{text.Text}\" at {PathOf(text.Transform)}");
    }

    public void PlayerWords(string words)
    {
        if (JapaneseScript.Contains(words) && _playerWords.Count < WordsKept)
            _playerWords.TryAdd(words, 0);
    }

    private static string PathOf(Transform node)
    {
        var path = new StringBuilder(node.Name);
        for (var up = node.Parent; up != null; up = up.Parent)
            path.Insert(0, '/').Insert(0, up.Name);
        return path.ToString();
    }
}
