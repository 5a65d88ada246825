namespace Lorvane.Realtime;

/// <summary>
/// What a player may send into its rooms, and the wait of a player that was cut for sending past it. The allowance is the
/// player's, over all its connections, and a cut player is kept out for a while, at this relay and through the fleet at every
/// other: a guest that the relay cut logged straight back in with its session and flooded on, 146 times in fifteen seconds.
/// </summary>
public sealed partial class RelayServer
{
    // By user. An allowance that has filled up again is as good as a new one, and goes at the next tidy.
    private readonly Dictionary<string, SendAllowance> _allowances = [];
    private readonly Dictionary<string, TimeSpan> _barredUntil = [];

    /// <summary>
    /// Spends the guest's allowance on a frame that its room is to hear. Past it, an unreliable frame is dropped, and a reliable
    /// one cuts the guest, since the others' ordered stream cannot go on without it.
    /// </summary>
    /// <returns>Whether the room may hear the frame.</returns>
    private bool MaySendIntoRoom(Guest guest, int bytes, bool reliable)
    {
        if (!_allowances.TryGetValue(guest.UserId, out var allowance))
            allowance = _allowances[guest.UserId] = new SendAllowance(RelayLimits.RoomPace, Now);
        if (allowance.TrySpend(bytes, Now))
            return true;

        if (reliable)
            Cut(guest);
        return false;
    }

    private void Cut(Guest guest)
    {
        var userId = guest.UserId;
        _barredUntil[userId] = Now + RelayLimits.CutWait;
        guest.Disconnect(DisconnectCause.OverLimit);
        Dismiss(guest.Peer);
        if (_options.Fleet is { } fleet && !_errands.TryRun(() => Run(() => fleet.Bar(userId, RelayLimits.CutWait))))
            _options.OnError(new InvalidOperationException($"The relay was too busy to tell its fleet that it cut user {userId}."));
    }

    /// <summary>Whether this relay cut the user a moment ago; the fleet is asked with the login's session check.</summary>
    private bool IsBarredHere(string userId) => _barredUntil.TryGetValue(userId, out var until) && Now < until;

    private void TidyAllowances()
    {
        foreach (var (userId, allowance) in _allowances)
        {
            if (allowance.IsFull(Now))
                _allowances.Remove(userId);
        }

        foreach (var (userId, until) in _barredUntil)
        {
            if (Now >= until)
                _barredUntil.Remove(userId);
        }
    }
}
