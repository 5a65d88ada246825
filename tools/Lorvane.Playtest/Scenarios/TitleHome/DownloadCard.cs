using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>
/// The download's card tells true figures or none: a size of nothing out of nothing, under a full bar, with no time left, read as
/// if the megabytes the player was asked about had never come.
/// </summary>
internal static class DownloadCard
{
    public static void Check(PlaytestGame game, string where)
    {
        if (Scenes.FindAll<DownloadHudUIController>().Find(card => card.SceneObject.IsActiveInTree) is not { } card)
            return;
        var lines = card.SceneObject.GetComponentsInChildren<TextGraphic>().Where(text => text.SceneObject.IsActiveInTree).Select(text => text.Text).ToList();
        foreach (var line in lines.Where(line => line.EndsWith(" MB", StringComparison.Ordinal)))
        {
            var whole = line[(line.IndexOf('/', StringComparison.Ordinal) + 1)..^3].Trim();
            if (!float.TryParse(whole, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var megabytes) || megabytes <= 0f)
                game.Fail($"{where}: the download's card reads \"{line}\": {string.Join(" | ", lines)}.");
        }
    }
}
