using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Lorvane.Realtime.Tests;

/// <summary>The relay's port served by several sockets at once, as a relay on a machine of many cores serves it.</summary>
public sealed class RelaySocketsTests : IDisposable
{
    private const int Sockets = 3;
    private const int Rooms = 3;
    private const int EventsEach = 40;

    private readonly RelayHarness _relay = new(maxRooms: 16, Sockets);

    public void Dispose() => _relay.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(Sockets)]
    public void A_second_relay_on_the_port_is_refused_however_many_sockets_either_has(int sockets)
    {
        var taken = new IPEndPoint(IPAddress.Loopback, _relay.Relay.Port);

        Assert.Throws<IOException>(() => new RelayServer(new RelayOptions
        {
            EndPoint = taken,
            CheckSession = (_, _) => true,
            OnError = _relay.Errors.Add,
            Sockets = sockets,
        }));
    }

    /// <summary>
    /// Another program takes the claimed port in the moment before the relay's first socket opens on it: a port that the system
    /// chose is claimed anew, and a port that was asked for is reported in use, on which a server tries another of its own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_port_taken_between_its_claim_and_the_first_socket_is_claimed_anew_only_if_the_system_chose_it(bool systemChooses)
    {
        using var thief = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        thief.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var taken = ((IPEndPoint)thief.LocalEndPoint!).Port;
        var asked = new IPEndPoint(IPAddress.Loopback, systemChooses ? 0 : taken);
        var claims = 0;

        // The first claim gives the port that the thief holds by now; the next ones claim for real.
        int claim(IPEndPoint endPoint)
        {
            if (++claims == 1)
                return taken;
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(endPoint);
            return ((IPEndPoint)probe.LocalEndPoint!).Port;
        }

        RelaySockets open() => new(new EventBasedLiteNetListener(), asked, TimeSpan.FromSeconds(5), Sockets, claim);

        if (!systemChooses)
        {
            Assert.Throws<IOException>(open);
            Assert.Equal(1, claims);
            return;
        }

        var sockets = open();
        try
        {
            Assert.Equal(2, claims);
            Assert.NotEqual(taken, sockets.Port);
            Assert.NotEqual(0, sockets.Port);
        }
        finally
        {
            sockets.Stop();
        }
    }

    [Fact]
    public void Members_on_different_sockets_share_their_rooms_and_every_one_hears_each_room_in_one_order()
    {
        // Four to a room, a dozen connections in all: the system spreads them over the sockets by their own ports.
        var rooms = Enumerable.Range(0, Rooms).Select(room => Enumerable.Range(0, 4).Select(seat => _relay.Connect($"{room}{seat}")).ToList()).ToList();
        foreach (var (members, room) in rooms.Select((members, room) => (members, room)))
        {
            foreach (var member in members)
            {
                member.Client.Enter(RoomEntry.JoinOrCreate("lobby", $"room {room}", RelayHarness.Blueprint()));
                _relay.PumpUntil(() => member.Client.State == RelayState.InRoom, $"{member.Client.UserId} in its room");
            }
        }

        for (var i = 0; i < EventsEach; i++)
        {
            foreach (var member in rooms.SelectMany(members => members))
                member.Client.Raise((byte)(i % 200), [(byte)i], new EventRoute(Audience.All), reliable: true);
            _relay.Pump();
        }

        var everyone = rooms.SelectMany(members => members).ToList();
        _relay.PumpUntil(() => everyone.All(member => member.Events.Count == 4 * EventsEach), "every event of each room to all four");
        foreach (var members in rooms)
        {
            // The sender hears its own events in the room's order, as everyone else does.
            var order = members[0].Events.Select(heard => (heard.Sender, Value: heard.Payload.Span[0])).ToList();
            Assert.All(members, member => Assert.Equal(order, member.Events.Select(heard => (heard.Sender, Value: heard.Payload.Span[0]))));
            Assert.All(members.Select(member => member.Client.LocalPlayer.Number), sender =>
                Assert.Equal(Enumerable.Range(0, EventsEach).Select(i => (byte)i), order.Where(heard => heard.Sender == sender).Select(heard => heard.Value)));
        }

        Assert.Empty(_relay.Errors);
    }
}
