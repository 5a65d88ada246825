/*
 * Turns what the link has received into state changes and listener calls, one arrival for each
 * call of Dispatch. Handle sorts arrivals by kind, HandleFrame separates player events from relay
 * messages, and HandleMessage checks a message against State before acting, passing what is left
 * to HandleRoomMessage while in a room. The lobby opens only when both the clock and the welcome
 * have come, in either order. State is generally changed before listeners are told, so that they
 * can act on the new state from inside their call.
 */
namespace Lorvane.Realtime;

public sealed partial class RelayClient
{
    /// <summary>Handles one thing that has arrived, and tells the listeners. True when more is waiting.</summary>
    public bool Dispatch()
    {
        KnockAgainIfDue();
        // A disconnect is told ahead of any waiting arrival. The flag is cleared before the
        // listeners run, so a Dispatch made from inside one of them doesn't report it again.
        if (_hasDisconnectToReport)
        {
            _hasDisconnectToReport = false;
            if (LastDisconnect == DisconnectCause.LoginRefused)
                Tell(listener => listener.AuthenticationFailed(RefusedLoginMessage));
            Tell(listener => listener.Disconnected(LastDisconnect));
        }
        else if (_link?.Take() is { } arrival)
        {
            Handle(arrival);
        }

        // Lets the caller loop until nothing waits; a disconnect noted while handling this arrival
        // counts as waiting too.
        return _hasDisconnectToReport || _link is { HasArrivals: true };
    }

    /// <summary>
    /// Listeners are called in array order on the caller's thread, and one that throws keeps the
    /// later ones from hearing the report.
    /// </summary>
    private void Tell(Action<IRelayListener> report) => Array.ForEach(_listeners, report);

    private void Handle(RelayLink.Arrival arrival)
    {
        switch (arrival.Kind)
        {
            // While a move is under way the new admission isn't reported.
            case RelayLink.ArrivalKind.Admitted when _moving is null:
                Tell(listener => listener.Admitted());
                break;
            case RelayLink.ArrivalKind.ClockSet:
                _isClockSet = true;
                OpenLobbyOnceKnown();
                break;
            case RelayLink.ArrivalKind.RoundTrips when State == RelayState.InRoom:
                Room!.TakeMeasuredRoundTrips(arrival.Frame!);
                break;
            case RelayLink.ArrivalKind.Ended:
                // The order matters: ComeBackFromMove is asked first, KnockAgainLater only if that
                // declines, and the connection is closed only when both do.
                if (!ComeBackFromMove() && !KnockAgainLater(arrival.Cause))
                    Close(arrival.Cause);
                break;
            case RelayLink.ArrivalKind.Frame:
                HandleFrame(arrival.Frame!);
                break;
        }
    }

    private void Welcome(Welcome welcome)
    {
        (Region, _welcomeRegions, _knockingUntil) = (welcome.Region, welcome.Regions, 0);
        // When this completes a move, the listeners hear neither Authenticated nor LobbyReached.
        if (EnterOnceMoved())
            return;
        Tell(listener => listener.Authenticated(new Dictionary<string, object> { ["UserId"] = welcome.UserId, ["Region"] = welcome.Region }));
        OpenLobbyOnceKnown();
    }

    // Each listed region is timed by the clock's round trip: the relay serves them all from where it stands.
    private void OpenLobbyOnceKnown()
    {
        if (EnterOnceMoved())
            return;
        // Called after the clock is set and after the welcome; whichever comes first stops here
        // and the second goes on. The Connecting check keeps a later clock setting from opening
        // the lobby again.
        if (State != RelayState.Connecting || !_isClockSet || _welcomeRegions is not { } regions)
            return;
        if (_asksForRegion)
        {
            var list = new RelayRegionList([.. regions.Select(code => new RelayRegion(code, RoundTripMs))]);
            Tell(listener => listener.RegionsListed(list));
        }

        ReachLobby();
    }

    private void ReachLobby()
    {
        // Set before the report, so a listener may ask for a room straight from LobbyReached.
        State = RelayState.InLobby;
        Tell(listener => listener.LobbyReached());
    }

