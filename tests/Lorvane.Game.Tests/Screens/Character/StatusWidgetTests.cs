/*
 * Puts the status screen's widgets through their states: a gauge whose number counts up, a counter
 * for items to use, a skill board with a lock cover, and a list that pools such boards. Each test
 * spawns its widgets, fills in by hand the fields they read, runs frames, then calls the setters
 * and reads back text, colour or activity. The helper text() supplies the labels, and Entry
 * supplies abilities that differ only in whether they are open. Several setters show their result
 * only after another frame, so the RunFrames calls between a change and its assertion matter.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Gauge = Lorvane.Game.Screens.CharaParameterGaugeUISet.eGauge;
using PanelButton = Lorvane.Game.Screens.ItemPanelUISet.eButton;

namespace Lorvane.Game.Tests.Screens.Character;

public class StatusWidgetTests : GameFixture
{
    [Fact]
    public void An_animated_number_counts_from_the_last_target_and_lands_exactly_on_the_new_one()
    {
        var gauge = Spawn<CharaParameterGaugeUISet>();
        var main = text();
        gauge._valueText = new() { [Gauge.Main] = main, [Gauge.Plus] = text() };
        RunFrames(2);
        gauge.setMode(CharaParameterGaugeUISet.eMode.LvUp_LimitBreak);

        gauge.setGauge(Gauge.Main, 0.5f, 100, isAnimation: true);
        RunSeconds(0.1f);
        // A tenth of a second in, the number must have left 0 and not yet reached 100. The 0.3
        // seconds that follow must be enough to finish, so a slower count breaks the exact check
        // below.
        Assert.InRange(int.Parse(main.getText(), System.Globalization.CultureInfo.InvariantCulture), 1, 99);
        RunSeconds(0.3f);
        Assert.Equal("100", main.getText());

        // The second count starts where the first one aimed, not at zero.
        gauge.setGauge(Gauge.Main, 0.6f, 200, isAnimation: true);
        RunFrames(1);
        Assert.InRange(int.Parse(main.getText(), System.Globalization.CultureInfo.InvariantCulture), 100, 199);
        RunSeconds(0.3f);
        Assert.Equal("200", main.getText());

        // The other bars speak with a plus; a new mode forgets every rate.
        gauge.setVal(Gauge.Plus, 7);
        Assert.Equal("+7", gauge._valueText[Gauge.Plus]!.getText());
        gauge.setMode(CharaParameterGaugeUISet.eMode.SkillPanel);
        // The last rate given to the main bar was 0.6, so a 0 here can only come from the mode
        // change.
        Assert.Equal(0, gauge.cachedRate(Gauge.Main));
    }

    [Fact]
    public void The_item_counter_keeps_to_its_bounds_and_marks_a_choice_beyond_the_stock()
    {
        var panel = Spawn<ItemPanelUISet>();
        var minus = Spawn<CustomButton>();
        var plus = Spawn<CustomButton>();
        var max = Spawn<CustomButton>();
        var stock = text();
        // White is set explicitly as the normal colour, so the last assertion can tell that the
        // warning colour was taken back.
        stock.setTextColor(Color.White);
        panel.buttonDic = new() { [PanelButton.UseValueMinus] = minus, [PanelButton.UseValuePlus] = plus, [PanelButton.UseValueMax] = max };
        panel.stockNumText = stock;
        panel.useNumText = text();
        RunFrames(2);

        // Nothing to use: every button is off.
        panel.setStockNum(3);
        panel.setMaxClickNum(0);
        panel.resetUseNum(0);
        RunFrames(1);
        Assert.False(minus.isButtonEnable || plus.isButtonEnable || max.isButtonEnable);

        panel.setMaxClickNum(5);
        // The cap is now 5, so 0 + 4 is accepted. A step of 0 changes nothing and reports false,
        // the max button fills up to 5, and one more is refused.
        Assert.True(panel.changeUseItemCount(isPlus: true, 4));
        Assert.False(panel.changeUseItemCount(isPlus: false, 0));
        panel.onButtonClick(PanelButton.UseValueMax);
        RunFrames(1);
        Assert.Equal(5u, panel.getUseNum());
        Assert.False(panel.changeUseItemCount(isPlus: true, 1));
        Assert.True(minus.isButtonEnable);
        Assert.False(plus.isButtonEnable || max.isButtonEnable);
        // The cap of 5 lies above the stock of 3, so choosing 5 is allowed but recolours the stock
        // number.
        Assert.Equal(AppDef.NotEnoughColor, stock.getTextColor());

        panel.setPlusInterval(10);
        // One repeat with an interval of 10 takes the count from 5 to 0. The count is unsigned, so
        // it must stop at zero and not wrap round to a huge number.
        panel.onRepeatButtonClick(PanelButton.UseValueMinus);
        RunFrames(1);
        Assert.Equal(0u, panel.getUseNum());
        Assert.Equal(Color.White, stock.getTextColor());
    }

    [Fact]
    public void A_board_filled_after_a_lock_shows_open_and_an_open_entry_never_locks()
    {
        var board = Spawn<CharaInfoStatusSkillBoardUISet>();
        var cover = new SceneObject("cover");
        board._lockBoardRoot = cover;
        board._lockText = text();

        board.setLockInfo("Opens at 3 stars");
        Assert.True(cover.IsActive);
        board.setInfo("Spark", DataRecordAbility.eASType.Ability, 1, 2, 5, "Does a thing");
        Assert.False(cover.IsActive);

        // Locks the board again first, because the cover is already down and the check on the open
        // entry would otherwise pass without proving anything.
        board.setLockInfo("again");
        board.setLockInfo(new Entry(isOpen: true));
        Assert.False(cover.IsActive);
    }

    [Fact]
    public void The_ability_list_reuses_its_hidden_boards_before_it_copies_the_template()
    {
        // The templates are bound before the list wakes, as a template's fields are.
        var holder = new SceneObject("page");
        holder.SetActive(false);
        var list = holder.AddComponent<CharaCommonStatusListUISet>();
        var parent = new SceneObject("content");
        var title = Spawn<CharaInfoStatusSkillBoardTitleUISet>();
        var board = Spawn<CharaInfoStatusSkillBoardUISet>();
        title.Transform.SetParent(parent.Transform, keepWorldPose: false);
        board.Transform.SetParent(parent.Transform, keepWorldPose: false);
        list._abilityList_PartsCategory = title;
        list._abilityList_PartsBoard = board;
        holder.SetActive(true);
        RunFrames(2);
        Assert.False(board.SceneObject.IsActive);

        for (int i = 0; i < 3; i++)
            list.addAbilityBoard("Spark", new Entry(isOpen: true), "Does a thing", null);
        Assert.Equal(3, list.skillBoardUISetList.Count(entry => entry.SceneObject.IsActive));

        list.ResetVisibleAbilityList();
        list.addAbilityBoard("Spark", new Entry(isOpen: true), "Does a thing", ctText: "CT 3");
        // The total stays at 3 while one board is active, so the new ability took a hidden board
        // and no fourth was made.
        Assert.Equal(3, list.skillBoardUISetList.Count);
        Assert.Single(list.skillBoardUISetList, entry => entry.SceneObject.IsActive);
    }

    /// <summary>
    /// Puts the wrapper on the same object as its label and binds _text by hand, so tests can read
    /// what a widget wrote.
    /// </summary>
    private static FwTextUI text()
    {
        var label = Spawn<Text>();
        var text = label.SceneObject.AddComponent<FwTextUI>();
        text._text = label;
        return text;
    }

    private sealed record Entry(bool isOpen) : IAbilitySkillBase
    {
        public DataRecordAbility.eASType asType => DataRecordAbility.eASType.Ability;

        public DataRecordAbility.eASCategory asCategory => DataRecordAbility.eASCategory.Ability;

        public DataRecordAbility.eASDispCategory asDispCategory => DataRecordAbility.eASDispCategory.Ability;

        public uint lv => 1;

        public uint maxLv => 5;

        public uint abilityId => 1;

        public uint iconId => 1;

        public CacheASOpenCondition? openCondition => null;

        public uint subId => 0;

        public uint enableId => 0;

        public bool isValidEnableId => false;

        public AbilityOverrideIdObject overrideId => default;

        public bool isValidOverrideId => false;
    }
}
