using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// The processor time of each thread of a process, by the thread's name, from the system's process table: where one thread
/// does all of some work, its share of one core is the ceiling. Only Linux keeps such a table; elsewhere there are none.
/// </summary>
internal static class ThreadTimes
{
    private const double SecondsPerTick = 0.01;

    // The fields of a thread's stat line after its name: its own user and system time are the twelfth and thirteenth.
    private const int UserTimeField = 11;

    public static Dictionary<int, (string Name, double Seconds)> Of(int process)
    {
        var threads = new Dictionary<int, (string Name, double Seconds)>();
        var folder = $"/proc/{process}/task";
        if (!Directory.Exists(folder))
            return threads;
        foreach (var thread in Directory.EnumerateDirectories(folder))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(thread, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks = long.Parse(fields[UserTimeField], CultureInfo.InvariantCulture) + long.Parse(fields[UserTimeField + 1], CultureInfo.InvariantCulture);
                threads[int.Parse(Path.GetFileName(thread), CultureInfo.InvariantCulture)] = (File.ReadAllText(Path.Combine(thread, "comm")).Trim(), ticks * SecondsPerTick);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // The thread ended between the listing and the reading.
            }
        }

        return threads;
    }

    /// <summary>The busiest few threads over the time between two readings, each with the share of one core that it kept busy.</summary>
    public static string Busiest(Dictionary<int, (string Name, double Seconds)> before, Dictionary<int, (string Name, double Seconds)> after, TimeSpan between, int most) =>
        string.Join(", ", after
            .Select(thread => (thread.Value.Name, Share: (thread.Value.Seconds - (before.TryGetValue(thread.Key, out var was) ? was.Seconds : 0)) / between.TotalSeconds))
            .OrderByDescending(thread => thread.Share).Take(most)
            .Select(thread => $"{thread.Name} {BenchFigure.Number(thread.Share, "0.00")}"));
}
