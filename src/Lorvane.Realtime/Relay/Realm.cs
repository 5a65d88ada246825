using static Lorvane.Realtime.RefusalException;

namespace Lorvane.Realtime;

/// <summary>The rooms and guests of one build of the game, and the matchmaking between them.</summary>
internal sealed class Realm(string name, Func<bool> isRelayFull)
{
    private readonly OrderedDictionary<string, HostedRoom> _rooms = [];

    /// <summary>The build's text, as its clients log in with it.</summary>
    public string Name => name;

    public HashSet<Guest> Guests { get; } = [];

    public int RoomCount => _rooms.Count;

    /// <param name="friendOf">The user who has been found to count this guest as a friend, if any.</param>
    public void Enter(Guest guest, RoomEntry entry, string nickname, TimeSpan now, string? friendOf = null)
    {
        ThrowIf(guest.Seat is not null, RelayError.NotAllowedNow, "Leave the current room first.");
        string?[] names = [nickname, entry.Lobby, entry.RoomName];
        ThrowIf(names.Any(name => name?.Length > RelayLimits.NameLength), RelayError.OverLimit, "A name is too long.");

        var named = entry.RoomName is null ? null : _rooms.GetValueOrDefault(entry.RoomName);
        switch (entry.Kind)
        {
            case EntryKind.Rejoin when named is not null:
                named.Readmit(guest, now);
                break;
            case EntryKind.Join when named is not null:
                named.Admit(guest, nickname, friendOf);
                break;
            case EntryKind.Match when FindMatch(guest, entry) is { } match:
                match.Admit(guest, nickname);
                break;
            case EntryKind.Create or EntryKind.Join or EntryKind.Match when entry.Blueprint is not null:
                ThrowIf(named is not null, RelayError.NameTaken, "A room of that name exists.");
                Create(guest, entry, entry.Blueprint, nickname);
                break;
            case EntryKind.Match:
                throw new RefusalException(RelayError.NoMatch, "No room matches.");
            default:
                throw new RefusalException(RelayError.NoSuchRoom, "There is no such room.");
        }

        guest.Seat!.LastHeard = now;
    }

    /// <summary>The creator whose friend this guest must be to take the entry, when the relay has yet to ask.</summary>
    public string? FriendshipToAsk(Guest guest, RoomEntry entry) =>
        entry.Kind == EntryKind.Join && entry.RoomName is { } name && _rooms.GetValueOrDefault(name) is { } room
        && !room.IsWelcome(guest.UserId, friendOf: null) ? room.Creator : null;

    /// <summary>
    /// Whether the entry finds here what it asks for, or is refused here for what is here, so that the fleet need not be asked: the
    /// room of its name, or a room that it matches.
    /// </summary>
    public bool Holds(Guest guest, RoomEntry entry) =>
        (entry.RoomName is { } named && _rooms.ContainsKey(named)) || (entry.Kind == EntryKind.Match && FindMatch(guest, entry) is not null);

    /// <param name="elsewhere">The rooms of the lobby on the fleet's other relays, which come after this relay's own.</param>
    public RoomListing[] Search(SearchRooms search, IReadOnlyList<RoomListing> elsewhere)
    {
        var here = _rooms.Values.Where(room => room.Lobby == search.Lobby).Select(room => room.Listing);
        var listed = here.Concat(elsewhere).Where(room => room.Rules is { IsOpen: true, IsVisible: true }).ToList();
        return [.. Filter(search.Filter, listed, room => room.Properties).Take(RelayLimits.RoomsPerSearch)];
    }

    /// <param name="elsewhere">Where the fleet's other relays have these users.</param>
    public FriendLocation[] Locate(LocateFriends request, IReadOnlyList<FleetGuest> elsewhere)
    {
        ThrowIf(!IsValid(request), RelayError.BadRequest, "The list of friends is not valid.");
        var here = Guests.Select(guest => ForFleet(guest));
        var online = here.Concat(elsewhere).ToLookup(guest => guest.UserId);
        return [.. request.UserIds.Select(id => new FriendLocation(id, online.Contains(id), online[id].FirstOrDefault(CanBeFound)?.RoomName))];

        bool CanBeFound(FleetGuest guest) => guest is { RoomName: not null, IsRoomOpen: true } && (guest.IsRoomVisible || request.IncludeHidden);
    }

