namespace Lorvane.Content;

/// <summary>
/// How large a source of each kind may be, held before a byte of it is read: a file many times the largest that ships, copied in
/// by mistake or made by a script that ran away, is refused at once rather than read whole into memory.
/// </summary>
public static class SourceBounds
{
    /// <summary>The most bytes that a file of this kind may hold; tables, scores and scenes share the YAML's bound.</summary>
    public static long LongestFile(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".svg" => PictureBounds.LongestFile,
        ".lua" => ScriptCompiler.LongestScript,
        _ => YamlBounds.LongestText,
    };

    /// <summary>Throws, at the line where the file passes its bound, for a file too large to read.</summary>
    public static void RefuseTooLarge(string file)
    {
        long most = LongestFile(file);
        if (new FileInfo(file).Length <= most)
            return;

        // Only as far as the bound is read, to say where the file passes it.
        using var stream = File.OpenRead(file);
        var head = new byte[most];
        stream.ReadExactly(head);
        int line = 1 + head.AsSpan().Count((byte)'\n');
        throw new SourcePosition(file, line).Error(
            $"The file runs past {Megabytes(most)} here, the most that a content file of its kind may hold: split it into files of their own.");
    }

    public static string Megabytes(long bytes) => bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";
}
