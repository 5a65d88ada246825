using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using System.Text.Json;
using LiteNetLib;
using Lorvane.Realtime;
using RelayLogin = Lorvane.Realtime.Login;

namespace Lorvane.Playtest;

/// <summary>
/// One room member of the relay bench: a connection of its own that speaks the relay's frames as the game's client does, with
/// no thread of its own, so that thousands of them fit in the bench's process. Its driver pumps it; every event that it sends
/// carries the moment it was sent, and every event that it receives adds its delivery time to its driver's count.
/// </summary>
internal sealed class BenchRelayMember
{
    /// <summary>The game's battle traffic: each member sends this many events a second, each with a payload of this size.</summary>
    public const int SendsPerSecond = 60;

    public const int PayloadBytes = 78;

    private const byte EventCode = 1;

    // A flooder's events, which its fellows count apart from the timed ones.
    private const byte FloodCode = 2;

    // How many of a reliable flood's events wait in the flooder's own queue at most: as fast as its client takes them.
    private const int FloodQueue = 4096;

    // A flooder that was cut, or turned away, knocks again this soon, as a client that only wants back in would.
    private static readonly long ComebackDelay = Stopwatch.Frequency / 10;

    private static readonly long SendInterval = Stopwatch.Frequency / SendsPerSecond;

    private readonly LiteNetManager _socket;
    private readonly IPEndPoint _relay;
    private readonly byte[] _login;
    private readonly byte[] _enter;
    private readonly byte[] _event = new byte[Marshal.SizeOf<RaisedEventHeader>() + PayloadBytes];
    private readonly DeliveryCount _count;
    private byte[] _flood = FloodFrame(sizeof(int));
    private LiteNetPeer? _peer;
    private long _nextSend;
    private long? _comebackAt;
    private long _floodHeard;

    public BenchRelayMember(IPEndPoint relay, string userId, string session, string roomName, DeliveryCount count)
    {
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += peer => (_peer = peer).SendFrame(_enter, reliable: true);
        listener.PeerDisconnectedEvent += (_, info) => onGone(info);
        listener.NetworkReceiveEvent += (_, reader, _) => onFrame(reader.GetRemainingBytesSpan());
        _socket = Transport.Create(listener, Transport.DefaultTimeout);
        _relay = relay;
        _count = count;
        _login = JsonSerializer.SerializeToUtf8Bytes(new RelayLogin(RelayLogin.CurrentProtocol, "bench", null, userId, session), ProtocolJson.Default.Login);
        var blueprint = new RoomBlueprint(new RoomRules(Capacity: 4), new PropertyBag(), []);
        _enter = Frames.Of(new EnterRoom(RoomEntry.JoinOrCreate("bench", roomName, blueprint), userId));
        MemoryMarshal.Write(_event, new RaisedEventHeader(FrameKind.Event, EventCode, Audience.Others, 0, RaisedEventHeader.Untargeted));
    }

    private static byte[] FloodFrame(int payloadBytes)
    {
        var frame = new byte[Marshal.SizeOf<RaisedEventHeader>() + payloadBytes];
        MemoryMarshal.Write(frame, new RaisedEventHeader(FrameKind.Event, FloodCode, Audience.Others, 0, RaisedEventHeader.Untargeted));
        return frame;
    }

    /// <summary>In its room and sending.</summary>
    public bool IsSeated { get; private set; }

    /// <summary>Turned away or cut off, with why.</summary>
    public string? Failure { get; private set; }

    public bool IsSending { get; set; }

    /// <summary>Events of a flood sent at each pump while seated, besides the timed ones; 0 for an honest member.</summary>
    public int FloodPerPump { get; set; }

    public bool FloodsReliably { get; set; }

    /// <summary>The payload of each of the flood's events: a few bytes unless set.</summary>
    public int FloodPayloadBytes
    {
        set => _flood = FloodFrame(value);
    }

    /// <summary>Whether the member logs in again whenever it is cut or turned away, rather than failing.</summary>
    public bool ComesBack { get; init; }

    /// <summary>How many times it logged in again.</summary>
    public int Comebacks { get; private set; }

    /// <summary>How many of a flooder's events this member has heard.</summary>
    public long FloodHeard => Volatile.Read(ref _floodHeard);

    public void Start()
    {
        _socket.Start(IPAddress.Loopback, IPAddress.IPv6None, 0, manualMode: true);
        _socket.Connect(_relay, _login);
    }

