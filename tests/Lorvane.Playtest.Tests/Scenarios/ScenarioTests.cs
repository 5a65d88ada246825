using Xunit.Abstractions;

namespace Lorvane.Playtest.Tests;

public sealed class ScenarioTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _shots = Directory.CreateTempSubdirectory("lorvane-shots-").FullName;

    public static TheoryData<string> Names =>
        [.. ScenarioCatalog.All.Values.Where(scenario => !scenario.IsLong).Select(scenario => scenario.Name).Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    /// <summary>Each scenario plays in a process of its own, beside the others; the test waits for its own.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScenarioPlaysThrough(string name)
    {
        var outcome = ScenarioRuns.Play(name);
        output.WriteLine($"{name} played in {outcome.Took.TotalSeconds:0.0} s.");
        Assert.True(outcome.HasPassed, $"{name} failed after {outcome.Took.TotalSeconds:0.0} s:\n{outcome.Output}");
    }

    [Fact]
    public void TheDesktopScenarioLeavesAPictureOfItsScene()
    {
        ScenarioCatalog.Run("desktop", new PlaytestOptions(ShotsFolder: _shots));

        var picture = Texture.FromPng(File.ReadAllBytes(Path.Combine(_shots, "desktop.png")));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var corner = picture.GetPixel(0, 0);
        Assert.Contains(Enumerable.Range(0, 64), i => picture.GetPixel(i * 20, 360) != corner);
    }

    [Fact]
    public void TheGalleryPicturesAModelAndAScreenAndSkipsTheRest()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions(ShotsFolder: _shots));
        var model = SceneObject.CreateTemplate("Pf_Crate");
        var crate = model.AddComponent<MeshRenderer>();
        var white = new Color32(255, 255, 255, 255);
        // It faces +z, the way the game's models face and the studio's camera looks at them.
        crate.Mesh = new Mesh([new(new(-1, -1, 0), Vector3.Forward, default, white), new(new(-1, 1, 0), Vector3.Forward, default, white),
            new(new(1, 1, 0), Vector3.Forward, default, white)], [0, 2, 1]);
        crate.Material = new Material(Shader.Unlit);
        var screen = SceneObject.CreateTemplate("Pf_Badge");
        screen.AddComponent<RectTransform>();
        var manager = SceneObject.CreateTemplate("Pf_Manager");
        var broken = SceneObject.CreateTemplate("Pf_Broken");
        broken.AddComponent<RectTransform>();
        broken.AddComponent<FailingStart>();

        var report = GalleryScenario.PictureAll(game, [("models/Pf_Crate", [model]), ("ui/badges", [screen, manager, broken])]);

        Assert.Equal(["models_Pf_Crate.png", "ui_badges_Pf_Badge.png", "ui_badges_Pf_Broken.png"], Directory.GetFiles(_shots).Select(Path.GetFileName).Order());
        Assert.Equal((1, 2, 1), (report.Models, report.Screens, report.Skipped));
        Assert.Equal(["ui_badges_Pf_Broken: The badge lost its picture."], report.Broken);
        var picture = Texture.FromPng(File.ReadAllBytes(Path.Combine(_shots, "models_Pf_Crate.png")));
        Assert.NotEqual(picture.GetPixel(0, 0), picture.GetPixel(picture.Width / 2, picture.Height / 2));
    }

    /// <summary>A template whose script fails as soon as it runs, as one that needs a screen's data would.</summary>
    private sealed class FailingStart : Component
    {
        protected override void callbackStart() => EngineLog.Error("The badge lost its picture.");
    }
}
