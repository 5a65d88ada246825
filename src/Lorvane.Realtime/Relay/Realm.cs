using static Lorvane.Realtime.RefusalException;

namespace Lorvane.Realtime;

/// <summary>The rooms and guests of one build of the game, and the matchmaking between them.</summary>
internal sealed class Realm(Func<bool> isRelayFull)
{
    private readonly OrderedDictionary<string, HostedRoom> _rooms = [];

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
    }

    /// <summary>The creator whose friend this guest must be to take the entry, when the relay has yet to ask.</summary>
    public string? FriendshipToAsk(Guest guest, RoomEntry entry) =>
        entry.Kind == EntryKind.Join && entry.RoomName is { } name && _rooms.GetValueOrDefault(name) is { } room
        && !room.IsWelcome(guest.UserId, friendOf: null) ? room.Creator : null;

    public RoomListing[] Search(SearchRooms search) =>
        [.. Find(search.Lobby, search.Filter, _ => true).Take(RelayLimits.RoomsPerSearch).Select(room => room.Listing)];

    public FriendLocation[] Locate(LocateFriends request)
    {
        var isTooLarge = request.UserIds.Length > RelayLimits.FriendsPerSearch;
        ThrowIf(isTooLarge || request.UserIds.Contains(null), RelayError.BadRequest, "The list of friends is not valid.");
        var online = Guests.ToLookup(guest => guest.UserId, guest => guest.Seat?.Room);
        return [.. request.UserIds.Select(id => new FriendLocation(id, online.Contains(id), online[id].FirstOrDefault(CanBeFound)?.Name))];

        bool CanBeFound(HostedRoom? room) => room is { Rules.IsOpen: true } && (room.Rules.IsVisible || request.IncludeHidden);
    }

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
        try
        {
            return new RoomFilter(filter).Select([.. rooms], room => room.ListedProperties);
        }
        catch (FormatException error)
        {
            throw new RefusalException(RelayError.BadRequest, error.Message);
        }
    }
}
