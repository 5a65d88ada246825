using System.CommandLine;
using Lorvane.Playtest;

var name = new Argument<string?>("name") { Description = "The scenario to play.", Arity = ArgumentArity.ZeroOrOne };
var window = new Option<bool>("--window") { Description = "Play in a window at the game's own pace, rather than headless and fast." };
var shots = new Option<string?>("--shots") { Description = "Write the scenario's pictures into this folder." };
var list = new Option<bool>("--list") { Description = "List the scenarios." };
var stage = new Option<string?>("--stage") { Description = "The quest stage that a battle scenario plays: 0x hexadecimal, eight hexadecimal digits as the scenario prints them, or decimal." };
var command = new RootCommand("Plays the real game through a named scenario, as a player would, and fails on any error.") { name, window, shots, list, stage };
command.SetAction(given => given.GetValue(list) || given.GetValue(name) is not { } chosen
    ? ListScenarios()
    : Play(chosen, new PlaytestOptions(
        given.GetValue(window), given.GetValue(shots) is { } folder ? Path.GetFullPath(folder) : null, ParseStage(given.GetValue(stage)))));
return command.Parse(args).Invoke();

static uint? ParseStage(string? text) => text switch
{
    null => null,
    _ when text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) => Convert.ToUInt32(text[2..], 16),
    { Length: 8 } when text[0] == '0' => Convert.ToUInt32(text, 16),
    _ => uint.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
};

static int ListScenarios()
{
    foreach (var scenario in ScenarioCatalog.All.Values.OrderBy(scenario => scenario.Name, StringComparer.Ordinal))
        Console.WriteLine($"{scenario.Name,-24} {scenario.Description}");
    return 0;
}

static int Play(string name, PlaytestOptions options)
{
    try
    {
        ScenarioCatalog.Run(name, options);
        Console.WriteLine($"{name} passed.");
        return 0;
    }
    catch (KeyNotFoundException unknown)
    {
        Console.Error.WriteLine($"{unknown.Message} Run with --list to see them.");
        return 2;
    }
    catch (PlaytestFailure failure)
    {
        Console.Error.WriteLine($"{name} failed: {failure.Message}");
        return 1;
    }
}
