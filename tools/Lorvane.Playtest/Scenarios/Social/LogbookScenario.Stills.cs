using System.Globalization;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.UI;
using Menu = Lorvane.Game.Screens.Social.StillBookScreenUIController.eMenuButton;

namespace Lorvane.Playtest;

// The pictures: Kestrel is owned but her picture is not found, so it shows veiled with her name and says how to find it; the
// mentors' picture is found and new, opens full size, and once its menu is left its marks are gone, there and on the cover.
internal static partial class LogbookScenario
{
    private const long Kestrel = 0x0100020300000006;
    private const long MentorsPicture = 0x0900000000000003;

    private static readonly string SeedPilot = string.Create(CultureInfo.InvariantCulture,
        $"INSERT INTO characters (user_id, object_id, level, exp, rarity) VALUES ($user, {Kestrel}, 1, 0, 2)");

    private static readonly string SeedStill = string.Create(CultureInfo.InvariantCulture,
        $"INSERT INTO stills (user_id, object_id) VALUES ($user, {MentorsPicture})");

    private static void LeafThroughPictures(PlaytestGame game, PictureBookTopScreen cover)
    {
        if (cover.uiController?.isBadgeShown(PictureBookTopScreenUIController.eButton.Still) != true)
            game.Fail("The cover's pictures show no mark for the new picture.");
        game.ClickWhenShown("Pictures");
        var book = ScreenWaits.WaitForScreen<StillBookScreen>(game);
        WaitIdle(game, book);
        var ui = book.uiController!;
        var veiled = Cell(game, book, 0);
        if (book.stillItemInfoList.Count != 1 || !veiled.isMasked || veiled.nameText != "Kestrel Moss" || ui.stockText != "0 / 1")
            game.Fail($"The pilots' pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}, the first named {veiled.nameText}.");
        if (ui.menuButton(Menu.Other)?.isBadgeShown != true || ui.menuButton(Menu.LimitBreak)?.isBadgeShown != false)
            game.Fail("The new picture's mark is not on its menu alone.");
        game.Shot("logbook-pictures");

        game.Click(EventSystem.ScreenCenterOf((RectTransform)veiled.Transform));
        MentorScreenSteps.Answered(game, "Break Kestrel Moss's limit to four stars.", "logbook-picture-locked", "Close");
        WaitIdle(game, book);

        game.Click("Others");
        WaitIdle(game, book);
        var found = Cell(game, book, 0);
        if (book.selectMenu != Menu.Other || found.isMasked || !found._isNewBadge || ui.stockText != "1 / 1")
            game.Fail("The other pictures do not show the found picture, new.");
        game.Shot("logbook-pictures-new");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)found.Transform));
        ScreenWaits.WaitForScreen<CharaStillScreen>(game);
        game.RunSeconds(1);
        game.Shot("logbook-picture-open");
        game.Click("Close");
        WaitIdle(game, book);

        game.Click("Pilots");
        WaitIdle(game, book);
        if (ui.menuButton(Menu.Other)?.isBadgeShown != false || book.stillItemInfoList.Count != 1)
            game.Fail("The seen picture's menu keeps its mark.");
        game.Click("Back");
        cover = ScreenWaits.WaitForScreen<PictureBookTopScreen>(game, screen => screen.isStarted);
        game.RunSeconds(0.8f);
        if (cover.uiController?.isBadgeShown(PictureBookTopScreenUIController.eButton.Still) != false)
            game.Fail("The cover still marks pictures that have been seen.");
        game.Shot("logbook-cover-seen");
    }

    private static void WaitIdle(PlaytestGame game, StillBookScreen book)
    {
        game.WaitUntil(() => book.isIdle && FwUISSManager.ScreenManager?.dialogStack.Count == 0, "the pictures to take input");
        game.RunSeconds(0.6f);
    }

    private static StillBookItemButtonUISet Cell(PlaytestGame game, StillBookScreen book, int index) =>
        book.uiController?.grid?.VisibleCells.GetValueOrDefault(index) is StillBookItemListGridViewCell { button: { } button } ? button
        : game.Fail<StillBookItemButtonUISet>($"The pictures show no entry {index}.");
}
