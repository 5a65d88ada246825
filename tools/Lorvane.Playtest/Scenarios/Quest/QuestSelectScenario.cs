using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The quest road as a player walks it: from the home hub to a world, an area and a stage, and on to how to fly it.</summary>
internal static class QuestSelectScenario
{
    [Scenario("quest-select", Description = "From home to a world, an area and a stage's window, then solo or co-op, the room settings and the room search.")]
    private static void QuestSelect(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");

        game.Click("Quests");
        var worlds = WaitForScreen<WorldSelectScreen>(game, screen => screen.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.WaitUntil(() => worlds.front?.infoUI?.currentState == WorldSelectInfoUI.State.Stay, "the world's panel");
        game.RunSeconds(1);
        game.Shot("world-select");
        Readable(game, "the world select", worlds.front!.infoUI!.SceneObject);
        ArrowsPointTheirWays(game, worlds);
        FooterTakesClicks(game, "the world select");

        // The rest of the road needs a world of the campaign to fly to.
        if (worlds.cursor!.planetsModels.Count == 0 || worlds.cursor.isWorldLock(worlds.cursor.centredIndex))
            return;

        game.Click("planet");
        var map = WaitForScreen<QuestSetScreen>(game, screen => screen.map?.isStay() == true);
        game.RunSeconds(1);
        game.Shot("world-map");

        var node = map.map!.infoUIList.FirstOrDefault(area => !area.isLock()) ?? game.Fail<QuestSetInfoUI>("The map shows no open area.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)node._iconUI!.Transform));
        game.WaitUntil(() => map.window?.isStay() == true, "the stage window");
        game.RunSeconds(1);
        game.Shot("stage-window");
        Readable(game, "the stage window", map.window!.windowUI!.SceneObject);
        if (map.window!.windowUI!.bannerUIs.FirstOrDefault() is not { } banner || !banner.SceneObject.IsActiveInTree)
            game.Fail("The stage window shows no banner.");

        // Back closes the window, and the area opens it again.
        game.Click("Back");
        game.WaitUntil(() => map.window.currentState == QuestInfoScreenUIController.State.End && map.map.isStay(), "the stage window to close");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)node._iconUI!.Transform));
        game.WaitUntil(() => map.window.isStay(), "the stage window to open again");

        game.Click("Launch");
        var choice = WaitForScreen<MultiplayScreen>(game, screen => screen.controller?.currentState == MultiplayScreenUIController.State.TopStay);
        game.RunSeconds(1);
        game.Shot("how-to-fly");
        Readable(game, "how to fly", choice.controller!.SceneObject);

        game.Click("Together");
        game.WaitUntil(() => choice.controller?.currentState == MultiplayScreenUIController.State.MultiTopStay, "the co-op choice");
        game.RunSeconds(0.5f);
        game.Shot("co-op-choice");
        Readable(game, "the co-op choice", choice.controller!.SceneObject);

        game.Click("Room settings");
        var settings = WaitForDialog<MultiplayRoomSettingDialog>(game);
        game.Click("Friends");
        game.Shot("room-settings");
        game.Back();
        game.WaitUntil(() => settings.isRequestDead || !FwUISSManager.ScreenManager!.dialogStack.Contains(settings), "the settings to close");
        if (MultiplayScreen.savedRoomSetting != MultiplayScreen.DefaultRoomSetting)
            game.Fail($"Leaving the room settings by the back key kept {MultiplayScreen.savedRoomSetting}.");
        game.RunSeconds(1);

        // Confirmed, the settings close and keep the choice.
        game.Click("Room settings");
        var confirmed = WaitForDialog<MultiplayRoomSettingDialog>(game);
        game.RunSeconds(0.5f);
        game.Click("Friends");
        game.RunSeconds(0.5f);
        game.Click("OK");
        game.WaitUntil(() => confirmed.isRequestDead || !FwUISSManager.ScreenManager!.dialogStack.Contains(confirmed), "the confirmed settings to close");
        game.RunSeconds(1);
        if (!MultiplayScreen.savedRoomSetting.HasFlag(MultiplayScreen.eRoomSettingType.Friend))
            game.Fail($"Confirming the room settings kept {MultiplayScreen.savedRoomSetting}.");

