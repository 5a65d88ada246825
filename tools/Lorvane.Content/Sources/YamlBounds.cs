namespace Lorvane.Content;

/// <summary>
/// What one YAML file may hold. Each bound lies far beyond what any content file needs, and far short of what would exhaust the
/// builder: a slip that runs away (an alias repeating an alias that repeats another) is refused at its line, rather than the
/// build running out of memory in some other file.
/// </summary>
public static class YamlBounds
{
    /// <summary>Far deeper than any content nests, and far short of where reading deeper would exhaust the builder's stack.</summary>
    public const int DeepestNesting = 100;

    /// <summary>
    /// Values (texts, lists and maps) in one file once its aliases are written out. The largest file that ships holds some eight
    /// thousand.
    /// </summary>
    public const long MostValues = 200_000;

    /// <summary>The longest key, in letters: a key names an asset, a table, a label or a cue, and the longest that ships has some fifty.</summary>
    public const int LongestKey = 256;

    /// <summary>
    /// The longest value, in letters: a name, a number, a text or a voice's notes, of which the longest that ships runs to some two
    /// hundred and thirty. A text that a player reads has a shorter bound of its own (<see cref="PlayerTexts.LongestText"/>).
    /// </summary>
    public const int LongestValue = 64 * 1024;

    /// <summary>The longest YAML file, in characters. The largest that ships is about a tenth of a megabyte.</summary>
    public const int LongestText = 8 * 1024 * 1024;

    public static void RefuseTooLong(string file, string text)
    {
        if (text.Length <= LongestText)
            return;
        int line = 1 + text.AsSpan(0, LongestText).Count('\n');
        throw new SourcePosition(file, line).Error(
            $"The file runs past {SourceBounds.Megabytes(LongestText)} here, the most that a content file of its kind may hold: split it into files of their own.");
    }
}
