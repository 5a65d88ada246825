namespace Lorvane.Realtime;

/// <summary>A relay's part in a fleet: it tells the others what it holds, and asks them where a room is or is to be.</summary>
public sealed partial class RelayServer
{
    private Task _reporting = Task.CompletedTask;
    private TimeSpan _nextReport;

    // The makers of new rooms that the fleet has yet to hear of, held back from hearing that their rooms are made.
    private List<Guest> _awaitingReport = [];

    /// <summary>
    /// Tells the fleet what this relay holds, once a <see cref="RelayOptions.ReportInterval"/>, or at once after a room is made.
    /// Once the report has gone, the relay's work is woken, so that a report that fell due meanwhile goes at once too.
    /// </summary>
    private void ReportIfDue()
    {
        if (_options.Fleet is not { } fleet || Now < _nextReport || !_reporting.IsCompleted)
            return;

        _nextReport = Now + _options.ReportInterval;
        var held = _realms.Values.Select(realm => realm.ForFleet()).ToList();
        var load = new RelayLoad(
            Port, _options.MaxRooms, _realms.Values.Sum(realm => realm.RoomCount), _guests.Count, [.. held.SelectMany(realm => realm.Rooms)], [.. held.SelectMany(realm => realm.Guests)]);
        var makers = _awaitingReport;
        _awaitingReport = [];
        _reporting = Task.Run(() =>
        {
            Run(() => fleet.Report(load));
            _work.Add(() => makers.ForEach(maker => maker.Release()));
        });
    }

    /// <summary>
    /// The maker of a new room hears that it is made once the fleet has heard of the room: told sooner, it could give the
    /// room's name to a player who asked for it at another relay before the database listed it, and was told there was no such
    /// room. So what a guest hears of an entry that may make a room is held back until the entry is done.
    /// </summary>
    /// <returns>Whether this entry holds the guest back: not where there is no fleet, nor where a room of its is awaiting a report.</returns>
    private bool HoldIfMaking(Guest guest, RoomEntry entry) => _options.Fleet is not null && entry.Blueprint is not null && guest.Hold();

    /// <summary>
    /// An entry that made no room is heard at once; one that made a room, after the next report. A report that fails lets the
    /// maker hear all the same, as a relay whose fleet cannot be asked stands alone.
    /// </summary>
    private void ReleaseUnlessMade(Guest guest, bool made)
    {
        if (!made)
        {
            guest.Release();
            return;
        }

        _awaitingReport.Add(guest);
        _nextReport = TimeSpan.Zero;
    }

    /// <summary>The others forget this relay at once, rather than once its reports have stopped for long enough.</summary>
    private void LeaveFleet()
    {
        if (_options.Fleet is { } fleet)
        {
            _reporting.Wait();
            Run(fleet.Leave);
        }
    }

    /// <summary>
    /// An entry that this relay cannot take from what it holds goes where the fleet says, unless another relay sent it here. A
    /// fleet that cannot be asked leaves the relay on its own, and a relay that takes no rooms tells the guest to try again.
    /// </summary>
    private bool RouteThroughFleet(Guest guest, EnterRoom request)
    {
        if (_options.Fleet is not { } fleet || request.IsPlaced)
            return false;

        try
        {
            if (guest.Realm.Holds(guest, request.Entry))
                return false;
        }
        catch (RefusalException refusal)
        {
            RefuseEntry(guest, request.Entry.Kind, refusal.Error, refusal.Message);
            return true;
        }

        var (realm, userId) = (guest.Realm.Name, guest.UserId);
        var isAsked = TryAskFleet(guest, () => FleetRoute.Of(fleet, realm, userId, request.Entry), FleetRoute.Unasked, route =>
        {
            if (ReferenceEquals(route, FleetRoute.Unasked) && _options.MaxRooms == 0)
            {
                // A relay that takes no rooms has none to make on its own: the truth is that the fleet is busy, not full.
                RefuseEntry(guest, request.Entry.Kind, RelayError.NotAllowedNow, "The fleet cannot be asked just now: try again.");
            }
            else if (route.Relay is { } relay)
            {
                (guest.IsEntering, guest.WasSentOn) = (false, true);
                guest.Send(new Moved(relay.Host, relay.Port));
            }
            else if (route.Error is { } error)
            {
                RefuseEntry(guest, request.Entry.Kind, error, route.Reason);
            }
            else
            {
                EnterHere(guest, request);
            }
        });
        if (!isAsked)
            RefuseEntry(guest, request.Entry.Kind, RelayError.NotAllowedNow, Busy);
        return true;
    }

    private void Search(Guest guest, SearchRooms request)
    {
        var realm = guest.Realm.Name;
        AskOnce<IReadOnlyList<RoomListing>>(
            guest,
            new RoomsFound([]),
            () => _options.Fleet is { } fleet ? [.. fleet.Rooms(realm, request.Lobby).Select(room => FleetListing.Read(room.Listing)).OfType<RoomListing>()] : [],
            [],
            elsewhere => Answer(guest, new RoomsFound([]), () => new RoomsFound(guest.Realm.Search(request, elsewhere))));
    }

    private void Locate(Guest guest, LocateFriends request)
    {
        var realm = guest.Realm.Name;
        AskOnce(
            guest,
            new FriendsLocated([]),
            () => _options.Fleet is { } fleet && Realm.IsValid(request) ? fleet.Guests(realm, request.UserIds) : [],
            [],
            elsewhere => Answer(guest, new FriendsLocated([]), () => new FriendsLocated(guest.Realm.Locate(request, elsewhere))));
    }

    /// <summary>
    /// A query of a guest's while none of its others is under way, as the game asks them: one asked while another is, or that the
    /// relay has no room to ask just now, is answered at once with nothing.
    /// </summary>
    private void AskOnce<T>(Guest guest, Message nothingFound, Func<T> question, T nothing, Action<T> then)
    {
        if (guest.IsAsking || !TryAskFleet(guest, question, nothing, answer =>
        {
            guest.IsAsking = false;
            then(answer);
        }))
        {
            guest.Send(new Refused(RelayError.NotAllowedNow, guest.IsAsking ? "A query is under way." : Busy));
            guest.Send(nothingFound);
            return;
        }

        guest.IsAsking = _options.Fleet is not null;
    }

    /// <summary>
    /// Asks off this thread when there is a fleet to ask, as the fleet may have to ask its database and no room should wait for
    /// that, and then answers on it, if the guest is still here; on a fault, as if the fleet had nothing to say. False when the
    /// relay's errands have no room for the question, which is then not asked.
    /// </summary>
    private bool TryAskFleet<T>(Guest guest, Func<T> question, T nothing, Action<T> then)
    {
        if (_options.Fleet is null)
        {
            then(nothing);
            return true;
        }

        return _errands.TryRun(() =>
        {
            var answer = nothing;
            Run(() => answer = question());
            _work.Add(() =>
            {
                if (_guests.ContainsValue(guest))
                    then(answer);
            });
        });
    }
}
