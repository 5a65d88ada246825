using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>The UDP settings that both ends share.</summary>
internal static class Transport
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The listener is called on the socket's own threads.</summary>
    public static LiteNetManager Create(ILiteNetEventListener listener, TimeSpan timeout)
    {
        TransportNotices.Install();
        return createManager(listener, timeout);
    }

    private static LiteNetManager createManager(ILiteNetEventListener listener, TimeSpan timeout) => new(listener)
    {
        UnsyncedEvents = true,
        AutoRecycle = true,
        IPv6Enabled = false,
        MaxFragmentsCount = RelayLimits.FragmentsPerMessage,
        DisconnectTimeout = (int)timeout.TotalMilliseconds,
        PingInterval = (int)Math.Min(500, timeout.TotalMilliseconds / 8),
    };

    /// <summary>An unreliable frame that does not fit one datagram goes reliably instead.</summary>
    /// <returns>Whether the frame went reliably.</returns>
    public static bool SendFrame(this LiteNetPeer peer, ReadOnlySpan<byte> frame, bool reliable)
    {
        reliable |= frame.Length > peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);
        peer.Send(frame, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        return reliable;
    }
}
