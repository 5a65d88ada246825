using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Lorvane.Playtest;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB) and tallies them by type, so that a bench that allocates
/// too much can say what it allocates. Where the system names its threads, only the samples of the thread that started the
/// watch count, so that the game's thread is told apart from its server and the runtime's workers.
/// </summary>
internal sealed class AllocationWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const string TickEvent = "GCAllocationTick_V4";

    private readonly ConcurrentDictionary<string, long> _bytesByType = new(StringComparer.Ordinal);
    private bool _isListening;
    private long _thread = AnyThread;

    private const long AnyThread = -1;

    public void Start()
    {
        _thread = OperatingSystem.IsLinux() ? SystemThreadId() : AnyThread;
        _isListening = true;
    }

    public void Stop() => _isListening = false;

    /// <summary>The types that took the most of the sampled bytes, heaviest first.</summary>
    public string Top(int count)
    {
        var total = _bytesByType.Values.Sum();
        if (total == 0)
            return "nothing sampled";
        return string.Join(", ", _bytesByType.OrderByDescending(entry => entry.Value).Take(count)
            .Select(entry => $"{entry.Key} {100.0 * entry.Value / total:0}%"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!_isListening || written.EventName != TickEvent || written.Payload is not { } payload || written.PayloadNames is not { } names)
            return;
        if (_thread != AnyThread && written.OSThreadId != _thread)
            return;
        var type = payload[names.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(payload[names.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
        _bytesByType.AddOrUpdate(type, amount, (_, sum) => sum + amount);
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int SystemThreadId();
}