    public static bool IsValid(LocateFriends request) =>
        request.UserIds.Length <= RelayLimits.FriendsPerSearch && !request.UserIds.Contains(null);

    /// <summary>What this realm holds, as the fleet lists it.</summary>
    public (FleetRoom[] Rooms, FleetGuest[] Guests) ForFleet() =>
        ([.. _rooms.Values.Select(room => new FleetRoom(name, room.Lobby, room.Name, FleetListing.Write(room.Listing)))], [.. Guests.Select(ForFleet)]);

    private FleetGuest ForFleet(Guest guest) =>
        guest.Seat?.Room is { } room
            ? new FleetGuest(name, guest.UserId, room.Name, room.Rules.IsOpen, room.Rules.IsVisible)
            : new FleetGuest(name, guest.UserId, null, false, false);

    /// <summary>Gives up a held seat for its own user or a fellow player. A room ends with its owner's seat, or its last one.</summary>
    public bool FreeSeat(Guest asker, FreeSeat request, TimeSpan now)
    {
        if (!_rooms.TryGetValue(request.RoomName, out var room) || room.SeatOf(request.UserId) is not { Guest: null } seat)
        {
            return false;
        }

        if (asker.UserId != seat.UserId && room.SeatOf(asker.UserId)?.Guest is null)
        {
            return false;
        }

        if (room.PlayerCount == 1 || seat.UserId.Equals(room.Properties[request.OwnerKey]))
        {
            room.ChangeRules(RoomRulesChange.Retire);
        }

        room.Remove(seat, now);
        Tidy(now);
        return true;
    }

    public RelayCensus TakeCensus()
    {
        var seated = Guests.Count(guest => guest.Seat is not null);
        var lobbies = _rooms.Values
            .GroupBy(room => room.Lobby, (name, rooms) => new LobbyCensus(name, rooms.Sum(room => room.PlayerCount), rooms.Count()));
        return new(_rooms.Count, Guests.Count - seated, seated, [.. lobbies]);
    }

    /// <summary>Ends the holds that have run out.</summary>
    public void Tidy(TimeSpan now)
    {
        for (var i = _rooms.Count - 1; i >= 0; i--)
        {
            var room = _rooms.GetAt(i).Value;
            room.ExpireSeats(now);
            if (room.HasEnded(now))
            {
                _rooms.RemoveAt(i);
            }
        }
    }

    private void Create(Guest guest, RoomEntry entry, RoomBlueprint blueprint, string nickname)
    {
        ThrowIf(isRelayFull(), RelayError.RelayFull, "The relay has no room to spare.");
        var owned = _rooms.Values.Count(room => room.Creator == guest.UserId);
        ThrowIf(owned >= RelayLimits.RoomsPerUser, RelayError.OverLimit, "This user has made too many rooms.");

        var room = new HostedRoom(entry.RoomName ?? Guid.NewGuid().ToString("N"), entry.Lobby, guest.UserId, blueprint);
        _rooms.Add(room.Name, room);
        room.Admit(guest, nickname);
    }

    private HostedRoom? FindMatch(Guest guest, RoomEntry entry) =>
        Find(entry.Lobby, entry.Filter ?? "1=1", room => !room.IsFull && !room.IsDeserted && room.SeatOf(guest.UserId) is null && room.IsWelcome(guest.UserId, friendOf: null))
            .MaxBy(room => room.PlayerCount);

    private List<HostedRoom> Find(string lobby, string filter, Predicate<HostedRoom> isEligible)
    {
        var rooms = _rooms.Values.Where(room => room.Lobby == lobby && room.Rules is { IsOpen: true, IsVisible: true } && isEligible(room));
        return Filter(filter, [.. rooms], room => room.ListedProperties);
    }

    /// <summary>The rooms that pass a client's filter; a filter that cannot be read is the client's fault.</summary>
    internal static List<T> Filter<T>(string filter, IReadOnlyCollection<T> rooms, Func<T, PropertyBag> propertiesOf)
    {
        try
        {
            return new RoomFilter(filter).Select(rooms, propertiesOf);
        }
        catch (FormatException error)
        {
            throw new RefusalException(RelayError.BadRequest, error.Message);
        }
    }
}
