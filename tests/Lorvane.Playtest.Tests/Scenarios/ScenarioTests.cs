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

        // The scene's three toys stand on its floor, each in a colour of its own: the picture shows each of them, lit and shaded,
        // and the floor under them, not a cleared screen or one flat colour.
        (string Name, Color32 Colour)[] painted =
            [("orange toy", new(0xFF, 0xB5, 0x47, 0xFF)), ("cyan toy", new(0x4D, 0xE1, 0xFF, 0xFF)), ("red toy", new(0xFF, 0x54, 0x70, 0xFF)),
                ("floor", new(0x1B, 0x23, 0x50, 0xFF))];
        var missing = painted.Where(each => PixelsOfHue(picture, each.Colour) < MinimumPixels).Select(each => each.Name).ToArray();
        Assert.True(missing.Length == 0, $"The picture does not show the {string.Join(", ", missing)}.");
    }

    /// <summary>A toy a few units off fills at least this many pixels of the picture.</summary>
    private const int MinimumPixels = 400;

    /// <summary>
    /// How many pixels, on a grid over the picture, have the hue of <paramref name="colour"/> and about its brightness or more, so
    /// that a face in shade counts and the darker sky of the same blue as the floor does not.
    /// </summary>
    private static int PixelsOfHue(Texture picture, Color32 colour)
    {
        const float HueSpread = 0.03f;
        var (hue, saturation, value) = ((Color)colour).ToHsv();
        int count = 0;
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                var (h, s, v) = ((Color)picture.GetPixel(x, y)).ToHsv();
                float apart = MathF.Abs(h - hue);
                if (MathF.Min(apart, 1f - apart) <= HueSpread && s >= saturation * 0.6f && v >= value * 0.75f)
                    count++;
            }
        }

        return count;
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
