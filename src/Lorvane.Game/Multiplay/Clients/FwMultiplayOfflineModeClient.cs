using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// The room of solo play: a local room named "offline" whose one member is its master. Every event comes back after a short
/// delay, so replication and calls behave as they do online. It runs on the scaled frame clock (a time scale of 0 stops it),
/// or, while a battle steps it, on the battle's own steps.
/// </summary>
public sealed class FwMultiplayOfflineModeClient(FwMultiplayNetworkClient networkClient, RelayClient serviceClient) : IFwMultiplayLoadBalancingClient
{
    public const int EVENT_DELAY_MS = 40;
    public const string RoomName = "offline";
    private const int MaxDeliveriesPerFrame = 100;

    private readonly FwMultiplayNetworkClient _networkClient = networkClient;

    // Only its player is borrowed: solo play is the same player as online play, with the same name and id.
    private readonly RelayClient _serviceClient = serviceClient;
    private readonly CommandQueue _commands = new();
    private readonly Queue<EventData> _eventQueue = new();
    private FwMultiplayLobbyInfo? _lobbyInfo;

    /// <summary>The clock of a battle that steps this room, in milliseconds; none while the frame clock rules.</summary>
    private double? _stepClockMs;

    public bool InRoom => CurrentRoom is not null;

    public RelayRoom? CurrentRoom { get; private set; }

    public int ServerTimeInMilliSeconds => FrameClockMs;

    private static int FrameClockMs => unchecked((int)(long)(FwGameTime.getTime() * 1000d));

    /// <summary>What the events' delay is measured on.</summary>
    private int EventClockMs => _stepClockMs is { } steps ? unchecked((int)(long)steps) : FrameClockMs;

    /// <summary>
    /// From now on events wait on the battle's steps rather than on drawn frames: the battle moves this clock on by each step it
    /// takes (<see cref="advanceSteps"/>) and hands the events over between its steps, so that an event comes back after the same
    /// steps however many of them a frame takes. The clock goes on from the frame clock, so no event on its way waits longer.
    /// </summary>
    public void followSteps() => _stepClockMs ??= FrameClockMs;

    public void advanceSteps(double milliseconds)
    {
        if (_stepClockMs is { } clock)
            _stepClockMs = clock + milliseconds;
    }

    /// <summary>Back to the frame clock, once the battle that stepped the room has gone.</summary>
    public void stopFollowingSteps() => _stepClockMs = null;

    public void setLobbyInfo(FwMultiplayLobbyInfo lobby)
    {
        if (_lobbyInfo is not null && _lobbyInfo.LobbyName != lobby.LobbyName)
        {
            _commands.clearCommandList();
            _commands.add(new CommandLeaveRoom(this));
        }

        _lobbyInfo = lobby;
    }

    public void createRoom(FwMultiplayRoomProperties properties)
    {
        if (_lobbyInfo is null)
            throw new InvalidOperationException("ロビー情報がセットされていません");
        _commands.add(new CommandCreateRoom(this, properties));
    }

    public void leaveRoom() => _commands.add(new CommandLeaveRoom(this));

    public void setCustomProperty(string name, object? value) => CurrentRoom?.SetProperty(name, value);

    public object? getCustomProperty(string name) => CurrentRoom?.Properties[name];

    public bool opChangeGroups(byte[]? groupsToRemove, byte[]? groupsToAdd) => true;

    /// <summary>Loops an event back to this member; one for the others only, or for other targets, has nobody to reach.</summary>
    public bool opRaiseEvent(byte eventCode, MemoryHandle? content, FwMultiplayRaiseOptions? options, bool isReliable)
    {
        if (options is not { } route || content is null || route.Receivers == FwMultiplayReceivers.Others)
            return true;
        if (route.TargetActors is { } targets && !targets.Contains(_serviceClient.LocalPlayer.Number))
            return true;

        var copy = SerializerManager.GetPooledMemoryHandle();
        copy.Overwrite(content.AsSpan());
        _eventQueue.Enqueue(new EventData(EventClockMs, eventCode, copy));
        return true;
    }

    public void preUpdate()
    {
        deliverDueEvents();
        _commands.updateCommnadList();
    }

    /// <summary>Hands back the events whose delay has passed, oldest first.</summary>
    public void deliverDueEvents()
    {
        if (_eventQueue.Count > 0)
        {
            var due = EventClockMs - EVENT_DELAY_MS;
            for (var i = 0; i < MaxDeliveriesPerFrame && _eventQueue.TryPeek(out var next) && next.sendTime <= due; i++)
            {
                _eventQueue.Dequeue();
                FwMultiplayEventController.deliver(
                    _networkClient.EventController, new FwMultiplayEventReceiveData(next.eventCode, next.content, _serviceClient.LocalPlayer.Number));
            }
        }
    }

    public void postUpdate()
    {
    }

    /// <summary>Drops the events still on their way, giving their handles back.</summary>
    public void clearEvents()
    {
        while (_eventQueue.TryDequeue(out var pending))
            SerializerManager.ReleaseMemoryHandle(pending.content);
    }

    private readonly record struct EventData(int sendTime, byte eventCode, MemoryHandle content);

    private sealed class CommandCreateRoom(FwMultiplayOfflineModeClient self, FwMultiplayRoomProperties properties) : Command
    {
        private bool _send;

        public override Command? call()
        {
            if (self.InRoom)
                return new CommandLeaveRoom(self);

            var blueprint = properties.createServiceRoomOptions(self._lobbyInfo!, self._networkClient.getUserId());
            self.CurrentRoom = RelayRoom.CreateLocal(RoomName, blueprint, self._serviceClient.LocalPlayer);
            _send = true;
            return null;
        }

        public override bool update()
        {
            if (!self.InRoom)
                return false;
            if (_send)
            {
                _send = false;
                self._networkClient.onJoinedRoom(self._lobbyInfo!);
            }

            return true;
        }
    }

    private sealed class CommandLeaveRoom(FwMultiplayOfflineModeClient self) : Command
    {
        private bool _send;

        public override Command? call()
        {
            if (self.CurrentRoom is not null)
            {
                self.CurrentRoom = null;
                _send = true;
            }

            return null;
        }

        public override bool update()
        {
            if (self.InRoom)
                return false;
            if (_send)
            {
                _send = false;
                self._networkClient.Room?.onLeftRoom();
            }

            return true;
        }
    }
}
