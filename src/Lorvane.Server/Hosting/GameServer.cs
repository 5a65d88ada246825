using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>Everything that the game talks to, on one HTTP port. It runs inside the game's process or on its own.</summary>
public sealed class GameServer : IDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1);
    private const int ChosenPortAttempts = 5;

    private readonly WebApplication _app;
    private readonly HostedRelay _relay;
    private readonly LoadingRules _rules;
    private readonly DataFolderLock _folder;
    private readonly GameDatabase _database;
    private FirstRequestWarmUp? _warmUp;
    private bool _disposed;

    private GameServer(WebApplication app, HostedRelay relay, DataFolderLock folder)
    {
        _app = app;
        _relay = relay;
        _folder = folder;
        _rules = app.Services.GetRequiredService<LoadingRules>();
        _database = app.Services.GetRequiredService<GameDatabase>();
        Port = new Uri(app.Urls.First()).Port;
    }

    public int Port { get; }

    /// <summary>The address at which a game on this machine reaches the server, without a closing slash.</summary>
    public string Url => $"http://{IPAddress.Loopback}:{Port}";

    public IServiceProvider Services => _app.Services;

    /// <summary>How many writes so far its store turned back for meeting others' and ran again.</summary>
    public long RunsAgain => _database.RunsAgain;

    /// <summary>Whether the player with this decimal id holds this live game session; the relay's check at login. Safe on any thread.</summary>
    public bool IsSessionLive(string userId, string session) => Services.GetRequiredService<LiveSessions>().IsLive(userId, session);

    /// <summary>
    /// Waits until the rules and master data are read, which <see cref="Start"/> leaves running in the background.
    /// </summary>
    /// <exception cref="Exception">They could not be read; every request fails meanwhile.</exception>
    public void WaitUntilReady() => _rules.Loaded.GetAwaiter().GetResult();

    /// <summary>
    /// Sends the server a version check of its own in the background, which changes nothing, so that a player's first request
    /// finds its routes built and its code compiled. A host whose game starts beside the server calls it once the server listens.
    /// </summary>
    public void WarmUp() => _warmUp ??= new FirstRequestWarmUp(
        Url, Services.GetRequiredService<Lorvane.Data.Api.ApiParamCodec>(), Services.GetRequiredService<ServerOptions>().Settings.AppVersion);

    /// <summary>Returns once the server is listening; its rules may still be loading, and requests wait for them.</summary>
    /// <exception cref="IOException">The port is taken or forbidden; the message is fit to show to a player.</exception>
    public static GameServer Start(ServerOptions options)
    {
        // A port that the system chooses is free for HTTP, but its UDP twin may be held by another relay: choose again.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return startOnce(options);
            }
            catch (RelayPortTakenException) when (options.Port == 0 && attempt < ChosenPortAttempts)
            {
            }
        }
    }

    private static GameServer startOnce(ServerOptions options)
    {
        var folder = new DataFolderLock(options.DataFolder);
        try
        {
            return startHolding(options, folder);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    private static GameServer startHolding(ServerOptions options, DataFolderLock folder)
    {
        var builder = CreateBuilder(options);
        AddFeatures(builder.Services, options);
        var app = builder.Build();
        app.Services.GetRequiredService<GameDatabase>().Outage.Log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Database");
        MapFeatures(app);
        try
        {
            RunDetached(() => app.StartAsync());
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            WaitForRulesToSettle(app);
            var database = app.Services.GetRequiredService<GameDatabase>();
            RunDetached(() => app.DisposeAsync().AsTask());
            database.Dispose();
            throw new IOException($"Cannot listen on port {options.Port}: {failure.GetBaseException().Message}", failure);
        }

        // The relay takes the UDP port of the same number, which a port chosen by the system may not leave free.
        var port = new Uri(app.Urls.First()).Port;
        try
        {
            var relay = RelayHosting.StartRelay(app.Services, options, port);
            app.Services.GetRequiredService<RoomRoster>().Relay = relay.Server;
            return new GameServer(app, relay, folder);
        }
        catch (IOException failure)
        {
            WaitForRulesToSettle(app);
            var database = app.Services.GetRequiredService<GameDatabase>();
            RunDetached(async () =>
            {
                await app.StopAsync();
                await app.DisposeAsync();
            });
            database.Dispose();
            throw new RelayPortTakenException($"Cannot listen on UDP port {port}: {failure.Message}", failure);
        }
    }

    private sealed class RelayPortTakenException(string message, Exception inner) : IOException(message, inner);

    /// <summary>The UDP port of the realtime relay: the HTTP port's number.</summary>
    public int RelayPort => _relay.Port;

    public void Dispose()
    {
        // A server is disposed again when its game, or a test, stops it before its own end; by then its services are gone.
        if (_disposed)
            return;
        _disposed = true;

        Task.WaitAny(_rules.Loaded);
        _warmUp?.Dispose();

        // The HTTP side stops answering before the relay lets the rooms go: a guest whose room drops asks the server whether it
        // is still there, and must find it gone, not told of a lost link by a server that is only closing. The relay keeps its
        // services until it has stopped.
        RunDetached(() => _app.StopAsync());
        _relay.Dispose();
        RunDetached(() => _app.DisposeAsync().AsTask());
        _database.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The rules' background load, begun as the services are built, also writes the house accounts: the database's folder may go
    /// once this returns, after a start that failed as after an end. A failed load has been reported to every request, so only its
    /// end counts.
    /// </summary>
    private static void WaitForRulesToSettle(WebApplication app) => Task.WaitAny(app.Services.GetRequiredService<LoadingRules>().Loaded);

    private static void AddFeatures(IServiceCollection services, ServerOptions options)
    {
        services.AddSingleton(options);
        services.AddGameApi(options);
    }

    private static void MapFeatures(WebApplication app)
    {
        app.MapAssetFiles();
        app.MapWebPages();
        app.MapGameApi();
    }

    // The empty builder reads no configuration files and watches no folders, which keeps the game's start quick.
    private static WebApplicationBuilder CreateBuilder(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        var address = options.OpenToNetwork ? IPAddress.Any : IPAddress.Loopback;
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(address, options.Port));
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);

        // A failed start reaches the caller as an exception; the host need not print it as well.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);
        return builder;
    }

    // The game's main thread resumes awaits on itself, so it must not block on work that it started directly.
    private static void RunDetached(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and the other signals to whoever owns the process.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
