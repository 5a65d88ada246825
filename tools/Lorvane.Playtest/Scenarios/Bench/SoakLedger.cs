using System.Diagnostics;
using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>What a long run should not pile up, read between battles once the collector has run.</summary>
/// <param name="CodeMb">Of the resident memory, the code that the runtime has compiled so far, where the system tells it.</param>
/// <param name="CardCopies">The engine objects with a copy on the graphics card; none when nothing is drawn.</param>
public readonly record struct SoakReading(double ManagedMb, double ResidentMb, double CodeMb, int SceneObjects, int Listeners, int PooledMessages,
    int CardCopies)
{
    /// <summary>How many of the battles already left the collector could not free; the reading itself does not know them.</summary>
    public int HeldBattles { get; init; }

    /// <summary>
    /// The resident memory that data holds. Compiled code grows for many battles without any leak: a method that runs once a
    /// battle is compiled again, optimised, only after some thirty calls, so code settles only after some thirty battles.
    /// </summary>
    public double DataMb => ResidentMb - CodeMb;

    /// <summary>
    /// Two readings a moment apart, each quantity at its lower: what a leak holds shows in both, while a buffer that work off the
    /// main thread held at the instant of one reading (a reply being read, a file being loaded) is gone by the other.
    /// </summary>
    public static SoakReading TakeLowest(PlaytestGame game)
    {
        var first = Take(game);
        game.RunSeconds(0.5f);
        return first.Lower(Take(game));
    }

    private SoakReading Lower(SoakReading other) => new(Math.Min(ManagedMb, other.ManagedMb), Math.Min(ResidentMb, other.ResidentMb),
        Math.Min(CodeMb, other.CodeMb), Math.Min(SceneObjects, other.SceneObjects), Math.Min(Listeners, other.Listeners),
        Math.Min(PooledMessages, other.PooledMessages), Math.Min(CardCopies, other.CardCopies));

    private static SoakReading Take(PlaytestGame game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        // The kept objects too, which outlive every scene: a battle's menu left among them once held the whole battle.
        var objects = Scenes.FindAll<Transform>(includeInactive: true).Count;
        return new(GC.GetTotalMemory(forceFullCollection: false) / Megabyte, self.WorkingSet64 / Megabyte, ResidentCodeMb(), objects,
            FwMessage2Manager.ListenerCount, FwMessage2Manager.PooledMessageCount, game.CardCopies ?? 0);
    }

    /// <summary>
    /// On Linux the runtime maps the code it compiles twice, writable and executable, through shared memory, so the resident
    /// shared memory that the system reports for the process is that code. Elsewhere it is not told apart.
    /// </summary>
    private static double ResidentCodeMb()
    {
        const string Status = "/proc/self/status";
        const string SharedLine = "RssShmem:";
        if (!File.Exists(Status) || File.ReadLines(Status).FirstOrDefault(line => line.StartsWith(SharedLine, StringComparison.Ordinal)) is not { } line)
            return 0;

        var kilobytes = line[SharedLine.Length..].Trim().Split(' ')[0];
        return double.Parse(kilobytes, System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }

    private const double Megabyte = 1024 * 1024;

    public override string ToString() => $"managed {BenchFigure.Number(ManagedMb)} MB, resident {BenchFigure.Number(ResidentMb, "0")} MB "
        + $"(code {BenchFigure.Number(CodeMb, "0")}, data {BenchFigure.Number(DataMb, "0")}), "
        + $"{SceneObjects} scene objects, {Listeners} bus listeners, {PooledMessages} pooled messages, {CardCopies} copies on the card, "
        + $"{HeldBattles} battles held";
}

/// <summary>
/// The readings of a run of battles. From the third on they must stay level: a leak adds about the same every battle, so each
/// quantity's trend over those battles (a least-squares slope) must stay under a small step per battle, or its whole rise
/// under the collector's and the pools' natural wobble.
/// </summary>
public sealed class SoakLedger
{
    /// <summary>The first battles warm caches, pools and the code itself; the level is taken from this one.</summary>
    public const int SettledAfter = 3;

    private static readonly (string Name, Func<SoakReading, double> Read, double StepPerBattle, double Wobble)[] Quantities =
    [
        ("managed memory (MB)", reading => reading.ManagedMb, 0.5, 3),
        ("resident data (MB)", reading => reading.DataMb, 1, 16),
        ("scene objects", reading => reading.SceneObjects, 0.5, 4),
        ("bus listeners", reading => reading.Listeners, 0.1, 1),
        ("pooled messages", reading => reading.PooledMessages, 1, 16),
        ("copies on the card", reading => reading.CardCopies, 0.5, 16),
    ];

    private readonly List<SoakReading> _readings = [];

    public IReadOnlyList<SoakReading> Readings => _readings;

    public void Add(SoakReading reading)
    {
        _readings.Add(reading);
        Console.WriteLine($"soak: battle {_readings.Count}: {reading}");
    }

    /// <summary>What climbed from the third battle on, in words; null when all held.</summary>
    public string? Climb()
    {
        var settled = _readings.Skip(SettledAfter - 1).ToList();
        if (settled.Count < 3)
            return null;
        List<string> climbs = [];
        foreach (var (name, read, step, wobble) in Quantities)
        {
            var values = settled.Select(read).ToList();
            var slope = Slope(values);
            if (slope > step && values[^1] - values[0] > wobble)
                climbs.Add($"{name} climbed from {BenchFigure.Number(values[0])} to {BenchFigure.Number(values[^1])}, {BenchFigure.Number(slope, "0.00")} a battle");
        }

        return climbs.Count == 0 ? null : string.Join("; ", climbs);
    }

    private static double Slope(List<double> values)
    {
        var meanX = (values.Count - 1) / 2.0;
        var meanY = values.Average();
        var (covariance, variance) = (0.0, 0.0);
        for (var x = 0; x < values.Count; x++)
        {
            covariance += (x - meanX) * (values[x] - meanY);
            variance += (x - meanX) * (x - meanX);
        }

        return covariance / variance;
    }
}
