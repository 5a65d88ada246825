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

    private void Move(Moved moved)
    {
        if (_settings is null || _entering is null)
            return;

        _closing = Task.WhenAll(_closing, _link!.CloseAsync());
        _link = new RelayLink(_settings.At(moved.Host, moved.Port), UserId, Simulation);
        (_welcomeRegions, _isClockSet) = (null, false);
        _moving = _entering with { IsPlaced = true };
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
