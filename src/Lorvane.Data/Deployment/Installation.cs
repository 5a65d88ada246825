namespace Lorvane.Data;

/// <summary>Where the files that ship with the game lie.</summary>
public static class Installation
{
    /// <summary>The nearest folder above the executable that holds <c>config/settings.json</c>.</summary>
    public static string Root => field ??= FindRoot();

    public static string SettingsFile => SettingsFileIn(Root);

    /// <summary>The text sources of all content.</summary>
    public static string ContentSources => Path.Combine(Root, "content");

    /// <summary>What the content builder makes of <see cref="ContentSources"/>.</summary>
    public static string BuiltContent => Path.Combine(Root, "build", "content");

    private static string SettingsFileIn(string folder) => Path.Combine(folder, "config", "settings.json");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(SettingsFileIn(folder.FullName)))
                return folder.FullName;
        }

        throw new FileNotFoundException($"No config/settings.json in or above {AppContext.BaseDirectory}.");
    }
}
