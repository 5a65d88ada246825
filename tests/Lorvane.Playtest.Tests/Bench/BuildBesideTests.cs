namespace Lorvane.Playtest.Tests;

/// <summary>
/// The build that the bench runs beside the battle builds a copy of the sources: the copy must hold every source and none of the
/// working tree's build output, or the copy's build would start from that output rather than build the game afresh.
/// </summary>
public sealed class BuildBesideTests : IDisposable
{
    private readonly string _tree = Directory.CreateTempSubdirectory("lorvane-tree-").FullName;
    private readonly string _copy = Path.Combine(Path.GetTempPath(), $"lorvane-copy-{Guid.NewGuid():N}");

    [Fact]
    public void TheCopyHoldsTheSourcesAndLeavesTheBuildOutputBehind()
    {
        string[] kept = ["Lorvane.slnx", "src/Lorvane.Game/Battle/InGameManager.cs", "content/ui/home.yaml", "config/settings.json", "tools/Lorvane.Content/builder.cs"];
        string[] left = ["src/Lorvane.Game/bin/Release/Lorvane.Game.dll", "src/Lorvane.Game/obj/project.assets.json", "build/content/ui.bin",
            ".git/HEAD", "tests/Lorvane.Game.Tests/TestResults/run.trx", ".ci/run"];
        foreach (var file in kept.Concat(left))
            Write(Path.Combine(_tree, file));

        BuildBeside.CopySources(new DirectoryInfo(_tree), _copy);

        Assert.All(kept, file => Assert.True(File.Exists(Path.Combine(_copy, file)), $"{file} was not copied"));
        Assert.All(left, file => Assert.False(File.Exists(Path.Combine(_copy, file)), $"{file} was copied"));
        Assert.Equal("Lorvane.Game.dll", File.ReadAllText(Path.Combine(_tree, left[0])));
    }

    /// <summary>
    /// A build whose processes the end has to find however they stand: one stopped whose parent has gone, one running whose parent
    /// has gone, and the build's own shell waiting on a child, as the content builder waits under the shell that started it.
    /// </summary>
    private const string CastOffTree = "(sleep 300 & kill -STOP $!); (sleep 300 &); sh -c 'sleep 300' & wait";

    private static readonly TimeSpan TreePatience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Ending_the_build_ends_each_of_its_processes_stopped_running_or_cast_off()
    {
        Directory.CreateDirectory(_copy);
        var build = BuildBeside.Run(_copy, ["sh", "-c", CastOffTree]);
        int group = build.Group;
        try
        {
            // The shells, the watcher and the three sleeps, one of them stopped, are all up before the build is ended.
            Assert.True(SpinWait.SpinUntil(() => ProcessTree.GroupMembers(group).Count >= 6 && StoppedIn(group) > 0, TreePatience),
                $"The build's processes did not all start: {ProcessTree.GroupMembers(group).Count} of them.");
        }
        finally
        {
            build.Dispose();
        }

        Assert.Empty(ProcessTree.GroupMembers(group));
        Assert.False(Directory.Exists(_copy));
    }

    private static int StoppedIn(int group) => ProcessTree.GroupMembers(group).Count(IsStopped);

    private static bool IsStopped(int process)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{process}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].StartsWith('T');
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Directory.Delete(_tree, recursive: true);
        if (Directory.Exists(_copy))
            Directory.Delete(_copy, recursive: true);
    }

    private static void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Path.GetFileName(path));
    }
}
