using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Tests.Multiplay;
using Lorvane.Game.Tests.Network;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>
/// A tap on a room of the list, over the real server and relay, while the list looks again by itself: the look asks the relay
/// from outside any room, so a look that went on past the tap would take the pilot out of the room just joined.
/// </summary>
public sealed class RoomListTapTests : RoomScreenFixture
{
    private const uint RoomNumber = 58;
    private const long HostId = 9001;

    [Fact]
    public void A_tap_while_the_list_looks_again_gets_the_pilot_into_the_room_and_keeps_them_there()
    {
        var pilot = Run(new RegistrationAndLoginRequest(new() { _nickName = "Kit" })).Result!.userData;
        Run(new SyncHomeStandbyRequest());
        Run(new GetQuestListRequest(new() { _worldId = TestMaster.FirstWorld }));
        var search = AddManager<MultiplaySearchRoomManager>();
        var multiplay = OnRelay(pilot.userId, "Kit");

        var host = OpenRoom(HostId, RoomNumber, InGameLobby.ParticipableType.All);
        Rig.RunUntil(search.isScriptReady, "the room search");
        var screen = new MultiplayRecruitScreen(new MultiplayRecruitScreenOpenData());
        screen.initialize();
        screen.start();
        var index = -1;
        Rig.RunUntil(() =>
        {
            screen.update();
            index = screen.isStateStay() ? screen.filteredRoomInfos.ToList().FindIndex(room => room.RoomId == host.Room.RoomInfo!.RoomId) : -1;
            return index >= 0;
        }, "the room on the list");

        // The list's own look begins as its timer would start it, and the tap lands while the look still loads the friend lists.
        search.searchAll();
        FwMessage2Base.create<MultiplayEventMessage.MultiEntryListButtonClick>().send(new MultiplayEventMessage.MultiEntryListButtonClickParam(index));
        Assert.Equal(MultiplayRecruitScreen.State.WaitJoin, screen.currentState);

        var messages = new List<object>();
        using var listening = Listener.Attach(messages);
        Rig.RunUntil(() =>
        {
            screen.update();
            return screen.currentState == MultiplayRecruitScreen.State.End || messages.OfType<(FwMultiplayErrorCode, string)>().Any();
        }, "the join to be decided");
        Assert.Empty(messages.OfType<(FwMultiplayErrorCode, string)>());
        Assert.Equal(MultiplayRecruitScreen.State.End, screen.currentState);

        // The look given up at the tap asks nothing more of the relay once the pilot is in, and holds back no later look.
        Rig.RunFor(TimeSpan.FromSeconds(2));
        Assert.True(multiplay.Room is { IsJoined: true });
        Assert.Equal(2, host.Room.MemberCount);
        Assert.False(search.isSearching);
    }
}
