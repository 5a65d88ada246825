using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Lorvane.Data;

namespace Lorvane.Playtest;

/// <summary>
/// A Release build of the game run beside a measurement, in processes of its own, as another build would run on a shared
/// machine. It builds a copy of the sources in a temporary folder, so the working tree's own build output is never touched.
/// <see cref="Dispose"/> ends it and removes the copy, and so does a watcher beside the build at its time limit or once this
/// process is gone.
/// </summary>
internal sealed class BuildBeside : IDisposable
{
    /// <summary>Folders of build output and tool state, which a copy of the sources leaves behind.</summary>
    private static readonly HashSet<string> LeftOut = new(["bin", "obj", "build", "TestResults", "node_modules"], StringComparer.Ordinal);

    private const string BuiltProject = "src/Lorvane.Desktop/Lorvane.Desktop.csproj";

    /// <summary>The longest the build may run: its watcher ends it then, whatever this process does.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    /// <summary>A build that has restored and is compiling keeps this many cores busy at the least.</summary>
    private const double BusyCores = 1.5;

    private static readonly TimeSpan BusyPatience = TimeSpan.FromSeconds(120);

    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(500);

    private const int KeptLines = 12;

    /// <summary>How long the end of the build's processes is waited for: the system takes a killed process at once.</summary>
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan EndLookEvery = TimeSpan.FromMilliseconds(20);

    private const int KillSignal = 9;

    /// <summary>
    /// Runs the build given after the bench's process id, the limit in seconds and the copy, and beside it a watcher that, when
    /// either the limit passes or the bench is gone, ends every process of the group, removes the copy and ends itself.
    /// </summary>
    private const string Watcher = """
        bench=$1 limit=$2 copy=$3
        shift 3
        (
          trap '' TERM
          waited=0
          while [ "$waited" -lt "$limit" ] && kill -0 "$bench" 2>/dev/null; do sleep 1; waited=$((waited + 1)); done
          kill -TERM 0; sleep 2; rm -rf "$copy"; kill -KILL 0
        ) &
        watcher=$!
        "$@"
        built=$?
        kill -KILL "$watcher"
        exit $built
        """;

    private readonly string _copy;
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lastLines = [];

