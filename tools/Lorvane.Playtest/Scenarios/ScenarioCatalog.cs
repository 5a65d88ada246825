using System.Reflection;

namespace Lorvane.Playtest;

/// <summary>A scenario found by its attribute.</summary>
public sealed record Scenario(string Name, string Description, Action<PlaytestGame> Steps, bool IsLong = false, bool IsPaced = false, bool HasPacedPeers = false)
{
    /// <summary>Starts the game in developer mode, at the developer menu unless the command line names another developer scene.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>Its minutes pass in real time, however fast the machine.</summary>
    public bool KeepsRealTime => IsPaced || HasPacedPeers;
}

public static class ScenarioCatalog
{
    /// <summary>Every scenario of this program, by name, ignoring case.</summary>
    public static IReadOnlyDictionary<string, Scenario> All { get; } = Discover();

    /// <summary>Starts the game, plays the scenario in it and closes it again.</summary>
    /// <exception cref="PlaytestFailure">The scenario failed; the message says how.</exception>
    public static void Run(string name, PlaytestOptions options)
    {
        var scenario = All.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scenario named {name}.");
        if (options.ShotsFolder != null)
            Directory.CreateDirectory(options.ShotsFolder);

        if (scenario.IsPaced)
            options = options with { IsPaced = true };
        if (scenario.IsDeveloper)
            options = options with { Developer = options.Developer ?? string.Empty };

        using var game = PlaytestGame.Start(options);
        if (options.TellsClock)
            PeerLink.TellClock(game);
        try
        {
            scenario.Steps(game);
        }
        catch (Exception exception) when (exception is not PlaytestFailure)
        {
            game.Fail($"The scenario threw {exception}");
        }
    }

    private static Dictionary<string, Scenario> Discover()
    {
        Dictionary<string, Scenario> found = new(StringComparer.OrdinalIgnoreCase);
        var methods = typeof(ScenarioCatalog).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static));
        foreach (var method in methods)
        {
            if (method.GetCustomAttribute<ScenarioAttribute>() is not { } attribute)
                continue;

            var steps = method.CreateDelegate<Action<PlaytestGame>>();
            if (!found.TryAdd(attribute.Name, new(attribute.Name, attribute.Description, steps, attribute.IsLong, attribute.IsPaced, attribute.HasPacedPeers)
            {
                IsDeveloper = attribute.IsDeveloper,
            }))
                throw new InvalidOperationException($"Two scenarios are named {attribute.Name}.");
        }

        return found;
    }
}
