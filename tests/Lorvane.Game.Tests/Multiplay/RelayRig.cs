using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Lorvane.Game.Multiplay;
using Lorvane.Realtime;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// A relay on loopback and several players in this one game process, each with its own network client and preferences.
/// The relay admits a user whose session is "live-" and the user id, as a stand-in for the game server's check.
/// </summary>
public sealed class RelayRig : IDisposable
{
    public static readonly FwMultiplayLobbyInfo Lobby = new(
        "InGameLobby",
        [new FwMultiplayCustomRoomPropertyInfo("quest", isListedInLobby: true, isSearchable: true)],
        isRejoinable: true,
        rejoinTimeoutMilliseconds: 10000);

    // Generous, because the whole suite may be running on the same cores.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly GameFixture _game;
    private readonly List<Player> _players = [];

    /// <summary>
    /// How long either end keeps a line that it no longer hears. The relay and the players wait alike: a relay that gave up sooner
    /// would forget a player that a loaded machine kept quiet for a few seconds, and the player's next frame would be turned away
    /// as from a stranger.
    /// </summary>
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(15);

    /// <summary>A frame that falls behind the wall clock still leaves the relay's threads a moment.</summary>
    private static readonly TimeSpan MinimumRest = TimeSpan.FromMilliseconds(1);

    /// <param name="relayTimeout">How long the relay keeps a player that it no longer hears; as long as the players do when not given.</param>
    /// <param name="checkSession">The host's check of a login, when not the stand-in's.</param>
    public RelayRig(GameFixture game, TimeSpan? relayTimeout = null, SessionCheck? checkSession = null)
    {
        _game = game;
        CrateTypes.Add();
        Relay = new RelayServer(new RelayOptions
        {
            EndPoint = new IPEndPoint(IPAddress.Loopback, 0),
            CheckSession = checkSession ?? IsLive,
            OnError = RelayErrors.Enqueue,
            Timeout = relayTimeout ?? LineTimeout,
        });
    }

    public RelayServer Relay { get; }

    /// <summary>The stand-in's check: "live-" and the user id.</summary>
    public static bool IsLive(string userId, string session) => session == "live-" + userId;

    public ConcurrentQueue<Exception> RelayErrors { get; } = [];

    /// <summary>A port that the players reach the relay on; a test may put a proxy in between.</summary>
    public int Port { get; set; }

    /// <summary>
    /// A player of the rig; its connection gives up after <paramref name="timeout"/>, or a patient 15 s. Its room's timers read the
    /// <paramref name="clock"/> when one is given (the game's, say), and the machine's clock when not.
    /// </summary>
    public Player Join(string userId, string? session = null, int? port = null, TimeSpan? timeout = null, TimeProvider? clock = null, TimeSpan? knockingFor = null)
    {
        var player = new Player(this, userId, session ?? "live-" + userId, port, timeout ?? LineTimeout, clock, knockingFor);
        _players.Add(player);
        return player;
    }

    /// <summary>Runs frames, with a moment for the relay in each, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string what) => RunUntil(condition, () => what);

    public void RunUntil(Func<bool> condition, Func<string> what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                Assert.Fail($"Still waiting for {what()} after {watch.Elapsed.TotalSeconds:0.0} s; the relay clients are "
                    + string.Join(", ", _players.Select(p => $"{p.Client.LoadBalancingClient.ServiceClient.State}/{p.Client.LoadBalancingClient.ServiceClient.LastDisconnect}"))
                    + "; the log's last words: " + string.Join(" | ", _game.Log.TakeLast(6).Select(entry => $"{entry.Severity} {entry.Message} {entry.Exception?.GetType().Name}")));
            Step();
        }
    }

    /// <summary>Runs frames, paced as every frame of the rig is, until the game's clock has moved on by the span.</summary>
    public void RunFor(TimeSpan span)
    {
        var end = Clock.Uptime + span;
        while (Clock.Uptime < end)
            Step();
    }

    /// <summary>
    /// Runs one frame and lets at least as much real time pass as the frame moved the game's clock on. The relay and the line keep
    /// real time, and so do the game's own waits on them (a rejoin gives up after a few seconds): a game clock that ran ahead would
    /// give up on a rejoin that a loaded machine took half a second of real time to answer.
    /// </summary>
    private void Step()
    {
        var watch = Stopwatch.StartNew();
        var before = Clock.Uptime;
        _game.Time.RunFrame();
        var rest = Clock.Uptime - before - watch.Elapsed;
        Thread.Sleep(rest > MinimumRest ? rest : MinimumRest);
    }

    public void Dispose()
    {
        foreach (var player in _players)
            player.Dispose();
        Relay.Dispose();
    }

    public sealed class Player : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-player-").FullName;

        internal Player(RelayRig rig, string userId, string session, int? port, TimeSpan timeout, TimeProvider? clock, TimeSpan? knockingFor)
        {
            Client = new FwMultiplayNetworkClient(new Preferences(Path.Combine(_folder, "preferences.json")), clock: clock);
            Client.setUserId(userId);
            Client.setNickName("Pilot " + userId);
            Client.setAppSetting(() => new FwMultiplayAppSetting
            {
                Port = port ?? (rig.Port == 0 ? rig.Relay.Port : rig.Port),
                Session = session,
                AppVersion = "test",
                Timeout = timeout,
                KnockingFor = knockingFor ?? new FwMultiplayAppSetting().KnockingFor,
            });
        }

        public FwMultiplayNetworkClient Client { get; }

        public FwMultiplayRoom Room => Client.Room!;

        public FwMultiplayReplicatorClient Replicators => Client.ReplicatorClient;

        public CrateController Crates { get; } = new();

        public IFwMultiplayReplicatorWork? CrateWork => Replicators.getReplicatorWorksAll().FirstOrDefault(work => work.Replicator is Crate);

        public Crate? Crate => CrateWork?.Replicator as Crate;

        /// <summary>
        /// Stops this game's frames, as a game stopped in a debugger or hung stops them, while its line's own threads keep the
        /// connection alive: the relay still holds the player, but hears nothing from its game.
        /// </summary>
        public void Freeze()
        {
            FwCustomPlayerLoop.EarlyUpdateEvent -= Client.preUpdate;
            FwCustomPlayerLoop.LastUpdateEvent -= Client.postUpdate;
        }

        /// <summary>The frozen game runs again, from where it stopped.</summary>
        public void Wake()
        {
            FwCustomPlayerLoop.EarlyUpdateEvent += Client.preUpdate;
            FwCustomPlayerLoop.LastUpdateEvent += Client.postUpdate;
        }

        public void Dispose()
        {
            Client.Dispose();
            Directory.Delete(_folder, recursive: true);
        }
    }
}
