using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>
/// Which of this machine's cores each part of a measurement of the server spread out may run on: every server process its own
/// few, as if each were a machine of that many cores, and the database and the players cores of their own. Left to share
/// every core, one process already filled the machine beside the database and the players, so a second only split the same
/// cores with it and the figure said nothing of what a second machine buys.
/// </summary>
internal sealed class CoreLayout
{
    private const string Pinner = "/usr/bin/taskset";

    private CoreLayout(int perServer, IReadOnlyList<int[]> servers, int[] database, int[] players)
    {
        PerServer = perServer;
        Servers = servers;
        Database = database;
        Players = players;
    }

    public int PerServer { get; }

    public IReadOnlyList<int[]> Servers { get; }

    public int[] Database { get; }

    public int[] Players { get; }

    /// <summary>
    /// The layout for <paramref name="servers"/> processes of <paramref name="perServer"/> cores each, the database on
    /// <paramref name="database"/> cores after them and the players on the rest; null where the system cannot pin a process
    /// or the machine has too few cores for it.
    /// </summary>
    public static CoreLayout? Of(int servers, int perServer, int database)
    {
        var cores = Environment.ProcessorCount;
        var players = cores - servers * perServer - database;
        if (!OperatingSystem.IsLinux() || !File.Exists(Pinner) || players < 1)
            return null;

        var taken = Enumerable.Range(0, servers).Select(server => Range(server * perServer, perServer)).ToList();
        var firstDatabase = servers * perServer;
        return new CoreLayout(perServer, taken, Range(firstDatabase, database), Range(firstDatabase + database, players));
    }

    /// <summary>The layout as a reader of the figures needs it.</summary>
    public string Text() =>
        $"each server process on {Count(PerServer)} of its own ({string.Join(", ", Servers.Select(List))}), "
        + $"the database on {Count(Database.Length)} ({List(Database)}), the players on {Count(Players.Length)} ({List(Players)}), "
        + $"of this machine's {Environment.ProcessorCount}";

    /// <summary>A number of cores in words, such as "1 core" or "8 cores".</summary>
    public static string Count(int cores) => cores == 1 ? "1 core" : $"{cores} cores";

    /// <summary>The program and leading arguments that start a program on <paramref name="cores"/> alone.</summary>
    public static string[] PinnedStart(int[] cores) => [Pinner, "-c", List(cores)];

    /// <summary>
    /// Pins every thread of this process to the players' cores until the result is disposed; threads started later take the
    /// cores of the thread that starts them.
    /// </summary>
    public IDisposable PinPlayers()
    {
        pinSelf(List(Players));
        return new Unpin();
    }

    private sealed class Unpin : IDisposable
    {
        public void Dispose() => pinSelf(List(Range(0, Environment.ProcessorCount)));
    }

    private static void pinSelf(string cores)
    {
        var start = new ProcessStartInfo(Pinner) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-a", "-p", "-c", cores, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            start.ArgumentList.Add(argument);
        using var pinner = Process.Start(start)!;
        var said = Task.WhenAll(pinner.StandardOutput.ReadToEndAsync(), pinner.StandardError.ReadToEndAsync());
        pinner.WaitForExit();
        if (pinner.ExitCode != 0)
            throw new InvalidOperationException($"The players could not be pinned to cores {cores}: {string.Join("\n", said.Result)}");
    }

    private static int[] Range(int first, int count) => [.. Enumerable.Range(first, count)];

    private static string List(int[] cores) => cores.Length == 1 ? $"{cores[0]}" : $"{cores[0]}-{cores[^1]}";
}
