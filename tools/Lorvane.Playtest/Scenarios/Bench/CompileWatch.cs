using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Lorvane.Playtest;

/// <summary>
/// Listens to the runtime's compiler. It follows how many methods wait for the runtime's background compiler to optimise them,
/// which is what keeps a warm-up going: the runtime first runs a method as compiled ahead of time or quickly, and compiles it
/// again, optimised for what it saw, once it has been called often, one method after another on a thread of its own that
/// waits whenever new methods are being met. Once started, it also tallies the methods compiled, by name and by how far they
/// were optimised, so that a warm-up that will not settle can say what keeps the compiler busy, and whether that is the game
/// making code as it runs or the runtime optimising code it had met before.
/// </summary>
internal sealed class CompileWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const EventKeywords TieringKeyword = (EventKeywords)0x1000000000;
    private const string LoadEvent = "MethodLoadVerbose_V2";

    /// <summary>The background compiler's start and stop of each run of work, both with the methods still waiting.</summary>
    private static readonly HashSet<string> BackgroundEvents = new(["TieredCompilationBackgroundJitStart", "TieredCompilationBackgroundJitStop"], StringComparer.Ordinal);

    private const string PendingField = "PendingMethodCount";

    // A compiled method's flags: bit 0 marks a dynamic method, and bits 7 to 9 hold the tier it was compiled at.
    private const uint DynamicFlag = 0x1;
    private const int TierShift = 7;
    private const uint TierMask = 0x7;

    private static readonly string[] TierNames = ["unknown", "unoptimised", "optimised", "quick", "tier one", "tier one in a loop", "quick instrumented", "tier one instrumented"];

    private readonly ConcurrentDictionary<string, int> _byMethod = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _byNamespace = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _byTier = new(StringComparer.Ordinal);
    private volatile bool _isListening;
    private int _dynamic;
    private int _total;

    private int _waiting;

    public int Total => _total;

    /// <summary>The methods waiting for their optimised compile when the background compiler last said, which it does while it works.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    public void Start()
    {
        _byMethod.Clear();
        _byNamespace.Clear();
        _byTier.Clear();
        (_dynamic, _total) = (0, 0);
        _isListening = true;
    }

    public void Stop() => _isListening = false;

    /// <summary>
    /// How many were compiled, at which tier, how many were dynamic, where they belong and the names compiled most often (a
    /// generic method once for each of its instantiations, and a method again at each tier).
    /// </summary>
    public string Report(int count)
    {
        if (_total == 0)
            return "nothing compiled";
        var tiers = string.Join(", ", _byTier.OrderByDescending(entry => entry.Value).Select(entry => $"{entry.Value} {entry.Key}"));
        var names = string.Join(", ", _byMethod.OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key, StringComparer.Ordinal)
            .Take(count).Select(entry => entry.Value > 1 ? $"{entry.Key} x{entry.Value}" : entry.Key));
        var families = string.Join(", ", _byNamespace.OrderByDescending(entry => entry.Value).Take(count / 3).Select(entry => $"{entry.Value} {entry.Key}"));
        return $"{_total} methods ({tiers}; {_dynamic} dynamic), by where they belong: {families}; by name: {names}";
    }

    /// <summary>The first two parts of a type's full name, such as <c>Lorvane.Game</c> or <c>System.Collections</c>.</summary>
    private static string Family(string typeName)
    {
        var parts = typeName.Split('.', '`', '[');
        return parts.Length > 1 ? $"{parts[0]}.{parts[1]}" : parts[0];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, JitKeyword | TieringKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName is { } name && BackgroundEvents.Contains(name) && written.Payload is { } said && written.PayloadNames is { } fields)
        {
            Volatile.Write(ref _waiting, Convert.ToInt32(said[fields.IndexOf(PendingField)], System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        if (!_isListening || written.EventName != LoadEvent || written.Payload is not { } payload || written.PayloadNames is not { } names)
            return;
        var flags = Convert.ToUInt32(payload[names.IndexOf("MethodFlags")], System.Globalization.CultureInfo.InvariantCulture);
        var tier = TierNames[(int)((flags >> TierShift) & TierMask)];
        var typeName = payload[names.IndexOf("MethodNamespace")] as string ?? "";
        var method = $"{typeName}::{payload[names.IndexOf("MethodName")]}";
        Interlocked.Increment(ref _total);
        if ((flags & DynamicFlag) != 0)
            Interlocked.Increment(ref _dynamic);
        _byTier.AddOrUpdate(tier, 1, (_, sum) => sum + 1);
        _byMethod.AddOrUpdate(method, 1, (_, sum) => sum + 1);
        _byNamespace.AddOrUpdate(Family(typeName), 1, (_, sum) => sum + 1);
    }
}
