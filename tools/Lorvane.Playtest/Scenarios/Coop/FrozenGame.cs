namespace Lorvane.Playtest;

/// <summary>
/// The member's game stops dead when the scenario says so, as one held in a debugger or hung does: its frames stop for good, while
/// its line's own threads keep the connection to the relay up. The scenario ends the process once the others have played on.
/// </summary>
internal sealed class FrozenGame(PeerLink link)
{
    /// <summary>What the scenario tells the member whose game stops, and how the member reports, once, that it is about to.</summary>
    public const string Word = "freeze";
    public const string Report = "frozen";

    /// <summary>What the scenario tells the others, who must clear the stage without the host and then wait to be told to quit.</summary>
    public const string OthersWord = "host-frozen";

    /// <summary>Once a step of the fight: when told, the main thread waits for nothing, never to come back.</summary>
    public void Watch()
    {
        if (!link.HasSaid(Word))
            return;
        PeerLink.Report(Report);
        Thread.Sleep(Timeout.Infinite);
    }
}
