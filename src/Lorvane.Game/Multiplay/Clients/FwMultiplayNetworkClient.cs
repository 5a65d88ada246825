using System.Diagnostics;
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// The hub of the multiplay layer: it owns both room clients, the room, the event stream, the replicator client, the
/// register and the statistics, picks the online or the offline client, and pumps the relay before and after the scripts.
/// </summary>
public sealed partial class FwMultiplayNetworkClient : IDisposable
{
    public static readonly long TimestampFrequency = Stopwatch.Frequency;

    private const int TimingWindowFrames = 30;

    private readonly FwMultiplayLoadBalancingClient _loadBalancingClient;
    private readonly FwMultiplayOfflineModeClient _offlineModeClient;
    private readonly bool _isHooked;
    private readonly FwMultiplayObjectRegister _objectRegister;
    private readonly FwMultiplayReplicatorClient _replicatorClient;
    private readonly TimeProvider? _clock;
    private IFwMultiplayLoadBalancingClient _activeLoadBalancingClient;
    private FwMultiplayRoom? _room;
    private FwMultiplayStatistics? _statistics;
    private Func<FwMultiplayAppSetting?>? _appSettingsFunc;
    private long _endTimestamp;
    private long _fpsCountStartTimestamp;
    private int _frameCount;
    private long _updateTimeCalcTicks;
    private long _notUpdateTimeCalcTicks;
    private int _updateCalcCount;
    private long _timestamp;
    private double _fps;
    private double _updateTime;
    private double _notUpdateTime;

    /// <param name="preferences">Where the last joined room is remembered; the engine's own by default.</param>
    /// <param name="hookFrame">Off for a client that its owner pumps by hand, as a test of several clients in one process does.</param>
    /// <param name="clock">
    /// What the room's own timers read (its send rates, hand-overs, checks of silent members and frame rate); the machine's clock
    /// when not given. A test gives the game's clock, so that the room moves on with the frames it runs and not with the load.
    /// </param>
    public FwMultiplayNetworkClient(Preferences? preferences = null, bool hookFrame = true, TimeProvider? clock = null)
    {
        _clock = clock;
        Preferences = preferences ?? Host.Current.Preferences;
        LeaveTime = Clock.UtcNow.UtcDateTime;
        _loadBalancingClient = new FwMultiplayLoadBalancingClient(this);
        _offlineModeClient = new FwMultiplayOfflineModeClient(this, _loadBalancingClient.ServiceClient);
        _activeLoadBalancingClient = _loadBalancingClient;
        _objectRegister = new FwMultiplayObjectRegister();
        _timestamp = _endTimestamp = _fpsCountStartTimestamp = readClock();
        _room = new FwMultiplayRoom(this, _loadBalancingClient.ServiceClient.LocalPlayer);
        EventController = new FwMultiplayEventController(this);
        _replicatorClient = new FwMultiplayReplicatorClient(this);
        _statistics = new FwMultiplayStatistics(this, _loadBalancingClient);

        _isHooked = hookFrame;
        if (hookFrame)
        {
            FwCustomPlayerLoop.EarlyUpdateEvent += preUpdate;
            FwCustomPlayerLoop.LastUpdateEvent += postUpdate;
        }
    }

    ~FwMultiplayNetworkClient()
    {
        try
        {
            Dispose();
        }
        catch (Exception)
        {
            // A finaliser must finish whatever the release throws.
        }
    }

    public Preferences Preferences { get; }

    public FwMultiplayRoom? Room => _room;

    public FwMultiplayEventController EventController { get; }

    public FwMultiplayReplicatorClient ReplicatorClient => _replicatorClient;

    public FwMultiplayLobbyInfo? LobbyInfo { get; private set; }

    public FwMultiplayObjectRegister ObjectRegister => _objectRegister;

    public FwMultiplayStatistics? Statistics => _statistics;

    public FwMultiplayLoadBalancingClient LoadBalancingClient => _loadBalancingClient;

    public IFwMultiplayLoadBalancingClient ActiveClient => _activeLoadBalancingClient;

