namespace Lorvane.Playtest;

/// <summary>
/// How long a wait for another process's answer lasts: a patience of the processor time that the system gives the process, not of
/// the wall's, since a loaded machine gives a starting server only a share of a core and it answers late but surely. A process that
/// has worked for the whole patience without answering is hung in a loop; one that takes no processor time at all for as long, as
/// no starved process goes unscheduled, is hung on a wait.
/// </summary>
internal sealed class ProcessPatience(TimeSpan patience, TimeSpan processor, TimeSpan wall)
{
    private readonly TimeSpan _processorStart = processor;
    private TimeSpan _processorSeen = processor;
    private TimeSpan _stillSince = wall;

    /// <summary>Null while the wait may go on; else how it ran out, to follow "did not answer" in a failure.</summary>
    /// <param name="processor">The processor time that the process has had, all its threads together.</param>
    /// <param name="wall">The wall's time, which only tells how long the process has stood still.</param>
    public string? RunOut(TimeSpan processor, TimeSpan wall)
    {
        if (processor != _processorSeen)
            (_processorSeen, _stillSince) = (processor, wall);
        if (processor - _processorStart > patience)
            return $"in {patience.TotalSeconds:0} s of its processor time";
        if (wall - _stillSince > patience)
            return $"and took no processor time in {patience.TotalSeconds:0} s";
        return null;
    }
}
