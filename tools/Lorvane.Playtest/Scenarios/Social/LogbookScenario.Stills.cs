using System.Globalization;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.UI;
using Menu = Lorvane.Game.Screens.Social.StillBookScreenUIController.eMenuButton;

namespace Lorvane.Playtest;

// The pictures: Juno is owned but her picture is not found, so it shows veiled with her name and says how to find it; Kestrel's
// is found and new, opens full size, and once its menu is left its marks are gone, there and on the cover. The other menus are
// empty, and say so.
internal static partial class LogbookScenario
{
    private const long Kestrel = 0x0100020300000006;
    private const long Juno = 0x0100020400000007;
    private const long KestrelsPicture = 0x0900000000000001;

    private static readonly string[] Seeds =
    [
        .. ((long[])[Kestrel, Juno]).Select(pilot => string.Create(CultureInfo.InvariantCulture,
            $"INSERT INTO characters (user_id, object_id, level, exp, rarity) VALUES ($user, {pilot}, 1, 0, 2)")),
        string.Create(CultureInfo.InvariantCulture, $"INSERT INTO stills (user_id, object_id) VALUES ($user, {KestrelsPicture})"),
    ];

    private static void LeafThroughPictures(PlaytestGame game, PictureBookTopScreen cover)
    {
        if (cover.uiController?.isBadgeShown(PictureBookTopScreenUIController.eButton.Still) != true)
            game.Fail("The cover's pictures show no mark for the new picture.");
        game.ClickWhenShown("Pictures");
        var book = ScreenWaits.WaitForScreen<StillBookScreen>(game);
        WaitIdle(game, book);
        var ui = book.uiController!;
        var found = Cell(game, book, 0);
        var veiled = Cell(game, book, 1);
        if (book.stillItemInfoList.Count != 2 || found.isMasked || !found._isNewBadge || !veiled.isMasked || veiled.nameText != "Juno Sparks" || ui.stockText != "1 / 2")
            game.Fail($"The pilots' pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}, the second named {veiled.nameText}.");
        if (ui.menuButton(Menu.LimitBreak)?.isBadgeShown != true || ui.menuButton(Menu.Other)?.isBadgeShown != false)
            game.Fail("The new picture's mark is not on its menu alone.");
        game.Shot("logbook-pictures");

        game.Click(EventSystem.ScreenCenterOf((RectTransform)veiled.Transform));
        MentorScreenSteps.Answered(game, "Break Juno Sparks's limit to four stars.", "logbook-picture-locked", "Close");
        WaitIdle(game, book);
        game.Click(EventSystem.ScreenCenterOf((RectTransform)found.Transform));
        ScreenWaits.WaitForScreen<CharaStillScreen>(game);
        game.RunSeconds(1);
        game.Shot("logbook-picture-open");
        game.Click("Close");
        WaitIdle(game, book);

        game.Click("Others");
        WaitIdle(game, book);
        if (book.selectMenu != Menu.Other || !ui.isEmptyMessageShown || ui.stockText != "0 / 0" || ui.menuButton(Menu.LimitBreak)?.isBadgeShown != false)
            game.Fail("The other pictures are not empty, or the seen pilots' menu keeps its mark.");
        game.Shot("logbook-pictures-empty");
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
