using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>
/// A day's stamp keeps off the day's words: as it lands and as it rests, its ring covers neither "Day 1" above nor the gift's count
/// below, as it did when it slammed down at twice its size and rested across "2000".
/// </summary>
internal static class LoginStampCheck
{
    // The stamp's ring, as its picture draws it, reaches this share of the picture's width from its middle.
    private const float RingRadius = 58f / 128f;

    public static void RingOffWords(PlaytestGame game, string where)
    {
        foreach (var day in Scenes.FindAll<LoginBonusListItemUISet>().Where(day => day.SceneObject.IsActiveInTree))
        {
            if (day.SceneObject.GetComponentsInChildren<RectTransform>().Find(rect => rect.Name == "stamp") is not { } stamp)
                continue;
            var ring = LayoutCheck.Bounds(stamp);
            var (centre, radius) = (new Vector2(ring.X + (ring.Width / 2), ring.Y + (ring.Height / 2)), ring.Width * RingRadius);
            foreach (var text in day.SceneObject.GetComponentsInChildren<TextGraphic>().Where(text => text.Text.Trim().Length > 0))
            {
                var ink = LayoutCheck.Ink(text);
                var nearest = new Vector2(Math.Clamp(centre.X, ink.X, ink.X + ink.Width), Math.Clamp(centre.Y, ink.Y, ink.Y + ink.Height));
                if ((nearest - centre).Length < radius)
                {
                    game.Fail(string.Create(
                        CultureInfo.InvariantCulture, $"In {where} a stamp's ring ({centre.X:0}, {centre.Y:0}, radius {radius:0}) lies over \"{text.Text}\"."));
                }
            }
        }
    }
}
