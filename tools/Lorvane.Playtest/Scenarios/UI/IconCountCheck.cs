using System.Globalization;
using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>
/// An item icon shown small keeps its picture readable: its count keeps a readable size at any scale, so on an icon drawn too
/// small the count's strip covers the picture it counts.
/// </summary>
internal static class IconCountCheck
{
    // On a full-size icon the strip covers the foot of the picture; over a third of it, the count hides what it counts.
    private const float MostCovered = 1f / 3f;

    public static void PictureClearOfCount(PlaytestGame game, string where, SceneObject root)
    {
        foreach (var icon in root.GetComponentsInChildren<ItemIconSet>(includeInactive: false).Where(icon => icon.SceneObject.IsActiveInTree))
        {
            if (icon.itemImage?.RectTransform is not { } picture || icon._itemNumRoot?.Transform is not RectTransform count || !count.SceneObject.IsActiveInTree)
                continue;
            var (p, c) = (LayoutCheck.Bounds(picture), LayoutCheck.Bounds(count));
            var covered = Math.Max(0f, Math.Min(p.Y + p.Height, c.Y + c.Height) - Math.Max(p.Y, c.Y)) / Math.Max(1f, p.Height);
            if (covered > MostCovered)
                game.Fail(string.Create(CultureInfo.InvariantCulture, $"In {where} the count {icon._itemNum?.getText()} covers {covered:P0} of its {p.Height:0}-tall picture."));
        }
    }
}
