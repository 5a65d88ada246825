using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A dialog over the result's rewards dims them and leaves them drawn: the tiles under it stay in place and in view, and on the
/// screen every tile beside the dialog's window shows its icon and count as before the dialog came up, only dimmed.
/// </summary>
internal static class ResultUnderDialog
{
    // The dim leaves little more than a quarter of what lies under it, so a channel taken back from under it is off by a few steps
    // for each step of rounding, and the scene behind the panels moves on meanwhile; an icon or a count gone is off by far more.
    private const int ChangedChannel = 40;

    // A tile's share of pixels that may come back changed: its icon and count alone are several times as much.
    private const double MostChanged = 0.04;

    private const int SampleStep = 2;

    /// <summary>The picture button's dialog over the rewards, closed again once the tiles under it have been looked at.</summary>
    public static void Check(PlaytestGame game, InGameResult result, string where)
    {
        var before = game.Picture();
        var saved = ResultPicture.Take(game);
        game.Shot("quest-result-rewards-under-dialog");
        CheckTiles(game, result.ResultUI!.Reward, saved, before, $"{where}, under the picture's dialog");
        game.Click("OK");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(saved), $"{where}: the picture's dialog to close");
        game.WaitUntil(() => ClickTargets.Find("picture") != null, $"{where}: the result's buttons to come back", seconds: 5);
    }

    /// <summary>
    /// Holds the panel's tiles under <paramref name="dialog"/>, which has come up over them since <paramref name="before"/> was
    /// drawn. Without a window there are no pictures, and only the tiles' own fades are held.
    /// </summary>
    public static void CheckTiles(PlaytestGame game, InGameResultRewardUI panel, GeneralDialog dialog, Texture? before, string where)
    {
        var tiles = panel.ShownTiles.ToList();
        var faded = tiles.Count(tile => ShownAlpha(tile.Transform) < 1f);
        if (tiles.Count < panel.CreatedIconCount || faded > 0)
            game.Fail($"{where}: {panel.CreatedIconCount - tiles.Count} of the {panel.CreatedIconCount} reward tiles are hidden and {faded} faded.");
        if (before == null || game.Picture() is not { } under)
            return;

        var frame = dialog.uiController?.SceneObject ?? game.Fail<SceneObject>($"{where}: the dialog has no window.");
        var dim = LayoutCheck.Node(game, frame, "dim").SceneObject.GetComponent<Image>() ?? game.Fail<Image>($"{where}: the dialog has no dim.");
        var window = LayoutCheck.Bounds(LayoutCheck.Node(game, frame, "window"));
        var view = LayoutCheck.Bounds(LayoutCheck.Node(game, panel.SceneObject, "items"));
        var shade = dim.Color * dim.Tint;
        var cover = shade.A * ShownAlpha(dim.Transform);
        var judged = 0;
        foreach (var tile in tiles)
        {
            var (changed, sampled) = ChangedUnderDim(before, under, Rect.Intersection(LayoutCheck.Bounds((RectTransform)tile.Transform), view), window, shade, cover);
            if (sampled == 0)
                continue;

            judged++;
            var share = (double)changed / sampled;
            Console.WriteLine($"{where}: {tile.Icon!.Item.objId.hexString()} shows {share:P1} of its pixels changed under the dim.");
            if (share > MostChanged)
                game.Fail($"{where}: the reward tile of {tile.Icon.Item.objId.hexString()} went blank; {share:P0} of it shows otherwise than before the dialog, beyond the dim.");
        }

        if (judged == 0)
            game.Fail($"{where}: the dialog's window covers every reward tile, and none can be seen under the dim.");
    }

    /// <summary>
    /// The pixels of a box of the screen, outside the dialog's window, that show otherwise under the dim than before it, once the
    /// dim's own colour is taken back out; and how many were sampled.
    /// </summary>
    private static (int Changed, int Sampled) ChangedUnderDim(Texture before, Texture under, Rect box, Rect window, Color shade, float cover)
    {
        var (changed, sampled) = (0, 0);
        var keep = 1f - cover;
        if (keep <= 0f || box.Width <= 0f || box.Height <= 0f)
            return (0, 0);

        var (scaleX, scaleY) = (under.Width / (float)Display.Width, under.Height / (float)Display.Height);
        for (var y = Math.Max(0, (int)MathF.Ceiling(box.YMin * scaleY)); y < Math.Min(under.Height, (int)(box.YMax * scaleY)); y += SampleStep)
        {
            for (var x = Math.Max(0, (int)MathF.Ceiling(box.XMin * scaleX)); x < Math.Min(under.Width, (int)(box.XMax * scaleX)); x += SampleStep)
            {
                if (window.Contains(new Vector2(x / scaleX, y / scaleY)))
                    continue;

                var (was, now) = (before.GetPixel(x * before.Width / under.Width, y * before.Height / under.Height), under.GetPixel(x, y));
                sampled++;
                if (Off(was.R, now.R, shade.R) || Off(was.G, now.G, shade.G) || Off(was.B, now.B, shade.B))
                    changed++;
            }
        }

        return (changed, sampled);

        bool Off(byte was, byte now, float dimChannel) => Math.Abs(((now - (dimChannel * 255f * cover)) / keep) - was) > ChangedChannel;
    }

    /// <summary>The fade that the groups on and above a rect give it.</summary>
    private static float ShownAlpha(Transform? rect)
    {
        var alpha = 1f;
        for (; rect != null; rect = rect.Parent)
        {
            if (rect.SceneObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        }

        return alpha;
    }
}
