namespace Lorvane.Playtest.Tests;

/// <summary>
/// Plays the scenarios of a test run several at once, each in a process of its own, so that none waits for another's minutes of
/// real-time co-op or its long campaign. The run's scenarios are known before its first test starts (<see cref="PlaytestFramework"/>);
/// the first test to ask starts as many as there are lanes, and each that ends makes room for the next. A test whose scenario has
/// not started yet starts it at once, lane or no lane, so that no test waits for more than its own scenario.
/// </summary>
internal static class ScenarioRuns
{
    /// <summary>A headless scenario keeps a core busy, and the other test projects run beside these.</summary>
    private static readonly int Lanes = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    private static readonly Lock Gate = new();
    private static readonly List<string> Waiting = [];
    private static readonly Dictionary<string, ScenarioRun> Started = [];
    private static int s_running;

    static ScenarioRuns() => AppDomain.CurrentDomain.ProcessExit += (_, _) => StopAll();

    /// <summary>
    /// The scenarios that this run's tests will ask for. Those that keep real time start first: they take minutes however fast the
    /// machine, and the others fit in beside them.
    /// </summary>
    public static void Plan(IEnumerable<string> names)
    {
        lock (Gate)
        {
            Waiting.AddRange(names.Distinct()
                .Where(name => !Started.ContainsKey(name) && !Waiting.Contains(name))
                .OrderByDescending(name => ScenarioCatalog.All[name].KeepsRealTime));
        }
    }

    /// <summary>Waits for the scenario's outcome, starting it first if no lane has yet.</summary>
    public static ScenarioOutcome Play(string name)
    {
        ScenarioRun run;
        lock (Gate)
        {
            run = Started.GetValueOrDefault(name) ?? Start(name);
            FillLanes();
        }

        return run.Outcome.GetAwaiter().GetResult();
    }

    private static ScenarioRun Start(string name)
    {
        Waiting.Remove(name);
        var run = new ScenarioRun(name);
        Started[name] = run;
        s_running++;
        run.Outcome.ContinueWith(_ => Ended(), TaskScheduler.Default);
        return run;
    }

    private static void Ended()
    {
        lock (Gate)
        {
            s_running--;
            FillLanes();
        }
    }

    private static void FillLanes()
    {
        while (s_running < Lanes && Waiting.Count > 0)
            Start(Waiting[0]);
    }

    private static void StopAll()
    {
        lock (Gate)
        {
            foreach (var run in Started.Values)
                run.Stop();
        }
    }
}
