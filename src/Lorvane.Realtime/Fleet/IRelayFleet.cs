namespace Lorvane.Realtime;

/// <summary>
/// The relays that serve one game together, as one relay sees them: where the others are and what they hold. A relay with a fleet
/// says what it holds every second or so, places each new room on the relay with the most room to spare, and sends a client whose
/// room is elsewhere on to that relay. Every call is made on the thread pool and may block; a relay that is no longer heard from
/// is left out of every answer.
/// </summary>
public interface IRelayFleet
{
    /// <summary>This relay's own id among the others.</summary>
    string RelayId { get; }

    /// <summary>Tells the others what this relay holds now, and that it is alive.</summary>
    void Report(RelayLoad load);

    /// <summary>
    /// The live relay, this one included, with the most rooms to spare for a room that this user is to make; null when every one
    /// is full. The room counts there at once, for a while, until its maker is in it: a user has one such room on its way at a
    /// time, so a new one of the same user takes the place of the last.
    /// </summary>
    FleetRelay? Place(string realm, string userId);

    /// <summary>The live relay that holds the room of this name, if any.</summary>
    FleetRelay? Holder(string realm, string roomName);

    /// <summary>The rooms of a lobby on the other live relays.</summary>
    IReadOnlyList<FleetRoom> Rooms(string realm, string lobby);

    /// <summary>Where these users are on the other live relays; a user with no connection there is left out.</summary>
    IReadOnlyList<FleetGuest> Guests(string realm, IReadOnlyCollection<string> userIds);

    /// <summary>
    /// Keeps the user out of every relay of the fleet until <paramref name="wait"/> has passed: this relay cut it for sending past
    /// its allowance, and it would otherwise log straight back in at any of them with its session and send on.
    /// </summary>
    void Bar(string userId, TimeSpan wait);

    /// <summary>Whether the user still waits out a cut that some relay of the fleet gave it.</summary>
    bool IsBarred(string userId);

    /// <summary>This relay stops: the others forget it and its rooms at once.</summary>
    void Leave();
}

/// <summary>Where a client reaches a relay of the fleet.</summary>
public sealed record FleetRelay(string Id, string Host, int Port);

/// <summary>What a relay holds, as it tells the fleet.</summary>
/// <param name="Port">The UDP port that the relay listens on.</param>
/// <param name="Capacity">The most rooms that it takes; 0 for a relay that only answers and sends clients on.</param>
public sealed record RelayLoad(int Port, int Capacity, int RoomCount, int GuestCount, IReadOnlyList<FleetRoom> Rooms, IReadOnlyList<FleetGuest> Guests);

/// <summary>A room as the fleet lists it: the listing is the relay's own text of what a search returns of it.</summary>
/// <param name="Relay">Where the room is; null in a relay's own report.</param>
public sealed record FleetRoom(string Realm, string Lobby, string Name, string Listing, FleetRelay? Relay = null);

/// <summary>A connected user as the fleet knows it: the room it is in, if any, and whether that room may be found.</summary>
public sealed record FleetGuest(string Realm, string UserId, string? RoomName, bool IsRoomOpen, bool IsRoomVisible);
