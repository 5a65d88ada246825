using System.Diagnostics;

namespace Lorvane.Realtime;

/// <summary>The traffic of one direction. Packets are what the socket carried; frames are what the game put in them.</summary>
public readonly record struct TrafficCount(long PacketBytes, long FrameBytes, long Frames, long Packets);

/// <summary>Counts a client's traffic while it is enabled.</summary>
public sealed class TrafficMeter
{
    private readonly Stopwatch _watch = new();

    public bool IsEnabled
    {
        get => _watch.IsRunning;
        set => (value ? _watch.Start : (Action)_watch.Stop)();
    }

    public long ElapsedMs => _watch.ElapsedMilliseconds;

    public TrafficCount Incoming { get; private set; }

    public TrafficCount Outgoing { get; private set; }

    /// <summary>The room events among the frames, received and sent.</summary>
    public (long Incoming, long Outgoing) Events { get; private set; }

    internal void CountFrame(ReadOnlySpan<byte> frame, bool isIncoming)
    {
        var count = new TrafficCount(0, frame.Length, 1, 0);
        Count(isIncoming ? count : default, isIncoming ? default : count);
        if (IsEnabled && Frames.KindOf(frame) == FrameKind.Event)
        {
            Events = isIncoming ? (Events.Incoming + 1, Events.Outgoing) : (Events.Incoming, Events.Outgoing + 1);
        }
    }

    internal void Count(TrafficCount incoming, TrafficCount outgoing)
    {
        if (IsEnabled)
        {
            (Incoming, Outgoing) = (Add(Incoming, incoming), Add(Outgoing, outgoing));
        }
    }

    private static TrafficCount Add(TrafficCount a, TrafficCount b) =>
        new(a.PacketBytes + b.PacketBytes, a.FrameBytes + b.FrameBytes, a.Frames + b.Frames, a.Packets + b.Packets);
}
