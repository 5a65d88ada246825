using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text.Json;
using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>One connection, on a socket of its own. Its threads only fill the inbox, which the client empties when it is ready.</summary>
internal sealed class RelayLink
{
    private const int ConnectRetryMs = 250;

    // The socket's own beat, just past a battle frame. Each frame's flush sends what came due and the acks of all that arrived
    // since, in one packet; only a slower frame leaves the beat to ack alone, and then still soon enough that nothing is sent again.
    private const int SocketBeatMs = 20;
    private static readonly TimeSpan GoodbyeWait = TimeSpan.FromSeconds(1);

    private readonly LiteNetManager _socket;
    private readonly NetworkSimulation _simulation;
    private readonly ConcurrentQueue<(long Due, Arrival Arrival)> _inbox = new();
    private readonly Queue<(long Due, byte[] Frame, bool Reliable)> _outbox = new();
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _opening;
    private volatile LiteNetPeer? _peer;
    private IPEndPoint? _relay;
    private byte[] _login = [];
    private long _knockDeadline;

    // Set by the relay's first frame, which proves that it has filed this connection.
    private volatile bool _isHeard;

    public RelayLink(RelaySettings settings, string userId, NetworkSimulation simulation)
    {
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += (_, info) => OnDisconnected(info);
        listener.NetworkReceiveEvent += (_, reader, method) => OnFrame(reader.GetRemainingBytes(), method != DeliveryMethod.Unreliable);

        _simulation = simulation;
        _socket = Transport.Create(listener, settings.Timeout);
        _socket.EnableStatistics = true;
        _socket.UpdateTime = SocketBeatMs;
        _socket.ReconnectDelay = ConnectRetryMs;
        _socket.MaxConnectAttempts = (int)(settings.Timeout.TotalMilliseconds / 2 / ConnectRetryMs);
        _opening = OpenAsync(settings, new Login(Login.CurrentProtocol, settings.Realm, settings.Region, userId, settings.Session));
    }

    internal enum ArrivalKind
    {
        Admitted,
        ClockSet,
        RoundTrips,
        Frame,
        Ended,
    }

    public RelayClock Clock { get; } = new();

    public bool HasArrivals => _inbox.TryPeek(out var next) && next.Due <= Environment.TickCount64;

    public Arrival? Take() => HasArrivals && _inbox.TryDequeue(out var next) ? next.Arrival : null;

    public void Post(byte[] frame, bool reliable)
    {
        if (_simulation.Schedule(reliable) is { } due)
        {
            _outbox.Enqueue((due, frame, reliable));
        }
    }

    /// <summary>Hands up to <paramref name="most"/> due frames to the socket. True when more are due.</summary>
    public bool Flush(int most, long now)
    {
        if (_peer is not { } peer)
        {
            return false;
        }

        if (Clock.IsProbeDue)
        {
            peer.SendFrame(Clock.Probe(), reliable: false);
        }

        for (; most > 0 && IsDue(); most--)
        {
            var (_, frame, reliable) = _outbox.Dequeue();
            peer.SendFrame(frame, reliable);
        }

        _socket.TriggerUpdate();
        return IsDue();

        bool IsDue() => _outbox.TryPeek(out var next) && next.Due <= now;
    }

    /// <summary>Moves the socket's packet counts to the meter.</summary>
    public void ReportTraffic(TrafficMeter meter)
    {
        var counts = _socket.Statistics;
        meter.Count(new(counts.BytesReceived, 0, 0, counts.PacketsReceived), new(counts.BytesSent, 0, 0, counts.PacketsSent));
        counts.Reset();
    }

    /// <summary>Lets the relay hang up, so that a last leave or change still gets through, and then frees the socket.</summary>
    public Task CloseAsync()
    {
        var isConnected = _peer is not null;
        Post(Frames.Of(new Goodbye()), reliable: true);
        Flush(int.MaxValue, long.MaxValue);
        return Task.Run(async () =>
        {
            await _opening;
            await Task.WhenAny(_ended.Task, Task.Delay(isConnected ? GoodbyeWait : TimeSpan.Zero));
            _socket.Stop();
        });
    }

