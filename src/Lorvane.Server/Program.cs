/*
 * Turns the command line into ServerOptions and runs either a relay alone or the whole server
 * until it is interrupted. The action chooses between RelayAsync and ServeAsync, and the number
 * that either returns becomes the process's exit code: 0 after an interruption, 1 after a start
 * that failed in an expected way. Both hold their server in a using declaration, so it is disposed
 * on the way out, whichever way that is.
 */
using System.CommandLine;
using Lorvane.Server;

// The type bounds the value: 70000 is refused while parsing, before anything starts.
var port = new Option<ushort>("--port")
{
    Description = "The HTTP port; 0 takes any free one.",
    DefaultValueFactory = _ => ServerOptions.DefaultPort,
};
// DoNotVerify gives the folder's path even where it does not exist yet, so the default still lies
// under the user's own application data.
var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where the players' state is kept.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Lorvane",
        "server"),
};
var database = new Option<string?>("--database")
{
    Description = "A PostgreSQL connection string, such as \"Host=db.example;Database=lorvane;Username=lorvane\", for a database that "
        + "several servers share (the password from PGPASSWORD or the pgpass file); without it the players are kept in the data folder.",
};
var host = new Option<bool>("--host") { Description = "Open the server to the local network." };
var relayOnly = new Option<bool>("--relay-only")
{
    Description = "Run only a relay, one of a fleet on the --database that the servers share, on the UDP port --port; 0 takes any free one.",
};
var publicHost = new Option<string?>("--public-host")
{
    Description = "The name or address by which players reach this process's relay when the fleet sends them to it.",
};
// Nullable so that leaving the option out stays distinct from 0: null sets no limit of its own,
// while 0 takes no rooms here.
var relayRooms = new Option<int?>("--relay-rooms")
{
    Description = "The most rooms that this process's relay takes; 0 leaves them to the fleet's other relays.",
};
var counters = new Option<bool>("--counters")
{
    Description = "Answer each line on standard input with the memory allocated, the collections and the writes run again so far, for measuring the server.",
};

var command = new RootCommand("The Lorvane server.") { port, dataFolder, database, host, relayOnly, publicHost, relayRooms, counters };
command.SetAction((arguments, interrupted) =>
{
    var options = new ServerOptions
    {
        Port = arguments.GetValue(port),
        DataFolder = arguments.GetRequiredValue(dataFolder),
        Database = arguments.GetValue(database),
        OpenToNetwork = arguments.GetValue(host),
        PublicHost = arguments.GetValue(publicHost),
        RelayRooms = arguments.GetValue(relayRooms),
    };
    // The counters are passed to the whole server only, so --counters has no effect beside
    // --relay-only.
    return arguments.GetValue(relayOnly) ? RelayAsync(options, interrupted) : ServeAsync(options, arguments.GetValue(counters), interrupted);
});
return await command.Parse(args).InvokeAsync();

static async Task<int> RelayAsync(ServerOptions options, CancellationToken interrupted)
{
    try
    {
        using var relay = RelayProcess.Start(options);
        Console.WriteLine($"Relaying on UDP port {relay.Port} for {options.RelayHost}. Ctrl+C stops it.");
        // Interruption cancels this endless delay. SuppressThrowing lets the await simply return
        // then, so Ctrl+C leads to exit code 0 rather than to an exception.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure) when (failure is IOException or System.Data.Common.DbException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}

static async Task<int> ServeAsync(ServerOptions options, bool answerCounters, CancellationToken interrupted)
{
    // Checked before anything is started, so missing content ends in one line on standard error
    // and exit code 1. A relay alone skips this check.
    if (options.MissingContent() is { } missing)
    {
        Console.Error.WriteLine(missing);
        return 1;
    }

    // UnauthorizedAccessException is named because it is no IOException. Failures of other kinds
    // are not caught here, so they keep their stack trace.
    try
    {
        using var server = GameServer.Start(options);
        server.WaitUntilReady();
        Console.WriteLine($"Listening on {server.Url}{(options.OpenToNetwork ? " and on the local network" : "")}. Ctrl+C stops it.");
        // Runs beside the wait below, since reading standard input may block. Nobody awaits the
        // task, so its failure would not reach the catch below. The lambda reads RunsAgain anew at
        // each call instead of fixing its value now.
        if (answerCounters)
            _ = Task.Run(() => CounterReport.AnswerAsync(Console.In, Console.Out, () => server.RunsAgain, interrupted), interrupted);
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