        game.Click("Join a room");
        var list = WaitForScreen<MultiplayRecruitScreen>(game, screen => screen.isStateStay(), seconds: 30);
        game.RunSeconds(1);
        game.Shot("room-search");
        Readable(game, "the room list", list.controller!.SceneObject);

        // An empty list with rooms open on stages not reached says so, in its longest words, as readably as the plain one.
        list.controller.setText(MultiplayRecruitScreenUIController.TextType.NoList, MultiplayRecruitScreen.noListText(12));
        game.RunFrames(1);
        game.Shot("room-search-not-reached");
        Readable(game, "the empty room list with rooms on stages not reached", list.controller.SceneObject);
        RoomListNames.CheckLongestHost(game, list);

        // Opened for one stage, the list searches that stage's rooms only and offers no tabs.
        if (ClickTargets.Find("Bosses") != null)
            game.Fail("The room list of one stage shows its tabs.");
    }

    /// <summary>The footer's tabs are the player's way on from here: nothing of the screen lies over them, to dim them or take their clicks.</summary>
    private static void FooterTakesClicks(PlaytestGame game, string where)
    {
        foreach (var tab in new[] { "Hangar", "Home", "Recruit", "Decks", "Co-op" })
        {
            var target = ClickTargets.Find(tab) ?? game.Fail<ClickTarget>($"At {where} the footer shows no {tab} tab.");
            if (ClickTargets.HitAt(target.Point) is var hit && hit?.Owner != target.Owner)
                game.Fail($"At {where} a click on the footer's {tab} tab would reach {hit?.Description ?? "nothing"}.");
        }
    }

    /// <summary>Fails when a text of the screen is cut, runs out of its rect, runs into another or draws below the smallest size.</summary>
    private static void Readable(PlaytestGame game, string where, SceneObject root)
    {
        if (root.GetComponentsInChildren<TextGraphic>(includeInactive: false).Count == 0)
            game.Fail($"{where} shows no text to read.");
        CaptionFit.CheckTexts(game, where, root);
        CaptionFit.CheckDrawnSizes(game, where, root);
        LayoutCheck.TextsApart(game, where, root);
    }

    /// <summary>
    /// On the second world both arrows show: each draws its picture once, pointing the way it turns. The left one was drawn by the
    /// image's mirror, which lays the picture twice side by side, so it read as a pair of arrows back to back.
    /// </summary>
    private static void ArrowsPointTheirWays(PlaytestGame game, WorldSelectScreen worlds)
    {
        var cursor = worlds.cursor!;
        if (cursor.planetsModels.Count < 2)
            return;

        game.Click("arrowR");
        game.WaitUntil(() => cursor.centredIndex == 1 && cursor.currentState == WorldSelectCursorUI.State.Stay, "the second world to come round");
        game.RunSeconds(0.5f);
        game.Shot("world-select-arrows");
        foreach (var (button, way) in new[] { (WorldSelectFrontScreenUIController.eButton.ArrowL, -1f), (WorldSelectFrontScreenUIController.eButton.ArrowR, 1f) })
        {
            var arrow = worlds.front!._buttonDic[button];
            var picture = arrow.SceneObject.GetComponent<Image>() ?? game.Fail<Image>($"The {button} arrow has no picture.");
            if (!arrow.SceneObject.IsActiveInTree || picture.Mirror != ImageMirror.None || MathF.Sign(arrow.Transform.Right.X) != way)
                game.Fail($"On the second world the {button} arrow shows {arrow.SceneObject.IsActiveInTree}, mirrored {picture.Mirror}, facing {arrow.Transform.Right.X:0.##}.");
        }

        game.Click("arrowL");
        game.WaitUntil(() => cursor.centredIndex == 0 && cursor.currentState == WorldSelectCursorUI.State.Stay, "the first world to come back");
        game.RunSeconds(0.5f);
    }
}
