using System.Runtime.InteropServices;
using static Lorvane.Realtime.RefusalException;

namespace Lorvane.Realtime;

/// <summary>The relay's side of a room. All that happens in it passes through one thread, so every player sees one order.</summary>
internal sealed partial class HostedRoom
{
    private readonly List<Seat> _seats = [];
    private readonly string[] _listedKeys;
    private int _lastNumber;
    private int _masterNumber;
    private TimeSpan _lastDeparture;

    public HostedRoom(string name, string lobby, string creator, RoomBlueprint blueprint)
    {
        ThrowIf(blueprint.ListedKeys.Length > RelayLimits.ListedKeys, RelayError.OverLimit, "Too many properties are listed.");
        (Name, Lobby, Creator, Rules, _listedKeys) = (name, lobby, creator, blueprint.Rules, blueprint.ListedKeys);
        ChangeProperties(blueprint.Properties);
    }

    public string Name { get; }

    public string Lobby { get; }

    public string Creator { get; }

    public RoomRules Rules { get; private set; }

    public PropertyBag Properties { get; private set; } = new();

    public PropertyBag ListedProperties { get; private set; } = new();

    public int PlayerCount => _seats.Count;

    public bool IsFull => Rules.IsFull(_seats.Count);

    public bool IsDeserted => _seats.TrueForAll(seat => seat.Guest is null);

    public RoomListing Listing => new(Name, PlayerCount, Rules, ListedProperties);

    public Seat? SeatOf(string userId) => _seats.Find(seat => seat.UserId == userId);

    public bool HasEnded(TimeSpan now) => IsDeserted && HasRunOut(Rules.EmptyHoldMs, _lastDeparture, now);

    /// <param name="friendOf">The user who has been found to count this guest as a friend, if any.</param>
    public void Admit(Guest guest, string nickname, string? friendOf = null)
    {
        var isCreator = _lastNumber == 0;
        var own = SeatOf(guest.UserId);
        ThrowIf(!IsWelcome(guest.UserId, friendOf), RelayError.NotAFriend, "Only the creator's friends may join this room.");
        ThrowIf(own is { Guest: null }, RelayError.SeatHeld, "The room holds a seat for this user, who must rejoin.");
        ThrowIf(own is not null, RelayError.AlreadySeated, "This user is in the room already.");
        ThrowIf(!Rules.IsOpen && !isCreator, RelayError.RoomClosed, "The room is closed.");
        ThrowIf(IsFull, RelayError.RoomFull, "The room is full.");
        _seats.Add(new Seat(this, ++_lastNumber, guest.UserId, nickname));
        Occupy(_seats[^1], guest, created: isCreator);
    }

    public void Readmit(Guest guest, TimeSpan now)
    {
        // A client can notice a dead connection before the relay does.
        if (SeatOf(guest.UserId) is { Guest: { } stale } taken && Rules.SeatHoldMs != 0)
        {
            Drop(taken, now);
            stale.Disconnect(DisconnectCause.ClosedByRelay);
        }

        var seat = SeatOf(guest.UserId) ?? throw new RefusalException(RelayError.NoSeatHeld, "The room holds no seat for this user.");
        ThrowIf(seat.Guest is not null, RelayError.AlreadySeated, "This user is in the room already.");
        Occupy(seat, guest, created: false);
    }

    /// <summary>Whether the rules let this user in, given whose friend the user has been found to be.</summary>
    public bool IsWelcome(string userId, string? friendOf) => !Rules.IsFriendsOnly || userId == Creator || friendOf == Creator;

    /// <summary>The player is gone for good: it asked to leave, or <paramref name="left"/> is false and another freed its seat.</summary>
    public void Remove(Seat seat, TimeSpan now, bool left = false) => Vacate(seat, hold: false, now, left);

    /// <summary>The player's connection is gone. The seat waits if the rules say so.</summary>
    public void Drop(Seat seat, TimeSpan now) => Vacate(seat, hold: Rules.SeatHoldMs != 0, now);

    public void ExpireSeats(TimeSpan now)
    {
        while (_seats.Find(seat => seat.Guest is null && HasRunOut(Rules.SeatHoldMs, seat.HeldSince, now)) is { } expired)
        {
            Remove(expired, now);
        }
    }

    public void ChangeRules(RoomRulesChange change)
    {
        Rules = Rules.With(change);
        Announce(new RulesChanged(change));
    }

    public void ChangeProperties(PropertyBag changes)
    {
        var all = Properties.With(changes);
        var listed = all.Only(_listedKeys);
        var isTooLarge = all.Size > RelayLimits.RoomPropertyBytes || listed.Size > RelayLimits.ListedPropertyBytes;
        ThrowIf(isTooLarge, RelayError.OverLimit, "The room's properties are too large.");
        (Properties, ListedProperties) = (all, listed);
        Announce(new RoomPropertiesChanged(changes));
    }

