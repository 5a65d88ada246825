using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>
/// The marks of the large unit icons on the screen stay where they can be read: every star inside the card's frame, and a
/// formation tag ("In deck", "Remove") clear of the element icon in the card's corner.
/// </summary>
internal static class IconMarks
{
    public static void Check(PlaytestGame game, string where)
    {
        var icons = Scenes.FindAll<CharaLargeIconSet>().Where(icon => icon.SceneObject.IsActiveInTree).ToList();
        if (icons.Count == 0)
            game.Fail($"In {where} no unit icon is shown.");
        foreach (var icon in icons)
        {
            var frame = icon._frameImg?.RectTransform ?? game.Fail<RectTransform>($"In {where} an icon has no frame.");
            foreach (var star in icon._starListUISet?._starList.OfType<RarityStarUISet>() ?? [])
            {
                if (star.SceneObject.IsActiveInTree)
                    LayoutCheck.Within(game, $"{where}, the stars of an icon", (RectTransform)star.Transform, frame);
            }

            if (icon._visibleObjList.GetValueOrDefault(CharaLargeIconSet.eVisible.Formation) is { IsActiveInTree: true } tag
                && icon._attributeIconImg is { } element && element.SceneObject.IsActiveInTree)
                LayoutCheck.Apart(game, $"{where}, the tag of an icon", (RectTransform)tag.Transform, element.RectTransform);
        }
    }
}
