namespace Lorvane.Content;

/// <summary>A load path as a source writes it: the game asks for it whole, folder by folder from the first, and never climbs.</summary>
public static class LoadPathText
{
    /// <summary>The path's text, refused at its line where a <c>..</c> would climb out of the folder before it.</summary>
    public static string Of(Source path)
    {
        string text = path.AsText();
        RefuseTooLong(text, path.Position);
        var folders = text.Split('/', '\\');
        int climb = Array.IndexOf(folders, "..");
        if (climb < 0)
            return text;

        string from = climb == 0 ? "the top of the load paths" : $"'{string.Join('/', folders[..climb])}'";
        throw path.Error(
            $"The load path \"{text}\" climbs out of {from} with '..': the game asks for an asset by its path as written, and no request climbs, so nothing could load it. Write the path from its first folder down.");
    }

    /// <summary>Refuses, at <paramref name="at"/>, a load path longer than the game's archives can name: the game would fail at its start.</summary>
    public static void RefuseTooLong(string path, SourcePosition at)
    {
        if (path.Length > ReleaseOutput.LongestLoadPath)
            throw at.Error($"The load path {path[..40]}... is {path.Length:N0} letters long, and the game opens none longer than {ReleaseOutput.LongestLoadPath:N0}: its archive could not name it. Give it a shorter name.");
    }
}