    public bool IsOfflineMode { get; private set; }

    /// <summary>When this client last asked to leave a room.</summary>
    public DateTime LeaveTime { get; set; }

    public double Fps => _fps;

    /// <summary>The clock at the start of this frame's pump, in <see cref="TimestampFrequency"/> ticks.</summary>
    public long Timestamp => _timestamp;

    /// <summary>The client's clock now, in <see cref="TimestampFrequency"/> ticks whatever clock it was given.</summary>
    private long readClock() =>
        _clock is null ? Stopwatch.GetTimestamp() : (long)((Int128)_clock.GetTimestamp() * TimestampFrequency / _clock.TimestampFrequency);

    /// <summary>Average seconds a frame spends in the layer's pumps, and outside them.</summary>
    public double UpdateTime => _updateTime;

    public double NotUpdateTime => _notUpdateTime;

    public int Ping => _loadBalancingClient.Ping;

    public bool InRoom => ActiveClient.InRoom;

    public RelayRoom? CurrentRoom => ActiveClient.CurrentRoom;

    public int ServerTimeInMilliSeconds => ActiveClient.ServerTimeInMilliSeconds;

    public FwMultiplayAppSetting? AppSettings => _appSettingsFunc?.Invoke();

    public void setAppSetting(Func<FwMultiplayAppSetting?>? factory) => _appSettingsFunc = factory;

    /// <summary>The relay's settings, with the register's hash in the version so that only equal builds meet.</summary>
    public RelaySettings? getAppSettings()
    {
        if (AppSettings is not { } settings)
            return null;
        return new RelaySettings
        {
            Host = settings.Host,
            Port = settings.Port,
            Session = settings.Session,
            AppId = settings.AppId,
            VoiceAppId = settings.AppIdVoice,
            Region = settings.Region.toRegionString(),
            AppVersion = settings.AppVersion + ":" + ObjectRegister.Hash,
            Timeout = settings.Timeout,
            KnockingFor = settings.KnockingFor,
        };
    }

    public void setNickName(string name) => _loadBalancingClient.setNickName(name);

    public string getNickName() => _loadBalancingClient.getNickName();

    public string getUserId() => _loadBalancingClient.getUserId();

    public void setUserId(string id) => _loadBalancingClient.setUserId(id);

    public bool opRaiseEvent(byte eventCode, MemoryHandle? content, FwMultiplayRaiseOptions? options, bool isReliable) =>
        ActiveClient.opRaiseEvent(eventCode, content, options, isReliable);

    public bool opChangeGroups(byte[]? groupsToRemove, byte[]? groupsToAdd) =>
        !IsOfflineMode && _loadBalancingClient.opChangeGroups(groupsToRemove, groupsToAdd);

    public void setCustomProperty(string name, object? value) => ActiveClient.setCustomProperty(name, value);

    public object? getCustomProperty(string name) => ActiveClient.getCustomProperty(name);

    /// <summary>
    /// Frees the seat that a room holds for a member who dropped out: this player's own, or a fellow member's. The answer comes to
    /// <paramref name="callback"/> on the main thread; without relay settings it is false at once.
    /// </summary>
    internal void kickInactiveMember(string roomId, string userId, string nickname, Action<bool>? callback)
    {
        if (getAppSettings() is not { } settings)
        {
            callback?.Invoke(false);
            return;
        }

        new FwMultiplayRequestKickInactiveMember(getUserId()).request(settings, roomId, userId, nickname, callback);
    }

    public void Dispose()
    {
        if (_room is null)
            return;

        if (_isHooked)
        {
            FwCustomPlayerLoop.EarlyUpdateEvent -= preUpdate;
            FwCustomPlayerLoop.LastUpdateEvent -= postUpdate;
        }

        _room.Dispose();
        _room = null;
        _statistics?.Dispose();
        _statistics = null;
        ReplicatorClient.Dispose();
        _offlineModeClient.clearEvents();
        EventController.Dispose();
        _loadBalancingClient.Dispose();
        GC.SuppressFinalize(this);
    }
}
