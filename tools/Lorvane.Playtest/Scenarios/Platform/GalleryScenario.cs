using Lorvane.Game.Network;

namespace Lorvane.Playtest;

/// <summary>A picture of everything the content can show, to look over by eye after a change.</summary>
internal static class GalleryScenario
{
    private static readonly Color Backdrop = Color.FromHex("#0E1330");

    /// <summary>Long enough for an opening clip to end, so that a window shows as it stands once open.</summary>
    private const float SettleSeconds = 0.6f;

    /// <summary>Long enough for a burst to spread, not so long that it has faded.</summary>
    private const int FramesOfBurst = 8;

    /// <summary>How long a slow, steady effect may take to show its first particle.</summary>
    private const int MostFramesOfEffect = 60;

    /// <summary>Above every layer of the screen system, fades and error dialogs included.</summary>
    private const int GalleryOrder = 30000;

    [Scenario("gallery", Description = "Writes a PNG of every UI template and every model of the content.")]
    private static void PictureEverything(PlaytestGame game)
    {
        if (!game.CanTakeShots)
            game.Fail("The gallery needs a folder for its pictures: give it --shots DIR.");

        var content = PlaytestContent.Build(game);
        var templates = Templates(content.Exports).Concat(content.InnerTemplates).ToList();

        // Models first, on a bare stage: once the title runs, its cameras and canvases would stand in front of them.
        var report = new GalleryReport();
        PictureModels(game, templates, report);
        var factory = ScreenSystemBoot.Start(game, content);
        UnitSheets.Picture(game, factory, content.Exports);
        // The world map reads the quest cache, which a login would fill: here it shows a player who has no world open yet.
        NetCacheQuestInfo.Instance.reset();
        PictureScreens(game, templates, report);

        Console.WriteLine($"gallery: {report.Models} models and {report.Screens} UI templates pictured; {report.Skipped} templates show nothing.");
        if (report.Broken.Count > 0)
            game.Fail($"{report.Broken.Count} templates logged errors when shown:\n{string.Join('\n', report.Broken)}");
    }

    /// <summary>Pictures each model in the studio and each UI template on a screen of its own; other templates show nothing.</summary>
    internal static GalleryReport PictureAll(PlaytestGame game, IEnumerable<(string Path, EngineObject[] Assets)> exports)
    {
        var report = new GalleryReport();
        var templates = Templates(exports).ToList();
        PictureModels(game, templates, report);
        PictureScreens(game, templates, report);
        return report;
    }

    private static void PictureModels(PlaytestGame game, List<(string Name, SceneObject Template)> templates, GalleryReport report)
    {
        var studio = new ModelStudio();
        foreach (var (name, template) in templates)
        {
            if (IsScreen(template))
                continue;

            if (template.GetComponentInChildren<Renderer>(includeInactive: true) == null)
            {
                report.Skipped++;
                continue;
            }

            report.Note(name, studio.Picture(game, template, name));
            report.Models++;
        }

        studio.Dispose();
    }

    private static void PictureScreens(PlaytestGame game, List<(string Name, SceneObject Template)> templates, GalleryReport report)
    {
        foreach (var (name, template) in templates)
        {
            if (!IsScreen(template))
                continue;

            report.Note(name, PictureScreen(game, template, name));
            report.Screens++;
        }
    }

    /// <summary>Each template that a load path yields, under the picture name of its path.</summary>
    private static IEnumerable<(string Name, SceneObject Template)> Templates(IEnumerable<(string Path, EngineObject[] Assets)> exports) =>
        exports.SelectMany(export => export.Assets.OfType<SceneObject>().Select(template => (PictureName(export.Path, template), template)));

    private static bool IsScreen(SceneObject template) => template.Transform is RectTransform || template.GetComponent<Canvas>() != null;

    /// <summary>The template, shown active whatever its own flag, over the game's deep-space backdrop.</summary>
    private static List<LogEntry> PictureScreen(PlaytestGame game, SceneObject template, string name)
    {
        var screen = new SceneObject("Gallery screen").AddComponent<Canvas>();
        screen.SortingOrder = GalleryOrder;
        var back = new SceneObject("Backdrop");
        back.Transform.SetParent(screen.Transform, keepWorldPose: false);
        var fill = back.AddComponent<Image>();
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        fill.Color = Backdrop;

        var errors = new List<LogEntry>();
        var copy = template.Clone(screen.Transform);
        copy.SetActive(true);
        errors.AddRange(game.RunFramesNotingErrors(FramesToSettle()));
        errors.AddRange(PlayEffects(game, copy));
        game.Shot(name);
        screen.SceneObject.Destroy();
        errors.AddRange(game.RunFramesNotingErrors(1));
        return errors;
    }

    /// <summary>Starts every effect under <paramref name="root"/> and runs the game until each that still emits has particles to show.</summary>
    internal static List<LogEntry> PlayEffects(PlaytestGame game, SceneObject root)
    {
        var emitters = root.GetComponentsInChildren<ParticleEmitter>();
        foreach (var emitter in emitters)
        {
            if (!emitter.IsPlaying)
                emitter.Play();
        }

        List<LogEntry> errors = [];
        if (emitters.Count == 0)
            return errors;

        errors.AddRange(game.RunFramesNotingErrors(FramesOfBurst));
        for (int frame = FramesOfBurst; frame < MostFramesOfEffect && emitters.Exists(emitter => emitter is { IsEmitting: true, Count: 0 }); frame++)
            errors.AddRange(game.RunFramesNotingErrors(1));
        return errors;
    }

    internal static int FramesToSettle() => (int)MathF.Ceiling(SettleSeconds * 30);

    /// <summary>The load path as a file name, with the template's own name when several share it.</summary>
    private static string PictureName(string path, SceneObject template)
    {
        string name = path.Replace('/', '_');
        return Path.GetFileName(path).Equals(template.Name, StringComparison.OrdinalIgnoreCase) ? name : $"{name}_{template.Name}";
    }
}

/// <summary>What the gallery pictured, and each template that logged an error while it stood.</summary>
internal sealed class GalleryReport
{
    public int Models { get; set; }

    public int Screens { get; set; }

    public int Skipped { get; set; }

    public List<string> Broken { get; } = [];

    public void Note(string picture, List<LogEntry> errors)
    {
        if (errors.Count > 0)
            Broken.Add($"{picture}: {errors[0].Message.Split('\n')[0]}{(errors.Count > 1 ? $" (and {errors.Count - 1} more)" : "")}");
    }
}
