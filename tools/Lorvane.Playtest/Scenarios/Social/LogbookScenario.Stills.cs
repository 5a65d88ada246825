using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using Menu = Lorvane.Game.Screens.Social.StillBookScreenUIController.eMenuButton;

namespace Lorvane.Playtest;

// The pictures: Juno is owned but her picture is not found, so it shows veiled and says how to find it; Kestrel's is found and
// new and opens full size; each names its pilot under the picture. Once the menu is left its marks are gone, there and on the
// cover. The main story's menu holds the pictures of the first run's two scenes, the docking and the return, found and new; the
// event menu is empty, and says so, until its story is read and its picture comes to it; the other menu holds the mentors'
// picture, found.
internal static partial class LogbookScenario
{
    private const long Kestrel = 0x0100020300000006;
    private const long Juno = 0x0100020400000007;
    private const long KestrelsPicture = 0x0900000000000001;
    private const long DriftLogPicture = 0x0900000000000004;
    private const long UnderYourWingPicture = 0x0900000000000005;
    private const long DockingPicture = 0x0900000000000006;
    private const long HomecomingPicture = 0x0900000000000007;

    private static readonly string[] Seeds =
    [
        .. ((long[])[Kestrel, Juno]).Select(pilot => string.Create(CultureInfo.InvariantCulture,
            $"INSERT INTO characters (user_id, object_id, level, exp, rarity) VALUES ($user, {pilot}, 1, 0, 2)")),
        .. ((long[])[KestrelsPicture, UnderYourWingPicture]).Select(picture => string.Create(CultureInfo.InvariantCulture,
            $"INSERT INTO stills (user_id, object_id) VALUES ($user, {picture})")),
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
        if (book.stillItemInfoList.Count != 2 || found.isMasked || !found._isNewBadge || !veiled.isMasked || found.nameText != "Kestrel Moss" || veiled.nameText != "Juno Sparks" || ui.stockText != "1 / 2")
            game.Fail($"The pilots' pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}, named {found.nameText} and {veiled.nameText}.");
        foreach (var tile in (ReadOnlySpan<StillBookItemButtonUISet>)[found, veiled])
            NamedBelowPicture(game, tile);
        if (ui.menuButton(Menu.LimitBreak)?.isBadgeShown != true || ui.menuButton(Menu.Other)?.isBadgeShown != true || ui.menuButton(Menu.MainStory)?.isBadgeShown != true
            || ui.menuButton(Menu.EventStory)?.isBadgeShown != false)
            game.Fail("The new pictures' marks are not on their menus alone.");
        game.Shot("logbook-pictures");

        game.Click(EventSystem.ScreenCenterOf((RectTransform)veiled.Transform));
        MentorScreenSteps.Answered(game, "Break Juno Sparks's limit to four stars.", "logbook-picture-locked", "Close");
        WaitIdle(game, book);
        game.Click(EventSystem.ScreenCenterOf((RectTransform)found.Transform));
        var still = ScreenWaits.WaitForScreen<CharaStillScreen>(game);
        game.RunSeconds(1);
        game.Shot("logbook-picture-open");
        StillScenario.WholeBelowTheBar(game, still, "the logbook's picture");
        game.Click("Close");
        WaitIdle(game, book);

        // A story's picture is listed once it is found, by reading the story: the first run's two scenes were read before the
        // account was made, and their pictures came with it, in the order they were read.
        game.Click("Story");
        WaitIdle(game, book);
        var (docking, homecoming) = (Cell(game, book, 0), Cell(game, book, 1));
        if (book.stillItemInfoList.Count != 2 || ui.isEmptyMessageShown || ui.stockText != "2 / 2"
            || book.stillItemInfoList[0].dbStillPicture.object_id != DockingPicture || book.stillItemInfoList[1].dbStillPicture.object_id != HomecomingPicture
            || docking.isMasked || homecoming.isMasked || !docking._isNewBadge || !homecoming._isNewBadge)
            game.Fail($"After the first run the story's pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}.");
        game.Shot("logbook-pictures-story");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)docking.Transform));
        var opening = ScreenWaits.WaitForScreen<CharaStillScreen>(game);
        game.RunSeconds(1);
        game.Shot("logbook-opening-picture-open");
        StillScenario.WholeBelowTheBar(game, opening, "the opening's picture");
        game.Click("Close");
        WaitIdle(game, book);

        // The event pictures stay empty, and say so, until the event's story is read.
        game.Click("Events");
        WaitIdle(game, book);
        if (book.stillItemInfoList.Count != 0 || !ui.isEmptyMessageShown || ui.stockText != "0 / 0")
            game.Fail($"The event's pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}, before its story is read.");
        game.Shot("logbook-pictures-empty");

        // The mentors' picture, paid by a mentor mission, is the other menu's.
        game.Click("Others");
        WaitIdle(game, book);
        var wing = Cell(game, book, 0);
        if (book.selectMenu != Menu.Other || ui.isEmptyMessageShown || ui.stockText != "1 / 1" || wing.isMasked || !wing._isNewBadge || ui.menuButton(Menu.LimitBreak)?.isBadgeShown != false)
            game.Fail($"The other pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}, or the seen pilots' menu keeps its mark.");
        game.Shot("logbook-pictures-others");
        game.Click("Back");
        cover = ScreenWaits.WaitForScreen<PictureBookTopScreen>(game, screen => screen.isStarted);
        game.RunSeconds(0.8f);
        if (cover.uiController?.isBadgeShown(PictureBookTopScreenUIController.eButton.Still) != false)
            game.Fail("The cover still marks pictures that have been seen.");
        game.Shot("logbook-cover-seen");
    }

    /// <summary>The drift's log read in its event: its picture comes to the logbook's event pictures, new, and opens full size.</summary>
    private static void FindStoryPicture(PlaytestGame game)
    {
        var info = EventStorySkipScenario.OpenDrift(game);
        EventStorySkipScenario.ReadLog(game, info);
        if (!NetCacheStillPictureInfo.Instance.isObjIdExists(new ObjectIDValue(DriftLogPicture)))
            game.Fail("Reading the drift's log brought no picture.");
        // Back leads to the event's quests, then to every event, then home.
        game.ClickWhenShown("Back");
        var top = ScreenWaits.WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true && screen.controller.currentLevel == EventTopListLevel.EventQuest);
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        game.WaitUntil(() => top.controller?.isStay() == true && top.controller.currentLevel == EventTopListLevel.EventTop, "the list of events");
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        ScreenWaits.WaitForHome(game);
        game.ClickWhenShown("Menu");
        ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.ClickWhenShown("Logbook");
        var cover = ScreenWaits.WaitForScreen<PictureBookTopScreen>(game, screen => screen.isStarted);
        game.RunSeconds(0.8f);
        if (cover.uiController?.isBadgeShown(PictureBookTopScreenUIController.eButton.Still) != true)
            game.Fail("The cover shows no mark for the story's new picture.");
        game.ClickWhenShown("Pictures");
        var book = ScreenWaits.WaitForScreen<StillBookScreen>(game);
        WaitIdle(game, book);
        var ui = book.uiController!;
        if (ui.menuButton(Menu.EventStory)?.isBadgeShown != true)
            game.Fail("The event pictures' menu shows no mark for the story's new picture.");
        game.Click("Events");
        WaitIdle(game, book);
        var found = Cell(game, book, 0);
        if (book.stillItemInfoList.Count != 1 || found.isMasked || !found._isNewBadge || ui.stockText != "1 / 1")
            game.Fail($"After the drift's log the event pictures show {book.stillItemInfoList.Count} entries, counted {ui.stockText}.");
        game.Shot("logbook-pictures-events");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)found.Transform));
        var still = ScreenWaits.WaitForScreen<CharaStillScreen>(game);
        game.RunSeconds(1);
        game.Shot("logbook-story-picture-open");
        StillScenario.WholeBelowTheBar(game, still, "the logbook's story picture");
        game.Click("Close");
        WaitIdle(game, book);
    }

    /// <summary>The pilot's name stands in the strip under the picture, inside the tile, clear of the picture and of the new mark.</summary>
    private static void NamedBelowPicture(PlaytestGame game, StillBookItemButtonUISet tile)
    {
        var (tileRect, name) = ((RectTransform)tile.Transform, LayoutCheck.Node(game, tile.SceneObject, "pilot"));
        string where = $"the picture of {tile.nameText}";
        LayoutCheck.Within(game, where, name, tileRect);
        LayoutCheck.Apart(game, where, LayoutCheck.Node(game, tile.SceneObject, "thumb"), name, LayoutCheck.Node(game, tile.SceneObject, "newMark"));
        LayoutCheck.TextsApart(game, where, tile.SceneObject);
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
