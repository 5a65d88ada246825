using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>A room message sent to the sender itself, in a battle room over the real relay.</summary>
public sealed class RoomMessageTests : GameFixture
{
    private readonly RelayRig _rig;
    private readonly FwMultiplayManager _multiplay;

    public RoomMessageTests()
    {
        _rig = new RelayRig(this);
        _multiplay = AddManager<FwMultiplayManager>();
        _multiplay.initialize(() => new FwMultiplayAppSetting { Port = _rig.Relay.Port, Session = "live-7", AppVersion = "test", Timeout = TimeSpan.FromSeconds(15) });
        _multiplay.setUserId("7");
        _multiplay.setNickName("Pilot 7");
    }

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    private sealed class Hello : MultiplayRoomMessage;

    [Fact]
    public void A_message_to_oneself_reaches_the_bus_at_once_stamped_with_its_sender_and_the_room_time()
    {
        _multiplay.createRoom(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            MaxMembers = 4,
            RoomId = "000007",
            CustomProperties = InGameLobby.createCustomProperties(InGameLobby.LobbyType.Multiplay, 0x00010101, 7,
                InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
        });
        _rig.RunUntil(() => _multiplay.Room is { IsJoined: true } room && room.getProperty<InGameLobby.RoomProperty>() != null, "the room and its property");
        RunFrames(10);

        var heard = new List<Hello>();
        FwMessagingSystemManager.attachListener<Hello>(message =>
        {
            heard.Add((Hello)message);
            return true;
        });
        var hello = new Hello();

        Assert.True(MultiplayRoomMessage.sendMessageToSelf(hello));

        Assert.Same(hello, Assert.Single(heard));
        Assert.Equal(_multiplay.Room!.SelfMemberId, hello.senderID);
        Assert.Equal(_multiplay.Room.RoomTime, hello.sendTimeMilliseconds);
    }
}
