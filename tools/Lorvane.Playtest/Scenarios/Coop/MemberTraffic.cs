using System.Globalization;
using Lorvane.Game.Multiplay;
using Lorvane.Realtime;

namespace Lorvane.Playtest;

/// <summary>What one member's relay client carries over a span of the fight, in bytes a second each way.</summary>
internal sealed class MemberTraffic
{
    private readonly FwMultiplayStatistics _statistics;
    private readonly TrafficCount _sentAtStart;
    private readonly TrafficCount _receivedAtStart;
    private readonly long _msAtStart;

    private MemberTraffic(FwMultiplayStatistics statistics)
    {
        _statistics = statistics;
        // Only the meter: the lobby counts that the debug view's switch also asks for every few seconds are no part of a fight.
        _statistics.Client.Traffic.IsEnabled = true;
        (_sentAtStart, _receivedAtStart, _msAtStart) = (statistics.TrafficStatsOutgoing, statistics.TrafficStatsIncoming, statistics.TrafficStatsElapsedMs);
    }

    /// <summary>Starts counting now, or gives null when the game has no relay client to count.</summary>
    public static MemberTraffic? Start() => FwMultiplayManager.Instance.Statistics is { } statistics ? new MemberTraffic(statistics) : null;

    /// <summary>
    /// The rates since the start, as "sent received seconds" (bytes a second that the socket carried, and the span), then each
    /// way's frame bytes, frames and packets a second: what the game gave the relay client, and how the socket carried it.
    /// </summary>
    public string Report()
    {
        var seconds = Math.Max(1, _statistics.TrafficStatsElapsedMs - _msAtStart) / 1000.0;
        var (sent, received) = (Since(_sentAtStart, _statistics.TrafficStatsOutgoing), Since(_receivedAtStart, _statistics.TrafficStatsIncoming));
        return string.Create(CultureInfo.InvariantCulture,
            $"{sent.PacketBytes / seconds:0} {received.PacketBytes / seconds:0} {seconds:0.0} "
            + $"{sent.FrameBytes / seconds:0} {sent.Frames / seconds:0} {sent.Packets / seconds:0} "
            + $"{received.FrameBytes / seconds:0} {received.Frames / seconds:0} {received.Packets / seconds:0}");
    }

    private static TrafficCount Since(TrafficCount start, TrafficCount now) =>
        new(now.PacketBytes - start.PacketBytes, now.FrameBytes - start.FrameBytes, now.Frames - start.Frames, now.Packets - start.Packets);
}
