namespace Lorvane.Realtime;

/// <summary>
/// A relay of a fleet may answer an entry by sending the client on to the relay that holds its room, or is to hold it. The client
/// logs in there with the same session and enters again, and the game hears only how the entry ended.
/// </summary>
public sealed partial class RelayClient
{
    private RelaySettings? _settings;
    private EnterRoom? _entering;

    // Set from the move until the next relay has welcomed this login and set the clock, when the entry goes again.
    private EnterRoom? _moving;

    // Whether the entry has gone back to the relay that first took it, which it does once at most.
    private bool _cameBack;

    private void Move(Moved moved)
    {
        if (_settings is null || _entering is null)
            return;

        _closing = Task.WhenAll(_closing, _link!.CloseAsync());
        Link(_settings.At(moved.Host, moved.Port));
        _moving = _entering with { IsPlaced = true };
    }

    /// <summary>
    /// A relay moved to that ends the login before it is ready for the entry, as one that died a moment before the move does, is
    /// given up: the entry goes back to the relay that first took it, once, and is placed anew there, where the fleet leaves out
    /// a relay that has not been heard from since. Without this the player waited out the time-out and was disconnected.
    /// </summary>
    private bool ComeBackFromMove()
    {
        if (_moving is null || _cameBack || _settings is null || _entering is null)
            return false;

        _cameBack = true;
        _closing = Task.WhenAll(_closing, _link!.CloseAsync());
        Link(_settings);
        _moving = _entering;
        return true;
    }

    /// <summary>Sends the entry again once the relay moved to is ready for it. True while a move is under way.</summary>
    private bool EnterOnceMoved()
    {
        if (_moving is not { } entry)
            return false;

        if (_isClockSet && _welcomeRegions is not null)
        {
            _moving = null;
            Post(Frames.Of(entry), reliable: true);
        }

        return true;
    }
}
