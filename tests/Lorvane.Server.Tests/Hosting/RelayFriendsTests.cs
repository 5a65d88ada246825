using System.Diagnostics;
using System.Globalization;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

public sealed class RelayFriendsTests : ServerFixture
{
    [Fact]
    public async Task A_friends_only_room_admits_a_player_once_the_game_server_holds_them_friends()
    {
        var host = (await Register("Host")).User!.UserId;
        var hostSession = Session!;
        var guest = (await Register("Guest")).User!.UserId;
        var guestSession = Session!;

        using var hosting = Login(host, hostSession);
        hosting.Client.Enter(RoomEntry.Create("lobby", "000042", new RoomBlueprint(new RoomRules(Capacity: 4, IsFriendsOnly: true), new(), [])));
        Pump(() => hosting.Client.State == RelayState.InRoom, hosting);

        using var joining = Login(guest, guestSession);
        joining.Client.Enter(RoomEntry.Join("000042"));
        Pump(() => joining.Refusals.Count == 1, hosting, joining);
        Assert.Equal(RelayError.NotAFriend, joining.Refusals[0]);

        await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [host] });
        Session = hostSession;
        await Call<ReqFriendApprove, ResFriendApprove>("friend/approve", new ReqFriendApprove { TargetUserId = guest });

        joining.Client.Enter(RoomEntry.Join("000042"));
        Pump(() => hosting.Client.Room!.PlayerCount == 2, hosting, joining);
        Assert.Single(joining.Refusals);
    }

    private Player Login(long userId, string session)
    {
        var player = new Player(new RelayClient { UserId = userId.ToString(CultureInfo.InvariantCulture) });
        Assert.True(player.Client.Connect(new RelaySettings { Host = "127.0.0.1", Port = Server.RelayPort, Session = session }));
        Pump(() => player.Client.IsReady, player);
        return player;
    }

    private static void Pump(Func<bool> until, params Player[] players)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(watch.Elapsed < RelayPatience, "The relay did not answer.");
            foreach (var player in players)
            {
                while (player.Client.Dispatch())
                {
                }

                player.Client.Flush();
            }

            Thread.Sleep(5);
        }
    }

    private sealed class Player : IRelayListener, IDisposable
    {
        public Player(RelayClient client)
        {
            Client = client;
            client.AddListener(this);
        }

        public RelayClient Client { get; }

        public List<RelayError> Refusals { get; } = [];

        public void EntryRefused(EntryKind kind, RelayError error, string reason) => Refusals.Add(error);

        public void Dispose() => Client.Dispose();
    }
}
