using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>The bay's top as it stands at 1280x720: the banner clear of the topic bar, each piece of the page clear of the others.</summary>
internal static class TopLayout
{
    private const float DrawGap = 12f;

    public static void Check(PlaytestGame game, GachaScreenUIController bay)
    {
        var topic = shown<HomeTopicHudUIController>(game, "topic bar");
        var footer = shown<HomeFooterHudUIController>(game, "footer");
        RectTransform node(SceneObject root, string name) => LayoutCheck.Node(game, root, name);
        var (banner, band, pages, draws) = (node(bay.SceneObject, "bannerFrame"), node(bay.SceneObject, "titleBand"), node(bay.SceneObject, "pages"), node(bay.SceneObject, "draws"));
        var (left, right) = (node(bay.SceneObject, "left"), node(bay.SceneObject, "right"));

        const string Where = "the bay's top";
        var (period, orbs, points, machine) = (node(bay.SceneObject, "period"), node(bay.SceneObject, "orbs"), node(bay.SceneObject, "points"), node(bay.SceneObject, "machine"));
        LayoutCheck.Apart(game, Where, banner, node(topic, "bar"), node(topic, "back"), band, draws, period, orbs, node(footer, "bar"));
        LayoutCheck.Apart(game, Where, band, pages, draws, left, right, node(footer, "bar"));
        LayoutCheck.Apart(game, Where, draws, node(footer, "bar"), machine);
        foreach (var arrow in new[] { left, right })
            LayoutCheck.Apart(game, Where, arrow, node(topic, "bar"), period, orbs, points, machine, pages);
        LayoutCheck.Within(game, Where, pages, banner);
        // A draw's number and its label stand a gap apart, so that "10 Recruit" does not read as one word.
        foreach (var draw in bay.SceneObject.GetComponentsInChildren<GachaButtonUI>(includeInactive: false).Where(draw => draw.SceneObject.IsActiveInTree))
            LayoutCheck.Apart(game, Where, DrawGap, node(draw.SceneObject, "count"), node(draw.SceneObject, "drawLabel"));
        LayoutCheck.TextsApart(game, Where, bay.SceneObject);
        CaptionFit.CheckTexts(game, Where, bay.SceneObject);
        WideStocksKeepClearOfTheirNames(game, bay);
    }

    /// <summary>
    /// A stock of five figures and, on a page that has them, bay points of four, as a player who saves up reaches, still stand clear
    /// of their names and fit their places: the points once ran into their caption from two figures on.
    /// </summary>
    private static void WideStocksKeepClearOfTheirNames(PlaytestGame game, GachaScreenUIController bay)
    {
        var counts = bay.SceneObject.GetComponentsInChildren<GachaOrbUI>(includeInactive: false).Where(orb => orb.SceneObject.IsActiveInTree)
            .Select(orb => LayoutCheck.Node(game, orb.SceneObject, "count").SceneObject.GetComponent<TextGraphic>()!).ToList();
        var points = LayoutCheck.Node(game, bay.SceneObject, "pointsValue").SceneObject;
        if (points.IsActiveInTree)
            counts.Add(points.GetComponent<TextGraphic>()!);
        var shown = counts.Select(count => count.Text).ToList();
        counts.ForEach(count => count.Text = count.SceneObject == points ? "9999" : "99999");
        game.RunFrames(2);
        LayoutCheck.TextsApart(game, "the bay's stocks of 99999 and points of 9999", bay.SceneObject);
        CaptionFit.CheckTexts(game, "the bay's stocks of 99999 and points of 9999", bay.SceneObject);
        for (int i = 0; i < counts.Count; i++)
            counts[i].Text = shown[i];
        game.RunFrames(1);
    }

    private static SceneObject shown<T>(PlaytestGame game, string what)
        where T : Component =>
        Scenes.FindAll<T>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject ?? game.Fail<SceneObject>($"The bay shows no {what}.");
}
