using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Playtest;

// The level-up tab: the plus held down, then the maximum, preview the level, the experience and the gold; Level Up and its
// confirmation take exactly that from the server's stock, and the result shows the pilot before and after.
internal static partial class GrowthScenario
{
    private const long TrainingData = 0x0404000000000001;
    private const long TrainingDataStock = 2000;
    // Seven figures, so that the confirmation shows counts as wide as a patient player's.
    private const long GoldStock = 2000000;

    // What parts a growth panel's bands: less, and a bar or an icon looks laid on the box beneath it.
    private const float PanelRoom = 8;

    private static readonly string[] LevelBlock = ["levelBar", "unitIcon"];

    private static CharaLvUpScreen OpenLevelUp(PlaytestGame game, CharaStatusHudScreen hud)
    {
        game.Tap((RectTransform)hud.uiController!.tabButton(Tab.Tab_1)!.Transform);
        var screen = WaitForScreen<CharaLvUpScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        if (hud.selectTab != Tab.Tab_1 || !hud.uiController.isVisible(CharaStatusUIController.eVisibleGroup.StatusParam))
            game.Fail("The level-up tab did not choose its tab or hid the HUD's gauges.");
        return screen;
    }

    private static void LevelsUp(PlaytestGame game, CharaLvUpScreen screen, ICacheDataChara pilot)
    {
        var panel = screen.uiController!.itemPanelUISet!;
        var displayer = screen.displayer!;
        HoldPlus(game, panel);
        if (panel.getUseNum() <= 1 || displayer.dispExpObj.totalExp != pilot.expObj.totalExp + panel.getUseNum())
            game.Fail($"Holding plus chose {panel.getUseNum()} training data, previewing {displayer.dispExpObj.totalExp} experience.");
        game.Shot("growth-levelup-held");

        game.Tap((RectTransform)panel.buttonDic[ItemPanelUISet.eButton.UseValueMax]!.Transform);
        game.RunSeconds(0.5f);
        uint items = panel.getUseNum();
        var preview = displayer.dispExpObj;
        uint gold = displayer.useSubItemNum;
        if (items != panel.maxUseNum || preview.lv <= pilot.lv || gold == 0)
            game.Fail($"The maximum chose {items} of {panel.maxUseNum}, previewing level {preview.lv} for {gold} gold.");
        if (screen.uiController.levelNowText != ShownAmount.Of(preview.lv))
            game.Fail($"The panel shows level {screen.uiController.levelNowText}, not the previewed {preview.lv}.");
        game.Shot("growth-levelup-max");
        PanelStandsApart(game, screen.uiController.SceneObject, "the level-up tab", LevelBlock);

        long dataBefore = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TrainingData)), goldBefore = NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId);
        game.Tap((RectTransform)screen.uiController.commonButton(BaseCharaLvUpLimitBreakUIController.eCommonButton.Decide)!.Transform);
        var confirm = WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.RunSeconds(0.4f);
        game.Shot("growth-levelup-confirm");
        // The pilot holds a fortune of seven figures: each count before and after stands whole.
        CaptionFit.CheckTexts(game, "the level-up confirmation", confirm.screenUIControllerList[0].SceneObject);
        game.Click("OK");
        var result = WaitForDialog<ReinforceResultDialog>(game);
        game.WaitUntil(() => result.isStarted && result.isWaitingForNext, "the level-up result's rows to land", seconds: 20);
        game.RunSeconds(0.3f);
        game.Shot("growth-levelup-result");

        var grown = NetCacheCharaInfo.Instance.get(pilot.dataIndex)!;
        if (grown.lv != preview.lv || grown.expObj.totalExp != preview.totalExp)
            game.Fail($"The server made the pilot level {grown.lv} with {grown.expObj.totalExp}, not the previewed {preview.lv} with {preview.totalExp}.");
        long dataAfter = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TrainingData)), goldAfter = NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId);
        if (dataAfter != dataBefore - items || goldAfter != goldBefore - gold)
            game.Fail($"The server took {dataBefore - dataAfter} training data and {goldBefore - goldAfter} gold, not the previewed {items} and {gold}.");

        CloseResult(game, result);
        game.WaitUntil(() => screen.isInteractable && panel.getUseNum() == 0, "the panel to start again from the new level");
    }

    /// <summary>
    /// The level's block, the material counter, the gold and the buttons stand each in its own band of the panel, with room
    /// between them, and no two of its texts run into each other.
    /// </summary>
    private static void PanelStandsApart(PlaytestGame game, SceneObject panel, string where, params string[] header)
    {
        RectTransform node(string name) => LayoutCheck.Node(game, panel, name);
        var (items, gold, buttons) = (node("items"), node("gold"), node("buttons"));
        foreach (var part in header)
            LayoutCheck.Apart(game, where, PanelRoom, node(part), items, node("titleSub"));
        if (panel.GetComponentsInChildren<RectTransform>(includeInactive: false).Find(rect => rect.Name == "maxBadge") is { } badge
            && panel.GetComponent<CharaLvUpInfoUIController>() is { _levelNowText: { } now, _levelMaxText: { } max })
            LayoutCheck.Apart(game, where, PanelRoom / 2, badge, node("levelBar"), (RectTransform)now.Transform, (RectTransform)max.Transform);
        LayoutCheck.Apart(game, where, PanelRoom, items, gold, buttons);
        LayoutCheck.Apart(game, where, PanelRoom, gold, buttons);
        LayoutCheck.TextsApart(game, where, panel);
    }

    /// <summary>Holds the plus down for a second and a half, as a player keeps the button pressed, and lets go.</summary>
    private static void HoldPlus(PlaytestGame game, ItemPanelUISet panel)
    {
        game.PressAndHold((RectTransform)panel.buttonDic[ItemPanelUISet.eButton.UseValuePlus]!.Transform);
        game.RunSeconds(1.5f);
        game.LetGo();
        game.RunSeconds(0.3f);
    }
}
