/*
 * Plays the catalogue's scenarios as tests, each test case with its own temporary folder for
 * pictures, deleted afterwards.
 */
namespace Lorvane.Playtest.Tests;

public sealed class ScenarioTests : IDisposable
{
    private readonly string _shots = Directory.CreateTempSubdirectory("lorvane-shots-").FullName;

    public static TheoryData<string> Names => [.. ScenarioCatalog.All.Keys.Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    /// <summary>
    /// PlaytestFramework finds this theory by its method name and casts its first argument to a
    /// string, so the scenario's name must stay first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScenarioPlaysThrough(string name) => ScenarioCatalog.Run(name, new PlaytestOptions(ShotsFolder: _shots));

    [Fact]
    public void TheDesktopScenarioLeavesAPictureOfItsScene()
    {
        ScenarioCatalog.Run("desktop", new PlaytestOptions(ShotsFolder: _shots));

        var picture = Texture.FromPng(File.ReadAllBytes(Path.Combine(_shots, "desktop.png")));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var corner = picture.GetPixel(0, 0);
        // Samples every 20th pixel, x from 0 to 1260, along the middle row; one that differs from
        // the corner shows that the picture is not a single flat colour.
        Assert.Contains(Enumerable.Range(0, 64), i => picture.GetPixel(i * 20, 360) != corner);
    }
}
