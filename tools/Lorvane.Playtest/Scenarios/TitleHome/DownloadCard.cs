using System.Globalization;
using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>
/// The download's card tells true figures or none: a size of nothing out of nothing, under a full bar, with no time left, read as
/// if the megabytes the player was asked about had never come; and "About 0 s left" beside all the megabytes fetched told of a
/// wait that was over.
/// </summary>
internal static class DownloadCard
{
    public static void Check(PlaytestGame game, string where)
    {
        if (Scenes.FindAll<DownloadHudUIController>().Find(card => card.SceneObject.IsActiveInTree) is not { } card)
            return;
        var lines = card.SceneObject.GetComponentsInChildren<TextGraphic>().Where(text => text.SceneObject.IsActiveInTree).Select(text => text.Text).ToList();
        var isAllFetched = false;
        foreach (var line in lines.Where(line => line.EndsWith(" MB", StringComparison.Ordinal)))
        {
            var cut = line.IndexOf('/', StringComparison.Ordinal);
            if (!float.TryParse(line[(cut + 1)..^3].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var whole) || whole <= 0f)
                game.Fail($"{where}: the download's card reads \"{line}\": {string.Join(" | ", lines)}.");
            isAllFetched |= cut > 0 && line[..cut].Trim() == line[(cut + 1)..^3].Trim();
        }

        var timeLeft = lines.Find(line => line.EndsWith(" s left", StringComparison.Ordinal));
        if (timeLeft != null && (isAllFetched || !timeLeft.Any(digit => digit is >= '1' and <= '9')))
            game.Fail($"{where}: the download's card tells of time left when none is: {string.Join(" | ", lines)}.");
    }
}
