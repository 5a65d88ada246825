/*
 * Builds the panel's text without making a string for each line. sampleFrame feeds a ring of frame
 * times; refresh averages it through measure, then composes and displays one line after another
 * between the block's writeStart and writeEnd. The lines share one character buffer, so each must
 * be displayed before composeLine starts the next. Figures whose manager is absent are written as
 * 0.
 */
using TrafficStatsType = Lorvane.Game.Multiplay.FwMultiplayStatistics.TrafficStatsType;

namespace Lorvane.Game.DevTools;

// What the panel writes: a line for each kind that is switched on, from the room's own client, the frame and the serializer.
public sealed partial class FwDebugMultiplayInfo
{
    private const int LineCapacity = 64;
    private const int FrameTimingCount = 30;
    private const double MillisecondsPerSecond = 1000.0;
    private const ulong BytesPerKilobyte = 1024;

    private readonly char[] _line = new char[LineCapacity];
    private readonly double[] _frameTimings = new double[FrameTimingCount];
    private int _frameTimingCount;
    private int _lineLength;
    private double _cpuFrameTime;
    private ulong _memorySize;
    private ulong _allocated;

    /// <summary>Keeps the frame's time on the game's own clock, the last thirty of which the frame line averages.</summary>
    public void sampleFrame()
    {
        // The count runs on past 30 while the slot wraps. At 60 it drops back to 30, which keeps
        // the same next slot (0) and still tells measure that the ring is full.
        _frameTimings[_frameTimingCount++ % FrameTimingCount] = Clock.UnscaledDeltaTime * MillisecondsPerSecond;
        if (_frameTimingCount >= 2 * FrameTimingCount)
            _frameTimingCount -= FrameTimingCount;
    }

    /// <summary>Writes every switched-on line again; the block redraws only when a character changed.</summary>
    public void refresh()
    {
        if (_textObject.OrNull() is not { } block)
            return;

        measure();
        // Start and end are called for a hidden panel too, with no line written between them.
        block.writeStart();
        var index = 0;
        var posY = 0f;
        if (_visible)
        {
            // Lines appear in the order of the enum's values.
            for (var type = InfoType.UpdateTime; type < InfoType.__Count__; type++)
            {
                // A kind that is off or has no line never reaches display, so index and posY stay
                // put and leave no gap.
                if (_typeFlags[(int)type] && composeLine(type))
                    display(ref index, ref posY, _line.AsSpan(0, _lineLength));
            }
        }

        block.writeEnd();
        if (_memoryGraph.OrNull() is { } graph)
        {
            // The graph belongs to the serializer's line and shows only along with it.
            if (_visible && _typeFlags[(int)InfoType.SerializeMemory])
                graph.updateVisible();
            else
                graph.resetVisible();
        }
    }

    private void measure()
    {
        // Until 30 frames have been sampled, only the filled slots count; the empty ones would
        // pull the average down.
        var samples = Math.Min(_frameTimingCount, FrameTimingCount);
        var total = 0.0;
        for (var i = 0; i < samples; i++)
            total += _frameTimings[i];
        _cpuFrameTime = samples == 0 ? 0 : total / samples;
        _allocated = (ulong)GC.GetTotalMemory(forceFullCollection: false);
        // The heap size dates from the last garbage collection, while the allocated figure is
        // current, so the first may be the smaller of the two.
        _memorySize = (ulong)GC.GetGCMemoryInfo().HeapSizeBytes;
    }

    private static FwMultiplayManager? multiplay => FwMultiplayManager.checkInstance() ? FwMultiplayManager.Instance : null;

    private static FwMultiplayStatistics? statistics => multiplay?.Statistics;

