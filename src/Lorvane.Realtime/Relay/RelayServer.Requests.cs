using LiteNetLib;

namespace Lorvane.Realtime;

public sealed partial class RelayServer
{
    private static Seat SeatOf(Guest guest) => guest.Seat ?? throw new RefusalException(RelayError.NotAllowedNow, "Enter a room first.");

    private void Receive(LiteNetPeer peer, byte[] frame, bool reliable)
    {
        if (!_guests.TryGetValue(peer, out var guest))
        {
            return;
        }

        // What the connection may carry at all: past it the guest is cut and waits like any flooder, since a cut that kept no
        // wait let a guest flooding unreliable events log straight back in, some two hundred times in fifteen seconds.
        if (!guest.TrySpend(frame.Length, Now) || frame.Length > RelayLimits.MessageBytes)
        {
            Cut(guest);
            return;
        }

        if (guest.PendingWelcome is { } welcome)
        {
            guest.PendingWelcome = null;
            guest.Send(welcome);
        }

        try
        {
            HandleFrame(guest, frame, reliable);
        }
        catch (RefusalException refusal)
        {
            guest.Send(new Refused(refusal.Error, refusal.Message));
        }
        catch (InvalidDataException error)
        {
            guest.Send(new Refused(RelayError.BadRequest, error.Message));
        }
    }

    private void HandleFrame(Guest guest, ReadOnlySpan<byte> frame, bool reliable)
    {
        switch (Frames.KindOf(frame))
        {
            case FrameKind.Event when guest.Seat is { } seat:
                seat.Room.Hear(seat, Now);
                if (MaySendIntoRoom(guest, frame.Length, reliable) && !seat.Room.RelayEvent(seat, frame, reliable, Now))
                    Cut(guest);
                break;
            case FrameKind.Event:
                // An unreliable event can trail its sender's leave, which is nobody's fault.
                break;
            case FrameKind.Clock:
                var answer = Frames.Take<ClockFrame>(ref frame) with { RelayMs = Now.TotalMilliseconds };
                guest.Send(Frames.Of(answer, guest.Seat is { } seated ? seated.Room.MeasuredRoundTrips() : []), reliable);
                break;
            case FrameKind.Message:
                HandleMessage(guest, Frames.ReadMessage(frame), frame.Length);
                break;
            default:
                throw new InvalidDataException("The frame is of no known kind.");
        }
    }

    private void HandleMessage(Guest guest, Message message, int bytes)
    {
        switch (message)
        {
            case EnterRoom request:
                Enter(guest, request);
                break;
            case LeaveRoom:
                guest.Seat?.Room.Remove(guest.Seat, Now, left: true);
                guest.Realm.Tidy(Now);
                guest.Send(new Left());
                break;
            case SearchRooms request:
                Search(guest, request);
                break;
            case LocateFriends request:
                Locate(guest, request);
                break;
            case FreeSeat request:
                guest.Send(new SeatFreed(guest.Realm.FreeSeat(guest, request, Now)));
                break;
            case TakeCensus:
                guest.Send(new CensusTaken(guest.Realm.TakeCensus()));
                break;
            case Goodbye:
                guest.Disconnect(DisconnectCause.Requested);
                break;
            default:
                // What the room hears of it counts against the sender's allowance, and the others' queues, as an event does.
                var seat = SeatOf(guest);
                if (!MaySendIntoRoom(guest, bytes, reliable: true))
                    break;
                if (seat.Room.OthersTake(seat, bytes, Now))
                    HandleRoomMessage(seat, message);
                else
                    Cut(guest);
                break;
        }
    }

    /// <summary>What a player asks of its room. The room decides whether that player has the say; a refusal goes to the player alone.</summary>
    private void HandleRoomMessage(Seat seat, Message message)
    {
        switch (message)
        {
            case RulesChanged request:
                seat.Room.ChangeRules(seat, request.Change);
                break;
            case RoomPropertiesChanged request:
                seat.Room.ChangeProperties(seat, request.Changes);
                break;
            case PlayerPropertiesChanged request when request.Number == seat.Number:
                seat.Room.ChangeOwnProperties(seat, request.Changes);
                break;
            case MasterChanged request:
                seat.Room.ChangeMaster(seat, request.Number, Now);
                break;
            case PlayerSilence { IsSilent: true } request:
                seat.Room.NoteSilence(seat, request.Number, Now);
                break;
            case ChangeChannels request:
                seat.ChangeChannels(request);
                break;
            default:
                throw new RefusalException(RelayError.BadRequest, "A client may not send that.");
        }
    }

    /// <summary>One entry of a guest's at a time, as the game makes them, and none once it was sent on to another relay.</summary>
    private void Enter(Guest guest, EnterRoom request)
    {
        if (guest.IsEntering || guest.WasSentOn)
        {
            var why = guest.WasSentOn ? "This connection was sent on to another relay." : "An entry is under way.";
            guest.Send(new EntryRefused(request.Entry.Kind, RelayError.NotAllowedNow, why));
            return;
        }

        guest.IsEntering = true;
        if (!RouteThroughFleet(guest, request))
        {
            EnterHere(guest, request);
        }
    }

    /// <summary>The entry is over without a room: the guest hears why, and may enter again.</summary>
    private static void RefuseEntry(Guest guest, EntryKind kind, RelayError error, string reason)
    {
        guest.IsEntering = false;
        guest.Send(new EntryRefused(kind, error, reason));
    }

    private void EnterHere(Guest guest, EnterRoom request)
    {
        if (guest.Realm.FriendshipToAsk(guest, request.Entry) is not { } creator)
        {
            Enter(guest, request, friendOf: null);
            return;
        }

        // As with a login, the host may have to ask its database, and no room should wait for that.
        var isAsked = _errands.TryRun(() =>
        {
            var isFriend = false;
            Run(() => isFriend = _options.CheckFriend(creator, guest.UserId));
            _work.Add(() =>
            {
                if (_guests.ContainsValue(guest))
                {
                    Enter(guest, request, isFriend ? creator : null);
                }
            });
        });
        if (!isAsked)
            RefuseEntry(guest, request.Entry.Kind, RelayError.NotAllowedNow, Busy);
    }

    private const string Busy = "The relay is busy: try again.";

    private void Enter(Guest guest, EnterRoom request, string? friendOf)
    {
        var made = false;
        var isHeld = HoldIfMaking(guest, request.Entry);
        try
        {
            guest.Realm.Tidy(Now);
            var rooms = guest.Realm.RoomCount;
            guest.Realm.Enter(guest, request.Entry, request.Nickname, Now, friendOf);
            made = guest.Realm.RoomCount > rooms;
        }
        catch (RefusalException refusal)
        {
            guest.Send(new EntryRefused(request.Entry.Kind, refusal.Error, refusal.Message));
        }
        finally
        {
            guest.IsEntering = false;
            if (isHeld)
                ReleaseUnlessMade(guest, made);
        }
    }

    /// <summary>A query is always answered, with nothing if need be, so that its asker never waits in vain.</summary>
    private static void Answer(Guest guest, Message nothing, Func<Message> query)
    {
        try
        {
            guest.Send(query());
        }
        catch (RefusalException refusal)
        {
            guest.Send(new Refused(refusal.Error, refusal.Message));
            guest.Send(nothing);
        }
    }
}
