/*
 * Drives the limit-break tab through each break the pilot has left and then through the conversion
 * that takes the panel over. BreaksLimits loops for as long as the displayer stays in its rarity
 * mode, comparing the server's result with figures noted before each break, and ends by calling
 * ConvertsSkillPoints. That converts a small count, then the most, and leaves the panel empty for
 * NoneLeft. The layout checks run between these steps, while the panel shows the state they
 * describe. PanelStandsApart and PanelRoom are shared with the level-up tab, which in turn uses
 * CloseResult.
 */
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
    // Enough for both breaks and every conversion of the pilot, so that the panel is seen with none left.
    private const long PieceStock = 400;

    /// <summary>
    /// PanelStandsApart looks each of these nodes up by name and holds it clear of the items and
    /// the subtitle, one at a time.
    /// </summary>
    private static readonly string[] StarsBlock = ["unitIcon", "beforeStars", "afterStars"];

    /// <summary>Pieces of every pilot, so that whichever the list shows last can break its limit.</summary>
    private static IEnumerable<KeyValuePair<long, long>> Pieces() =>
        Enumerable.Range(1, 12).Select(id => KeyValuePair.Create(0x040A000000000000L + id, PieceStock));

    /// <summary>
    /// Waits for the displayer as well as for input, since the callers use it without a null check.
    /// </summary>
    private static CharaLimitBreakScreen OpenLimitBreak(PlaytestGame game, CharaStatusHudScreen hud)
    {
        game.Tap((RectTransform)hud.uiController!.tabButton(Tab.Tab_3)!.Transform);
        var screen = WaitForScreen<CharaLimitBreakScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        return screen;
    }

    /// <summary>
    /// The stock must cover the pieces and gold of each break, or the loop cannot reach the
    /// conversion. A pilot already at the highest rarity skips the loop and goes straight to it.
    /// </summary>
    private static void BreaksLimits(PlaytestGame game, CharaLimitBreakScreen screen, long dataIndex)
    {
        var displayer = screen.displayer!;
        int step = 0;
        while (displayer.mode == CharaLimitBreakInfoUIDisplayer.eMode.RarityUp)
        {
            var before = NetCacheCharaInfo.Instance.get(dataIndex)!;
            // The price and the promised rarity are noted before the break is carried out, because
            // the panel moves on to the next step afterwards and would then show other figures.
            uint pieces = displayer.usePieceItemNum, gold = displayer.useSubItemNum, after = displayer.afterRarity;
            long piecesHeld = NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId), goldHeld = NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId);
            game.Shot($"growth-limitbreak-{step}");
            PanelStandsApart(game, screen.uiController!.SceneObject, "the limit-break tab", StarsBlock);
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
            // Two rules in one: the server must reach the rarity that the panel promised, and that
            // promise must be a single step, as from 3 to 4.
            if (grown.rarity != after || after != before.rarity + 1)
                game.Fail($"The limit break left the pilot at rarity {grown.rarity}, not {after}.");
            if (NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId) != piecesHeld - pieces || NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId) != goldHeld - gold)
                game.Fail("The limit break took other than the pieces and gold that the panel asked for.");
            CloseResult(game, result);
            // The loop's condition reads the displayer's mode again, so the panel has to be ready
            // before the next turn decides between another break and the conversion.
            game.WaitUntil(() => screen.isInteractable, "the limit-break tab to take input again");
            // Rarity counts from zero while the stars count from one: a pilot at rarity 2 has
            // three lit.
            if (screen.statusHud!.uiController!.litStarCount != (int)grown.rarity + 1)
                game.Fail("The HUD's stars did not follow the new rarity.");
            step++;
        }

        ConvertsSkillPoints(game, screen, dataIndex);
    }

    /// <summary>Before the break the life gauge reads the pilot's own life, with what the break would add beside it.</summary>
    private static void ExpectOwnFiguresWithGain(PlaytestGame game, CharaLimitBreakScreen screen, ICacheDataChara pilot, uint afterRarity)
    {
        // A HUD of another kind turns null in the cast and fails here with the same message as a
        // missing gauge.
        var hp = (screen.commonStatusGaugeUIController as CharaStatusUIController)?.gauge(ICharaStatusGaugeUIController.eGaugeType.HP)
            ?? game.Fail<CharaParameterGaugeUISet>("The limit-break tab has no life gauge on its HUD.");
        // Parameter and level stay the pilot's own and only the rarity changes, so the difference
        // between the two lives is the break's gain alone.
        var grown = NetCacheCommonDataInfo.Instance.calcCharaParameter_OtherParam(pilot.commonMaster.objId, pilot.parameter, (uint)pilot.lv, afterRarity);
        uint now = pilot.parameter.dispHp, then = grown.dispHp;
        string shown = hp._valueText.GetValueOrDefault(CharaParameterGaugeUISet.eGauge.Main)?.getText() ?? "";
        var gain = hp._valueText.GetValueOrDefault(CharaParameterGaugeUISet.eGauge.Grow);
        if (!ShownAmount.Reads(shown, now))
            game.Fail($"Before the break the life gauge reads {shown}, not the pilot's own {now} (after the break {then}).");
        // A gain is demanded only when the life really rises, which also keeps the unsigned
        // subtraction from wrapping. With 1200 now and 1350 after, the text beside the gauge must
        // be visible and read as a change of 150.
        if (then > now && (gain?.SceneObject.IsActiveInTree != true || !(ShownAmount.TryReadChange(gain.getText(), out var shownGain) && shownGain == then - now)))
            game.Fail($"The life gauge does not show the break's gain of {then - now} beside the pilot's own {now}: \"{gain?.getText()}\".");
    }

    /// <summary>
    /// Needs the panel to have left its rarity mode, which BreaksLimits sees to.
    /// </summary>
    private static void ConvertsSkillPoints(PlaytestGame game, CharaLimitBreakScreen screen, long dataIndex)
    {
        var controller = screen.uiController!;
        var displayer = screen.displayer!;
        if (!controller.isVisible(CharaLimitBreakInfoUIController.eVisibleObj.CostGroupPiece) || displayer.getConvNum() != 1)
            game.Fail("At the highest rarity the panel did not turn to the conversion, starting from one.");
        // The count starts at one, so two separate presses make three; the pause lets each press
        // be taken before the next.
        for (int press = 0; press < 2; press++)
        {
            game.Tap((RectTransform)controller.commonButton(Common.ConvertSkillPointPlus)!.Transform);
            game.RunSeconds(0.3f);
        }

        uint count = displayer.getConvNum();
        if (count != 3)
            game.Fail($"Two presses of plus chose {count} skill points.");
        game.Shot("growth-convert-sp");
        CountStandsBetweenItsSteps(game, screen, count);
        Convert(game, screen, dataIndex, "growth-convert-sp-done");
        // The second round relies on this reset: the panel must have taken in the first conversion
        // before the maximum is chosen.
        game.WaitUntil(() => displayer.getConvNum() == 1, "the conversion to start again from one");

        // The maximum has to use up each conversion still open to the pilot, since NoneLeft
        // expects an empty panel right after it.
        game.Tap((RectTransform)controller.commonButton(Common.ConvertSkillPointMax)!.Transform);
        game.RunSeconds(0.3f);
        game.Shot("growth-convert-sp-most");
        CountStandsBetweenItsSteps(game, screen, displayer.getConvNum());
        Convert(game, screen, dataIndex, "growth-convert-sp-all");
        NoneLeft(game, screen);
    }

    /// <summary>Converts the chosen count and answers the dialogs; exactly that many pieces become as many skill points.</summary>
    private static void Convert(PlaytestGame game, CharaLimitBreakScreen screen, long dataIndex, string shot)
    {
        var displayer = screen.displayer!;
        uint count = displayer.getConvNum();
        var before = NetCacheCharaInfo.Instance.get(dataIndex)!;
        // Taken before the button is pressed, as the check below compares differences: three
        // chosen must cost three pieces and add three points.
        long piecesHeld = NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId);
        Execute(game, screen);
        WaitForDialog<CharaLimitBreakSPConvConfirmDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("OK");
        // A second dialog reports the finished conversion. The cache is read while it stands open,
        // and only its OK gives the panel back.
        var done = WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        game.Shot(shot);
        var after = NetCacheCharaInfo.Instance.get(dataIndex)!;
        if (after.nowSkillPoint != before.nowSkillPoint + count || NetCacheItemInfo.Instance.getCount(displayer.pieceItemObjId) != piecesHeld - count)
            game.Fail($"The conversion did not turn exactly the chosen {count} pieces into skill points.");
        game.Click("OK");
        game.WaitUntil(() => done.isRequestDead && screen.isInteractable, "the conversion's panel to take input again");
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// The count of points that the conversion adds stands in its box between minus and plus, and the conversion's board stands
    /// clear of the stars above it and the buttons below.
    /// </summary>
    private static void CountStandsBetweenItsSteps(PlaytestGame game, CharaLimitBreakScreen screen, uint count)
    {
        const string Where = "the conversion's board";
        var ui = screen.uiController!.SceneObject;
        RectTransform node(string name) => LayoutCheck.Node(game, ui, name);
        var (less, box, more, shown) = (node("spLess"), node("spCountWell"), node("spMore"), node("spAdd"));
        // The box must be active as well as right, because a hidden node can still hold the
        // expected text.
        if (!box.SceneObject.IsActiveInTree || ((FwTextUIBase?)shown.SceneObject.GetComponent<FwTextUI>())?.getText() != AmountText.change(count))
            game.Fail($"Between minus and plus the conversion's count does not read {AmountText.change(count)}.");
        LayoutCheck.Apart(game, Where, box, less, more);
        var (left, middle, right) = (LayoutCheck.Bounds(less), LayoutCheck.Bounds(box), LayoutCheck.Bounds(more));
        // Apart says nothing about order: minus and plus could trade places and still stand clear
        // of the box. This compares the edges from left to right, and edges that just meet pass.
        if (!(left.XMax <= middle.XMin && middle.XMax <= right.XMin))
            game.Fail($"In {Where} the count's box ({middle}) does not stand between minus ({left}) and plus ({right}).");
        var board = node("costPiece");
        LayoutCheck.Apart(game, Where, PanelRoom, board, node("unitIcon"), node("beforeStars"), node("maxDescription"), node("buttons"), node("titleSub"));
        // The board's distance from its neighbours means little if its own parts stick out, so
        // each is also held inside it.
        foreach (var part in new[] { less, box, more, node("spMost"), node("spLeft"), node("pieceHeld"), node("pieceNeed") })
            LayoutCheck.Within(game, Where, part, board);
        LayoutCheck.TextsApart(game, Where, ui);
    }

    /// <summary>With every conversion made the count and its steps go together, the need reads its dashes and Convert is off.</summary>
    private static void NoneLeft(PlaytestGame game, CharaLimitBreakScreen screen)
    {
        var controller = screen.uiController!;
        var steps = LayoutCheck.Node(game, controller.SceneObject, "spSteps");
        game.Shot("growth-convert-sp-none-left");
        if (controller.isVisible(CharaLimitBreakInfoUIController.eVisibleObj.StockSP_Before_After) || steps.SceneObject.IsActiveInTree)
            game.Fail("With no conversion left the panel still shows the count or its steps.");
        // A missing button gives null, which is not false, so it fails just like one that is still
        // on.
        if (controller.pieceNeedText != "---" || controller.commonButton(Common.Decide)?.isButtonEnable != false)
            game.Fail($"With no conversion left the need reads \"{controller.pieceNeedText}\" and Convert stays on.");
    }

    /// <summary>
    /// The same button carries out a break or a conversion, depending on the panel's mode, so both
    /// paths press it here.
    /// </summary>
    private static void Execute(PlaytestGame game, CharaLimitBreakScreen screen) =>
        game.Tap((RectTransform)screen.uiController!.commonButton(Common.Decide)!.Transform);

    /// <summary>
    /// Presses on until the dialog has left the stack, however many steps the result takes. The
    /// button's text is read anew each turn, so a caption that changes between steps is still
    /// found, and the pause lets the dialog move on before the stack is looked at again.
    /// </summary>
    private static void CloseResult(PlaytestGame game, ReinforceResultDialog result)
    {
        while (FwUISSManager.ScreenManager!.dialogStack.Contains(result))
        {
            game.Click(result.uiController!.nextButtonText);
            game.RunSeconds(0.8f);
        }
    }
}
