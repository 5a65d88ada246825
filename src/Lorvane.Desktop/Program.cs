/*
 * Turns the command line into LaunchOptions and plays one run of the game. Parsing, the validator
 * and ParseServer report bad arguments as parse errors, so Play runs only with options that go
 * together. Play returns 0 after a normal end and 1 after a failure it can explain in one line.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Lorvane.Desktop;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where all saved state is kept.",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var host = new Option<bool>("--host") { Description = "Open this game's server to the local network." };
// As a ushort, a number above 65535 is already refused by the parser.
var port = new Option<ushort?>("--port") { Description = "The port of this game's server." };
var server = new Option<Uri?>("--server") { Description = "Join another server, such as http://192.168.0.7:47600.", CustomParser = ParseServer };

var developer = new Option<string?>("--developer")
{
    Description = "Start at the developer menu, or at the developer scene named, such as ModelViewer.",
    Arity = ArgumentArity.ZeroOrOne,
};

var command = new RootCommand("Lorvane, a co-op action game.") { dataFolder, host, port, server, developer };
// Port counts as soon as it is given, host only when its value is true, so --host false may stand
// beside --server.
command.Validators.Add(given =>
{
    if (given.GetResult(server) != null && (given.GetValue(host) || given.GetResult(port) != null))
        given.AddError("--server joins another server, so it does not go with --host or --port.");
});
// Developer has three states: null without the option, empty for a bare --developer, and the
// scene's name when one follows.
command.SetAction(given => Play(new(given.GetRequiredValue(dataFolder), given.GetValue(host), given.GetValue(port), given.GetValue(server))
{
    Developer = given.GetResult(developer) != null ? given.GetValue(developer) ?? string.Empty : null,
}));

// A crash is left to the runtime, whose last-chance handler puts it in the log file.
return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

static Uri? ParseServer(ArgumentResult argument)
{
    if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
        return url;

    argument.AddError("--server needs an address that starts with http:// or https://.");
    return null;
}

static int Play(LaunchOptions options)
{
    // Only these kinds of failure are cut down to their message; any other exception leaves Play
    // and reaches the runtime as a crash.
    try
    {
        DesktopGame.Run(options);
        return 0;
    }
    catch (Exception failure) when (failure is StartupException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(failure.Message);

        // From a terminal the line is read there, and the game ends at once; a box nobody looked for held it until it was killed.
        if (Console.IsErrorRedirected)
            StartupMessageBox.Show(failure.Message);
        return 1;
    }
}
