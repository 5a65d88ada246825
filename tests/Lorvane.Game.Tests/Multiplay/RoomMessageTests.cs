/*
 * Checks the sender that a room message carries, using one real client alone in a battle room on
 * the rig's relay. The constructor starts the rig, registers the message type and points the
 * manager at the relay's port; each test then calls OpenRoom before Hear, and reads what the
 * listener collected. One path goes out through the room's RPC and back, where a false sender is
 * dropped. The other goes straight to the local listeners without a frame being run.
 */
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
        // The rig comes first because the settings below read the port of its relay.
        _rig = new RelayRig(this);
        HelloTypes.Add();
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

    public sealed class Hello : MultiplayRoomMessage;

    /// <summary>
    /// Puts the test's message in the register, so that it can travel, under an id past the game's own and the other tests' (the
    /// crate's and the dummy's).
    /// </summary>
    private sealed class HelloTypes : FwMultiplayObjectRegister_Register.IGameTypes
    {
        /// <summary>
        /// Static because xUnit builds a new instance of the test class for each test, while the
        /// register's list is static and would otherwise receive the type once per test.
        /// </summary>
        private static bool _added;

        public const uint HelloId = 242;

        public IEnumerable<(uint Id, Type Type)> Types => [(HelloId, typeof(Hello))];

        public static void Add()
        {
            if (_added)
                return;
            _added = true;
            FwMultiplayObjectRegister_Register.GameTypes.Add(new HelloTypes());
        }
    }

    [Fact]
    public void A_message_to_the_room_reaches_it_under_its_true_sender_and_one_that_names_another_is_dropped()
    {
        OpenRoom();
        var heard = Hear();
        var forged = new Hello();
        // The forgery needs a sender other than the member itself, so this relies on the lone
        // member not being given id 5.
        var (forger, other) = (_multiplay.Room!.SelfMemberId, new FwMultiplayMemberId(5));

        // The message is stamped as it leaves, so the forgery is written after that, as a rogue's client would.
        _multiplay.Room.getProperty<InGameLobby.RoomProperty>()!.Work!.getRpc<IMultiplayMessageRpc>()!.sendMessageToAll(Forge(forged, other));
        // Sent after the forgery, so its arrival marks the point by which the forgery should have
        // been handled. The ten further frames give a late one time to show up before the count is
        // checked.
        Assert.True(MultiplayRoomMessage.sendMessageToAll(new Hello()));
        _rig.RunUntil(() => heard.Exists(message => message.senderID == forger), "the honest message back from the room");
        RunFrames(10);

        Assert.Equal(forger, Assert.Single(heard).senderID);
        Assert.Single(Log, entry => entry.Message.Contains("Dropped sendMessageToAll"));
    }

    private static Hello Forge(Hello message, FwMultiplayMemberId sender)
    {
        message.senderID = sender;
        return message;
    }

    [Fact]
    public void A_message_to_oneself_reaches_the_bus_at_once_stamped_with_its_sender_and_the_room_time()
    {
        OpenRoom();
        var heard = Hear();
        var hello = new Hello();

        Assert.True(MultiplayRoomMessage.sendMessageToSelf(hello));

        // No frame runs between the send and these checks, so delivery must happen inside the
        // call, with the same instance and an unchanged room time.
        Assert.Same(hello, Assert.Single(heard));
        Assert.Equal(_multiplay.Room!.SelfMemberId, hello.senderID);
        Assert.Equal(_multiplay.Room.RoomTime, hello.sendTimeMilliseconds);
    }

    private void OpenRoom()
    {
        _multiplay.createRoom(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            MaxMembers = 4,
            RoomId = "000007",
            CustomProperties = InGameLobby.createCustomProperties(InGameLobby.LobbyType.Multiplay, 0x00010101, 7,
                InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
        });
        // Joining alone is not enough: the tests use the room's property without a null check, so
        // both are awaited.
        _rig.RunUntil(() => _multiplay.Room is { IsJoined: true } room && room.getProperty<InGameLobby.RoomProperty>() != null, "the room and its property");
        RunFrames(10);
    }

    private static List<Hello> Hear()
    {
        var heard = new List<Hello>();
        FwMessagingSystemManager.attachListener<Hello>(message =>
        {
            heard.Add((Hello)message);
            return true;
        });
        return heard;
    }
}
