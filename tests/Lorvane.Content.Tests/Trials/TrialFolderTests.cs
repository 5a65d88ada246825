namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// A build stopped in the middle of its sign-up trial leaves the throwaway store behind; the next trial takes it away, and leaves
/// alone the store of a build that still runs beside it.
/// </summary>
public sealed class TrialFolderTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("lorvane-temp-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private string Folder(string name, string? owner)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_temp, name)).FullName;
        if (owner != null)
            File.WriteAllText(Path.Combine(folder, "owner"), owner);
        File.WriteAllText(Path.Combine(folder, "data"), "store");
        return folder;
    }

    [Fact]
    public void The_next_trial_takes_away_the_stores_of_stopped_builds_only()
    {
        var stopped = Folder("lorvane-trial-stopped", "2147483600 0");
        var reused = Folder("lorvane-trial-reused", $"{Environment.ProcessId} 1");
        var running = new TrialFolder(_temp);
        var beside = Folder("lorvane-trial-beside", File.ReadAllText(Path.Combine(running.Folder, "owner")));
        var justMade = Folder("lorvane-trial-new", owner: null);
        // Its maker has made the owner's file but not yet written it.
        var beingWritten = Folder("lorvane-trial-writing", owner: "");
        var other = Folder("lorvane-other", "2147483600 0");

        using (new TrialFolder(_temp))
        {
            Assert.False(Directory.Exists(stopped));
            Assert.False(Directory.Exists(reused));
            Assert.True(Directory.Exists(beside));
            Assert.True(Directory.Exists(justMade));
            Assert.True(Directory.Exists(beingWritten));
            Assert.True(Directory.Exists(other));
        }

        running.Dispose();
        Assert.False(Directory.Exists(running.Folder));
    }
}
