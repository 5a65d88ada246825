namespace Lorvane.Playtest;

/// <summary>
/// Makes a static method <c>void Name(PlaytestGame game)</c> of this program a scenario that can be run by <paramref name="name"/>.
/// Each feature keeps its scenarios in a file of its own under Scenarios.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScenarioAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>A line for the list of scenarios.</summary>
    public string Description { get; init; } = "";

    /// <summary>Runs only when named on the command line: it measures or soaks for minutes, and its test plays a shorter form.</summary>
    public bool IsLong { get; init; }

    /// <summary>
    /// Keeps the game's own pace even headless: it flies a battle with a game of its own beside it, and both must agree on time, or
    /// it waits on the relay, which answers in real time.
    /// </summary>
    public bool IsPaced { get; init; }

    /// <summary>Plays beside games of its own that keep the game's pace, as co-op peers must, so it takes minutes on any machine.</summary>
    public bool HasPacedPeers { get; init; }

    /// <summary>Plays the game in developer mode.</summary>
    public bool IsDeveloper { get; init; }
}
