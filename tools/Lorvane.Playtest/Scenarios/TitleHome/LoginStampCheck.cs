using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>
/// A day's stamp keeps off the day's words: as it lands and as it rests, its ring covers neither "Day 1" above nor the gift's count
/// below, as it did when it slammed down at twice its size and rested across "2000"; nor does the burst that greets it, which rang
/// out over the day's words and its neighbours' until it rang out from behind the days.
/// </summary>
internal static class LoginStampCheck
{
    // The stamp's ring, as its picture draws it, reaches this share of the picture's width from its middle.
    private const float RingRadius = 58f / 128f;

    // The burst's ring reaches as far on its own picture.
    private const float BurstRadius = 46f / 96f;

    public static void RingOffWords(PlaytestGame game, string where)
    {
        var days = Scenes.FindAll<LoginBonusListItemUISet>().Where(day => day.SceneObject.IsActiveInTree).ToList();
        foreach (var day in days)
        {
            if (day.SceneObject.GetComponentsInChildren<RectTransform>().Find(rect => rect.Name == "stamp") is { } stamp)
                ringOffWords(game, where, "stamp's ring", stamp, RingRadius, day);
        }

        // The burst that greets today's stamp grows past its own day: it may only ring out from behind the days it reaches.
        foreach (var layout in Scenes.FindAll<LoginBonusScreenUIControllerBase>())
        {
            if (layout._ptcPrefab.OrNull() is not { } prefab)
                continue;
            foreach (var burst in layout.SceneObject.GetComponentsInChildren<RectTransform>().Where(rect => rect.Name == prefab.Name && rect.SceneObject != prefab))
            {
                foreach (var day in days.Where(day => DrawnOver(burst.Transform, day.Transform)))
                    ringOffWords(game, where, "burst's ring", burst, BurstRadius, day);
            }
        }
    }

    private static void ringOffWords(PlaytestGame game, string where, string what, RectTransform picture, float share, LoginBonusListItemUISet day)
    {
        var ring = LayoutCheck.Bounds(picture);
        var (centre, radius) = (new Vector2(ring.X + (ring.Width / 2), ring.Y + (ring.Height / 2)), ring.Width * share);
        foreach (var text in day.SceneObject.GetComponentsInChildren<TextGraphic>().Where(text => text.Text.Trim().Length > 0))
        {
            var ink = LayoutCheck.Ink(text);
            var nearest = new Vector2(Math.Clamp(centre.X, ink.X, ink.X + ink.Width), Math.Clamp(centre.Y, ink.Y, ink.Y + ink.Height));
            if ((nearest - centre).Length < radius)
            {
                game.Fail(string.Create(
                    CultureInfo.InvariantCulture, $"In {where} a {what} ({centre.X:0}, {centre.Y:0}, radius {radius:0}) lies over \"{text.Text}\"."));
            }
        }
    }

    /// <summary>Whether one rect of a canvas draws after, so over, another: inside it, or after it among the children they part at.</summary>
    private static bool DrawnOver(Transform top, Transform under)
    {
        var (topPath, underPath) = (pathOf(top), pathOf(under));
        for (var i = 0; i < Math.Min(topPath.Count, underPath.Count); i++)
        {
            if (topPath[i] != underPath[i])
                return i > 0 && topPath[i].SiblingIndex > underPath[i].SiblingIndex;
        }

        return topPath.Count > underPath.Count;
    }

    // From the root down.
    private static List<Transform> pathOf(Transform rect)
    {
        var path = new List<Transform>();
        for (Transform? at = rect; at != null; at = at.Parent)
            path.Insert(0, at);
        return path;
    }
}
