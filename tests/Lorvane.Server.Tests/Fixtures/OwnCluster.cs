using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Lorvane.Server.Tests;

/// <summary>
/// A PostgreSQL cluster of one test's own, which the test may stop and start again as an operator's database goes away and comes
/// back: the run's shared cluster must stay up for every other test. It stands where test.sh keeps its clusters, beside a lock
/// that this process holds, so that a run killed before it could stop the cluster leaves it for the next run to clear away.
/// </summary>
public sealed class OwnCluster : IDisposable
{
    private readonly string _folder;
    private readonly FileStream _lock;

    public OwnCluster()
    {
        var root = Path.Combine(Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } temp ? temp : Path.GetTempPath(), "lorvane-test-postgres");
        Directory.CreateDirectory(root);
        var name = $"run-own-{Guid.NewGuid():N}";
        _lock = new FileStream(Path.Combine(root, name + ".lock"), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        _folder = Path.Combine(root, name);
        Directory.CreateDirectory(_folder);
        if (Environment.UserName == "root")
            Run("chown", "postgres", _folder);

        Port = FreePort();
        AsOwner(Path.Combine(Programs!, "initdb"), "-D", Data, "-U", "lorvane", "--auth=trust", "-E", "UTF8", "--locale=C.UTF-8", "--no-sync");
        Start();
        ConnectionString = new NpgsqlConnectionStringBuilder { Host = "127.0.0.1", Port = Port, Username = "lorvane", Database = "postgres" }.ConnectionString;
    }

    /// <summary>The folder of the newest PostgreSQL's programs, or null where none is installed.</summary>
    public static string? Programs { get; } = Directory.Exists("/usr/lib/postgresql")
        ? Directory.GetDirectories("/usr/lib/postgresql").Select(version => Path.Combine(version, "bin"))
            .Where(bin => File.Exists(Path.Combine(bin, "initdb"))).OrderBy(bin => int.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var major) ? major : 0)
            .LastOrDefault()
        : null;

    public int Port { get; }

    /// <summary>For the cluster's administrator, on its first database.</summary>
    public string ConnectionString { get; }

    private string Data => Path.Combine(_folder, "data");

    /// <summary>Starts the cluster on its port, and returns once it takes connections.</summary>
    public void Start() => AsOwner(
        Path.Combine(Programs!, "pg_ctl"), "-D", Data, "-l", Path.Combine(_folder, "log"), "-w", "-o",
        $"-p {Port} -k {_folder} -c listen_addresses=127.0.0.1 -c fsync=off -c synchronous_commit=off -c full_page_writes=off", "start");

    /// <summary>Stops the cluster as an operator would, ending the connections open to it.</summary>
    public void Stop() => AsOwner(Path.Combine(Programs!, "pg_ctl"), "-D", Data, "-m", "fast", "-w", "stop");

    /// <summary>Stops the cluster and starts it again: every connection open before is gone.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        try
        {
            AsOwner(Path.Combine(Programs!, "pg_ctl"), "-D", Data, "-m", "immediate", "-w", "stop");
        }
        catch (InvalidOperationException)
        {
            // Already stopped by the test.
        }

        NpgsqlConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
        _lock.Dispose();
        File.Delete(_lock.Name);
    }

    /// <summary>
    /// A port that is free now, below the range from which the system hands out ports to any socket that asks for port 0: the
    /// cluster starts seconds after the port is chosen, and stops and starts again on it, and meanwhile every server that the
    /// other tests start on port 0 takes one from that range, as does every connection out, so it could take this one.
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

    // The server refuses to run as root, so under root the cluster belongs to the packages' own user.
    private static void AsOwner(string program, params string[] arguments)
    {
        if (Environment.UserName == "root")
            Run("runuser", ["-u", "postgres", "--", program, .. arguments]);
        else
            Run(program, arguments);
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)}: {said.Result}{complained.Result}");
    }
}

/// <summary>A test that needs a PostgreSQL cluster of its own; skipped only on a machine where PostgreSQL is not installed.</summary>
public sealed class OwnClusterFactAttribute : FactAttribute
{
    public OwnClusterFactAttribute()
    {
        if (OwnCluster.Programs == null)
            Skip = "PostgreSQL is not installed.";
    }
}
