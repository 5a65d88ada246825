using System.CommandLine;
using Lorvane.Server;

var port = new Option<ushort>("--port")
{
    Description = "The HTTP port; 0 takes any free one.",
    DefaultValueFactory = _ => ServerOptions.DefaultPort,
};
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
var counters = new Option<bool>("--counters")
{
    Description = "Answer each line on standard input with the memory allocated and the collections so far, for measuring the server.",
};

var command = new RootCommand("The Lorvane server.") { port, dataFolder, database, host, counters };
command.SetAction((arguments, interrupted) => ServeAsync(
    new ServerOptions
    {
        Port = arguments.GetValue(port),
        DataFolder = arguments.GetRequiredValue(dataFolder),
        Database = arguments.GetValue(database),
        OpenToNetwork = arguments.GetValue(host),
    },
    arguments.GetValue(counters),
    interrupted));
return await command.Parse(args).InvokeAsync();

static async Task<int> ServeAsync(ServerOptions options, bool answerCounters, CancellationToken interrupted)
{
    if (options.MissingContent() is { } missing)
    {
        Console.Error.WriteLine(missing);
        return 1;
    }

    try
    {
        using var server = GameServer.Start(options);
        server.WaitUntilReady();
        Console.WriteLine($"Listening on {server.Url}{(options.OpenToNetwork ? " and on the local network" : "")}. Ctrl+C stops it.");
        if (answerCounters)
            _ = Task.Run(() => CounterReport.AnswerAsync(Console.In, Console.Out, interrupted), interrupted);
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
