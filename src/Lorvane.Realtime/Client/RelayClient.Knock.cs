namespace Lorvane.Realtime;

/// <summary>
/// A relay that cannot check a login just now, as while its database is away, says to try again, as the game's server answers
/// its requests with a pause then. The client knocks again a moment later, for as long as a database takes to come back, and
/// the game hears only how the login ended: before, it heard that the player was not logged in.
/// </summary>
public sealed partial class RelayClient
{
    /// <summary>The pause between knocks, give or take half, so that a crowd turned away at once does not come back at once.</summary>
    private const int KnockPauseMs = 1000;

    // The relay that the current link reaches, and when the login is to knock there again while it waits; null while it is not.
    private RelaySettings? _linkSettings;
    private long? _knockAgainAt;

    // Until when this login knocks again; 0 before it was first told to try again.
    private long _knockingUntil;

    private void Link(RelaySettings settings)
    {
        _link = new RelayLink(settings, UserId, Simulation);
        _linkSettings = settings;
        (_welcomeRegions, _isClockSet) = (null, false);
    }

    /// <summary>Takes a "try again" for a login that is still on its way as a pause. False when the login ends here.</summary>
    private bool KnockAgainLater(DisconnectCause cause)
    {
        if (cause != DisconnectCause.TryAgain || (State != RelayState.Connecting && _moving is null) || _linkSettings is null)
            return false;

        var now = Environment.TickCount64;
        if (_knockingUntil == 0)
            _knockingUntil = now + (long)_linkSettings.KnockingFor.TotalMilliseconds;
        else if (now >= _knockingUntil)
            return false;

        _closing = Task.WhenAll(_closing, _link!.CloseAsync());
        _link = null;
        _knockAgainAt = now + Random.Shared.Next(KnockPauseMs / 2, KnockPauseMs * 3 / 2);
        return true;
    }

    private void KnockAgainIfDue()
    {
        if (_knockAgainAt is { } at && Environment.TickCount64 >= at)
        {
            _knockAgainAt = null;
            Link(_linkSettings!);
        }
    }
}
