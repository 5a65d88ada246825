namespace Lorvane.Realtime;

/// <summary>
/// What a member may add to the queues of the others. A reliable frame goes to all whom it is for or to none: when one of them has
/// a crowded queue that the sender has sent past its pace, the sender is cut before anyone hears the frame, so that each of the
/// others' streams from it ends at the same frame, as when it passes its own allowance.
/// </summary>
internal sealed partial class HostedRoom
{
    /// <summary>Whether every other member may hear what the room says of this member's request.</summary>
    public bool OthersTake(Seat asker, int bytes, TimeSpan now)
    {
        foreach (var seat in _seats)
        {
            if (seat != asker && seat.Guest is { } hearer && !hearer.Backlog.Takes(asker.Number, bytes, now))
                return false;
        }

        return true;
    }

    private bool AllHearersTake(Seat sender, RaisedEventHeader header, ReadOnlySpan<int> targets, int bytes, TimeSpan now)
    {
        foreach (var seat in _seats)
        {
            if (seat.Guest is { } hearer && Hears(seat, sender, header, targets) && !hearer.Backlog.Takes(sender.Number, bytes, now))
                return false;
        }

        return true;
    }
}