    /// <summary>Hears what came, sends what is due and lets the socket send it.</summary>
    public void Pump(long now, float elapsedMs)
    {
        _socket.PollEvents();
        if (IsSending && IsSeated && _peer is { } peer && now >= _nextSend)
        {
            // A pump that came late sends once, not a burst to catch up: the game's frames do the same.
            _nextSend = Math.Max(_nextSend + SendInterval, now - SendInterval);
            MemoryMarshal.Write(_event.AsSpan(Marshal.SizeOf<RaisedEventHeader>()), Stopwatch.GetTimestamp());
            peer.SendFrame(_event, reliable: true);
            _count.Sent();
        }

        if (IsSeated && _peer is { } flooding)
            Flood(flooding);
        if (_comebackAt is { } at && now >= at)
        {
            (_comebackAt, Comebacks) = (null, Comebacks + 1);
            _socket.Connect(_relay, _login);
        }

        _socket.ManualUpdate(elapsedMs);
    }

    public void Stop() => _socket.Stop();

    private void Flood(LiteNetPeer peer)
    {
        for (var i = 0; i < FloodPerPump && (!FloodsReliably || peer.GetPacketsCountInReliableQueue(ordered: true) < FloodQueue); i++)
            peer.SendFrame(_flood, FloodsReliably);
    }

    private void onFrame(ReadOnlySpan<byte> frame)
    {
        switch (Frames.KindOf(frame))
        {
            case FrameKind.Event:
                var payload = frame;
                if (RelayedEventHeader.Take(ref payload).Code == FloodCode)
                    Volatile.Write(ref _floodHeard, _floodHeard + 1);
                else
                    _count.Delivered(Stopwatch.GetTimestamp() - MemoryMarshal.Read<long>(payload));
                break;
            case FrameKind.Message when Frames.ReadMessage(frame) is var message:
                if (message is Entered)
                    IsSeated = true;
                else if (message is EntryRefused or Refused)
                    Failure = $"refused: {message}";
                break;
        }
    }

    /// <summary>The relay turns away a frame that beats its filing of the connection; until it has spoken, the member knocks again.</summary>
    private void onGone(DisconnectInfo info)
    {
        _peer = null;
        if (info.Reason == DisconnectReason.PeerNotFound && !IsSeated)
            _socket.Connect(_relay, _login);
        else if (ComesBack)
            _comebackAt = Stopwatch.GetTimestamp() + ComebackDelay;
        else
            Failure = $"cut off: {info.Reason}";
        IsSeated = false;
    }
}

/// <summary>
/// Delivery times counted in tenths of a millisecond up to a second, and the events sent; one for each driver thread, so that
/// counting takes no lock. Readers take copies and compare them.
/// </summary>
internal sealed class DeliveryCount
{
    public const int Buckets = 10_000;

    private static readonly double TicksPerBucket = Stopwatch.Frequency / 10_000.0;

    private readonly long[] _buckets = new long[Buckets + 1];
    private long _sent;

    public void Sent() => _sent++;

    public void Delivered(long ticks) => _buckets[Math.Clamp((int)(ticks / TicksPerBucket), 0, Buckets)]++;

    /// <summary>A copy as it stands, read while the driver goes on counting.</summary>
    public DeliveryTally Copy() => new([.. _buckets], Volatile.Read(ref _sent));
}

/// <summary>Deliveries by their time in tenths of a millisecond, the last bucket holding all from a second on, and the events sent.</summary>
internal sealed record DeliveryTally(long[] Buckets, long Sent)
{
    public long Delivered => Buckets.Sum();

    public static DeliveryTally operator -(DeliveryTally after, DeliveryTally before) =>
        new([.. after.Buckets.Zip(before.Buckets, (a, b) => a - b)], after.Sent - before.Sent);

    public static DeliveryTally Sum(IEnumerable<DeliveryTally> tallies) =>
        tallies.Aggregate((a, b) => new([.. a.Buckets.Zip(b.Buckets, (x, y) => x + y)], a.Sent + b.Sent));

    /// <summary>The delivery time in milliseconds under which this share of the deliveries came, or NaN when there were none.</summary>
    public double Percentile(double share)
    {
        var wanted = (long)Math.Ceiling(share * Delivered);
        long seen = 0;
        for (var bucket = 0; bucket < Buckets.Length && wanted > 0; bucket++)
        {
            seen += Buckets[bucket];
            if (seen >= wanted)
                return (bucket + 1) / 10.0;
        }

        return double.NaN;
    }
}
