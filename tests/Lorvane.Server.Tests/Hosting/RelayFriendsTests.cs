/*
 * Checks that a friends-only relay room follows the friendships made through the game server's
 * api. A guest is refused, befriends the host by api calls, and then joins with the same relay
 * login. Registering leaves the new player's session in Session, so each is copied before the next
 * call replaces it.
 */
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

        // Session still holds the guest's, so the guest asks; it must become the host's before the
        // approval.
        await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [host] });
        Session = hostSession;
        await Call<ReqFriendApprove, ResFriendApprove>("friend/approve", new ReqFriendApprove { TargetUserId = guest });

        joining.Client.Enter(RoomEntry.Join("000042"));
        Pump(() => hosting.Client.Room!.PlayerCount == 2, hosting, joining);
        // Refusals still holds just the earlier one, so the second join drew none.
        Assert.Single(joining.Refusals);
    }

    private RelayUser Login(long userId, string session) => RelayUser.LogIn(userId, session, Server.RelayPort);

    private static void Pump(Func<bool> until, params RelayUser[] users) => RelayUser.Pump(until, users);
}
