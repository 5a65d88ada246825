using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>
/// A day's words stand clear above its gift's picture: on the festival's board of fifteen short cells, "Day 1" stood on the
/// picture's frame.
/// </summary>
internal static class LoginDayCheck
{
    // What parts the words' line from the frame, in reference units: less than this reads as touching.
    private const float Gap = 6f;

    public static void DaysClearOfGifts(PlaytestGame game, string where)
    {
        foreach (var day in Scenes.FindAll<LoginBonusListItemUISet>().Where(day => day.SceneObject.IsActiveInTree))
        {
            if (day._dayText.OrNull()?.SceneObject.GetComponent<TextGraphic>() is not { } words || day._iconPos.OrNull() is not { ChildCount: > 0 } holder)
                continue;
            var picture = LayoutCheck.Bounds((RectTransform)holder.GetChild(0));
            // The screen's y runs up: the words stand above the picture.
            var clear = LayoutCheck.Ink(words).Y - (picture.Y + picture.Height);
            if (clear < Gap)
                game.Fail($"In {where} \"{words.Text}\" stands {clear:0.0} above its gift's frame, less than {Gap}.");
        }
    }
}
