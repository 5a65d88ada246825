/*
 * Plays an event's prize box from the first pull to the next box and fails where the screen, the
 * item cache or the dialogs disagree with the expected counts. BoxGacha starts the server and
 * holds the checks, Open walks the menus and hands back a loaded screen, and Pull presses one
 * button and returns once the results are listed. The steps build on each other: each pull lowers
 * the packs that the next check expects, and emptying the first box is what brings the second. The
 * screen's controller and its box info are fetched once and read again after every step.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The Nebula Drift's prize box, from the event's stage window: a single pull and a pull of the rest, the pilot among them with his
/// whole presentation, the next box with only its own prizes, and the dialog of every box's prizes.
/// </summary>
internal static class BoxGachaScenario
{
    private const uint DriftTop = 0x01020000;
    /// <summary>
    /// The item that a pull spends: the single pull must bring the player's count from 12 to 11.
    /// </summary>
    private const long DriftShell = 0x0407000000000001;
    /// <summary>
    /// Packs, not rows: the first box spreads its 6 packs over 4 prize rows. The single pull takes
    /// 1 and the multi pull the other 5, so a changed count here changes what both pulls must show.
    /// </summary>
    private const int FirstBoxPacks = 6;
    private const int SecondBoxPrizes = 3;

    [Scenario("box-gacha", Description = "An event's prize box from its stage window: the navigator, a single and a multi pull with the pilot's presentation, the list of what is left, the reset to the next box, the prizes of every box and the help.")]
    private static void BoxGacha(PlaytestGame game)
    {
        // Twelve shells leave eleven after the single pull, more than the five packs then in the
        // box, so it is the box and not the purse that limits the multi pull to five. The server
        // lives until the method ends.
        using var server = PilotServer.StartWithItems(new Dictionary<long, long> { [DriftShell] = 12 });
        BattleLaunch.ReachHome(game, "Juno");
        var screen = Open(game);
        // Neither controller nor uiInfo can be null here, because Open returns only after waiting
        // for both.
        var box = screen.controller!;
        var info = screen.uiInfo!;
        if (box.navigator?.model == null || box.navigator.isEnd())
            game.Fail("No navigator stands beside the box.");
        if (info.currentBoxNum != 1 || info.remainPackNum != FirstBoxPacks || box.rewardRows.Count(row => row.SceneObject.IsActive) != 4)
            game.Fail($"The box opens at box {info.currentBoxNum} with {info.remainPackNum} packs and {box.rewardRows.Count(row => row.SceneObject.IsActive)} prize rows.");
        game.Shot("box-gacha-top");
        foreach (var row in box.rewardRows.Where(row => row.SceneObject.IsActive))
        {
            CaptionFit.CheckDrawnSizes(game, "the prize box's rows", row.SceneObject);
            IconCountCheck.PictureClearOfCount(game, "the prize box's rows", row.SceneObject);
        }
        IconEdges.FiguresInsideFrames(game, "the prize box's rows");

        Pull(game, screen, box.gachaButtons[BoxGachaScreenUIController.eGachaButtonType.Single], 1, "the single pull");
        if (info.remainPackNum != FirstBoxPacks - 1 || NetCacheItemInfo.Instance.getCount(new ObjectIDValue(DriftShell)) != 11)
            game.Fail($"After one pull the box holds {info.remainPackNum} packs and the player {NetCacheItemInfo.Instance.getCount(new ObjectIDValue(DriftShell))} shells.");
        // Each active row carries the number of packs left of its prize, so the rows must add up
        // to the box's own count, 5 after one pull. Inactive rows are left out, as they are not
        // part of the list.
        var packsListed = box.rewardRows.Where(row => row.SceneObject.IsActive).Sum(row => (long)row.packNum);
        if (packsListed != info.remainPackNum)
            game.Fail($"The prize list counts {packsListed} packs left where the box has {info.remainPackNum}.");
        game.Shot("box-gacha-single");
        // Pull ends on the list of results, so the view has to be switched back by hand.
        game.Click("Prize list");
        game.WaitUntil(() => box.visibleList == BoxGachaScreenUIController.eVisibleListViewType.BoxGachaReward, "the prize list again");

        // The multi pull takes the rest of the first box, the pilot among it, and the box moves on by itself.
        var multi = box.gachaButtons[BoxGachaScreenUIController.eGachaButtonType.Multiple];
        if (!multi.SceneObject.IsActive)
            game.Fail("The multi pull is not offered with five packs left and eleven shells.");
        Pull(game, screen, multi, FirstBoxPacks - 1, "the multi pull");
        // The player's pilots are searched by master id after both pulls, so it does not matter
        // which of the two brought the pilot.
        if (!NetCacheCharaInfo.Instance.getAll().Values.Any(chara => chara.commonMaster.objId.ID == 0x0100010100000009))
            game.Fail("The box's pilot is not among the player's pilots.");
        WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("box-gacha-reset");
        game.Click("Close");
        game.RunSeconds(0.5f);
        game.Click("Prize list");
        game.WaitUntil(() => box.visibleList == BoxGachaScreenUIController.eVisibleListViewType.BoxGachaReward, "the next box's prizes");
        game.RunSeconds(0.5f);
        if (info.currentBoxNum != 2 || box.rewardRows.Count(row => row.SceneObject.IsActive) != SecondBoxPrizes)
            game.Fail($"After the reset the box is box {info.currentBoxNum} and lists {box.rewardRows.Count(row => row.SceneObject.IsActive)} prizes, not the second box's {SecondBoxPrizes}.");
        // The row count alone would not notice a pilot's row kept from the first box among the
        // three.
        if (box.rewardRows.Where(row => row.SceneObject.IsActive).Any(row => row.itemId.isChara()))
            game.Fail("The second box still lists the first box's pilot.");
        game.Shot("box-gacha-next-box");

        game.Click("Every box");
        var dialog = WaitForDialog<BoxGachaRewardDialog>(game);
        game.RunSeconds(0.6f);
        var pages = dialog.controller!;
        // The dialog opens on the box in play, here the second, and not on the first.
        if (pages.shownBoxNum != 2 || pages.rows.Count != SecondBoxPrizes)
            game.Fail($"The prizes of every box open on box {pages.shownBoxNum} with {pages.rows.Count} rows.");
        game.Shot("box-gacha-every-box");
        foreach (var row in pages.rows)
            IconCountCheck.PictureClearOfCount(game, "the prizes of every box", row.SceneObject);
        IconEdges.FiguresInsideFrames(game, "the prizes of every box");
        var right = (RectTransform)pages.buttonDic[BoxGachaRewardDialogUIController.eButton.RightArrow].Transform;
        game.Tap(right);
        game.RunSeconds(0.4f);
        game.Tap(right);
        game.RunSeconds(0.4f);
        // From box 2 two steps to the right must end on box 1, which holds only if the pages wrap
        // round. The first box has been emptied by now, yet its page still lists all 4 rows and 1
        // pack of the leading prize: the dialog shows a box's contents, not what is left.
        if (pages.shownBoxNum != 1 || pages.rows.Count != 4 || pages.rows[0].packNum != 1 || !pages.rows[0].isWinReward)
            game.Fail($"Two pages on from the second box the dialog shows box {pages.shownBoxNum} with {pages.rows.Count} rows, not the first box with its prize first.");
        game.Shot("box-gacha-every-box-wrapped");
        game.Click("Close");
        game.RunSeconds(0.5f);

        game.Click("How it works");
        var help = WaitForDialog<BoxGachaHelpDialog>(game);
        game.WaitUntil(() => help.controller?.shownPicture != null, "the prize box's help picture");
        game.RunSeconds(0.6f);
        game.Shot("box-gacha-help");
        CaptionFit.CheckTexts(game, "the prize box's help", help.controller!.SceneObject);
        game.Click("Close");
        game.WaitUntil(() => help.isRequestDead, "the help to close");
        game.RunSeconds(0.5f);
    }

    /// <summary>Events, the Drift, its quest, its stage window, and the window's box draw button.</summary>
    private static BoxGachaScreen Open(PlaytestGame game)
    {
        game.ClickWhenShown("Events");
        var top = WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        var list = top.controller!;
        var banner = list.bannersInUse.FirstOrDefault(each => each.getEventId() == DriftTop) ?? game.Fail<EventTopBannerUI>("No banner shows the Drift.");
        game.Tap((RectTransform)banner.Transform);
        // The quests appear in the same list controller at another level, so the wait is for the
        // level as well as for the list to rest; before that, bannersInUse may still hold the
        // events.
        game.WaitUntil(() => list.currentLevel == EventTopListLevel.EventQuest && list.isStay(), "the Drift's quests");
        game.RunSeconds(0.6f);
        if (!list.isBoxGachaButtonShown || list.ValidBoxGachaId != 1)
            game.Fail("The Drift's quest list offers no way to its prize box.");
        game.Shot("box-gacha-event-quests");
        // The first quest is found by its id, not by its place in bannersInUse, so the tap does
        // not depend on the order of that collection.
        var quest = list.bannersInUse.First(each => each.getEventId() == list.shownIds[0]);
        game.Tap((RectTransform)quest.Transform);
        WaitForScreen<EventQuestInfoScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        game.Shot("box-gacha-window");
        game.ClickWhenShown("Box draw");
        // BoxGacha reads uiInfo and controller without null checks and relies on this condition.
        var box = WaitForScreen<BoxGachaScreen>(game, screen => screen.uiInfo != null && screen.controller?.SceneObject.IsActive == true && !screen.isBusy);
        game.RunSeconds(1.5f);
        return box;
    }

    /// <summary>One press of a pull button, through the packs one by one and the presentation of any pilot or ship, to the list of what came.</summary>
    private static void Pull(PlaytestGame game, BoxGachaScreen screen, GachaButtonUI button, int packs, string what)
    {
        var box = screen.controller!;
        game.RunSeconds(0.5f);
        game.Tap((RectTransform)button.Transform);
        // The pull must be seen to start first: the next wait looks for a resting view with no
        // presentation running, which is also how things stand before the tap takes effect.
        game.WaitUntil(() => box.currentState != BoxGachaScreenUIController.State.Stay || box.appearController?.isEnd() == false, $"the packs of {what}", 10);
        bool presented = false;
        game.WaitUntil(() =>
        {
            // While a presentation runs, each poll moves it on: a unit's panel that accepts input
            // is clicked, otherwise the opening prompt is, provided that nothing else would take
            // the click at its point.
            if (box.appearController is { } appear && !appear.isEnd())
            {
                presented = true;
                if (appear.currentState == GachaAppearController.State.PlayWait && appear.charaUI?.isInputReady == true)
                {
                    game.Shot("box-gacha-entrance");
                    game.Click(EventSystem.ScreenCenterOf((RectTransform)appear.charaUI.Transform));
                    // Lets the click be handled before the condition is polled again.
                    game.RunFrames(2);
                }
                else if (ClickTargets.Find("Click to open") is { } tap && ClickTargets.HitAt(tap.Point)?.Owner == tap.Owner)
                    game.Click(tap.Point);
            }

            // A missing presentation controller counts as finished, so a pull that brings only
            // items can end too.
            return box.currentState == BoxGachaScreenUIController.State.Stay && box.appearController?.isEnd() != false && !screen.isBusy;
        }, $"the reveal of {what} (the view at {box.currentState}, the presentation at {box.appearController?.currentState}, the screen at {screen.currentState})", 90);
        game.RunSeconds(0.8f);
        var shown = box.resultIcons.Count(icon => icon.SceneObject.IsActive);
        if (shown != packs || box.visibleList != BoxGachaScreenUIController.eVisibleListViewType.GachaResult)
            game.Fail($"{what} shows {shown} packs, not {packs}, on the {box.visibleList} list.");
        // Only a pilot or ship among the results requires a presentation; a pull of plain items
        // passes without one.
        if (box.resultIcons.Any(icon => icon.SceneObject.IsActive && (icon.ItemId.isChara() || icon.ItemId.isStrikeShip())) && !presented)
            game.Fail($"{what} brought a unit without its presentation.");
    }
}
