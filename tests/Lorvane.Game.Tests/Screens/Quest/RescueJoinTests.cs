using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Friend;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Tests.Multiplay;
using Lorvane.Game.Tests.Network;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>
/// A rescuer's way into the room that called for help, over the real server and relay: the room is open to its host's friends
/// only, and the host accepted the rescuer's friendship after the rescuer's game last loaded its friend lists.
/// </summary>
public sealed class RescueJoinTests : RoomScreenFixture
{
    private const uint RoomNumber = 57;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_friend_answering_a_call_joins_the_friends_only_room_at_once_and_a_pilot_still_unaccepted_is_turned_away(bool accepted)
    {
        var (hostId, rescuerId) = AskAfterLastLook(accepted);
        Run(new GetQuestListRequest(new() { _worldId = TestMaster.FirstWorld }));
        var multiplay = OnRelay(rescuerId, "Tarn");

        var host = OpenRoom(hostId, RoomNumber, InGameLobby.ParticipableType.FriendOnly);
        var screen = new MultiplayRecruitScreen(new MultiplayRecruitScreenOpenData(host.Room.RoomInfo!));
        screen.initialize();
        screen.start();

        // A join that the screen turns down is left again at once, so the room is watched for each frame.
        var wasIn = false;
        Rig.RunUntil(() =>
        {
            screen.update();
            wasIn |= multiplay.Room?.IsJoined == true;
            return screen.currentState == MultiplayRecruitScreen.State.End || (wasIn && multiplay.Room?.IsJoined != true);
        }, "the rescuer's join to be decided");

        Assert.Equal(accepted, screen.currentState == MultiplayRecruitScreen.State.End);

        // The rescuer's game is in as soon as the relay seats it; the host hears of its new member over the relay after that.
        if (accepted)
            Rig.RunUntil(() => host.Room.MemberCount == 2, "the host to hear of its rescuer");
        Assert.Equal(accepted, multiplay.Room is { IsJoined: true } && host.Room.MemberCount == 2);
    }

    /// <summary>
    /// Two accounts on the server, and this game logged in as the rescuer: the rescuer asks, the host accepts when
    /// <paramref name="accepted"/>, and the rescuer's friend lists stay as its game loaded them before the host answered.
    /// </summary>
    private (long Host, long Rescuer) AskAfterLastLook(bool accepted)
    {
        var host = Run(new RegistrationAndLoginRequest(new() { _nickName = "Hana" })).Result!.userData;
        var hostDevice = Client.UDID;
        Client.deleteUDID();
        var rescuer = Run(new RegistrationAndLoginRequest(new() { _nickName = "Tarn" })).Result!.userData;
        var rescuerDevice = Client.UDID;
        Run(new SyncHomeStandbyRequest());
        Run(new FriendRequest(new() { targetUserIdList = [host.userId] }));
        var lastLook = NetCachePlayerInfo.Instance.get()!.friendListInfo!;

        Run(new LoginRequest(new() { _udid = hostDevice }));
        Run(new SyncHomeStandbyRequest());
        if (accepted)
            Assert.True(Run(new FriendApprove(new() { targetUserId = rescuer.userId })).IsSuccess);

        Run(new LoginRequest(new() { _udid = rescuerDevice }));
        Run(new SyncHomeStandbyRequest());
        NetCachePlayerInfo.Instance.syncServerData_FrinedInfo(lastLook);
        Assert.DoesNotContain(NetCachePlayerInfo.Instance.get()!.friendListInfo!.friendList, friend => friend.userId == host.userId);
        return (host.userId, rescuer.userId);
    }
}
