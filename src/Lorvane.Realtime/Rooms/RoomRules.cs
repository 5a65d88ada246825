namespace Lorvane.Realtime;

/// <summary>Who may find and enter a room, and how long it waits for those who drop out.</summary>
/// <param name="Capacity">The most players; 0 leaves only the relay's own limit.</param>
/// <param name="SeatHoldMs">How long a dropped player's seat is kept for a rejoin.</param>
/// <param name="EmptyHoldMs">How long the room outlives its last active player.</param>
/// <param name="IsFriendsOnly">Only the creator's friends may join; the relay asks its host who they are.</param>
public sealed record RoomRules(
    bool IsOpen = true, bool IsVisible = true, byte Capacity = 0, int SeatHoldMs = 0, int EmptyHoldMs = 0, bool IsFriendsOnly = false)
{
    internal RoomRules With(RoomRulesChange change) => new(
        change.IsOpen ?? IsOpen,
        change.IsVisible ?? IsVisible,
        change.Capacity ?? Capacity,
        change.SeatHoldMs ?? SeatHoldMs,
        change.EmptyHoldMs ?? EmptyHoldMs,
        change.IsFriendsOnly ?? IsFriendsOnly);

    /// <summary>All of these rules as a change, which sets a client's view of them back to the relay's.</summary>
    internal RoomRulesChange AsChange() => new(IsOpen, IsVisible, Capacity, SeatHoldMs, EmptyHoldMs, IsFriendsOnly);

    /// <summary>Whether a room of these rules has no seat left for another player.</summary>
    internal bool IsFull(int playerCount) => playerCount >= RelayLimits.PlayersPerRoom || (Capacity > 0 && playerCount >= Capacity);
}

/// <summary>The rules to change. The rest stay, so two players who change different ones at once do not undo each other.</summary>
public sealed record RoomRulesChange(
    bool? IsOpen = null, bool? IsVisible = null, byte? Capacity = null, int? SeatHoldMs = null, int? EmptyHoldMs = null, bool? IsFriendsOnly = null)
{
    /// <summary>Nobody enters again, and the room ends as soon as it is empty.</summary>
    public static RoomRulesChange Retire { get; } = new(IsOpen: false, SeatHoldMs: 0, EmptyHoldMs: 0);
}
