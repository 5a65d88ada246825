namespace Lorvane.Game.Multiplay;

/// <summary>The room as the game sees it, online or offline.</summary>
public interface IFwMultiplayRoom
{
    bool IsJoined { get; }

    bool IsPreparation { get; }

    bool IsOfflineMode { get; }

    long RoomTimeMilliseconds { get; }

    FwMultiplayTime RoomTime { get; }

    FwMultiplayMember SelfMember { get; }

    FwMultiplayMemberId SelfMemberId { get; }

    FwMultiplayMemberId RoomMasterMemberId { get; }

    bool IsRoomMaster { get; }

    bool IsGameHost { get; }

    bool IsExistGameHost { get; }

    /// <summary>
    /// The game host left the room by choice, which closes it: not a host whose link was lost. Still told once the guest has left
    /// the closed room itself, until it is in another.
    /// </summary>
    bool HasGameHostLeft { get; }

    /// <summary>The game host left because its game closed, rather than by leaving or disbanding the room; told as long as <see cref="HasGameHostLeft"/> is.</summary>
    bool HasGameHostClosedItsGame { get; }

    FwMultiplayRoomInfo? RoomInfo { get; }

    FwMultiplayInRoomProperty? Property { get; }

    int MemberCount { get; }

    IReadOnlyList<FwMultiplayMember> Members { get; }

    bool IsRejoinable { get; }

    T? getProperty<T>()
        where T : FwMultiplayInRoomProperty;

    FwMultiplayMember? getMember(FwMultiplayMemberId id);

    FwMultiplayMember? getGameHostMember();

    int getMemberIndex(FwMultiplayMemberId id);

    void setMaxMembers(byte count);

    int getMaxMembers();

    void setJoinable(bool flag);

    void setPrivate(bool flag);

    void setCustomProperty(string name, object? value);

    object? getCustomProperty(string name);

    string? getGameHostUserId();

    void leaveRoom();

    void setRejoinable(bool flag);
}
