using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// Hears every collection the runtime makes: its number, how deep it went and why, whether it ran in the background, how long
/// it held the threads still and what it left in each generation. A bench marks the stretches it runs by the clock at their start
/// and end, so that a collection inside a timed window can be told by kind and traced to what brought it on.
/// </summary>
internal sealed class CollectionWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly ConcurrentDictionary<long, Collection> _collections = new();
    private readonly ConcurrentQueue<(string Name, DateTime From, DateTime To, bool Timed)> _stretches = [];

    // The runtime stops the threads, then begins the collection; the pause runs from the stop to the restart, and belongs to
    // the collection begun inside it, or else to the one running in the background, whose last steps it is.
    private DateTime? _suspendedAt;
    private long? _begunWhileSuspended;

    /// <summary>
    /// Marks a stretch of the bench that ran from <paramref name="from"/> (the clock's <see cref="DateTime.UtcNow"/>) to now;
    /// <paramref name="timed"/> where its frames are held to an aim.
    /// </summary>
    public void Mark(string name, DateTime from, bool timed = false) => _stretches.Enqueue((name, from, DateTime.UtcNow, timed));

    /// <summary>
    /// Every collection so far, in order, each with the stretch it fell in. The runtime's events reach the listener on a thread
    /// of its own a moment after they happen, so the report waits for the last collection's end at most a few seconds.
    /// </summary>
    public string Report()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(3) && _collections.Values.Any(collection => collection.HeapAfter == null))
            Thread.Sleep(100);
        if (_collections.IsEmpty)
            return "none heard";
        var heard = string.Join("; ", _collections.Values.OrderBy(collection => collection.Number).Select(collection => $"{collection} in {StretchOf(collection.BegunAt)}"));
        return Unheard() is { Length: > 0 } unheard ? $"{heard}; not heard (the runtime dropped their events): {unheard}" : heard;
    }

    /// <summary>The numbers between the first collection heard and the last whose beginning never reached the listener.</summary>
    private string Unheard()
    {
        var numbers = _collections.Keys.ToHashSet();
        var (first, last) = (numbers.Min(), numbers.Max());
        return string.Join(", ", Enumerable.Range(0, (int)(last - first)).Select(step => first + step).Where(number => !numbers.Contains(number)).Select(number => $"#{number}"));
    }

    /// <summary>The full collections begun in the timed stretches, each with its stretch.</summary>
    public string TimedFull()
    {
        Report();
        return string.Join("; ", _collections.Values.Where(collection => collection.Depth == GC.MaxGeneration && Stretch(collection.BegunAt).Timed)
            .OrderBy(collection => collection.Number).Select(collection => $"{collection} in {StretchOf(collection.BegunAt)}"));
    }

    private (string Name, DateTime From, DateTime To, bool Timed) Stretch(DateTime at) =>
        _stretches.FirstOrDefault(stretch => at >= stretch.From && at <= stretch.To);

    private string StretchOf(DateTime at) => Stretch(at).Name ?? "between stretches";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.Payload is not { } payload || written.PayloadNames is not { } names)
            return;
        object Field(string name) => payload[names.IndexOf(name)]!;
        long Whole(string name) => Convert.ToInt64(Field(name), CultureInfo.InvariantCulture);
        var at = written.TimeStamp.ToUniversalTime();
        switch (written.EventName)
        {
            case "GCSuspendEEBegin_V1":
                (_suspendedAt, _begunWhileSuspended) = (at, null);
                break;
            case "GCRestartEEEnd_V1" when _suspendedAt is { } suspended:
                var paused = _begunWhileSuspended is { } begun ? _collections[begun] : Running(CollectionKind.Background);
                paused?.PauseMs.Add((at - suspended).TotalMilliseconds);
                _suspendedAt = null;
                break;
            case "GCStart_V2":
                var started = At(Whole("Count"));
                (started.Depth, started.Reason, started.Kind, started.BegunAt) = ((int)Whole("Depth"), (int)Whole("Reason"), (CollectionKind)Whole("Type"), at);
                if (_suspendedAt != null)
                    _begunWhileSuspended = started.Number;
                break;
            case "GCPerHeapHistory_V3":
                // The history follows its collection's end, so it belongs to the latest collection not yet given one.
                if (_collections.Values.Where(collection => collection.Conditions == null && collection.Depth >= 0)
                    .OrderBy(collection => collection.Number).LastOrDefault() is { } judged)
                    (judged.Budgets, judged.Conditions) = ((uint)Whole("CondemnReasons0"), (uint)Whole("CondemnReasons1"));
                break;
            case "GCHeapStats_V2":
                if (_collections.Values.Where(collection => collection.HeapAfter == null && collection.Depth >= 0)
                    .OrderBy(collection => collection.Number).LastOrDefault() is { } ended)
                {
                    ended.HeapAfter = [Whole("GenerationSize0"), Whole("GenerationSize1"), Whole("GenerationSize2"), Whole("GenerationSize3")];
                    ended.Promoted = [Whole("TotalPromotedSize0"), Whole("TotalPromotedSize1"), Whole("TotalPromotedSize2")];
                }

                break;
        }
    }

    /// <summary>How the runtime ran a collection: with every thread stopped, in the background, or in the foreground while one runs in the background.</summary>
    private enum CollectionKind
    {
        Blocking,
        Background,
        Foreground,
    }

    private Collection At(long number) => _collections.GetOrAdd(number, key => new Collection(key));

    private Collection? Running(CollectionKind kind) => _collections.Values.Where(collection => collection.Kind == kind && collection.HeapAfter == null)
        .OrderBy(collection => collection.Number).LastOrDefault();

    /// <summary>One collection as its events told it.</summary>
    private sealed class Collection(long number)
    {
        /// <summary>The runtime's names for why a collection was begun, by their number.</summary>
        private static readonly string[] Reasons = ["allocation", "asked for", "low memory", "empty", "large allocation",
            "small heap out of space", "large heap out of space", "asked for, not forced", "internal", "asked for on low memory",
            "asked for compacting", "low memory on the host", "provisional full", "low memory on the host, blocking"];

        /// <summary>The runtime's names for what made it condemn a generation, by their bit.</summary>
        private static readonly string[] ConditionNames = ["full asked for", "to expand", "high memory", "very high memory",
            "low ephemeral space", "low card use", "ephemeral fragmented", "oldest fragmented", "oldest fragmented (e)",
            "oldest fragmented (m)", "oldest fragmented (vm)", "max gen1", "before running out", "oldest too small",
            "asked for, not forced", "before a background one", "almost the most allocated", "avoid unproductive",
            "provisional, asked for", "provisional, large", "last gen2 free list", "limit before running out", "limit, large fragmented",
            "limit, large reduced", "limit before a background one"];

        public long Number { get; } = number;

        public int Depth { get; set; } = -1;

        public DateTime BegunAt { get; set; }

        public int Reason { get; set; }

        public CollectionKind Kind { get; set; }

        public List<double> PauseMs { get; } = [];

        /// <summary>The generation each of the runtime's deciding steps chose, two bits apiece: first guess, final, budget, timing.</summary>
        public uint? Budgets { get; set; }

        private const int BudgetShift = 4;

        private const uint GenerationMask = 3;

        public uint? Conditions { get; set; }

        public long[]? HeapAfter { get; set; }

        public long[]? Promoted { get; set; }

        public override string ToString()
        {
            var why = Reason >= 0 && Reason < Reasons.Length ? Reasons[Reason] : $"reason {Reason}";
            var text = $"#{Number} gen{Depth} {Kind.ToString().ToLowerInvariant()} ({why})";
            if (Budgets is { } budgets)
                text += $", budgets spent up to gen{(budgets >> BudgetShift) & GenerationMask}";
            if (Conditions is { } conditions and not 0)
            {
                text += ", " + string.Join(", ", Enumerable.Range(0, ConditionNames.Length)
                    .Where(bit => (conditions & (1u << bit)) != 0).Select(bit => ConditionNames[bit]));
            }

            if (PauseMs.Count > 0)
                text += $", paused {string.Join(" + ", PauseMs.Select(ms => ms.ToString("0.00", CultureInfo.InvariantCulture)))} ms";
            if (Promoted is { } promoted)
                text += $", promoted {Kb(promoted[0])}/{Kb(promoted[1])}/{Kb(promoted[2])} KB";
            if (HeapAfter is { } heap)
                text += $", after gen0 {Kb(heap[0])} gen1 {Kb(heap[1])} gen2 {Kb(heap[2])} large {Kb(heap[3])} KB";
            return text;
        }

        private static string Kb(long bytes) => (bytes / 1024).ToString(CultureInfo.InvariantCulture);
    }
}
