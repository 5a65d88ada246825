using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// The processor time of a process and of every process under it, read from the system's process table: a build runs as many
/// short processes, and those that have ended leave their time to their parent. Only Linux keeps such a table; elsewhere it is 0,
/// and a process group has no members.
/// </summary>
internal static class ProcessTree
{
    private const string ProcessTable = "/proc";

    // The kernel counts a process's time in ticks of a hundredth of a second.
    private const double SecondsPerTick = 0.01;

    // The fields of a stat line after the process's name: the state is the first, the parent the second, the process group the
    // third, the process's own user and system time the twelfth and thirteenth, and the time of its children that have ended the
    // fourteenth and fifteenth.
    private const int StateField = 0;
    private const int ParentField = 1;
    private const int GroupField = 2;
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

    /// <summary>
    /// The processes of a process group that have not ended, running or stopped. One that has ended but whose end nobody has taken
    /// yet (a zombie) is listed by the system still, and is left out: it runs no more.
    /// </summary>
    public static List<int> GroupMembers(int group)
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var groupText = group.ToString(CultureInfo.InvariantCulture);
        return [.. ReadStats().Where(entry => entry.Fields[GroupField] == groupText && entry.Fields[StateField] is not ("Z" or "X")).Select(entry => entry.Id)];
    }

    private static Dictionary<int, (int Parent, long Ticks)> ReadTable()
    {
        var table = new Dictionary<int, (int Parent, long Ticks)>();
        foreach (var (id, fields) in ReadStats())
        {
            var ticks = 0L;
            for (var field = FirstTimeField; field < FirstTimeField + TimeFields; field++)
                ticks += long.Parse(fields[field], CultureInfo.InvariantCulture);
            table[id] = (int.Parse(fields[ParentField], CultureInfo.InvariantCulture), ticks);
        }

        return table;
    }

    /// <summary>Each process's stat line, split into its fields after the name.</summary>
    private static IEnumerable<(int Id, string[] Fields)> ReadStats()
    {
        foreach (var folder in Directory.EnumerateDirectories(ProcessTable))
        {
            if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                continue;
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // The process ended between the listing and the reading.
                continue;
            }

            yield return (id, Fields(stat));
        }
    }

    /// <summary>The name in a stat line is in brackets and may hold spaces, so the fields are counted after its last bracket.</summary>
    private static string[] Fields(string stat) => stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
}
