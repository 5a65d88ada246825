namespace Lorvane.Desktop;

/// <summary>The folder of all saved state, held by one game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly string _root;
    private readonly FileStream _lock;

    /// <exception cref="StartupException">Another game holds it.</exception>
    public DataFolder(string path)
    {
        _root = Directory.CreateDirectory(path).FullName;
        var lockFile = Path.Combine(_root, "lock");
        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            _lock = new(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartupException($"Another Lorvane is already using {_root}. Give this one its own folder with --data-dir.");
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Lorvane");

    public string LogFile => Path.Combine(_root, "lorvane.log");

    /// <summary>How the player left the window, which is the machine's and not any one server's.</summary>
    public string WindowSettingsFile => Path.Combine(_root, WindowSettings.FileName);

    /// <summary>The state of the server that runs inside the game.</summary>
    public string Server => Path.Combine(_root, "server");

    /// <summary>An account means something on one server only, so each has its own client state. None means our own server.</summary>
    public string ClientFor(Uri? server) =>
        Path.Combine(_root, "clients", server == null ? "local" : $"{Uri.EscapeDataString(server.IdnHost)}-{server.Port}");

    public void Dispose() => _lock.Dispose();
}