    private bool composeLine(InfoType type)
    {
        // Starts the shared buffer afresh; without this the line would be added to the previous
        // one.
        _lineLength = 0;
        switch (type)
        {
            case InfoType.UpdateTime:
                return milliseconds("UPDATE ", (multiplay?.UpdateTime ?? 0) * MillisecondsPerSecond);
            case InfoType.CpuFrameTime:
                return milliseconds("FRAME  ", _cpuFrameTime);
            case InfoType.GpuFrameTime:
                // The desktop's drawing keeps no timer of its own; the line says so rather than show a figure.
                append("GPU    -");
                return true;
            case InfoType.TaskCount:
                return count("TASK   ", FwAsyncTaskManager.checkInstance() ? FwAsyncTaskManager.Instance.QueuedTaskCount : 0, "");
            case InfoType.Memory:
                append("MEMORY ");
                appendNumber((long)(_allocated / BytesPerKilobyte));
                append("/");
                // The empty label lets count finish the line begun above: 2097152 bytes of 4194304
                // read "MEMORY 2048/4096KB".
                return count("", (long)(_memorySize / BytesPerKilobyte), "KB");
            case InfoType.Ping:
                return count("PING   ", multiplay?.Ping ?? 0, "ms");
            case InfoType.FPS:
                return count("FPS    ", (long)Math.Round(multiplay?.Fps ?? 0), "");
            case InfoType.ReplicatorCount:
                return count("REPLICA ", multiplay?.ReplicatorClient?.ReplicatorCount ?? 0, "");
            case InfoType.CommandCount:
                return traffic("CMD    ", TrafficStatsType.TotalCommandCount, "/s");
            case InfoType.CommandBytes:
                return traffic("CMD    ", TrafficStatsType.TotalCommandBytes, "B/s");
            case InfoType.PacketCount:
                return traffic("PACKET ", TrafficStatsType.TotalPacketCount, "/s");
            case InfoType.PacketBytes:
                return traffic("PACKET ", TrafficStatsType.TotalPacketBytes, "B/s");
            case InfoType.SerializeMemory:
                return count("SERIAL ", SerializerManager.Instance.MemoryPool.BufferSize / 1024, "KB");
            default:
                return false;
        }
    }

    // In and out per second, as the client's statistics last worked them out.
    private bool traffic(string label, TrafficStatsType type, string unit)
    {
        // Read once, so that both directions come from the same statistics object.
        var stats = statistics;
        append(label);
        append("IN ");
        appendNumber(stats?.getTrafficStatsIncomingPerSecond(type) ?? 0);
        append(unit);
        append(" OUT ");
        appendNumber(stats?.getTrafficStatsOutgoingPerSecond(type) ?? 0);
        append(unit);
        return true;
    }

    private bool count(string label, long value, string unit)
    {
        append(label);
        appendNumber(value);
        append(unit);
        return true;
    }

    // Two decimals, written from the two-digit table.
    private bool milliseconds(string label, double value)
    {
        // Rounding comes before the split, so that a carry reaches the whole part: 9.999 becomes
        // 1000 hundredths and reads 10.00, and 16.667 reads 16.67. Negative times are written as
        // 0.
        var hundredths = (long)Math.Round(Math.Max(value, 0) * 100);
        append(label);
        appendNumber(hundredths / 100);
        append(".");
        append(DoubleDigitText[(int)(hundredths % 100)]);
        append("ms");
        return true;
    }

    private void appendNumber(long value)
    {
        if (value < 0)
        {
            append("-");
            value = -value;
        }

        // A positive long has at most 19 digits, so ten pairs fit.
        Span<char> digits = stackalloc char[20];
        var length = 0;
        // Takes two digits at a time from the low end, stored backwards: 1205 gives 5, 0, 2, 1.
        // The body runs once even for 0, which writes a single 0.
        do
        {
            var pair = DoubleDigitText[(int)(value % 100)];
            value /= 100;
            digits[length++] = pair[1];
            // A zero in the tens place is kept only while higher digits remain: the 0 of 05 in
            // 1205 stays, but 7 is not written as 07.
            if (value > 0 || pair[0] != '0')
                digits[length++] = pair[0];
        }
        while (value > 0);

        for (var i = length - 1; i >= 0; i--)
            append(digits[i]);
    }

    private void append(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            append(c);
    }

    private void append(char c)
    {
        // Characters past the buffer's 64 are dropped, so a long line is cut short rather than
        // throwing.
        if (_lineLength < _line.Length)
            _line[_lineLength++] = c;
    }
}
