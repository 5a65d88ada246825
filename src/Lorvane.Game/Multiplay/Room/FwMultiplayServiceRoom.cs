using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>The relay's room as the multiplay layer uses it. A player may change only its own properties.</summary>
public static class FwMultiplayServiceRoom
{
    public static object? getCustomProperty(this RelayRoom room, string key) => room.Properties[key];

    public static void setCustomProperty(this RelayRoom room, string key, object? value) => room.SetProperty(key, value);

    public static object? getPlayerCustomProperty(this RelayRoom room, int actorNumber, string key) => room.FindPlayer(actorNumber)?.Properties[key];

    public static void setPlayerCustomProperty(this RelayRoom room, int actorNumber, string key, object? value)
    {
        if (room.FindPlayer(actorNumber) is { IsLocal: true })
            room.SetOwnProperty(key, value);
    }

    /// <summary>Nobody joins it again, and it ends as soon as it is empty.</summary>
    public static void setInvalid(this RelayRoom room) => room.ChangeRules(RoomRulesChange.Retire);
}
