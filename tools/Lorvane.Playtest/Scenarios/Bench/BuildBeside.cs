using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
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
            return new BuildBeside(copy, Process.Start(Command(copy)) ?? throw new InvalidOperationException("The build did not start."));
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

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // It ended as it was being ended.
        }

        _process.Dispose();
        TryDelete(_copy);
    }

    private static ProcessStartInfo Command(string copy)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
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
            ((int)Limit.TotalSeconds).ToString(CultureInfo.InvariantCulture), copy,
            dotnet, "build", Path.Combine(copy, BuiltProject), "-c", "Release", "-nr:false", "--disable-build-servers", "-p:UseSharedCompilation=false",
            "--verbosity", "quiet"];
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
