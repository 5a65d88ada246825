using System.Net;
using System.Net.Sockets;

namespace Lorvane.Server;

/// <summary>
/// How a request's address is counted, by the bounds that hold each address to its own share: the sign-ups and the transfer
/// guesses. The address is the connection's own; a forwarding header, which anyone may write, names nobody.
/// <para>
/// An IPv6 address is counted by its network's first 64 bits, which a single device may fill with addresses of its own. The
/// networks that the settings leave uncounted (the machine's own by default) stand for many players at once: the game's own
/// server on loopback, with every pilot of the machine and every playtest behind it, or a proxy in front, behind which every
/// player would share one address.
/// </para>
/// </summary>
internal sealed class CountedAddresses(IEnumerable<string> uncountedNetworks)
{
    private readonly IPNetwork[] _uncounted = [.. uncountedNetworks.Select(IPNetwork.Parse)];

    /// <summary>The address as it is counted, or null for none, or one of the networks left uncounted.</summary>
    public IPAddress? Of(IPAddress? from)
    {
        if (from == null)
            return null;
        if (from.IsIPv4MappedToIPv6)
            from = from.MapToIPv4();
        if (_uncounted.Any(network => network.Contains(from)))
            return null;
        if (from.AddressFamily != AddressFamily.InterNetworkV6)
            return from;

        var bytes = from.GetAddressBytes();
        Array.Clear(bytes, IPv6NetworkBytes, bytes.Length - IPv6NetworkBytes);
        return new IPAddress(bytes);
    }

    private const int IPv6NetworkBytes = 8;
}