    public void ChangeOwnProperties(Seat seat, PropertyBag changes)
    {
        var all = seat.Properties.With(changes);
        ThrowIf(all.Size > RelayLimits.PlayerPropertyBytes, RelayError.OverLimit, "The player's properties are too large.");
        seat.Properties = all;
        Announce(new PlayerPropertiesChanged(seat.Number, changes), except: seat);
    }

    private void SetMaster(int number)
    {
        ThrowIf(!IsActive(number), RelayError.BadRequest, "Only an active player can be the master.");
        if (number != _masterNumber)
        {
            _masterNumber = number;
            Announce(new MasterChanged(number));
        }
    }

    /// <returns>False, with nobody told, when the sender is to be cut for what it added to another member's crowded queue.</returns>
    public bool RelayEvent(Seat sender, ReadOnlySpan<byte> frame, bool reliable, TimeSpan now)
    {
        var header = Frames.Take<RaisedEventHeader>(ref frame);
        var isTargeted = header.TargetCount != RaisedEventHeader.Untargeted;
        var targets = MemoryMarshal.Cast<byte, int>(Frames.Take(ref frame, isTargeted ? header.TargetCount * sizeof(int) : 0));
        ThrowIf(frame.Length > RelayLimits.EventBytes, RelayError.OverLimit, "The event is too large.");

        var relayed = RelayedEventHeader.Frame(header.Code, sender.Number, frame);
        if (reliable && !AllHearersTake(sender, header, targets, relayed.Length, now))
            return false;

        // An unreliable frame that a crowded member cannot take now is only lost to that member.
        foreach (var seat in _seats)
        {
            if (seat.Guest is { } hearer && Hears(seat, sender, header, targets) && (reliable || hearer.Backlog.Takes(sender.Number, relayed.Length, now)))
            {
                hearer.Send(relayed, reliable);
            }
        }

        return true;
    }

    /// <summary>
    /// The round trip that the relay itself measures for each player present, so that each game can bound what another claims of
    /// its own line: a game that says its ping is shorter than that is not telling the truth.
    /// </summary>
    public byte[] MeasuredRoundTrips()
    {
        var trips = new List<MeasuredRoundTrip>(_seats.Count);
        foreach (var seat in _seats)
        {
            if (seat.Guest is { } guest)
                trips.Add(new(seat.Number, guest.RoundTripMs));
        }

        return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(trips)).ToArray();
    }

    private static bool HasRunOut(int holdMs, TimeSpan since, TimeSpan now) =>
        (now - since).TotalMilliseconds >= Math.Min((uint)holdMs, RelayLimits.HoldMs);

    private bool IsActive(int number) => _seats.Exists(seat => seat.Number == number && seat.Guest is not null);

    private bool Hears(Seat seat, Seat sender, RaisedEventHeader header, ReadOnlySpan<int> targets) =>
        header.TargetCount != RaisedEventHeader.Untargeted ? targets.Contains(seat.Number) : IsAddressed(seat, sender, header);

    private bool IsAddressed(Seat seat, Seat sender, RaisedEventHeader header) =>
        (header.Channel == 0 || seat.Channels.Contains(header.Channel)) && header.Audience switch
        {
            Audience.All => true,
            Audience.Others => seat != sender,
            Audience.Master => seat.Number == _masterNumber,
            _ => false,
        };

    private void Occupy(Seat seat, Guest guest, bool created)
    {
        Announce(new PlayerCame(seat.State with { IsInactive = false }));
        seat.Guest = guest;
        seat.IsNotedSilent = false;
        seat.Channels.Clear();
        guest.Seat = seat;
        EnsureMaster();
        guest.Send(new Entered(Name, created, seat.Number, _masterNumber, Rules, Properties, [.. _seats.Select(each => each.State)]));
    }

    private void Vacate(Seat seat, bool hold, TimeSpan now, bool left = false)
    {
        if (seat.Guest is { } guest)
        {
            guest.Seat = null;
            seat.Guest = null;
            seat.HeldSince = _lastDeparture = now;
        }

        if (!hold)
        {
            _seats.Remove(seat);
        }

        EnsureMaster();
        Announce(new PlayerWent(seat.Number, hold, _masterNumber, left));
    }

    private void EnsureMaster()
    {
        if (!IsActive(_masterNumber))
        {
            _masterNumber = _seats.Find(seat => seat.Guest is not null)?.Number ?? 0;
        }
    }

    /// <param name="except">A seat that knows already, as a player knows its own properties.</param>
    private void Announce(Message message, Seat? except = null)
    {
        var frame = Frames.Of(message);
        foreach (var seat in _seats)
        {
            if (seat != except)
                seat.Guest?.Send(frame, reliable: true);
        }
    }
}
