using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>
/// The relay's UDP port, served by several sockets at once where the system can share one port among them. Each socket has its
/// own threads, one receiving and one sending, and the system hands each client's datagrams to the same socket every time, so
/// a connection lives on one socket from its start to its end while the relay's sending and receiving spread over the cores.
/// </summary>
internal sealed class RelaySockets
{
    private readonly LiteNetManager[] _sockets;

    /// <summary>How many ports a relay told to take any free one claims before it gives up, each lost to another program at once.</summary>
    private const int ChosenPortClaims = 5;

    /// <exception cref="IOException">The port is in use.</exception>
    public RelaySockets(ILiteNetEventListener listener, IPEndPoint endPoint, TimeSpan timeout, int count)
        : this(listener, endPoint, timeout, count, Claim)
    {
    }

    /// <param name="claim">Takes the port for this relay alone for a moment, and says which one it took.</param>
    internal RelaySockets(ILiteNetEventListener listener, IPEndPoint endPoint, TimeSpan timeout, int count, Func<IPEndPoint, int> claim)
    {
        // Only Linux shares a port out by client; elsewhere the option means that another program may take the port over.
        count = OperatingSystem.IsLinux() ? Math.Max(1, count) : 1;
        for (var attempt = 1; ; attempt++)
        {
            var port = count == 1 ? endPoint.Port : claim(endPoint);
            if (Open(listener, endPoint.Address, port, timeout, count) is { } sockets)
            {
                _sockets = sockets;
                Port = sockets[0].LocalPort;
                return;
            }

            // Another program may take a port in the moment between its claim and the first socket. One that the system chose
            // was only ever any free port, so the relay claims another; one that was asked for is in use.
            if (endPoint.Port != 0 || attempt == ChosenPortClaims)
                throw new IOException($"The relay cannot listen on UDP {endPoint}.");
        }
    }

    /// <summary>As many sockets as keep the relay's other work and the system's share of the cores in proportion.</summary>
    public static int DefaultCount => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    public int Port { get; }

    /// <summary>Lets every socket send what has been handed to it, now rather than at its next beat.</summary>
    public void TriggerUpdate()
    {
        foreach (var socket in _sockets)
            socket.TriggerUpdate();
    }

    public void Stop() => StopAll(_sockets);

    /// <summary>The sockets on the port, or null, with every one that opened closed again, if the port was taken.</summary>
    private static LiteNetManager[]? Open(ILiteNetEventListener listener, IPAddress address, int port, TimeSpan timeout, int count)
    {
        var sockets = new List<LiteNetManager>(count);
        for (var i = 0; i < count; i++)
        {
            var socket = Transport.Create(listener, timeout);
            sockets.Add(socket);

            // Not the transport's own direct receive calls: a stop and resume of the process (a debugger's pause, a job-control
            // stop) interrupts the call, and the socket's receiving then ends for good, silently, with the port still open, so
            // the relay goes deaf while it still reports itself live. The runtime's sockets carry on through it, and hold as
            // many rooms.
            socket.UseNativeSockets = false;
            socket.ReuseAddress = count > 1;
            if (!socket.Start(address, IPAddress.IPv6None, port))
            {
                StopAll(sockets);
                return null;
            }

            port = socket.LocalPort;
        }

        return [.. sockets];
    }

    private static void StopAll(IEnumerable<LiteNetManager> sockets)
    {
        foreach (var socket in sockets)
            socket.Stop();
    }

    /// <summary>
    /// Takes the port for this relay alone for a moment, to learn which one port 0 gives and to be sure that no other program
    /// holds it: a shared port is shared with whoever else asks to share it, so the relay's sockets may only open on one that was free.
    /// </summary>
    private static int Claim(IPEndPoint endPoint)
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            probe.Bind(endPoint);
        }
        catch (SocketException error)
        {
            throw new IOException($"The relay cannot listen on UDP {endPoint}: {error.Message}", error);
        }

        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
