/*
 * Checks two pieces of the unit screens by filling their widget fields by hand and then calling
 * one layout or display method. The tab test builds a strip of buttons, activates the first few
 * and compares widths and positions after setTabBoardSizeChange. The board test calls
 * setConvSkillPointInfo twice on one panel, so the second call must also undo what the first one
 * showed.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;
using TabNum = Lorvane.Game.Screens.CharaStatusUIController.eTabNum;
using Visible = Lorvane.Game.Screens.CharaLimitBreakInfoUIController.eVisibleObj;

namespace Lorvane.Game.Tests.Screens.Character;

/// <summary>The unit screens' HUD tab strip and the limit-break panel's conversion board.</summary>
public sealed class InfoHudTests : GameFixture
{
    [Theory]
    [InlineData(2, TabNum.Tab_2, 400f)]
    [InlineData(4, TabNum.Tab_4, 230f)]
    public void The_shown_tabs_take_their_familys_width_and_stand_in_slot_order_from_the_right(int shown, TabNum layout, float width)
    {
        var hud = Spawn<CharaStatusUIController>();
        var strip = new SceneObject("strip").AddComponent<RectTransform>();
        // The strip has room for both layouts: four tabs of 230 with three gaps of 10 take 950,
        // and two of 400 with one gap take 810.
        strip.SizeDelta = new Vector2(960, 84);
        var buttons = new Dictionary<Tab, CustomButton?>();
        for (var tab = Tab.Tab_1; tab < Tab.__Count__; tab++)
        {
            var button = Spawn<CustomButton>();
            button.SceneObject.AddComponent<RectTransform>().SizeDelta = new Vector2(230, 84);
            button.Transform.SetParent(strip.Transform);
            // Buttons numbered below shown stay active. They must be the same ones that
            // Take(shown) picks for the assertions further down.
            button.SceneObject.SetActive((int)tab < shown);
            buttons[tab] = button;
        }

        hud._tabDic = buttons;
        hud._tabBoardWidthDic = new() { [TabNum.Tab_2] = 400, [TabNum.Tab_4] = 230 };
        hud._tabBoardList = [.. buttons.Values.Select(button => (RectTransform?)button!.Transform)];
        RunFrames();

        hud.setTabBoardSizeChange(layout);
        var rects = buttons.Values.Take(shown).Select(button => (RectTransform)button!.Transform).ToList();
        Assert.All(rects, rect => Assert.Equal(width, rect.SizeDelta.X));

        // The last shown slot touches the strip's right edge, and each one before it stands a tab's width and a gap further left.
        float right = 0;
        for (int i = shown - 1; i >= 0; i--)
        {
            // Positions are tab centres measured from the right edge. At width 400 the last tab is
            // at -200 and the one before it at -610; at 230 the four stand at -115, -355, -595 and
            // -835, counted from the last.
            Assert.Equal(right - (width / 2), rects[i].AnchoredPosition.X, 3);
            right -= width + 10;
        }
    }

    [Fact]
    public void The_conversion_board_reads_dashes_and_hides_its_gain_once_no_conversion_is_left()
    {
        var panel = Spawn<CharaLimitBreakInfoUIController>();
        var gain = new SceneObject("gain");
        var (need, left, add) = (text(), text(), text());
        panel._visibleObjDic = new() { [Visible.StockSP_Before_After] = gain };
        (panel._pieceItemNeedNumUIText, panel._convSP_NumUIText, panel._skillPointAddNumUIText) = (need, left, add);
        // The last assertion looks for this colour on the remaining count once that count is 0.
        panel._convSP_Num_ZeroColor = AppDef.NotEnoughColor;
        RunFrames();

        panel.setConvSkillPointInfo(pieceStockNum: 40, pieceNeedNum: 3, convRemainingNum: 12, spStockNumBefore: 5, spStockNumAfter: 8, spAddNum: 3);
        Assert.Equal(("3", "12", "+3"), (need.getText(), left.getText(), add.getText()));
        Assert.True(gain.IsActive);

        // With 0 conversions left the need turns to dashes and the gain object is hidden, although
        // the call still passes a need of 3 and a gain of 1.
        panel.setConvSkillPointInfo(pieceStockNum: 40, pieceNeedNum: 3, convRemainingNum: 0, spStockNumBefore: 5, spStockNumAfter: 6, spAddNum: 1);
        Assert.Equal("---", need.getText());
        Assert.False(gain.IsActive);
        Assert.Equal(AppDef.NotEnoughColor, left.getTextColor());
    }

    /// <summary>
    /// Builds a text wrapper and its label on one scene object and links them by hand, so a test
    /// can read back the string and colour that the panel sets.
    /// </summary>
    private static FwTextUI text()
    {
        var label = Spawn<Text>();
        var text = label.SceneObject.AddComponent<FwTextUI>();
        text._text = label;
        return text;
    }
}
