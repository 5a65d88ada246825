namespace Lorvane.Realtime;

/// <summary>Where an entry goes in a fleet: here, on to another relay, or nowhere, with why.</summary>
internal sealed record FleetRoute(FleetRelay? Relay = null, RelayError? Error = null, string Reason = "")
{
    public static FleetRoute Here { get; } = new();

    /// <summary>The fleet could not be asked, as while its database is away or slow; told from <see cref="Here"/> by reference.</summary>
    public static FleetRoute Unasked { get; } = new();

    /// <summary>
    /// Decides for an entry that this relay cannot take from what it holds: a named room that is elsewhere is joined there, a match
    /// may be found elsewhere, and a room that is to be made goes to the relay with the most room to spare.
    /// </summary>
    public static FleetRoute Of(IRelayFleet fleet, string realm, string userId, RoomEntry entry)
    {
        try
        {
            if (entry.RoomName is { } name && fleet.Holder(realm, name) is { } holder && holder.Id != fleet.RelayId)
            {
                return entry.Kind == EntryKind.Create ? new(Error: RelayError.NameTaken, Reason: "A room of that name exists.") : new(holder);
            }

            if (entry.Kind == EntryKind.Match && BestMatch(fleet.Rooms(realm, entry.Lobby), entry.Filter ?? "1=1") is { } match)
            {
                return new(match);
            }

            if (entry.Blueprint is null || entry.Kind == EntryKind.Rejoin)
            {
                // Refused here, as there is no such room anywhere.
                return Here;
            }

            return fleet.Place(realm, userId) switch
            {
                null => new(Error: RelayError.RelayFull, Reason: "No relay has room to spare."),
                { } placed when placed.Id == fleet.RelayId => Here,
                { } placed => new(placed),
            };
        }
        catch (RefusalException refusal)
        {
            return new(Error: refusal.Error, Reason: refusal.Message);
        }
    }

    /// <summary>The fullest room elsewhere that passes the filter and still has a seat, as a match here would choose it.</summary>
    private static FleetRelay? BestMatch(IReadOnlyList<FleetRoom> rooms, string filter)
    {
        var open = rooms
            .Select(room => (room.Relay, Listing: FleetListing.Read(room.Listing)))
            .Where(room => room is { Relay: not null, Listing.Rules: { IsOpen: true, IsVisible: true } rules } && !rules.IsFull(room.Listing.PlayerCount))
            .ToList();
        return Realm.Filter(filter, open, room => room.Listing!.Properties).MaxBy(room => room.Listing!.PlayerCount).Relay;
    }
}
