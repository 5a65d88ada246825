using Lorvane.Game.Battle;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// A message of the name-keyed bus that goes round a battle room: to the sender alone, to one member, to the room's owner, to the
/// others or to everyone. Each send stamps who sent it and the room time it left; it travels as a call of the room's property,
/// which hands it to the bus of every member it reaches.
/// </summary>
public abstract class MultiplayRoomMessage : FwMessage
{
    [SerializeSyncField]
    public FwMultiplayMemberId senderID { get; set; }

    /// <summary>The room time when it was sent. In microseconds, whatever the name says.</summary>
    [SerializeSyncField]
    public FwMultiplayTime sendTimeMilliseconds { get; set; }

    public static bool sendMessageToSelf(MultiplayRoomMessage message)
    {
        stamp(message);
        roomProperty()?.sendMessageToSelf(message);
        return true;
    }

    public static bool sendMessageToMember(FwMultiplayMemberId toMember, MultiplayRoomMessage message)
    {
        stamp(message);
        rpc()?.sendMessageToMember(toMember, message);
        return true;
    }

    public static bool sendMessageToRoomOwner(MultiplayRoomMessage message)
    {
        stamp(message);
        rpc()?.sendMessageToRoomOwner(message);
        return true;
    }

    public static bool sendMessageToOtherMembers(MultiplayRoomMessage message)
    {
        stamp(message);
        rpc()?.sendMessageToOtherMembers(message);
        return true;
    }

    public static bool sendMessageToAll(MultiplayRoomMessage message)
    {
        stamp(message);
        rpc()?.sendMessageToAll(message);
        return true;
    }

    private static void stamp(MultiplayRoomMessage message)
    {
        var room = FwMultiplayManager.CurrentRoom;
        message.senderID = room?.SelfMemberId ?? default;
        message.sendTimeMilliseconds = room?.RoomTime ?? default;
    }

    private static InGameLobby.RoomProperty? roomProperty() => FwMultiplayManager.CurrentRoom?.getProperty<InGameLobby.RoomProperty>();

    private static IMultiplayMessageRpc? rpc() => roomProperty()?.Work?.getRpc<IMultiplayMessageRpc>();
}
