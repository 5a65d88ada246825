using Lorvane.Game.Network;
using Lorvane.Server;

namespace Lorvane.Game.Tests.Network;

/// <summary>The game's engine and session client talking to a real server on a free port, each with its own data folder.</summary>
public class NetworkFixture : GameFixture
{
    private readonly DeploymentSettings _settingsBefore = DeploymentSettings.Current;
    private readonly string _serverFolder = Directory.CreateTempSubdirectory("lorvane-server-").FullName;

    private readonly Func<Lorvane.Data.Master.MemoryDatabase> _master;

    public NetworkFixture()
        : this(Lorvane.Tests.TestMaster.Database, rules => Lorvane.Tests.TestRules.Folder(rules))
    {
    }

    /// <summary>A server and game over other master tables, and the server's own content written into the folder given.</summary>
    /// <param name="serverSettings">The server's own settings, when not those that the game has.</param>
    protected NetworkFixture(Func<Lorvane.Data.Master.MemoryDatabase> master, Func<string, string> rules, DeploymentSettings? serverSettings = null)
    {
        _master = master;
        Server = GameServer.Start(new ServerOptions
        {
            DataFolder = _serverFolder,
            Content = new AssetRelease(_serverFolder),
            MasterData = master(),
            RulesFolder = rules(Path.Combine(_serverFolder, "rules")),
            Clock = ServerClock,
            Settings = serverSettings ?? _settingsBefore,
        });
        DeploymentSettings.Current = _settingsBefore with { ServerUrl = Server.Url };
        NetworkErrorReporter.Raised += Events.Add;
        startGame();
    }

    public GameServer Server { get; }

    /// <summary>The machine's clock, which a test moves on past a battle's length, since a server refuses a clear that ran longer than it saw.</summary>
    public ForwardClock ServerClock { get; } = new();

    /// <summary>Lets the server see as much time pass as a battle of the test stages at most lasts.</summary>
    public void FlyBattle() => ServerClock.Advance(TimeSpan.FromMinutes(5));

    public NetworkClient Client { get; private set; } = null!;

    /// <summary>Every error event raised, in order.</summary>
    public List<NetworkErrorEventBase> Events { get; } = [];

    /// <summary>Queues a request and runs frames until it has finished.</summary>
    public T Run<T>(T request) where T : FwIAsyncTaskHandle
    {
        FwAsyncTaskManager.Instance.Add(request);
        RunUntil(() => request.IsFinished);
        return request;
    }

    public void RestartGame()
    {
        Restart();
        startGame();
    }

    /// <summary>The session client, and the master data as the standby scene leaves it: loaded, with the common data built.</summary>
    private void startGame()
    {
        Client = AddManager<NetworkClient>();
        var master = AddManager<Lorvane.Game.Assets.FwMasterDataManager>();
        RunUntil(master.isScriptReady);
        master.setDataBase(_master());
        NetCacheCommonDataInfo.Instance.reset();
        NetCacheCommonDataInfo.Instance.setupCache();
        RunFrames(2);
    }

    public override void Dispose()
    {
        NetworkErrorReporter.Raised -= Events.Add;
        base.Dispose();
        Server.Dispose();
        DeploymentSettings.Current = _settingsBefore;
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_serverFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
