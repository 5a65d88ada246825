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
