namespace Lorvane.Playtest;

/// <summary>A picture of everything the content can show, to look over by eye after a change.</summary>
internal static class GalleryScenario
{
    [Scenario("gallery", Description = "Writes a PNG of every UI template and every model of the content.")]
    private static void PictureEverything(PlaytestGame game)
    {
        if (!game.CanTakeShots)
            game.Fail("The gallery needs a folder for its pictures: give it --shots DIR.");

        PictureAll(game, PlaytestContent.Build(game).Exports);
    }

    /// <summary>Pictures each UI template on a screen of its own, and each model in the studio; other templates show nothing.</summary>
    internal static void PictureAll(PlaytestGame game, IEnumerable<(string Path, EngineObject[] Assets)> exports)
    {
        var studio = new ModelStudio();
        foreach (var (path, assets) in exports)
        {
            foreach (var template in assets.OfType<SceneObject>())
            {
                if (template.Transform is RectTransform || template.GetComponent<Canvas>() != null)
                    PictureScreen(game, template, PictureName(path, template));
                else if (template.GetComponentInChildren<Renderer>(includeInactive: true) != null)
                    studio.Picture(game, template, PictureName(path, template));
            }
        }
    }

    private static void PictureScreen(PlaytestGame game, SceneObject template, string name)
    {
        var screen = new SceneObject("Gallery screen").AddComponent<Canvas>();
        template.Clone(screen.Transform);
        game.RunFrames(2);
        game.Shot(name);
        screen.SceneObject.Destroy();
        game.RunFrames(1);
    }

    /// <summary>The load path as a file name, with the template's own name when several share it.</summary>
    private static string PictureName(string path, SceneObject template)
    {
        string name = path.Replace('/', '_');
        return Path.GetFileName(path).Equals(template.Name, StringComparison.OrdinalIgnoreCase) ? name : $"{name}_{template.Name}";
    }
}
