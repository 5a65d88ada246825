namespace Lorvane.Game.Multiplay;

/// <summary>One custom room property of a lobby: shown with room lists, usable in filters, or neither.</summary>
public sealed class FwMultiplayCustomRoomPropertyInfo(string name, bool isListedInLobby, bool isSearchable)
{
    public string Name { get; } = name;

    public bool IsListedInLobby { get; } = isListedInLobby;

    public bool IsSearchable { get; } = isSearchable;
}
