namespace Lorvane.Realtime;

/// <summary>The ways into a room.</summary>
public enum EntryKind
{
    Create,
    Join,
    Rejoin,
    Match,
}

/// <summary>A request to enter a room. A join or a match that has a blueprint creates the room when it finds none.</summary>
public sealed record RoomEntry(EntryKind Kind, string Lobby, string? RoomName, string? Filter = null, RoomBlueprint? Blueprint = null)
{
    /// <summary>Without a name the relay picks one.</summary>
    public static RoomEntry Create(string lobby, string? name, RoomBlueprint blueprint) => new(EntryKind.Create, lobby, name, null, blueprint);

    public static RoomEntry Join(string name) => new(EntryKind.Join, "", name);

    /// <summary>Returns to the seat that the room holds for this user.</summary>
    public static RoomEntry Rejoin(string name) => new(EntryKind.Rejoin, "", name);

    public static RoomEntry JoinOrCreate(string lobby, string name, RoomBlueprint blueprint) =>
        new(EntryKind.Join, lobby, name, null, blueprint);

    /// <summary>Joins the fullest room that passes the filter and still has a seat.</summary>
    public static RoomEntry Match(string lobby, string filter) => new(EntryKind.Match, lobby, null, filter);

    public static RoomEntry MatchOrCreate(string lobby, string filter, string? name, RoomBlueprint blueprint) =>
        new(EntryKind.Match, lobby, name, filter, blueprint);
}
