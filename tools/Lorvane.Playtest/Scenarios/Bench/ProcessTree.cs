using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// The processor time of a process and of every process under it, read from the system's process table: a build runs as many
/// short processes, and those that have ended leave their time to their parent. Only Linux keeps such a table; elsewhere it is 0.
/// </summary>
internal static class ProcessTree
{
    private const string ProcessTable = "/proc";

    // The kernel counts a process's time in ticks of a hundredth of a second.
    private const double SecondsPerTick = 0.01;

    // The fields of a stat line after the process's name: the parent is the second, the process's own user and system time the
    // twelfth and thirteenth, and the time of its children that have ended the fourteenth and fifteenth.
    private const int ParentField = 1;
    private const int FirstTimeField = 11;
    private const int TimeFields = 4;

    public static double ProcessorSeconds(int root)
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        var table = ReadTable();
        var under = new HashSet<int> { root };

        // A child may be listed before its parent, so the tree is widened until it holds still.
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (id, (parent, _)) in table)
                grew |= under.Contains(parent) && under.Add(id);
        }

        return table.Where(entry => under.Contains(entry.Key)).Sum(entry => entry.Value.Ticks) * SecondsPerTick;
    }

    private static Dictionary<int, (int Parent, long Ticks)> ReadTable()
    {
        var table = new Dictionary<int, (int Parent, long Ticks)>();
        foreach (var folder in Directory.EnumerateDirectories(ProcessTable))
        {
            if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                continue;
            try
            {
                table[id] = Parse(File.ReadAllText(Path.Combine(folder, "stat")));
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // The process ended between the listing and the reading.
            }
        }

        return table;
    }

    /// <summary>The name in a stat line is in brackets and may hold spaces, so the fields are counted after its last bracket.</summary>
    private static (int Parent, long Ticks) Parse(string stat)
    {
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = 0L;
        for (var field = FirstTimeField; field < FirstTimeField + TimeFields; field++)
            ticks += long.Parse(fields[field], CultureInfo.InvariantCulture);
        return (int.Parse(fields[ParentField], CultureInfo.InvariantCulture), ticks);
    }
}
