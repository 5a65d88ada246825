using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The logbook from the menu: its cover, then the pilots, ships and cubes by number, those the new pilot owns with their pictures
/// and the rest as unknown; ordered by rarity the unknown come last; the tab last shown is the one the logbook opens on again.
/// Then the pictures, as their part of the scenario tells, and a story's picture found by reading the story.
/// </summary>
internal static partial class LogbookScenario
{
    [Scenario("logbook", Description = "The menu's logbook shows its cover, lists the pilots, ships and cubes by number with those owned pictured and the rest unknown, orders them by rarity with the unknown last, and opens again on the tab shown last; its pictures show a pilot's picture not yet found with how to find it, open a found one, and lose their new marks once seen.")]
    private static void Logbook(PlaytestGame game)
    {
        // A pilot whose limit-break picture is still to find, and a picture found and not yet seen.
        SeededPilot.ReachHome(game, "Lune", Seeds);
        game.ClickWhenShown("Menu");
        ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.ClickWhenShown("Logbook");
        ScreenWaits.WaitForScreen<PictureBookTopScreen>(game, screen => screen.isStarted);
        game.RunSeconds(1);
        game.Shot("logbook-cover");

        var book = OpenList(game);
        Expect(game, book, PictureBookScreen.eTab.Chara, entries: 12, "logbook-pilots");
        game.ClickWhenShown("Ships");
        Expect(game, book, PictureBookScreen.eTab.StrikeShip, entries: 6, "logbook-ships");
        game.ClickWhenShown("Cubes");
        Expect(game, book, PictureBookScreen.eTab.TalunCube, entries: 10, "logbook-cubes");

        game.ClickWhenShown("By number");
        game.WaitUntil(() => book.isIdle, "the cubes to be ordered again");
        game.RunSeconds(0.6f);
        var icons = book.icons;
        int firstUnknown = icons.ToList().FindIndex(icon => !icon.objId.isValid());
        if (firstUnknown < 0 || icons.Skip(firstUnknown).Any(icon => icon.objId.isValid()))
            game.Fail("Ordered by rarity, the unknown cubes do not all come after the known ones.");
        game.Shot("logbook-cubes-by-rarity");

        game.ClickWhenShown("Back");
        ScreenWaits.WaitForScreen<PictureBookTopScreen>(game, screen => screen.isStarted);
        book = OpenList(game);
        if (book.selectTab != PictureBookScreen.eTab.TalunCube)
            game.Fail($"The logbook opened again on {book.selectTab}, not on the cubes shown last.");
        game.ClickWhenShown("Back");
        var cover = ScreenWaits.WaitForScreen<PictureBookTopScreen>(game, screen => screen.isStarted);
        LeafThroughPictures(game, cover);
        game.ClickWhenShown("Back");
        ScreenWaits.WaitForHome(game);
        FindStoryPicture(game);
    }

    private static PictureBookScreen OpenList(PlaytestGame game)
    {
        game.ClickWhenShown("Crew and craft");
        var book = ScreenWaits.WaitForScreen<PictureBookScreen>(game, screen => screen.isStarted);
        game.WaitUntil(() => book.isIdle && ConnectingIndicator.ConnectingIndicatorCounter == 0, "the logbook's list");
        return book;
    }

    // An icon taller than its cell hides the stars and number of the one above it under the next row.
    private static void IconsInTheirCells(PlaytestGame game, PictureBookScreen book, PictureBookScreen.eTab tab)
    {
        for (int i = 0; i < book.icons.Count; i++)
        {
            if (book.cellAt(i) is { } cell && cell.SceneObject.GetComponent<UnitIconGridViewCell>()?.icon is { } icon)
                LayoutCheck.Within(game, $"the {tab} tab", (RectTransform)icon.Transform, cell);
        }
    }

    private static void Expect(PlaytestGame game, PictureBookScreen book, PictureBookScreen.eTab tab, int entries, string shot)
    {
        game.WaitUntil(() => book.isIdle && book.selectTab == tab && ConnectingIndicator.ConnectingIndicatorCounter == 0, $"the {tab} tab");
        game.RunSeconds(0.8f);
        int known = book.icons.Count(icon => icon.objId.isValid());
        if (book.icons.Count != entries || book.stockMaxNum != entries || book.stockNum != known || known < 1 || known == entries)
            game.Fail($"The {tab} tab lists {book.icons.Count} entries, {known} known, and counts {book.stockNum} of {book.stockMaxNum}.");
        IconsInTheirCells(game, book, tab);
        NumberedWithoutGaps(game, book, tab);
        game.Shot(shot);
    }

    // A list opens by number, and its numbers run from one without a gap: a missing number reads as a unit the logbook hides.
    private static void NumberedWithoutGaps(PlaytestGame game, PictureBookScreen book, PictureBookScreen.eTab tab)
    {
        var shown = Enumerable.Range(0, book.icons.Count)
            .Select(i => book.cellAt(i)?.SceneObject.GetComponentInChildren<CharaLargeIconSet>()?._pictureBookNumber?.getText() ?? "none").ToList();
        var counted = Enumerable.Range(1, book.icons.Count).Select(number => number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!shown.SequenceEqual(counted))
            game.Fail($"By number the {tab} tab counts {string.Join(", ", shown)}.");
    }
}
