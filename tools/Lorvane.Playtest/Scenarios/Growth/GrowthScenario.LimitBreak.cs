using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Common = Lorvane.Game.Screens.BaseCharaLvUpLimitBreakUIController.eCommonButton;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Playtest;

// The limit-break tab: pieces and gold raise the stars up to the highest, where the panel turns to converting surplus pieces into
// skill points.
internal static partial class GrowthScenario
{
    private const long PieceStock = 300;

    /// <summary>Pieces of every pilot, so that whichever the list shows last can break its limit.</summary>
    private static IEnumerable<KeyValuePair<long, long>> Pieces() =>
        Enumerable.Range(1, 12).Select(id => KeyValuePair.Create(0x040A000000000000L + id, PieceStock));

    private static CharaLimitBreakScreen OpenLimitBreak(PlaytestGame game, CharaStatusHudScreen hud)
    {
        game.Tap((RectTransform)hud.uiController!.tabButton(Tab.Tab_3)!.Transform);
        var screen = WaitForScreen<CharaLimitBreakScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        return screen;
    }

    private static void BreaksLimits(PlaytestGame game, CharaLimitBreakScreen screen, long dataIndex)
    {
        var displayer = screen.displayer!;
        int step = 0;
        while (displayer.mode == CharaLimitBreakInfoUIDisplayer.eMode.RarityUp)
        {
            var before = NetCacheCharaInfo.Instance.get(dataIndex)!;
            uint pieces = displayer.usePieceItemNum, gold = displayer.useSubItemNum, after = displayer.afterRarity;
            long piecesHeld = NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId), goldHeld = NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId);
            game.Shot($"growth-limitbreak-{step}");
            ExpectOwnFiguresWithGain(game, screen, before, after);
            Execute(game, screen);
            WaitForDialog<UseItemDialog_MaterialDetail>(game);
            game.RunSeconds(0.4f);
            game.Click("OK");
            var result = WaitForDialog<ReinforceResultDialog>(game);
            game.WaitUntil(() => result.isStarted && result.isWaitingForNext, "the limit break's result rows to land", seconds: 20);
            game.RunSeconds(0.5f);
            game.Shot($"growth-limitbreak-{step}-result");
            var grown = NetCacheCharaInfo.Instance.get(dataIndex)!;
            if (grown.rarity != after || after != before.rarity + 1)
                game.Fail($"The limit break left the pilot at rarity {grown.rarity}, not {after}.");
            if (NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId) != piecesHeld - pieces || NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId) != goldHeld - gold)
                game.Fail("The limit break took other than the pieces and gold that the panel asked for.");
            CloseResult(game, result);
            game.WaitUntil(() => screen.isInteractable, "the limit-break tab to take input again");
            if (screen.statusHud!.uiController!.litStarCount != (int)grown.rarity + 1)
                game.Fail("The HUD's stars did not follow the new rarity.");
            step++;
        }

        ConvertsSkillPoints(game, screen, dataIndex);
    }

    /// <summary>Before the break the life gauge reads the pilot's own life, with what the break would add beside it.</summary>
    private static void ExpectOwnFiguresWithGain(PlaytestGame game, CharaLimitBreakScreen screen, ICacheDataChara pilot, uint afterRarity)
    {
        var hp = (screen.commonStatusGaugeUIController as CharaStatusUIController)?.gauge(ICharaStatusGaugeUIController.eGaugeType.HP)
            ?? game.Fail<CharaParameterGaugeUISet>("The limit-break tab has no life gauge on its HUD.");
        var grown = NetCacheCommonDataInfo.Instance.calcCharaParameter_OtherParam(pilot.commonMaster.objId, pilot.parameter, (uint)pilot.lv, afterRarity);
        uint now = pilot.parameter.dispHp, then = grown.dispHp;
        string shown = hp._valueText.GetValueOrDefault(CharaParameterGaugeUISet.eGauge.Main)?.getText() ?? "";
        var gain = hp._valueText.GetValueOrDefault(CharaParameterGaugeUISet.eGauge.Grow);
        if (!ShownAmount.Reads(shown, now))
            game.Fail($"Before the break the life gauge reads {shown}, not the pilot's own {now} (after the break {then}).");
        if (then > now && (gain?.SceneObject.IsActiveInTree != true || !(ShownAmount.TryReadChange(gain.getText(), out var shownGain) && shownGain == then - now)))
            game.Fail($"The life gauge does not show the break's gain of {then - now} beside the pilot's own {now}: \"{gain?.getText()}\".");
    }

    private static void ConvertsSkillPoints(PlaytestGame game, CharaLimitBreakScreen screen, long dataIndex)
    {
        var controller = screen.uiController!;
        var displayer = screen.displayer!;
        if (!controller.isVisible(CharaLimitBreakInfoUIController.eVisibleObj.CostGroupPiece) || displayer.getConvNum() != 1)
            game.Fail("At the highest rarity the panel did not turn to the conversion, starting from one.");
        for (int press = 0; press < 2; press++)
        {
            game.Tap((RectTransform)controller.commonButton(Common.ConvertSkillPointPlus)!.Transform);
            game.RunSeconds(0.3f);
        }

        uint count = displayer.getConvNum();
        var before = NetCacheCharaInfo.Instance.get(dataIndex)!;
        long piecesHeld = NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId);
        if (count != 3)
            game.Fail($"Two presses of plus chose {count} skill points.");
        game.Shot("growth-convert-sp");
        Execute(game, screen);
        WaitForDialog<CharaLimitBreakSPConvConfirmDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("OK");
        var done = WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        game.Shot("growth-convert-sp-done");
        var after = NetCacheCharaInfo.Instance.get(dataIndex)!;
        if (after.nowSkillPoint != before.nowSkillPoint + count || NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId) != piecesHeld - count)
            game.Fail("The conversion did not turn exactly the chosen pieces into skill points.");
        game.Click("OK");
        game.WaitUntil(() => done.isRequestDead && screen.isInteractable && displayer.getConvNum() == 1, "the conversion to start again from one");
    }

    private static void Execute(PlaytestGame game, CharaLimitBreakScreen screen) =>
        game.Tap((RectTransform)screen.uiController!.commonButton(Common.Decide)!.Transform);

    private static void CloseResult(PlaytestGame game, ReinforceResultDialog result)
    {
        while (FwUISSManager.ScreenManager!.dialogStack.Contains(result))
        {
            game.Click(result.uiController!.nextButtonText);
            game.RunSeconds(0.8f);
        }
    }
}
