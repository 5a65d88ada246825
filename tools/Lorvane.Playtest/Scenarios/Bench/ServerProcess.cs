using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Lorvane.Server;

namespace Lorvane.Playtest;

/// <summary>
/// The game server alone in a process of its own, as <c>Lorvane.Server --port N --data-dir DIR</c> runs it, so that a load
/// client measures it from outside; it answers for its own allocations and collections when asked on its standard input.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string ListeningWord = "Listening on ";
    private const string RelayingWord = "Relaying on UDP port ";

    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];

    private ServerProcess(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.ErrorDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The process's id, by which the system counts its threads' time.</summary>
    public int Id => _process.Id;

    /// <summary>The server's address on loopback, without a closing slash.</summary>
    public string Url { get; private set; } = "";

    /// <summary>Starts the server on a free port and waits until it serves; on a PostgreSQL database when one is named.</summary>
    /// <param name="more">More of the server's command line, such as how many rooms its relay takes.</param>
    public static ServerProcess Start(string dataFolder, string? database = null, params string[] more) => Start(dataFolder, database, cores: null, more);

    /// <summary>
    /// Starts the server as <see cref="Start(string, string?, string[])"/> does, on <paramref name="cores"/> alone when they are
    /// given, with the runtime told that it has that many: it sizes its thread pool and its collector's heaps by them.
    /// </summary>
    public static ServerProcess Start(string dataFolder, string? database, int[]? cores, params string[] more)
    {
        string[] store = database == null ? [] : ["--database", database];
        var server = Launch(ListeningWord, ["--port", "0", "--data-dir", dataFolder, "--counters", .. store, .. more], cores);
        server.Url = server.Ready[ListeningWord.Length..].Split(' ')[0].TrimEnd('.');
        return server;
    }

    /// <summary>Starts a relay of the fleet on <paramref name="database"/> alone, on a free UDP port, and waits until it listens.</summary>
    public static ServerProcess StartRelay(string dataFolder, string database)
    {
        var relay = Launch(RelayingWord, ["--relay-only", "--port", "0", "--data-dir", dataFolder, "--database", database]);
        relay.RelayPort = int.Parse(relay.Ready[RelayingWord.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
        return relay;
    }

    /// <summary>The UDP port of a relay alone.</summary>
    public int RelayPort { get; private set; }

    /// <summary>The line that said the process was ready.</summary>
    private string Ready { get; set; } = "";

    private static ServerProcess Launch(string readyWord, string[] arguments, int[]? cores = null)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] program = cores == null ? [host] : [.. CoreLayout.PinnedStart(cores), host];
        var start = new ProcessStartInfo(program[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in program[1..])
            start.ArgumentList.Add(argument);
        if (cores != null)
        {
            start.Environment["DOTNET_PROCESSOR_COUNT"] = cores.Length.ToString(CultureInfo.InvariantCulture);

            // The runtime counts calls towards optimising a method only once no new method has been compiled for a moment,
            // which a busy core of its own never gave it: a process of one core ran its first timed seconds at a third of its
            // later pace, 920 µs a write against 320, on code still unoptimised.
            start.Environment["DOTNET_TC_CallCountingDelayMs"] = "0";
        }
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(GameServer).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        var server = new ServerProcess(Process.Start(start) ?? throw new InvalidOperationException("The server did not start."));
        try
        {
            server.Ready = server.Next(line => line.StartsWith(readyWord, StringComparison.Ordinal), StartPatience);
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Ends the process at once, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    /// <summary>What the server process has allocated and collected since it started, and how many of its writes ran again.</summary>
    public ServerCounters Counters()
    {
        _process.StandardInput.WriteLine(CounterReport.Word);
        _process.StandardInput.Flush();
        var parts = Next(line => line.StartsWith(CounterReport.Word + " ", StringComparison.Ordinal), AnswerPatience).Split(' ');
        var number = (int index) => double.Parse(parts[index], CultureInfo.InvariantCulture);
        _process.Refresh();
        return new((long)number(1), (int)number(2), (int)number(3), (int)number(4), number(5), _process.TotalProcessorTime, (long)number(6));
    }

    /// <summary>The most memory that the server process has held at once, as the system counts it.</summary>
    public long PeakMemory()
    {
        _process.Refresh();
        return _process.PeakWorkingSet64;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private void Hear(string? line)
    {
        if (line != null)
            _lines.Add(line);
    }

    /// <summary>The next line that <paramref name="wanted"/> takes, within <paramref name="patience"/> of the process's own work.</summary>
    private string Next(Func<string, bool> wanted, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        var waiting = new ProcessPatience(patience, ProcessorTime(), watch.Elapsed);
        while (true)
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (wanted(line))
                    return line;
                Console.WriteLine($"server: {line}");
            }
            else if (_process.HasExited)
            {
                throw new InvalidOperationException($"The server ended with {_process.ExitCode}.");
            }
            else if (waiting.RunOut(ProcessorTime(), watch.Elapsed) is { } how)
            {
                throw new TimeoutException($"The server did not answer {how}.");
            }
        }
    }

    private TimeSpan ProcessorTime()
    {
        try
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            // Ended between the look and the reading; the next look hears of it.
            return TimeSpan.Zero;
        }
    }
}

/// <summary>
/// A server process's own count of what it allocated and collected, and the processor time the system gave it: on a shared
/// machine the time a request costs says more than how many a second came back.
/// </summary>
internal readonly record struct ServerCounters(long Allocated, int Gen0, int Gen1, int Gen2, double PausedMs, TimeSpan Processor, long RunsAgain)
{
    public static ServerCounters operator -(ServerCounters after, ServerCounters before) =>
        new(after.Allocated - before.Allocated, after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2,
            after.PausedMs - before.PausedMs, after.Processor - before.Processor, after.RunsAgain - before.RunsAgain);
}
