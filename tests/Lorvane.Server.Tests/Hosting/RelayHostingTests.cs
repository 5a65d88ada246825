using System.Diagnostics;
using System.Globalization;
using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

public sealed class RelayHostingTests : ServerFixture
{
    /// <summary>The relay beside the api keeps the test's clock, which moves only when a test moves it.</summary>
    public RelayHostingTests()
        : base([], relayKeepsClock: true)
    {
    }

    [Fact]
    public async Task The_relay_beside_the_api_admits_a_live_session_and_turns_a_stale_one_away()
    {
        Assert.Equal(Server.Port, Server.RelayPort);
        var id = (await Register()).User!.UserId.ToString(CultureInfo.InvariantCulture);

        using var player = new RelayClient { UserId = id };
        var heard = new Heard();
        player.AddListener(heard);
        Assert.True(player.Connect(SettingsFor(Session!)));
        Pump(player, () => player.IsReady);

        using var impostor = new RelayClient { UserId = id };
        var refused = new Heard();
        impostor.AddListener(refused);
        impostor.Connect(SettingsFor("not-" + Session));
        Pump(impostor, () => refused.Cause is not null);
        Assert.Equal(DisconnectCause.LoginRefused, refused.Cause);
    }

    // A guest whose room drops asks the server whether it is still there, to tell a lost link from a server that went with its
    // host's game. The server must already have stopped answering by the time the relay lets its members go, pooled link and all.
    [Fact]
    public async Task A_member_whom_the_closing_relay_lets_go_finds_the_server_no_longer_answering()
    {
        var id = (await Register()).User!.UserId.ToString(CultureInfo.InvariantCulture);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using (await http.GetAsync(Server.Url + "/"))
        {
        }

        using var player = new RelayClient { UserId = id };
        var heard = new Heard();
        player.AddListener(heard);
        Assert.True(player.Connect(SettingsFor(Session!)));
        Pump(player, () => player.IsReady);

        var closing = Task.Run(Server.Dispose);
        Pump(player, () => heard.Cause is not null);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetAsync(Server.Url + "/"));
        await closing;
    }

    [Fact]
    public async Task A_guest_cannot_take_the_say_of_a_room_on_the_relay_beside_the_api()
    {
        var players = new List<(long UserId, string Session)>();
        foreach (var name in new[] { "Host", "Guest", "Rogue", "Newcomer" })
            players.Add(((await Register(name)).User!.UserId, Session!));

        using var room = SeatedRoom.Seat(Server.RelayPort, "000077", [.. players.Take(3)]);
        RoomSay.AssertOnlyTheHostDecides(room, players[3], Server.RelayPort, Clock);
    }

    private RelaySettings SettingsFor(string session) => new() { Host = "127.0.0.1", Port = Server.RelayPort, Session = session };

    private static void Pump(RelayClient client, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(watch.Elapsed < RelayPatience, "The relay did not answer.");
            while (client.Dispatch())
            {
            }

            client.Flush();
            Thread.Sleep(5);
        }
    }

    private sealed class Heard : IRelayListener
    {
        public DisconnectCause? Cause { get; private set; }

        public void Disconnected(DisconnectCause cause) => Cause = cause;
    }
}
