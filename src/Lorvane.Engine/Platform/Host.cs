namespace Lorvane.Engine;

/// <summary>What the engine needs from the program around it. As it stands this is a headless host; the desktop overrides what a window can do.</summary>
public class Host
{
    /// <summary>The file in the data folder that holds the <see cref="Preferences"/>.</summary>
    public const string PreferencesFileName = "preferences.json";

    public Host(string dataFolder)
    {
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Preferences = new(Path.Combine(DataFolder, PreferencesFileName));
    }

    public static Host Current
    {
        get => field ?? throw new InvalidOperationException("The engine has not been started.");
        internal set;
    }

    /// <summary>Where this game keeps all that it saves and downloads.</summary>
    public string DataFolder { get; }

    public Preferences Preferences { get; }

    public bool IsQuitRequested { get; private set; }

    public long FreeDiskBytes => new DriveInfo(DataFolder).AvailableFreeSpace;

    public virtual string PicturesFolder => Path.Combine(DataFolder, "pictures");

    public virtual string Clipboard { get; set; } = "";

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Shows a web page in the player's browser, and says whether one took it. Any other kind of address could start a program, and
    /// is refused.
    /// </summary>
    public bool OpenWebPage(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttp || page.Scheme == Uri.UriSchemeHttps))
            return OpenBrowser(page);
        EngineLog.Warning($"Not a web address, so not opened: {address}");
        return false;
    }

    protected virtual bool OpenBrowser(Uri page)
    {
        EngineLog.Info($"No browser here to open {page.GetLeftPart(UriPartial.Path)}");
        return false;
    }
}
