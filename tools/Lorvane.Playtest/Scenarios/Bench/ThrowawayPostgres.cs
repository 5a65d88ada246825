using Npgsql;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Lorvane.Playtest;

/// <summary>
/// A PostgreSQL cluster of the bench's own in a temporary folder, on its own port, never the system's service, removed when it
/// is done. It keeps nothing past a crash, so it spends no time on the disk, as the test runs' cluster does.
/// </summary>
/// <remarks>
/// It stands where the test runs' clusters stand, beside a lock that this process holds while the cluster lives, and a start
/// clears every cluster whose lock is free: a scenario killed before its end leaves its cluster running, but not past the next.
/// The lock is the same advisory lock that the test script takes, so the two clear each other's leftovers and never a live one.
/// </remarks>
internal sealed class ThrowawayPostgres : IDisposable
{
    private const string Owner = "postgres";

    private static readonly string Root = Path.Combine(Path.GetTempPath(), "lorvane-test-postgres");

    private readonly string _bin;
    private readonly string _folder;
    private readonly FileStream _lock;

    private ThrowawayPostgres(string bin, (string Folder, FileStream Lock) claim, int port)
    {
        _bin = bin;
        (_folder, _lock) = claim;
        ConnectionString = $"Host=127.0.0.1;Port={port};Username=lorvane;Database=postgres;Pooling=true;Max Auto Prepare=64";
    }

    public string ConnectionString { get; }

    /// <summary>The processor time that the cluster's processes have spent, its workers' included.</summary>
    public double ProcessorSeconds() =>
        int.TryParse(File.ReadLines(Path.Combine(_folder, "data", "postmaster.pid")).First(), out var postmaster) ? ProcessTree.ProcessorSeconds(postmaster) : 0;

    /// <summary>The transactions that the database has committed and rolled back so far; a write turned back for meeting another is one of the latter.</summary>
    public (long Committed, long RolledBack) Transactions()
    {
        using var db = new NpgsqlConnection(ConnectionString);
        db.Open();
        // The counts reach the view as each backend reports them, within a second or so.
        using var query = new NpgsqlCommand("SELECT pg_stat_clear_snapshot(); SELECT xact_commit, xact_rollback FROM pg_stat_database WHERE datname = current_database()", db);
        using var row = query.ExecuteReader();
        row.NextResult();
        row.Read();
        return (row.GetInt64(0), row.GetInt64(1));
    }

    /// <summary>The folder of the newest installed PostgreSQL's programs, or null when none is installed.</summary>
    public static string? Programs() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(version => Path.Combine(version, "bin"))
                .Where(bin => File.Exists(Path.Combine(bin, "initdb"))).OrderBy(bin => Version.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var v) ? v : new Version(0, 0)).LastOrDefault()
            : null;

    /// <summary>Starts a cluster, its every process on <paramref name="cores"/> alone when they are given.</summary>
    public static ThrowawayPostgres Start(string bin, int[]? cores = null)
    {
        ClearLeftBehind(bin);
        var claim = Claim();
        var folder = claim.Folder;
        if (Environment.UserName == "root")
            Run("chown", Owner, folder);
        var port = FreePort();
        var cluster = new ThrowawayPostgres(bin, claim, port);
        cluster.AsOwner(null, "initdb", "-D", Path.Combine(folder, "data"), "-U", "lorvane", "--auth=trust", "-E", "UTF8", "--locale=C.UTF-8");
        cluster.AsOwner(cores, "pg_ctl", "-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "log"), "-w", "-o",
            $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c max_connections=900 -c fsync=off -c synchronous_commit=off -c full_page_writes=off", "start");
        return cluster;
    }

    /// <summary>
    /// A port that nothing listens on now, as the system hands one out: scenarios that each start a cluster run side by side, and
    /// two that drew the same port by chance would see one of them fail to start.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        try
        {
            AsOwner(null, "pg_ctl", "-D", Path.Combine(_folder, "data"), "-m", "immediate", "stop");
        }
        finally
        {
            BenchApiClient.TryDelete(_folder);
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
                var leftover = new ThrowawayPostgres(bin, (folder, held), 0);
                if (File.Exists(Path.Combine(folder, "data", "postmaster.pid")) && leftover.IsRunning())
                    leftover.AsOwner(null, "pg_ctl", "-D", Path.Combine(folder, "data"), "-m", "immediate", "stop");
                BenchApiClient.TryDelete(folder);
                File.Delete(lockPath);
                Console.WriteLine($"Removed the test cluster that a stopped run left in {folder}.");
            }
        }
    }

    private bool IsRunning()
    {
        try
        {
            AsOwner(null, "pg_ctl", "-D", Path.Combine(_folder, "data"), "status");
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Runs one of the cluster's programs as its owner; the processes it starts keep the cores it was given.</summary>
    private void AsOwner(int[]? cores, string program, params string[] arguments)
    {
        string[] asOwner = Environment.UserName == "root" ? ["runuser", "-u", Owner, "--"] : [];
        string[] line = [.. cores == null ? [] : CoreLayout.PinnedStart(cores), .. asOwner, Path.Combine(_bin, program), .. arguments];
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
