namespace Lorvane.Game.Multiplay;

/// <summary>What the multiplay layer tells screens and the battle, on the typed bus.</summary>
public static class FwMultiplaySystemMessage
{
    /// <summary>Reached once the room's property exists and at least half a second has passed.</summary>
    public sealed class JoinedRoom : FwMessage2;

    /// <summary>Only rooms with at least one player, each carrying the lobby that was searched.</summary>
    public sealed class RoomListUpdate : FwMessage2<FwMultiplayRoomInfo[]>;

    public sealed class LeftRoom : FwMessage2;

    public sealed class JoinRoomFailed : FwMessage2<(FwMultiplayErrorCode Code, string Message)>;

    /// <summary>Why a room search or a friends' lookup found nothing; sent just before its empty list.</summary>
    public sealed class RoomSearchFailed : FwMessage2<FwMultiplayErrorCode>;

    public sealed class MemberEnterRoom : FwMessage2<FwMultiplayMember>;

    public sealed class MemberLeftRoom : FwMessage2<FwMultiplayMember>;

    public sealed class FriendListUpdate : FwMessage2<FwMultiplayFriendInfo[]>;

    public sealed class CreatedReplicator : FwMessage2<IFwMultiplayReplicatorWork>;

    public sealed class DeletedReplicator : FwMessage2<FwMultiplayReplicatorId>;

    public sealed class DebugSendMesssage : FwMessage2<DebuMessageInfo>;

    public sealed class DebugReceiveMesssage : FwMessage2<DebuMessageInfo>;

    public readonly record struct DebuMessageInfo(
        FwMultiplayReplicatorEventCode eventCode,
        Type? replicatorType,
        FwMultiplayEventController.Target target,
        uint size,
        bool isReliable);

    internal static void send<T>()
        where T : FwMessage2, new() => FwMessage2Base.create<T>().send();

    internal static void send<T, TPayload>(TPayload payload)
        where T : FwMessage2<TPayload>, new() => FwMessage2Base.create<T>().send(payload);
}
