using System.Collections.Concurrent;
using System.Text.Json;
using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>Carries rooms, their properties and their events between players over UDP. It knows nothing of what they mean.</summary>
public sealed partial class RelayServer : IDisposable
{
    // What the worker runs before it lets the socket send, so that a flood still goes out in good time.
    private const int JobsPerSend = 64;
    private static readonly TimeSpan TidyInterval = TimeSpan.FromMilliseconds(100);

    private readonly RelayOptions _options;
    private readonly RelaySockets _sockets;
    private readonly long _started;

    // Other threads only post here. Everything below belongs to the one that works the queue off.
    private readonly BlockingCollection<Action> _work = [];
    private readonly Thread _worker;
    private readonly Dictionary<LiteNetPeer, Guest> _guests = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Realm> _realms = [];
    private readonly RelayErrands _errands;
    private long _discardsTold;
    private volatile bool _isStopping;

    /// <summary>Starts listening.</summary>
    /// <exception cref="IOException">The port is in use.</exception>
    public RelayServer(RelayOptions options)
    {
        _options = options;
        _started = options.Time.GetTimestamp();

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => _work.Add(() => CheckLogin(request));
        listener.PeerDisconnectedEvent += (peer, _) => _work.Add(() => Dismiss(peer));
        listener.NetworkReceiveEvent += (peer, reader, method) =>
        {
            var frame = reader.GetRemainingBytes();
            _work.Add(() => Receive(peer, frame, reliable: method != DeliveryMethod.Unreliable));
        };

        // Every login waiting for its check, and one errand for each guest, fit the queue.
        _errands = new RelayErrands(options.Errands, 2 * options.MaxConnections, options.OnError);
        _discardsTold = TransportNotices.Total;
        _sockets = new RelaySockets(listener, options.EndPoint, options.Timeout, options.Sockets);

        _worker = new Thread(Work) { Name = "Relay", IsBackground = true };
        _worker.Start();
    }

    public int Port => _sockets.Port;

    /// <summary>Counts from the relay's start, so the clients' 32-bit clock is weeks away from wrapping.</summary>
    private TimeSpan Now => _options.Time.GetElapsedTime(_started);

    public void Dispose()
    {
        _isStopping = true;
        _worker.Join();
        _errands.Dispose();
        LeaveFleet();
        _sockets.Stop();
    }

    private static Login? ReadLogin(ReadOnlySpan<byte> data)
    {
        try
        {
            return JsonSerializer.Deserialize(data, ProtocolJson.Default.Login) is { Protocol: Login.CurrentProtocol } login ? login : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Reject(LiteConnectionRequest request, DisconnectCause cause) => request.RejectForce(new[] { (byte)cause });

    private void Work()
    {
        var nextTidy = TimeSpan.Zero;
        var nextNotice = _options.NoticeInterval;
        while (!_isStopping)
        {
            var hasWorked = _work.TryTake(out var job, TidyInterval);
            if (Now >= nextTidy)
            {
                nextTidy = Now + TidyInterval;
                Run(Tidy);
            }

            if (Now >= nextNotice)
            {
                nextNotice = Now + _options.NoticeInterval;
                Run(TellDiscarded);
            }

            if (hasWorked)
            {
                // Frames that came in together leave together: each member gets them in one packet and acks them once.
                Run(job!);
                for (var more = JobsPerSend; more > 0 && _work.TryTake(out job); more--)
                {
                    Run(job);
                }

                _sockets.TriggerUpdate();
            }

            // After the work, so that a room that it made goes to the fleet now rather than after the next wait for work.
            Run(ReportIfDue);
        }
    }

    private void Run(Action job)
    {
        try
        {
            job();
        }
        catch (Exception error)
        {
            _options.OnError(error);
        }
    }

    private void TellDiscarded()
    {
        var total = TransportNotices.Total;
        if (total > _discardsTold)
            _options.OnDiscarded(total - _discardsTold);
        _discardsTold = total;
    }

    private void Tidy()
    {
        TellLongWaitingLogins();
        TidyAllowances();
        foreach (var (name, realm) in _realms)
        {
            realm.Tidy(Now);
            if (realm is { RoomCount: 0, Guests.Count: 0 })
            {
                _realms.Remove(name);
            }
        }
    }

    private void Admit(LiteConnectionRequest request, Login login)
    {
        if (_guests.Count >= _options.MaxConnections
            || _guests.Values.Count(guest => guest.UserId == login.UserId) >= RelayLimits.ConnectionsPerUser)
        {
            Reject(request, DisconnectCause.RelayFull);
        }
        else if (request.Accept() is { } peer && !_guests.ContainsKey(peer))
        {
            if (!_realms.TryGetValue(login.Realm, out var realm))
            {
                realm = _realms[login.Realm] = new Realm(login.Realm, () => _realms.Values.Sum(each => each.RoomCount) >= _options.MaxRooms);
            }

            var guest = _guests[peer] = new Guest(peer, login.UserId, realm)
            {
                PendingWelcome = new Welcome(login.UserId, _options.Region, [_options.Region]),
            };
            realm.Guests.Add(guest);
        }
    }

    private void Dismiss(LiteNetPeer peer)
    {
        if (_guests.Remove(peer, out var guest))
        {
            guest.Realm.Guests.Remove(guest);
            guest.Seat?.Room.Drop(guest.Seat, Now);
            guest.Realm.Tidy(Now);
        }
    }
}
