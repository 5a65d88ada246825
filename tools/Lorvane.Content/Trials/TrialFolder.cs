using System.Diagnostics;
using System.Globalization;

namespace Lorvane.Content;

/// <summary>
/// The folder of a trial's throwaway store. A build stopped while it tries (Ctrl+C in the middle of a sign-up) never reaches its
/// clean-up, so each folder notes the process that made it, and the next trial takes away every folder whose process is gone;
/// a folder of another build that still runs beside this one is left to it.
/// </summary>
internal sealed class TrialFolder : IDisposable
{
    private const string Prefix = "lorvane-trial-";

    /// <summary>The file in the folder that holds its maker's process id and start time.</summary>
    private const string OwnerFile = "owner";

    public TrialFolder(string? temp = null)
    {
        var root = temp ?? Path.GetTempPath();
        SweepAbandoned(root);
        Folder = Path.Combine(root, Prefix + Path.GetRandomFileName());
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, OwnerFile), OwnerOf(Process.GetCurrentProcess()));
    }

    public string Folder { get; }

    public void Dispose() => TryDelete(Folder);

    /// <summary>Takes away the trial folders whose process has ended, or that note no owner at all (a build stopped as it made one).</summary>
    internal static void SweepAbandoned(string root)
    {
        if (!Directory.Exists(root))
            return;
        foreach (var folder in Directory.EnumerateDirectories(root, Prefix + "*"))
        {
            // An owner not yet written whole reads as none: a build beside this one took another's folder as it was made.
            var owner = Path.Combine(folder, OwnerFile);
            var noted = File.Exists(owner) ? ReadOwner(owner) : "";
            if (noted.Length == 0 ? IsOlderThanAMinute(folder) : !IsAlive(noted))
                TryDelete(folder);
        }
    }

    private static string OwnerOf(Process process) =>
        string.Create(CultureInfo.InvariantCulture, $"{process.Id} {process.StartTime.ToUniversalTime().Ticks}");

    private static string ReadOwner(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>The noted process still runs, and is the one that made the folder rather than a later one that took its id.</summary>
    private static bool IsAlive(string owner)
    {
        var parts = owner.Split(' ');
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var id))
            return false;
        try
        {
            using var process = Process.GetProcessById(id);
            return OwnerOf(process) == owner;
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // A folder is made a moment before its owner is written: one without it may be a build beside this one, just begun.
    private static bool IsOlderThanAMinute(string folder) => DateTime.UtcNow - Directory.GetCreationTimeUtc(folder) > TimeSpan.FromMinutes(1);

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception kept) when (kept is IOException or UnauthorizedAccessException)
        {
            // Another build may be taking it away at the same moment; what is left is swept next time.
        }
    }
}
