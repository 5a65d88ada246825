using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>One admitted connection. A user may have a few.</summary>
internal sealed class Guest(LiteNetPeer peer, string userId, Realm realm)
{
    // Even an empty frame costs the relay some work.
    private const int FrameOverhead = 64;

    private long _second;
    private int _bytesThisSecond;

    public LiteNetPeer Peer => peer;

    public string UserId => userId;

    public Realm Realm => realm;

    public Seat? Seat { get; set; }

    public Backlog Backlog { get; } = new(peer);

    /// <summary>The transport's own timing of the line, which the guest's game cannot make shorter than it is.</summary>
    public int RoundTripMs => peer.RoundTripTime;

    /// <summary>
    /// Whether an entry of the guest's is under way: the game makes one room at a time, and a guest that sent entry after entry
    /// had each one placed on the fleet at once, counted as a room there and asked of the database.
    /// </summary>
    public bool IsEntering { get; set; }

    /// <summary>
    /// Whether the guest was sent on to another relay of the fleet: its game leaves this relay for that one, so this connection
    /// takes no more entries.
    /// </summary>
    public bool WasSentOn { get; set; }

    /// <summary>Whether a search or a friends' look-up of the guest's is under way, which the game asks one at a time.</summary>
    public bool IsAsking { get; set; }

    /// <summary>
    /// Said in answer to the client's first frame rather than at the accept: until a frame of the client's has come through, the
    /// transport may not have filed the connection, and the client would take the welcome for proof that it has.
    /// </summary>
    public Welcome? PendingWelcome { get; set; }

    // What the guest is yet to hear while it is held back, in the order it was said; null while it hears at once.
    private List<(byte[] Frame, bool Reliable)>? _held;

    public void Send(Message message) => Send(Frames.Of(message), reliable: true);

    public void Send(ReadOnlySpan<byte> frame, bool reliable)
    {
        if (_held is { } held)
        {
            if (held.Count >= RelayLimits.UnsentPackets)
                Disconnect(DisconnectCause.OverLimit);
            else
                held.Add((frame.ToArray(), reliable));
        }
        else if (Backlog.Queued > RelayLimits.UnsentPackets)
        {
            Disconnect(DisconnectCause.OverLimit);
        }
        else if (peer.SendFrame(frame, reliable))
        {
            Backlog.CountHanded();
        }
    }

    /// <summary>Keeps what the guest is told until <see cref="Release"/>, when it hears all of it in order.</summary>
    /// <returns>False when the guest was held back already.</returns>
    public bool Hold()
    {
        if (_held is not null)
            return false;

        _held = [];
        return true;
    }

    public void Release()
    {
        if (_held is not { } held)
            return;

        _held = null;
        foreach (var (frame, reliable) in held)
            Send(frame, reliable);
    }

    public void Disconnect(DisconnectCause cause) => peer.Disconnect([(byte)cause]);

    /// <summary>Counts a received frame. False once this second's allowance is spent.</summary>
    public bool TrySpend(int bytes, TimeSpan now)
    {
        var second = (long)now.TotalSeconds;
        _bytesThisSecond = (second == _second ? _bytesThisSecond : 0) + bytes + FrameOverhead;
        _second = second;
        return _bytesThisSecond <= RelayLimits.BytesPerSecond;
    }
}
