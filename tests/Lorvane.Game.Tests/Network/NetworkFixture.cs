using Lorvane.Game.Network;
using Lorvane.Server;

namespace Lorvane.Game.Tests.Network;

/// <summary>The game's engine and session client talking to a real server on a free port, each with its own data folder.</summary>
public class NetworkFixture : GameFixture
{
    private readonly DeploymentSettings _settingsBefore = DeploymentSettings.Current;
    private readonly string _serverFolder = Directory.CreateTempSubdirectory("lorvane-server-").FullName;

    public NetworkFixture()
    {
        Server = GameServer.Start(new ServerOptions { DataFolder = _serverFolder, Content = new AssetRelease(_serverFolder) });
        DeploymentSettings.Current = _settingsBefore with { ServerUrl = Server.Url };
        NetworkErrorReporter.Raised += Events.Add;
        Client = AddManager<NetworkClient>();
        RunFrames(2);
    }

    public GameServer Server { get; }

    public NetworkClient Client { get; private set; }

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
        Client = AddManager<NetworkClient>();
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
