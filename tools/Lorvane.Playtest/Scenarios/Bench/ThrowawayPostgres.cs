using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Lorvane.Playtest;

/// <summary>
/// A PostgreSQL cluster of its own in a temporary folder, on its own port, never the system's service, removed when it is
/// done: a bench's or a scenario's, or a server test's that stops and starts its database as an operator's may go away and come
/// back. It keeps nothing past a crash, so it spends no time on the disk, as the test runs' cluster does.
/// </summary>
/// <remarks>
/// It stands where the test runs' clusters stand, beside a lock that this process holds while the cluster lives, and a start
/// clears every cluster whose lock is free: a run killed before its end leaves its cluster running, but not past the next.
/// The lock is the same advisory lock that the test script takes, so the two clear each other's leftovers and never a live one.
/// The server's tests compile this file too, as they cannot reference this tool, so it uses nothing else of it.
/// </remarks>
internal sealed partial class ThrowawayPostgres : IDisposable
{
    private const string Owner = "postgres";

    private static readonly string Root = Path.Combine(Path.GetTempPath(), "lorvane-test-postgres");

    private readonly string _bin;
    private readonly string _folder;
    private readonly FileStream _lock;
    private readonly string[] _pinning;
    private readonly string _settings;

    private ThrowawayPostgres(string bin, (string Folder, FileStream Lock) claim, int port, string[] pinning, string settings, string connection)
    {
        _bin = bin;
        (_folder, _lock) = claim;
        (Port, _pinning, _settings) = (port, pinning, settings);
        ConnectionString = $"Host=127.0.0.1;Port={port};Username=lorvane;Database=postgres;{connection}".TrimEnd(';');
    }

    public int Port { get; }

    /// <summary>For the cluster's administrator, on its first database.</summary>
    public string ConnectionString { get; }

    private string Data => Path.Combine(_folder, "data");

    /// <summary>The folder of the newest installed PostgreSQL's programs, or null when none is installed.</summary>
    public static string? Programs() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(version => Path.Combine(version, "bin"))
                .Where(bin => File.Exists(Path.Combine(bin, "initdb"))).OrderBy(bin => Version.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var v) ? v : new Version(0, 0)).LastOrDefault()
            : null;

    /// <summary>Makes a cluster and starts it.</summary>
    /// <param name="pinning">A command line that the cluster's processes start under, such as one that keeps them to some cores.</param>
    /// <param name="settings">More of the server's settings, each as <c>-c name=value</c>.</param>
    /// <param name="connection">More settings of <see cref="ConnectionString"/>.</param>
    public static ThrowawayPostgres Create(string bin, string[]? pinning = null, string settings = "", string connection = "")
    {
        ClearLeftBehind(bin);
        var claim = Claim();
        if (Environment.UserName == "root")
            Run("chown", Owner, claim.Folder);
        var cluster = new ThrowawayPostgres(bin, claim, FreePort(), pinning ?? [], settings, connection);
        cluster.AsOwner([], "initdb", "-D", cluster.Data, "-U", "lorvane", "--auth=trust", "-E", "UTF8", "--locale=C.UTF-8", "--no-sync");
        cluster.Start();
        return cluster;
    }

    /// <summary>Starts the cluster on its port, and returns once it takes connections.</summary>
    public void Start() => AsOwner(
        _pinning, "pg_ctl", "-D", Data, "-l", Path.Combine(_folder, "log"), "-w", "-o",
        $"-p {Port} -k {_folder} -c listen_addresses=127.0.0.1 {_settings} -c fsync=off -c synchronous_commit=off -c full_page_writes=off", "start");

    /// <summary>Stops the cluster as an operator would, ending the connections open to it.</summary>
    public void Stop() => AsOwner([], "pg_ctl", "-D", Data, "-m", "fast", "-w", "stop");

    /// <summary>Stops the cluster and starts it again: every connection open before is gone.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>
    /// A port that nothing listens on now, below the range from which the system hands out ports to any socket that asks for port
    /// 0: the cluster starts seconds after its port is chosen, and may stop and start again on it, and meanwhile every server and
    /// connection out that the runs beside it make takes a port from that range, so it could take this one. Runs that each start
    /// a cluster run side by side, so the port is drawn at random and tried.
    /// </summary>
    private static int FreePort()
    {
        var below = FirstChosenPort();
        for (var tries = 0; ; tries++)
        {
            var port = Random.Shared.Next(below / 2, below);
            try
            {
                using var probe = new TcpListener(IPAddress.Loopback, port);
                probe.Start();
                return port;
            }
            catch (SocketException) when (tries < 100)
            {
            }
        }
    }

    /// <summary>The first port of the range from which the system chooses for port 0, on Linux its own setting.</summary>
    private static int FirstChosenPort()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        return File.Exists(Range) && int.TryParse(File.ReadAllText(Range).Split()[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            ? first
            : 32768;
    }

    public void Dispose()
    {
        try
        {
            // One that its run stopped already is only removed.
            if (IsRunning())
                AsOwner([], "pg_ctl", "-D", Data, "-m", "immediate", "-w", "stop");
        }
        finally
        {
            TryDelete(_folder);
            _lock.Dispose();
            File.Delete(_folder + ".lock");
        }
    }

    /// <summary>A new folder under the root, and its lock, taken before the folder exists so that no sweep mistakes it for a leftover.</summary>
    private static (string Folder, FileStream Lock) Claim()
    {
        Directory.CreateDirectory(Root);
        while (true)
        {
            var folder = Path.Combine(Root, "run-" + Path.GetRandomFileName().Replace(".", "", StringComparison.Ordinal)[..6]);
            try
            {
                var held = new FileStream(folder + ".lock", FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
                Directory.CreateDirectory(folder);
                return (folder, held);
            }
            catch (IOException)
            {
                // The name was taken; draw another.
            }
        }
    }

    /// <summary>Stops and removes each cluster under the root whose owner has gone, holding its lock while it does.</summary>
    private static void ClearLeftBehind(string bin)
    {
        if (!Directory.Exists(Root))
            return;
        foreach (var lockPath in Directory.GetFiles(Root, "run-*.lock"))
        {
            FileStream held;
            try
            {
                held = new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }
            catch (Exception busy) when (busy is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            using (held)
            {
                var folder = lockPath[..^".lock".Length];
                var leftover = new ThrowawayPostgres(bin, (folder, held), 0, [], "", "");
                if (File.Exists(Path.Combine(leftover.Data, "postmaster.pid")) && leftover.IsRunning())
                    leftover.AsOwner([], "pg_ctl", "-D", leftover.Data, "-m", "immediate", "stop");
                TryDelete(folder);
                File.Delete(lockPath);
                Console.WriteLine($"Removed the test cluster that a stopped run left in {folder}.");
            }
        }
    }

    private bool IsRunning()
    {
        try
        {
            AsOwner([], "pg_ctl", "-D", Data, "status");
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the system's temporary folder is cleared in time.
        }
    }

    /// <summary>
    /// Runs one of the cluster's programs as its owner: the packages' own user under root, as the server refuses to run as root.
    /// The processes it starts keep the pinning that it starts under.
    /// </summary>
    private void AsOwner(string[] pinning, string program, params string[] arguments)
    {
        string[] asOwner = Environment.UserName == "root" ? ["runuser", "-u", Owner, "--"] : [];
        string[] line = [.. pinning, .. asOwner, Path.Combine(_bin, program), .. arguments];
        Run(line[0], line[1..]);
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var said = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} ended with {process.ExitCode}: {string.Join("\n", said.Result)}");
    }
}
