using static Lorvane.Realtime.RefusalException;

namespace Lorvane.Realtime;

/// <summary>
/// Who has the room's say. Its master, and the player who made it, change its rules and properties; the master hands the room
/// on. Every player sets its own properties, and the time a dropped player's seat is held, which every member's game sets as
/// its battle begins and ends. A member may take the room from a master that the relay, too, has not heard for as long as a
/// game waits before it does so, and may close a room whose maker has gone as it leaves. The master may have the room told of a
/// player that the relay, too, has not heard for that long, whose shared objects it then hands on. Anything else is refused to the
/// asker alone, and the room plays on.
/// </summary>
internal sealed partial class HostedRoom
{
    /// <summary>How long a member's game waits on a silent master before it asks for the room to be handed on.</summary>
    public static readonly TimeSpan MasterSilence = TimeSpan.FromSeconds(3);

    public void ChangeRules(Seat asker, RoomRulesChange change)
    {
        if (!HasSay(asker) && !IsOpenToMembers(change))
        {
            // The asker showed its change at once; this sets its view back to the room's.
            asker.Guest?.Send(new RulesChanged(Rules.AsChange()));
            throw new RefusalException(RelayError.NotAllowedNow, "Only the room's master or its maker may change that rule.");
        }

        ChangeRules(change);
    }

    public void ChangeProperties(Seat asker, PropertyBag changes)
    {
        ThrowIf(!HasSay(asker), RelayError.NotAllowedNow, "Only the room's master or its maker may change the room's properties.");
        ChangeProperties(changes);
    }

    /// <summary>The master hands the room to whom it likes; another player may hand on only a master that has fallen silent.</summary>
    public void ChangeMaster(Seat asker, int number, TimeSpan now)
    {
        var isHandedOn = asker.Number == _masterNumber || IsSilent(_masterNumber, now);
        ThrowIf(!isHandedOn, RelayError.NotAllowedNow, "The room's master is still heard from.");
        SetMaster(number);
    }

    /// <summary>
    /// The relay is the one judge of a silence that costs a member what it holds: its word goes to every member in the one order
    /// of the room, between the silent player's last event and the hand-overs that follow, so no two members can judge them apart.
    /// </summary>
    public void NoteSilence(Seat asker, int number, TimeSpan now)
    {
        ThrowIf(asker.Number != _masterNumber, RelayError.NotAllowedNow, "Only the room's master may note a silent player.");
        var seat = _seats.Find(each => each.Number == number && each.Guest is not null);
        ThrowIf(seat is null || seat == asker, RelayError.BadRequest, "Only another active player can be noted as silent.");
        ThrowIf(!IsSilent(number, now), RelayError.NotAllowedNow, "That player is still heard from.");
        if (!seat!.IsNotedSilent)
        {
            seat.IsNotedSilent = true;
            Announce(new PlayerSilence(number, IsSilent: true));
        }
    }

    /// <summary>An event from the player: a silence that the room was told of ends before the room hears what the player says.</summary>
    public void Hear(Seat seat, TimeSpan now)
    {
        seat.LastHeard = now;
        if (seat.IsNotedSilent)
        {
            seat.IsNotedSilent = false;
            Announce(new PlayerSilence(seat.Number, IsSilent: false));
        }
    }

    private bool HasSay(Seat seat) => seat.Number == _masterNumber || seat.UserId == Creator;

    /// <summary>The holds on seats are every member's to set; closing the room is, once its maker has gone.</summary>
    private bool IsOpenToMembers(RoomRulesChange change) =>
        change is { IsVisible: null, Capacity: null, IsFriendsOnly: null }
        && (change.IsOpen is null || (change.IsOpen == false && SeatOf(Creator) is null));

    private bool IsSilent(int number, TimeSpan now) =>
        _seats.Find(seat => seat.Number == number) is not { } seat || now - seat.LastHeard >= MasterSilence;
}
