using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The result's picture button: the file holds the result as the player saw it, panels and all, and the dialog names a place
/// the player knows with the file's name, not the whole path of the machine's folders.
/// </summary>
internal static class ResultPicture
{
    // The buttons are hidden while the picture is taken, and the scene behind the result moves on; the rest is the same picture.
    private const double MostChanged = 0.12;
    private const int ChangedChannel = 40;
    private const int SampleStep = 4;

    /// <summary>Presses the button and checks the file and the dialog, which it leaves open.</summary>
    public static GeneralDialog Take(PlaytestGame game)
    {
        var before = game.Picture();
        game.Click("picture");
        var saved = ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 20);
        game.RunSeconds(0.5f);
        game.Shot("result-picture-saved");
        var file = Scenes.FindAll<InGameScreenShots>().Single().SavedPath;
        if (file == null || !File.Exists(file) || new FileInfo(file).Length == 0)
            game.Fail($"The picture button said it saved a picture, but {file ?? "no file"} holds none.");

        var texts = ShownTexts.Of(saved);
        var place = Path.GetFileName(Host.Current.PicturesFolder) + "/LORVANE";
        if (!texts.Any(shown => shown.Contains(place, StringComparison.Ordinal) && shown.Contains(Path.GetFileName(file), StringComparison.Ordinal)))
            game.Fail($"The saved picture's dialog does not say it went to {place} as {Path.GetFileName(file)}: {string.Join(" | ", texts)}.");
        if (texts.Any(shown => shown.Contains(game.DataFolder, StringComparison.Ordinal)))
            game.Fail($"The saved picture's dialog spells out the whole path of the data folder: {string.Join(" | ", texts)}.");

        if (before != null)
        {
            var picture = Texture.FromPng(File.ReadAllBytes(file));
            if (game.Options.ShotsFolder is { } shots)
                File.Copy(file, Path.Combine(shots, "result-picture-file.png"), overwrite: true);
            var changed = ChangedShare(before, picture);
            Console.WriteLine($"The saved picture differs from the screen in {changed:P1} of its pixels.");
            if (changed > MostChanged)
                game.Fail($"The saved picture differs from the result on the screen in {changed:P0} of its pixels: it misses what the player saw.");
        }

        return saved;
    }

    /// <summary>The share of sampled pixels, matched by their place in each picture, that differ clearly in some channel.</summary>
    private static double ChangedShare(Texture screen, Texture file)
    {
        int sampled = 0, changed = 0;
        for (var y = 0; y < file.Height; y += SampleStep)
        {
            for (var x = 0; x < file.Width; x += SampleStep)
            {
                var a = file.GetPixel(x, y);
                var b = screen.GetPixel(x * screen.Width / file.Width, y * screen.Height / file.Height);
                sampled++;
                if (Math.Abs(a.R - b.R) > ChangedChannel || Math.Abs(a.G - b.G) > ChangedChannel || Math.Abs(a.B - b.B) > ChangedChannel)
                    changed++;
            }
        }

        return sampled == 0 ? 1 : (double)changed / sampled;
    }
}
