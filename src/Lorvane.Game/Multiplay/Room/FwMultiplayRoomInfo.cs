using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>A room from a list, or the room this client is in, with the lobby it belongs to.</summary>
public sealed class FwMultiplayRoomInfo(IRoomSummary roomInfo, FwMultiplayLobbyInfo? lobby)
{
    private readonly IRoomSummary _roomInfo = roomInfo;

    public FwMultiplayLobbyInfo? Lobby { get; set; } = lobby;

    /// <summary>The key for joining.</summary>
    public string RoomId => _roomInfo.Name;

    public int MemberCount => _roomInfo.PlayerCount;

    public int MaxMembers => _roomInfo.Rules.Capacity;

    public bool IsJoinable => _roomInfo.Rules.IsOpen;

    public bool IsPrivate => !_roomInfo.Rules.IsVisible;

    /// <summary>A missing value is none for a reference type; an unknown name, a missing value type or another type fails.</summary>
    public T? getCustomProperty<T>(string propertyName)
    {
        var key = Lobby?.UserToRoom[propertyName] ?? throw new KeyNotFoundException($"The room has no lobby to name '{propertyName}'.");
        return _roomInfo.Properties[key] switch
        {
            T value => value,
            null when !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null => default,
            var other => throw new InvalidCastException($"The room property '{propertyName}' holds {other ?? "nothing"}, not a {typeof(T).Name}."),
        };
    }
}

/// <summary>A friend whom a search found in a room.</summary>
public sealed class FwMultiplayFriendInfo(FriendLocation friendInfo, FwMultiplayLobbyInfo? lobby)
{
    private readonly FriendLocation _friendInfo = friendInfo;

    public FwMultiplayLobbyInfo? Lobby { get; set; } = lobby;

    public string UserId => _friendInfo.UserId;

    public string? RoomId => _friendInfo.RoomName;
}
