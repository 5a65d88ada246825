/*
 * Turns the relay client's running traffic totals into rates per second and keeps the latest lobby
 * list. While enabled and in a joined room, update() snapshots the totals into a queue and
 * compares them with the oldest entry kept; the per-second getters return the last result. Totals,
 * room counts and names are read straight through from the two clients. Lobby figures arrive
 * separately by an event, subscribed in the constructor and dropped in Dispose.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>The relay client's traffic as rates per second, and the lobby counts. Off unless a debug view turns it on.</summary>
public sealed class FwMultiplayStatistics : IDisposable
{
    private readonly FwMultiplayNetworkClient _networkClient;
    private readonly FwMultiplayLoadBalancingClient _loadBalancingClient;
    private readonly Queue<(long Time, TrafficStatsWork Incoming, TrafficStatsWork Outgoing)> _statsQueue = new();
    private bool _enableStatistics;
    private TrafficStatsWork _trafficStatsIncomingPerSeconds;
    private TrafficStatsWork _trafficStatsOutgoingPerSeconds;
    private long _addQueueTime;
    private List<LobbyInfo> _lobbyStats = [];

    public FwMultiplayStatistics(FwMultiplayNetworkClient networkClient, FwMultiplayLoadBalancingClient loadBalancingClient)
    {
        _networkClient = networkClient;
        _loadBalancingClient = loadBalancingClient;
        loadBalancingClient.EventHandler.OnLobbyStatisticsUpdate += onLobbyStatsUpdate;
    }

    public enum TrafficStatsType
    {
        TotalPacketBytes = 0,
        TotalCommandBytes = 1,
        TotalCommandCount = 2,
        TotalPacketCount = 3,
        /// <summary>
        /// One past the last index, so it is no counter itself; passing it to a per-second getter
        /// throws once rates have been measured.
        /// </summary>
        __Count__ = 4,
    }

    /// <summary>
    /// Window length in milliseconds, applied only when a snapshot is taken. With 3000 and a
    /// snapshot every 1000 ms, the one at 4000 drops the entry from 1000 and measures against the
    /// one from 2000.
    /// </summary>
    public uint TraffiQueueTimeMS { get; set; } = 1000;

    public bool EnableStatistics
    {
        get => _enableStatistics;
        set
        {
            // Switching off stops update() but clears neither the queue nor the last rates, so the
            // getters go on returning them.
            _enableStatistics = value;
            _loadBalancingClient.ServiceClient.WantsCensus = value;
            _loadBalancingClient.ServiceClient.Traffic.IsEnabled = value;
        }
    }

    /// <summary>The relay client itself, whose traffic meter can run without the lobby counts.</summary>
    public Lorvane.Realtime.RelayClient Client => _loadBalancingClient.ServiceClient;

    public string? AppVersion => _networkClient.getAppSettings()?.AppVersion;

    public string? AppId => _networkClient.AppSettings?.AppId;

    public string Nickname => _networkClient.getNickName();

    public string UserId => _networkClient.getUserId();

    public int RoomsCount => _loadBalancingClient.ServiceClient.Census.Rooms;

    public int PlayersOnMasterCount => _loadBalancingClient.ServiceClient.Census.PlayersInLobby;

    public int PlayersInRoomsCount => _loadBalancingClient.ServiceClient.Census.PlayersInRooms;

    public IReadOnlyList<LobbyInfo> LobbyStats => _lobbyStats;

    public Lorvane.Realtime.TrafficCount TrafficStatsIncoming => _loadBalancingClient.ServiceClient.Traffic.Incoming;

    public Lorvane.Realtime.TrafficCount TrafficStatsOutgoing => _loadBalancingClient.ServiceClient.Traffic.Outgoing;

    /// <summary>The events raised and received, which is what the game itself sends.</summary>
    public (long Incoming, long Outgoing) TrafficStatsGameLevel => _loadBalancingClient.ServiceClient.Traffic.Events;

    public long TrafficStatsElapsedMs => _loadBalancingClient.ServiceClient.Traffic.ElapsedMs;

    // Before the first second has been measured the rates are zero, not missing.
    public long getTrafficStatsIncomingPerSecond(TrafficStatsType type) => _trafficStatsIncomingPerSeconds.stat?[(int)type] ?? 0;

    public long getTrafficStatsOutgoingPerSecond(TrafficStatsType type) => _trafficStatsOutgoingPerSeconds.stat?[(int)type] ?? 0;

    /// <summary>At most one snapshot a second, the rates taken against the oldest one in the window.</summary>
    public void update()
    {
        if (!_enableStatistics || _networkClient.Room is not { IsJoined: true })
            return;
        var now = TrafficStatsElapsedMs;
        if (now - _addQueueTime < 1000)
            return;
        _addQueueTime = now;
        // The newest entry stays whatever its age, so a baseline remains even after a long gap
        // between calls.
        while (_statsQueue.Count > 1 && now - _statsQueue.Peek().Time >= TraffiQueueTimeMS)
            _statsQueue.Dequeue();

        var traffic = _loadBalancingClient.ServiceClient.Traffic;
        var incoming = TrafficStatsWork.of(traffic.Incoming);
        var outgoing = TrafficStatsWork.of(traffic.Outgoing);
        // The first snapshot has nothing to compare with and only seeds the queue; rates appear
        // from the second. Enqueuing comes last so that a snapshot is not measured against itself.
        if (_statsQueue.TryPeek(out var oldest))
        {
            _trafficStatsIncomingPerSeconds = TrafficStatsWork.rate(oldest.Incoming, incoming, now - oldest.Time);
            _trafficStatsOutgoingPerSeconds = TrafficStatsWork.rate(oldest.Outgoing, outgoing, now - oldest.Time);
        }

        _statsQueue.Enqueue((now, incoming, outgoing));
    }

    public void Dispose() => _loadBalancingClient.EventHandler.OnLobbyStatisticsUpdate -= onLobbyStatsUpdate;

    /// <summary>
    /// A new list replaces the old one, so a caller still holding an earlier LobbyStats sees it
    /// unchanged.
    /// </summary>
    private void onLobbyStatsUpdate(Lorvane.Realtime.RelayCensus census) =>
        _lobbyStats = [.. census.Lobbies.Select(lobby => new LobbyInfo(lobby.Name, "sql", lobby.Players, lobby.Rooms))];

    public readonly record struct LobbyInfo(string Name, string Type, int PlayerCount, int RoomCount);

    /// <summary>Four counters, indexed by <see cref="TrafficStatsType"/>.</summary>
    public readonly struct TrafficStatsWork(long packetBytes, long commandBytes, long commandCount, long packetCount)
    {
        public readonly long[] stat = [packetBytes, commandBytes, commandCount, packetCount];

        /// <summary>
        /// The arguments are positional and must follow the order of TrafficStatsType; the relay's
        /// frames fill the command slots.
        /// </summary>
        public static TrafficStatsWork of(Lorvane.Realtime.TrafficCount count) =>
            new(count.PacketBytes, count.FrameBytes, count.Frames, count.Packets);

        public static TrafficStatsWork rate(TrafficStatsWork from, TrafficStatsWork to, long elapsedMs)
        {
            // Multiplying before the integer division keeps precision: 1500 bytes in 1200 ms give
            // 1500000 / 1200 = 1250 per second, where dividing first would give 1000. Zero elapsed
            // time yields zero instead of a division error.
            long per(int i) => elapsedMs == 0 ? 0 : (to.stat[i] - from.stat[i]) * 1000 / elapsedMs;
            return new TrafficStatsWork(per(0), per(1), per(2), per(3));
        }
    }
}
