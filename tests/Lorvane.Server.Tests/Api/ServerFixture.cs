using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>A real server on a free port with its own data folder, and a plain client that speaks its envelope.</summary>
public class ServerFixture : IDisposable
{
    /// <summary>How long a test waits on the wall's clock for the relay, which keeps real time: room to spare on a busy machine.</summary>
    protected static readonly TimeSpan RelayPatience = TimeSpan.FromSeconds(30);

    private readonly string _root = Directory.CreateTempSubdirectory("lorvane-server-").FullName;
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public ServerFixture()
        : this([])
    {
    }

    /// <summary>A server whose master data holds these rows besides the test campaign's.</summary>
    /// <param name="relayRooms">The most rooms that the server's relay takes, when not as many as it can.</param>
    /// <param name="drawSeed">Seeds the server's draws, as the playtests' servers are seeded.</param>
    /// <param name="settings">The server's settings, when not the shipped ones.</param>
    /// <param name="relayKeepsClock">Whether the server's relay keeps <see cref="Clock"/> rather than the machine's time.</param>
    protected ServerFixture(
        IEnumerable<IMasterRecord> extraRows, int? relayRooms = null, int? drawSeed = null, DeploymentSettings? settings = null, bool relayKeepsClock = false)
    {
        Storage = new TestDatabase(Path.Combine(_root, "data"));
        Options = new ServerOptions
        {
            DataFolder = Storage.DataFolder,
            Database = Storage.ConnectionString,
            Content = new AssetRelease(_root),
            Clock = Clock,
            RelayClock = relayKeepsClock ? Clock : TimeProvider.System,
            MasterData = new Lorvane.Data.Master.MemoryDatabase(MasterFile.Write([.. Lorvane.Tests.TestMaster.Rows, .. extraRows])),
            RulesFolder = Lorvane.Tests.TestRules.Folder(Path.Combine(_root, "rules")),
            RelayRooms = relayRooms,
            DrawSeed = drawSeed,
            Settings = settings ?? DeploymentSettings.Current,
        };
        Server = GameServer.Start(Options);
        Codec = ApiParamCodec.FromSettings(Options.Settings);
    }

    public TestClock Clock { get; } = new(new DateTimeOffset(2030, 1, 9, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Lets a battle's time pass on the server's clock between its start and its end: enough for a clear with at least 100 seconds
    /// left on a test stage, as the server holds a clear to the time since its battle began.
    /// </summary>
    public void FlyBattle() => Clock.Advance(TimeSpan.FromSeconds(80));

    public ServerOptions Options { get; }

    public GameServer Server { get; private set; }

    public ApiParamCodec Codec { get; }

    /// <summary>The server's store, which a test may reach behind the server's back.</summary>
    public TestDatabase Storage { get; }

    /// <summary>The session key of the last reply, sent with the next request, as the game does.</summary>
    public string? Session { get; set; }

    public void Restart()
    {
        Server.Dispose();
        Server = GameServer.Start(Options);
    }

    public virtual void Dispose()
    {
        _http.Dispose();
        Server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Storage.Dispose();
        Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }

    // The envelopes sent, by signature: the server answers an envelope sent again with its first reply, so a request made again
    // on purpose is dated a second later, as the game dates its own.
    private readonly HashSet<string> _sent = [];

    public APIPostRequestData Envelope<TRequest>(TRequest request)
    {
        for (var date = Clock.GetUtcNow().ToUnixTimeSeconds(); ; date++)
        {
            var envelope = envelopeAt(request, date);
            lock (_sent)
            {
                if (_sent.Add(envelope.requestKey!))
                    return envelope;
            }
        }
    }

    private APIPostRequestData envelopeAt<TRequest>(TRequest request, long date)
    {
        var envelope = new APIPostRequestData
        {
            date = date,
            platform = APIRequestData.PLATFORM_ANDROID,
            session = Session,
            appVer = Options.Settings.AppVersion,
            masterVer = "",
            assetVer = "",
            param = Codec.encryptAPIGameParam(request),
        };
        envelope.requestKey = Codec.createRequestKey(envelope.toRequestData());
        return envelope;
    }

    public async Task<(HttpResponseMessage Http, APIResponseData Reply)> PostRaw(string path, byte[] body)
    {
        var http = await _http.PostAsync($"{Server.Url}/{path}", new ByteArrayContent(body));
        var reply = ApiJson.Read<APIResponseData>(await http.Content.ReadAsByteArrayAsync());
        return (http, reply);
    }

    public async Task<APIResponseData> Post<TRequest>(string path, TRequest request)
    {
        var (_, reply) = await PostRaw(path, ApiJson.WriteBytes(Envelope(request)));
        Session = reply.session;
        return reply;
    }

    /// <summary>Posts and expects success.</summary>
    public async Task<TResponse> Call<TRequest, TResponse>(string path, TRequest request)
    {
        var reply = await Post(path, request);
        Assert.True(reply.isAppResultSuccess, $"{path} was refused with {(eServerErrorCode)reply.code}.");
        return Codec.decryptAPIGameParam<TResponse>(reply.param);
    }

    public Task<TResponse> Call<TResponse>(string path) => Call<EmptyParam, TResponse>(path, new EmptyParam());

    public async Task<eServerErrorCode> Refusal<TRequest>(string path, TRequest request)
    {
        var reply = await Post(path, request);
        Assert.False(reply.isAppResultSuccess, $"{path} was accepted.");
        return (eServerErrorCode)reply.code;
    }

    public async Task<ResRegistration> Register(string name = "Pilot")
    {
        Session = null;
        return await Call<ReqRegistration, ResRegistration>(
            "registration", new ReqRegistration { Name = name, DeviceInfo = "test rig", InstallationId = Guid.NewGuid().ToString() });
    }

    /// <summary>Writes straight into the server's store, as an older server or a slip of an operator might have left it.</summary>
    public void Store(string sql, params (string Name, object? Value)[] parameters)
    {
        using var db = Storage.Open();
        db.Execute(sql, parameters);
    }

    /// <summary>Everything the store holds, as text.</summary>
    public string StoredText() => Storage.Contents();
}
