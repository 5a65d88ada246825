using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>What a room is created with.</summary>
public sealed class FwMultiplayRoomProperties
{
    /// <summary>The room property that names the creator's user id.</summary>
    public const string PropertyNameGameHostId = "GH";

    public byte MaxMembers { get; set; } = 1;

    public bool IsPrivate { get; set; }

    public bool IsJoinable { get; set; } = true;

    /// <summary>Only the creator's friends may join; the relay itself turns others away.</summary>
    public bool IsFriendsOnly { get; set; }

    /// <summary>None lets the relay choose.</summary>
    public string? RoomId { get; set; }

    /// <summary>By the game's own names; the lobby gives them their short keys.</summary>
    public Dictionary<string, object?>? CustomProperties { get; set; }

    public RoomBlueprint createServiceRoomOptions(FwMultiplayLobbyInfo lobby, string userId)
    {
        var properties = new PropertyBag();
        if (CustomProperties is not null)
        {
            foreach (var (key, name) in lobby.RoomToUser)
                properties[key] = CustomProperties.GetValueOrDefault(name);
        }

        properties[PropertyNameGameHostId] = userId;
        var hold = lobby.IsRejoinable ? lobby.RejoinTimeoutMilliseconds : 0;
        var rules = new RoomRules(IsOpen: IsJoinable, IsVisible: !IsPrivate, Capacity: MaxMembers, SeatHoldMs: hold, EmptyHoldMs: hold, IsFriendsOnly);
        return new RoomBlueprint(rules, properties, lobby.CustomRoomPropertiesForLobby);
    }
}