    private static DisconnectCause CauseOf(DisconnectInfo info) => info.Reason switch
    {
        DisconnectReason.ConnectionRejected or DisconnectReason.RemoteConnectionClose =>
            info.AdditionalData is { AvailableBytes: 1 } data ? (DisconnectCause)data.GetByte() : DisconnectCause.ClosedByRelay,
        DisconnectReason.Timeout => DisconnectCause.TimedOut,
        DisconnectReason.PeerNotFound => DisconnectCause.ClosedByRelay,
        _ => DisconnectCause.Unreachable,
    };

    private async Task OpenAsync(RelaySettings settings, Login login)
    {
        try
        {
            using var deadline = new CancellationTokenSource(settings.Timeout);
            var addresses = await Dns.GetHostAddressesAsync(settings.Host, AddressFamily.InterNetwork, deadline.Token).ConfigureAwait(false);
            var relay = new IPEndPoint(addresses.FirstOrDefault() ?? throw new SocketException((int)SocketError.HostNotFound), settings.Port);
            var local = IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any;
            (_relay, _login) = (relay, JsonSerializer.SerializeToUtf8Bytes(login, ProtocolJson.Default.Login));
            _knockDeadline = Environment.TickCount64 + (long)(settings.Timeout.TotalMilliseconds / 2);
            if (!_socket.Start(local, IPAddress.IPv6None, 0) || _socket.Connect(relay, _login) is null)
            {
                End(DisconnectCause.Unreachable);
            }
        }
        catch (Exception error) when (error is SocketException or ArgumentException or OperationCanceledException)
        {
            End(DisconnectCause.BadAddress);
        }
    }

    private void OnConnected(LiteNetPeer peer)
    {
        peer.SendFrame(Clock.Probe(), reliable: true);
        _peer = peer;
        _socket.TriggerUpdate();
    }

    private void OnFrame(byte[] frame, bool reliable)
    {
        if (!_isHeard)
        {
            _isHeard = true;
            _inbox.Enqueue((0, new(ArrivalKind.Admitted)));
        }

        // Clock answers are timed here, where no frame of the game can delay them.
        if (ClockFrame.TryRead(frame, out var answer))
        {
            if (Clock.Observe(answer))
            {
                _inbox.Enqueue((0, new(ArrivalKind.ClockSet)));
            }

            if (frame.Length > Unsafe.SizeOf<ClockFrame>())
            {
                _inbox.Enqueue((0, new(ArrivalKind.RoundTrips, frame[Unsafe.SizeOf<ClockFrame>()..])));
            }
        }
        else if (_simulation.Schedule(reliable) is { } due)
        {
            _inbox.Enqueue((due, new(ArrivalKind.Frame, frame)));
        }
    }

    /// <summary>
    /// The relay's transport sends its accept a moment before it files the new connection, and a frame of ours that arrives in that
    /// moment is turned away as from a stranger. Until the relay has spoken, such an end is only that race, so the link knocks again.
    /// </summary>
    private void OnDisconnected(DisconnectInfo info)
    {
        _peer = null;
        if (info.Reason == DisconnectReason.PeerNotFound && !_isHeard && Environment.TickCount64 < _knockDeadline && _relay is { } relay)
        {
            if (_socket.Connect(relay, _login) is null)
            {
                End(DisconnectCause.Unreachable);
            }

            return;
        }

        End(CauseOf(info));
    }

    private void End(DisconnectCause cause)
    {
        _peer = null;
        _inbox.Enqueue((0, new(ArrivalKind.Ended, Cause: cause)));
        _ended.TrySetResult();
    }

    internal readonly record struct Arrival(ArrivalKind Kind, byte[]? Frame = null, DisconnectCause Cause = default);
}
