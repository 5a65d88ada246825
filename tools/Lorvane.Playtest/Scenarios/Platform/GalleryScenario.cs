namespace Lorvane.Playtest;

/// <summary>A picture of everything the content can show, to look over by eye after a change.</summary>
internal static class GalleryScenario
{
    [Scenario("gallery", Description = "Writes a PNG of every UI template and every model of the content.")]
    private static void PictureEverything(PlaytestGame game)
    {
        if (!game.CanTakeShots)
            game.Fail("The gallery needs a folder for its pictures: give it --shots DIR.");

        var content = PlaytestContent.Build(game);
        var studio = new ModelStudio();
        foreach (var (path, assets) in content.Exports)
        {
            foreach (var template in assets.OfType<SceneObject>())
            {
                if (template.GetComponentInChildren<Renderer>(includeInactive: true) != null)
                    studio.Picture(game, template, PictureName(path, template));
            }
        }
    }

    /// <summary>The load path as a file name, with the template's own name when several share it.</summary>
    private static string PictureName(string path, SceneObject template)
    {
        string name = path.Replace('/', '_');
        return Path.GetFileName(path).Equals(template.Name, StringComparison.OrdinalIgnoreCase) ? name : $"{name}_{template.Name}";
    }
}
