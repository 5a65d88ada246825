/*
 * Checks small home widgets by spawning them, wiring their fields by hand and reading back the
 * scene state or the text. The textOn helper builds the text parts that the badge and count
 * widgets write to.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class HomeToolWidgetTests : GameFixture
{
    [Fact]
    public void The_scroll_arrows_touch_their_objects_only_when_their_flag_changes()
    {
        var arrows = Spawn<HomeToolArrowVerticalUISet>();
        var (top, bottom) = (new SceneObject("top"), new SceneObject("bottom"));
        (arrows._topArrow, arrows._bottomArrow) = (top, bottom);

        // Something else hid the top arrow; telling it what it already is leaves it so.
        top.SetActive(false);
        arrows.setActiveTopArrow(true);
        Assert.False(top.IsActive);

        // The bottom arrow's flag starts as true, so false is a real change and reaches the
        // object.
        arrows.setActiveBottomArrow(false);
        Assert.False(bottom.IsActive);
        arrows.setActiveBottomArrow(true);
        Assert.True(bottom.IsActive);
    }

    [Fact]
    public void The_remaining_days_badge_and_the_count_write_their_numbers()
    {
        var badge = Spawn<HomeToolBadgeDateUISet>();
        (badge._dateNumberText, badge._dateUnitText) = (textOn(badge.SceneObject), textOn(new SceneObject("unit")));
        badge.setRemainNumber(12);
        badge.setRemainDateUnitText("days");
        Assert.Equal(("12", "days"), (badge._dateNumberText.getText(), badge._dateUnitText.getText()));

        var count = Spawn<HomeToolItemNumUISet>();
        count._numText = textOn(count.SceneObject);
        // The cast picks the Sprite overload for a null icon, and the number is still written,
        // with a thousands separator.
        count.setup((Sprite?)null, 1500);
        Assert.Equal("1,500", count._numText.getText());
    }

    private static Lorvane.Game.UI.FwTextUI textOn(SceneObject owner)
    {
        owner.GetOrAddComponent<RectTransform>();
        var text = owner.AddComponent<Text>();
        var ui = owner.AddComponent<Lorvane.Game.UI.FwTextUI>();
        // The wrapper writes through _text, so it must be linked before a widget sets its number.
        ui._text = text;
        return ui;
    }
}
