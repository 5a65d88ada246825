using Lorvane.Data;
using Lorvane.Game.DevTools;
using Lorvane.Server;

namespace Lorvane.Desktop;

/// <summary>
/// Everything that stands around one run of the game: the claimed data folder, its log, our own server (unless another is joined) and
/// the running engine. The desktop and the playtest both start the game through it, and differ only in who steps the frames.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    private readonly DataFolder _folder;
    private readonly LogFile _log;
    private readonly LaunchOptions _options;
    private SpeakerDevice? _speakers;

    /// <summary>
    /// Our own server while it starts, beside the window and the game's boot, which need nothing of it: started first, it took
    /// most of the time before the game could begin.
    /// </summary>
    private Task<GameServer>? _starting;

    /// <summary>The server that the settings named when the launch began, to tell whether a host has pointed the game elsewhere since.</summary>
    private string? _settingsServerAtBegin;

    private GameLaunch(LaunchOptions options)
    {
        // Every run says whether it is a developer's, so that one game of a process never inherits another's mode.
        if (!DeveloperMode.set(options.Developer != null, options.Developer))
            throw new StartupException($"--developer knows no scene {options.Developer}; it knows {string.Join(", ", DeveloperMode.directorNames)}.");

        _options = options;
        _folder = new DataFolder(options.DataFolder);
        try
        {
            _log = new LogFile(_folder.LogFile);
            ClientFolder = _folder.ClientFor(options.Server);
            if (options.Server == null)
            {
                // The server first: reading the settings is the first JSON of the process, and its server needs them too.
                _starting = Task.Run(() => StartServer(options, _folder));
                _settingsServerAtBegin = DeploymentSettings.Current.ServerUrl;
            }
            else
                pointGameAt(options.Server.AbsoluteUri.TrimEnd('/'));
        }
        catch
        {
            _log?.Dispose();
            _folder.Dispose();
            throw;
        }
    }

    /// <summary>Our own server, or null when the game joins another or while ours is stopped.</summary>
    public GameServer? Server
    {
        get
        {
            AwaitServer();
            return field;
        }

        private set;
    }

    public string ServerUrl
    {
        get
        {
            AwaitServer();
            return field!;
        }

        private set;
    }

    /// <summary>Where this game keeps its state for the server it plays on.</summary>
    public string ClientFolder { get; }

    public WindowSettings WindowSettings => new(_folder.WindowSettingsFile);

    /// <summary>Claims the data folder and sets our own server starting, which <see cref="AwaitServer"/> then waits for.</summary>
    /// <exception cref="StartupException">Another game holds the folder, or no developer scene has the name asked for.</exception>
    public static GameLaunch Begin(LaunchOptions options) => new(options);

    /// <summary>
    /// Waits until our own server is listening and points the game at it. The host calls it before every frame, since the game
    /// asks the server from its first frames on; only the first call waits.
    /// </summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public void AwaitServer()
    {
        if (_starting is not { } starting)
            return;

        _starting = null;
        Server = starting.GetAwaiter().GetResult();

        // A host that has meanwhile pointed the game at a server of its own, as a playtest's stand-in does, keeps it there.
        if (DeploymentSettings.Current.ServerUrl == _settingsServerAtBegin)
            pointGameAt(Server.Url);
        else
            ServerUrl = Server.Url;
        if (FrameLoop.IsStarted)
            announce();
    }

    /// <summary>Starts the engine on this thread and the game in it.</summary>
    /// <param name="withSpeakers">False for a run that nobody hears; its mixer still keeps time.</param>
    public void StartGame(TimeProvider time, bool withSpeakers)
    {
        _speakers = withSpeakers ? SpeakerDevice.Open() : null;
        FrameLoop.Start(new DesktopHost(ClientFolder), time);
        SoundMixer.Current.Device = _speakers;
        if (_starting == null)
            announce();
    }

    /// <summary>Stops our own server while the game goes on, as a server that goes down under a player would.</summary>
    public void StopServer()
    {
        Server?.Dispose();
        Server = null;
    }

    /// <summary>Starts our own server again on the address the game knows, with what it had saved.</summary>
    /// <exception cref="IOException">The port was taken meanwhile.</exception>
    public void StartServer()
    {
        if (Server != null || _options.Server != null)
            return;
        var port = new Uri(ServerUrl).Port;
        Server = StartServer(_options with { Port = port }, _folder);
    }

    /// <summary>Opens the game's entry scene, from which the title follows, or in developer mode the developer director asked for.</summary>
    public bool BootGame() => Lorvane.Game.Framework.FwAppManager.bootFromEntryScene();

    public void Dispose()
    {
        FrameLoop.Stop();
        _speakers?.Dispose();

        // A start that failed before the first frame has nothing to close; reporting it was the first frame's part.
        if (_starting is { } starting)
        {
            Task.WaitAny(starting);
            _starting = null;
            Server = starting.IsCompletedSuccessfully ? starting.Result : null;
        }

        Server?.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }

    private void announce() => EngineLog.Info($"Lorvane {DeploymentSettings.Current.AppVersion} on {ServerUrl}.");

    private void pointGameAt(string url)
    {
        ServerUrl = url;
        DeploymentSettings.Current = DeploymentSettings.Current with { ServerUrl = url };
    }

    private static GameServer StartServer(LaunchOptions options, DataFolder folder)
    {
        var server = GameServer.Start(new ServerOptions
        {
            DataFolder = folder.Server,
            OpenToNetwork = options.IsHosting,
            Clock = options.ServerClock,
            DrawSeed = options.ServerDrawSeed,
            Port = options.Port ?? (options.IsHosting ? ServerOptions.DefaultPort : 0),
        });
        server.WarmUp();
        if (options.IsHosting)
            Console.WriteLine($"Friends can join with --server http://{Environment.MachineName}:{server.Port} (or this machine's address).");

        return server;
    }
}
