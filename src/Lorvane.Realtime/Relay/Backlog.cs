using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>
/// What a guest's line has still to carry of the reliable frames its rooms sent it, and who may add to it. The relay cuts a guest
/// whose queue passes its limit; so that it is never another member's flood that takes the guest there, a crowded queue takes
/// each other member's frames only at a fair pace, unless the guest has stopped reading, when the limit lets it go as ever.
/// </summary>
internal sealed class Backlog(LiteNetPeer peer)
{
    // Reliable frames handed to the line, and the most of them that the line has been seen to take from its queue: the transport
    // takes more only as the guest acknowledges what it has, so the count stands still while the guest reads nothing.
    private long _handed;
    private long _carried;
    private TimeSpan _carriedAt;

    // By the sender's seat, while the queue is crowded.
    private Dictionary<int, SendAllowance>? _paces;

    public int Queued => peer.GetPacketsCountInReliableQueue(ordered: true);

    public void CountHanded() => _handed++;

    /// <summary>Whether the guest may hear another frame from the member in seat <paramref name="sender"/>, spending its pace if the queue is crowded.</summary>
    public bool Takes(int sender, int bytes, TimeSpan now)
    {
        var queued = Queued;
        if (_handed - queued > _carried)
            (_carried, _carriedAt) = (_handed - queued, now);

        if (queued < RelayLimits.CrowdedPackets)
        {
            _paces = null;
            return true;
        }

        if (now - _carriedAt >= RelayLimits.StalledLine)
            return true;

        _paces ??= [];
        if (!_paces.TryGetValue(sender, out var pace))
            pace = _paces[sender] = new SendAllowance(RelayLimits.CrowdedPace, now);
        return pace.TrySpend(bytes, now);
    }
}
