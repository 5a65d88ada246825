/*
 * Builds the command line, then turns what was given into a PlaytestOptions and picks one of three
 * ways to run: one player of a co-op scenario, the list of scenarios, or a single scenario.
 * Parsing runs the validators first, and an error from them keeps the action from running. The
 * number that the chosen way returns becomes the process's exit code, so a caller can tell a pass
 * from a failure by it.
 */
using System.CommandLine;
using Lorvane.Playtest;

var name = new Argument<string?>("name") { Description = "The scenario to play.", Arity = ArgumentArity.ZeroOrOne };
var window = new Option<bool>("--window") { Description = "Play in a window at the game's own pace, rather than headless and fast." };
var shots = new Option<string?>("--shots") { Description = "Write the scenario's pictures into this folder." };
var list = new Option<bool>("--list") { Description = "List the scenarios." };
var stage = new Option<string?>("--stage") { Description = "The quest stage that a battle scenario plays, or whose window stage-window opens: 0x hexadecimal, eight hexadecimal digits as the scenario prints them, or decimal." };
var peer = new Option<string?>("--peer") { Description = "Play one player of a co-op scenario, which starts the program so and talks to it." };
var pilot = new Option<string>("--name") { Description = "The co-op player's pilot name.", DefaultValueFactory = _ => "Pilot" };
var server = new Option<string?>("--server")
{
    Description = "Play on this game server rather than on one of the game's own, in real time, as that server counts a battle.",
};
var port = new Option<ushort?>("--port") { Description = "The port of the game's own server; with none, any free one." };
var lag = new Option<int>("--lag") { Description = "Milliseconds of delay added to the co-op player's link each way." };
var loss = new Option<int>("--loss") { Description = "The percentage of the co-op player's unreliable frames that are lost." };
var crowd = new Option<int>("--crowd") { Description = "Enemies added to the co-op player's fight, which every player of the room adds alike." };
var stall = new Option<int>("--stall")
{
    Description = "Hold each frame up by as much as this many milliseconds of real time, and a few much longer, as a busy machine would; co-op players are held up alike. Only the time a run takes may change.",
};
var frameRate = new Option<int?>("--frame-rate")
{
    Description = "Draw at most this many frames a second of the game's own time, as a slow machine does; a battle must play the same at any rate.",
};
var developer = new Option<string?>("--developer")
{
    Description = "Start the game in developer mode, at the developer menu or at the developer scene named.",
    Arity = ArgumentArity.ZeroOrOne,
};
var tellClock = new Option<bool>("--tell-clock")
{
    Description = "Print the game's clock and the frames played as the scenario goes, for a runner that judges a hang by them.",
};
var shotSize = new Option<string?>("--shot-size")
{
    Description = "Draw the pictures of --shots at this size, as WIDTHxHEIGHT in pixels (such as 1920x1080), rather than at the window's opening size.",
};
// An option declared above is recognised only once it stands in this list too; the parser rejects
// one left out as unknown.
var command = new RootCommand("Plays the real game through a named scenario, as a player would, and fails on any error.")
{
    name, window, shots, list, stage, peer, pilot, server, port, lag, loss, crowd, stall, frameRate, developer, tellClock, shotSize,
};
command.Validators.Add(given =>
{
    // GetResult is null when the option was not typed, so this asks whether both were given,
    // whatever their values.
    if (given.GetResult(server) != null && given.GetResult(port) != null)
        given.AddError("--server plays on another server, so it does not go with --port.");
    if (given.GetValue(shotSize) is { } size && ParseSize(size) == null)
        given.AddError($"--shot-size takes WIDTHxHEIGHT in pixels, such as 1920x1080, not {size}.");
    // The window's value is read, not its presence, so "--window false" still goes with
    // --shot-size.
    if (given.GetResult(shotSize) != null && given.GetValue(window))
        given.AddError("--shot-size sizes the pictures drawn without a window, so it does not go with --window.");
});
command.SetAction(given =>
{
    // The folder is made absolute here, so a later change of working directory does not move the
    // pictures.
    var options = new PlaytestOptions(
        given.GetValue(window), given.GetValue(shots) is { } folder ? Path.GetFullPath(folder) : null, ParseStage(given.GetValue(stage)),
        given.GetValue(server) is { } url ? new Uri(url) : null)
    {
        // Three cases are kept apart: no option gives null, a bare --developer gives an empty
        // string, and "--developer Name" gives the name.
        Developer = given.GetResult(developer) != null ? given.GetValue(developer) ?? string.Empty : null,
        StallMs = Math.Max(0, given.GetValue(stall)),
        FrameRate = given.GetValue(frameRate) is > 0 and var rate ? rate : null,
        TellsClock = given.GetValue(tellClock),
        Port = given.GetValue(port),
        ShotSize = given.GetValue(shotSize) is { } size ? ParseSize(size) : null,
    };
    // This comes before the list and the name, so --peer wins over both. The lag, loss and crowd
    // values reach only this branch.
    if (given.GetValue(peer) is { } role)
        return CoopPeer.Play(role, given.GetValue(pilot)!, options, new PeerConditions(given.GetValue(lag), given.GetValue(loss), given.GetValue(crowd)));
    // Without a name the scenarios are listed, and --list wins over a name that is given.
    return given.GetValue(list) || given.GetValue(name) is not { } chosen ? ListScenarios() : Play(chosen, options);
});
return command.Parse(args).Invoke();

// Reads "0x1F" as 31 and "01020304" as hexadecimal, for its eight characters and leading zero;
// "12345678" has no leading zero, so it is decimal. Malformed text throws.
static uint? ParseStage(string? text) => text switch
{
    null => null,
    _ when text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) => Convert.ToUInt32(text[2..], 16),
    { Length: 8 } when text[0] == '0' => Convert.ToUInt32(text, 16),
    _ => uint.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
};

// Null means unusable: "1920x1080" gives (1920, 1080), while "1920", "1920x1080x2", "0x1080" and
// "7681x100" all give null. The validator relies on this to refuse a bad size before the action
// parses it again.
static (int Width, int Height)? ParseSize(string text) =>
    text.Split('x', 'X') is [var width, var height]
    && int.TryParse(width, System.Globalization.CultureInfo.InvariantCulture, out var w) && int.TryParse(height, System.Globalization.CultureInfo.InvariantCulture, out var h)
    && w is > 0 and <= 7680 && h is > 0 and <= 4320
        ? (w, h)
        : null;

static int ListScenarios()
{
    // Ordinal order keeps the list the same whatever the machine's culture.
    foreach (var scenario in ScenarioCatalog.All.Values.OrderBy(scenario => scenario.Name, StringComparer.Ordinal))
        Console.WriteLine($"{scenario.Name,-24} {scenario.Description}");
    return 0;
}

// Returns 0 for a pass, 1 for a PlaytestFailure and 2 for a KeyNotFoundException; other exceptions
// are not caught here.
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