    private BuildBeside(string copy, Process process)
    {
        (_copy, _process) = (copy, process);
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasEnded => _process.HasExited;

    /// <summary>The build's process group, which <c>setsid</c> numbers after the build's first process.</summary>
    internal int Group => _process.Id;

    /// <summary>Copies the sources that this program was built from and starts their build; null, with why, where there are none.</summary>
    public static BuildBeside? Start(out string why)
    {
        var sources = Installation.Root;
        if (!File.Exists(Path.Combine(sources, BuiltProject)))
        {
            why = $"no sources of the game beside this program to build";
            return null;
        }

        var copy = Directory.CreateTempSubdirectory("lorvane-build-beside-").FullName;
        try
        {
            CopySources(new DirectoryInfo(sources), copy);
            why = "";
            return Run(copy, BuildCommand(copy));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            TryDelete(copy);
            why = $"the build beside it did not start: {failure.Message}";
            return null;
        }
    }

    /// <summary>
    /// Runs <paramref name="keepGoing"/> until the build is compiling, keeping <see cref="BusyCores"/> busy over a sample; false,
    /// with why, if it ended or never got so busy.
    /// </summary>
    public bool WaitUntilBusy(Action keepGoing, out string why)
    {
        var watch = Stopwatch.StartNew();
        var (sampledAt, sampled) = (watch.Elapsed, ProcessorSeconds());
        while (watch.Elapsed < BusyPatience)
        {
            keepGoing();
            if (HasEnded)
            {
                why = $"the build beside it ended after {BenchFigure.Number(watch.Elapsed.TotalSeconds)} s with {_process.ExitCode}: {LastLines()}";
                return false;
            }

            if (watch.Elapsed - sampledAt < SampleEvery)
                continue;
            var now = ProcessorSeconds();
            var cores = (now - sampled) / (watch.Elapsed - sampledAt).TotalSeconds;
            if (cores >= BusyCores)
            {
                why = $"from {BenchFigure.Number(watch.Elapsed.TotalSeconds)} s into the build";
                return true;
            }

            (sampledAt, sampled) = (watch.Elapsed, now);
        }

        why = $"the build beside it was not busy within {BenchFigure.Number(BusyPatience.TotalSeconds, "0")} s";
        return false;
    }

    /// <summary>
    /// Runs <paramref name="measure"/> and says how many cores the build kept busy meanwhile, or that it ended before
    /// <paramref name="measure"/> did.
    /// </summary>
    public string Beside(Action measure)
    {
        var watch = Stopwatch.StartNew();
        var before = ProcessorSeconds();
        measure();
        var cores = (ProcessorSeconds() - before) / watch.Elapsed.TotalSeconds;
        var share = $"the build on {BenchFigure.Number(cores)} cores beside it";
        return HasEnded ? $"{share}, though it ended before the timing did" : share;
    }

    /// <summary>Runs <paramref name="build"/> in <paramref name="copy"/> as the build beside a measurement runs, under its watcher.</summary>
    internal static BuildBeside Run(string copy, IEnumerable<string> build) =>
        new(copy, Process.Start(Command(copy, build)) ?? throw new InvalidOperationException("The build did not start."));

    public void Dispose()
    {
        EndEveryProcess();
        _process.Dispose();
        TryDelete(_copy);
    }

    /// <summary>
    /// Kills the build's whole process group at once, and waits until none of it runs on. Ended as a tree, as the runtime ends one,
    /// each process that the walk reaches is stopped, its children are looked for by their parent and by a start time later than
    /// its own, and only then is it killed: the content builder, which its shell starts within the same tick of the clock, was left
    /// stopped for good in some runs with its parents gone, and a process whose parent has already ended is never reached at all,
    /// and holds the build's output open, so that waiting for the build's end waited for it too. The group holds every one of them.
    /// </summary>
    private void EndEveryProcess()
    {
        if (ProcessTree.GroupMembers(Group).Count > 0)
            _ = kill(-Group, KillSignal);

        var waited = Stopwatch.StartNew();
        while (ProcessTree.GroupMembers(Group).Count > 0 && waited.Elapsed < EndPatience)
            Thread.Sleep(EndLookEvery);
        _process.WaitForExit(EndPatience);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    private static string[] BuildCommand(string copy) =>
    [
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", "build", Path.Combine(copy, BuiltProject), "-c", "Release",
        "-nr:false", "--disable-build-servers", "-p:UseSharedCompilation=false", "--verbosity", "quiet",
    ];

    private static ProcessStartInfo Command(string copy, IEnumerable<string> build)
    {
        var start = new ProcessStartInfo("setsid")
        {
            WorkingDirectory = copy,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // The build runs in a process group of its own under a watcher, which ends the whole group and removes the copy at the
        // limit or as soon as this process is gone, however it went.
        string[] arguments = ["sh", "-c", Watcher, "build-beside", Environment.ProcessId.ToString(CultureInfo.InvariantCulture),
            ((int)Limit.TotalSeconds).ToString(CultureInfo.InvariantCulture), copy, .. build];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        // Settings of the build that started this program would steer the copy's build to this one's output.
        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_CLI_USE_MSBUILD_SERVER"] = "0";
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        return start;
    }

    /// <summary>Copies the sources under <paramref name="from"/> to <paramref name="to"/>, without build output, tool state or hidden folders.</summary>
    internal static void CopySources(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.EnumerateFiles())
            file.CopyTo(Path.Combine(to, file.Name));
        foreach (var folder in from.EnumerateDirectories())
        {
            if (!folder.Name.StartsWith('.') && !LeftOut.Contains(folder.Name) && !folder.Attributes.HasFlag(FileAttributes.ReparsePoint))
                CopySources(folder, Path.Combine(to, folder.Name));
        }
    }

    /// <summary>The processor time that the build and every process under it have had, as the system counts it.</summary>
    private double ProcessorSeconds() => ProcessTree.ProcessorSeconds(_process.Id);

    private void Keep(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;
        _lastLines.Enqueue(line.Trim());
        while (_lastLines.Count > KeptLines)
            _lastLines.TryDequeue(out _);
    }

    private string LastLines() => _lastLines.IsEmpty ? "it printed nothing" : string.Join(" | ", _lastLines);

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A process of the build may still be closing a file; the system's temporary folder is cleared in time.
        }
    }
}
