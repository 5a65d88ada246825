/*
 * Checks the battle's skill icon: which look and count it shows for a given charge, and when a
 * press on it fires its callback. NewIcon builds the widget by hand with a count text and two
 * animators, makes it tappable and hooks its callback to a counter. The tests then push charge
 * values through setTime, or a look through setActive, and read back the state, the text, the
 * animation ids and the counter.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using CTValue = Lorvane.Game.Battle.InGameStatus.CTValue;
using State = Lorvane.Game.Battle.InGameUISkillIcon.State;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class SkillIconTests : GameFixture
{
    private int _fired;

    private InGameUISkillIcon NewIcon(bool withChargeGauge)
    {
        var icon = HudRig.Widget<InGameUISkillIcon>("Skill");
        icon._countText = HudRig.Text("Count", icon.Transform);
        icon._buttonAnim = HudRig.Animator("Button", icon.Transform, HudRig.Clips(9, 0.2f));
        var onClips = HudRig.Clips(7, 0.3f);
        // Index 5 set to -1 leaves the icon without its charge gauge clip. The same 1.5 of 3
        // charges then reads On with a count of 0, where an icon with the clip reads Over with a
        // count of 8.
        if (!withChargeGauge)
            icon._onAnimIndeices = [0, 1, 2, 3, 4, -1, 6];
        icon._onAnim = HudRig.Animator("Charge", icon.Transform, onClips);
        icon.setTapEnable(true);
        icon.setCallback(() => _fired++);
        RunFrames();
        return icon;
    }

    public static TheoryData<int, float, float, float, bool, bool, State, string> Charges => new()
    {
        // One charge half filled: 7.5 s of a 15 s span left, shown on the base time of 20.
        { 1, 20f, 15f, 0.5f, true, false, State.Off, "10" },
        { 1, 20f, 15f, 1f, true, false, State.On, "0" },
        { 3, 10f, 30f, 1.5f, true, false, State.Over, "8" },
        { 3, 10f, 30f, 3f, true, false, State.OverFull, "0" },
        { 3, 10f, 30f, 0.5f, false, false, State.Off, "5" },
        { 3, 10f, 30f, 1.5f, false, false, State.On, "0" },
        { 1, 20f, 15f, 1f, true, true, State.OffGauge, "0" },
    };

    [Theory]
    [MemberData(nameof(Charges))]
    public void The_look_and_count_follow_the_charges(int max, float timeBase, float timeMax, float rate, bool chargeClip, bool forceOff, State look, string count)
    {
        var icon = NewIcon(chargeClip);

        icon.setTime(new CTValue { chargeMax = max, chargeTimeBase = timeBase, chargeTimeMax = timeMax, chargeRate = rate }, forceOff);

        Assert.Equal(look, icon.ActiveState);
        Assert.Equal(count, icon.CountText);
    }

    [Fact]
    public void Only_a_usable_button_that_is_not_disabled_fires_and_a_look_change_mid_press_carries_the_press_over()
    {
        var icon = NewIcon(withChargeGauge: true);
        // The charge is full here, so forceOff alone has to keep the press from firing.
        icon.setTime(new CTValue { chargeMax = 1, chargeTimeBase = 5, chargeTimeMax = 5, chargeRate = 1 }, forceOff: true);
        icon.callbackPointerDown();
        icon.callbackPointerClick();
        Assert.Equal(0, _fired);

        icon.setTime(new CTValue { chargeMax = 3, chargeTimeBase = 5, chargeTimeMax = 15, chargeRate = 1.5f }, forceOff: false);
        icon.callbackPointerDown();
        // 1.5 of 3 charges is the Over look and 3 of 3 is OverFull, so the look changes between
        // the pointer's down and its click. The click must still end the same press.
        icon.setTime(new CTValue { chargeMax = 3, chargeTimeBase = 5, chargeTimeMax = 15, chargeRate = 3f }, forceOff: false);
        Assert.Equal(InGameUISkillIcon.ButtonAnimId.ChargePress, icon.getCurrentButtonAnimId());
        icon.callbackPointerClick();
        Assert.Equal(1, _fired);

        // Disabling stops the click, so the counter stays at 1, but the look is still OverFull.
        icon.setDisable(true);
        icon.callbackPointerDown();
        icon.callbackPointerClick();
        Assert.Equal(1, _fired);
        Assert.Equal(State.OverFull, icon.ActiveState);
    }

    [Fact]
    public void Setting_the_same_look_again_leaves_the_running_loop_alone()
    {
        var icon = NewIcon(withChargeGauge: true);
        icon.setActive(State.On);
        RunSeconds(0.5f);
        Assert.Equal(InGameUISkillIcon.OnAnimId.OnLoop, icon.getCurrentOnAnimId());
        float time = icon.getCurrentOnAnimTime();

        // No frame runs between the two readings of the time, so a loop restarted by this call
        // would show up as a different time.
        icon.setActive(State.On);

        Assert.Equal(InGameUISkillIcon.OnAnimId.OnLoop, icon.getCurrentOnAnimId());
        Assert.Equal(time, icon.getCurrentOnAnimTime());
    }
}