    private void HandleFrame(byte[] frame)
    {
        Traffic.CountFrame(frame, isIncoming: true);
        if (Frames.KindOf(frame) != FrameKind.Event)
        {
            HandleMessage(Frames.ReadMessage(frame));
        }
        else if (State == RelayState.InRoom)
        {
            ReadOnlySpan<byte> payload = frame;
            // Take moves the span past the header, so its remaining length marks the payload at
            // the end of the frame: if 16 of 20 bytes remain, ^16 starts at byte 4. The memory is
            // a view of the frame array, not a copy.
            var header = RelayedEventHeader.Take(ref payload);
            var received = new RelayEvent(header.Code, header.Sender, frame.AsMemory(^payload.Length));
            foreach (var listener in _listeners)
            {
                listener.EventReceived(received);
            }
        }
    }

    // The answer to an entry that was called off matches no case here; the answer to the leave follows it.
    private void HandleMessage(Message message)
    {
        switch (message)
        {
            case Welcome welcome when State == RelayState.Connecting || _moving is not null:
                Welcome(welcome);
                break;
            case Moved moved when State == RelayState.Entering:
                Move(moved);
                break;
            case Entered entered when State == RelayState.Entering:
                EnterRoom(entered);
                break;
            case EntryRefused refused when State == RelayState.Entering:
                // Goes back to the lobby without LobbyReached; the refusal itself is the sign that
                // another entry can be asked for.
                State = RelayState.InLobby;
                Tell(listener => listener.EntryRefused(refused.Kind, refused.Error, refused.Reason));
                break;
            case Left:
                // The room is forgotten first, and listeners hear LobbyReached before RoomLeft.
                ForgetRoom();
                ReachLobby();
                Tell(listener => listener.RoomLeft());
                break;
            case RoomsFound found:
                Tell(listener => listener.RoomsFound(found.Rooms));
                break;
            case FriendsLocated located:
                Tell(listener => listener.FriendsLocated(located.Friends));
                break;
            case SeatFreed answer:
                Tell(listener => listener.SeatFreed(answer.Freed));
                break;
            case CensusTaken taken:
                Census = taken.Census;
                Tell(listener => listener.CensusTaken(taken.Census));
                break;
            case Refused refused:
                Tell(listener => listener.Refused(refused.Error, refused.Reason));
                break;
            // Must stay last, as it takes every message that no case above has matched.
            case var _ when State == RelayState.InRoom:
                HandleRoomMessage(Room!, message);
                break;
        }
    }

    private void EnterRoom(Entered entered)
    {
        // Declared ahead of the constructor call so that the lambda can capture it. The lambda
        // compares it with Room at each request, so a room object kept after leaving passes false,
        // even when the client is in another room by then.
        RelayRoom? room = null;
        Room = room = new RelayRoom(entered, LocalPlayer, request => Request(Room == room && State == RelayState.InRoom, request, State));
        State = RelayState.InRoom;
        Tell(listener => listener.RoomEntered(entered.Created));
    }

    private void HandleRoomMessage(RelayRoom room, Message message)
    {
        // The master and the leaver are read before Apply, which may change the one and remove the
        // other.
        var formerMaster = room.MasterNumber;
        var leaver = message is PlayerWent went ? room.FindPlayer(went.Number) : null;
        room.Apply(message);

        // Told ahead of the message's own report: if master 1 goes and Apply makes 2 the master,
        // listeners hear MasterChanged for 2, then PlayerWent for 1.
        if (room.MasterNumber != formerMaster && room.FindPlayer(room.MasterNumber) is { } master)
        {
            Tell(listener => listener.MasterChanged(master));
        }

        switch (message)
        {
            case PlayerWent when leaver is not null:
                Tell(listener => listener.PlayerWent(leaver));
                break;
            // Looked up after Apply, so that listeners get the room's own player object; if the
            // room doesn't know the number, nothing is told.
            case PlayerCame came when room.FindPlayer(came.Player.Number) is { } player:
                Tell(listener => listener.PlayerCame(player));
                break;
            case RoomPropertiesChanged changed:
                Tell(listener => listener.RoomPropertiesChanged(changed.Changes));
                break;
            case PlayerPropertiesChanged changed when room.FindPlayer(changed.Number) is { } player:
                Tell(listener => listener.PlayerPropertiesChanged(player, changed.Changes));
                break;
        }
    }
}
