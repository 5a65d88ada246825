/*
 * Plays status effects on a ship and checks what the ability gauges, the special button and the
 * rule data make of them. Effects go into the ship's status, a widget reads them when it is handed
 * the ship through setChara or updateChara, and running the rig moves time and animation on. A
 * test therefore has to hand the ship over again after a change before it looks at the widget.
 * Button presses come back over the message bus into a list.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Presentation;
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class AbilityHudTests : IDisposable, IFwMessage2Listener<InGameMessage.SpButtonInput>
{
    private readonly HudRig _rig = new();
    private readonly InGameStrikeShip _ship;
    private readonly List<FwMultiplayReplicatorId> _presses = [];

    // The bus holds its listeners weakly and lets one go when its handle is collected, so the test keeps the handle.
    private readonly IDisposable _listening;
    private uint _handles;

    public AbilityHudTests()
    {
        _ship = _rig.AddShip();
        _rig.Run(0.1f);
        _listening = FwMessage2Manager.attachListener(this);
    }

    public void Dispose()
    {
        _listening.Dispose();
        _rig.Dispose();
    }

    /// <summary>
    /// The payload is the pressing ship's replicator id, so the list records both how many presses
    /// were sent and for whom.
    /// </summary>
    void IFwMessage2Listener<InGameMessage.SpButtonInput>.receiveMessage(InGameMessage.SpButtonInput message) => _presses.Add(message.Payload);

    /// <summary>A program effect on the ship from now, for some seconds.</summary>
    private void Effect(EffectType type, string? subId = null, float value = 0, uint uid = 0, float seconds = 60f)
    {
        // The effect ends at a game time counted from now, so time the rig runs afterwards uses it
        // up; a test that wants it to lapse passes a short length.
        var now = InGameTime.Now;
        // The sub id is stored as a checksum of its name, so a widget or condition finds the
        // effect only if it is given the same name. Each call makes a new handle, which lets
        // repeated calls stack.
        _ship.Status.addStatus(default, now, type, _ship.Status.createHandle(), subId: subId is null ? null : FwCrc32.calcLowByte(subId),
            value1: value, uid1: uid, endTime: now.addTime(seconds));
        _rig.Run(1f / 60f);
        _handles++;
    }

    [Fact]
    public void The_gauge_shows_while_the_ship_asks_for_it_and_a_spent_full_bar_plays_its_shot()
    {
        var control = HudRig.Widget<InGameUIAbilityGaugeControl>("Gauges");
        control._canvasGroup = control.SceneObject.AddComponent<CanvasGroup>();
        var template = BarTemplate();
        _rig.Run(0.1f);

        control.setChara(_ship);
        // Without the display effect, being handed a ship neither shows the gauge nor asks for its
        // asset.
        Assert.Equal(0f, control.Alpha);
        Assert.Empty(_rig.Assets.Requests);

        Effect(EffectType.GaugeDisp);
        control.setChara(_ship);
        // The second call comes while the asset is still being loaded and must not ask for it
        // again.
        control.setChara(_ship);
        Assert.Equal([(ResourceType.AbilityGauge, _ship.getCharaResId())], _rig.Assets.Requests);
        _rig.Run(0.1f);
        Assert.Equal(InGameUIAbilityGaugeControl.State.Loading, control.ActiveWork!._state);

        // Loading lasts until the test delivers the template itself, which is what makes the state
        // above certain to be seen.
        _rig.Assets.finish(ResourceType.AbilityGauge, _ship.getCharaResId(), template.SceneObject);
        _rig.Run(0.1f);
        var bar = Assert.IsType<InGameUIAbilityGaugeBar>(control.ActiveWork._gauge);
        Assert.Equal(1f, control.Alpha);

        Effect(EffectType.GaugeAdd, value: 100);
        control.setChara(_ship);
        Assert.Equal((int)InGameUIAbilityGaugeBar.GaugeFrameAnim.Max, bar.FrameClip);
        // Taking all 100 away from a full bar picks the shot made for a full one, MaxShot, and the
        // bar counts as shot until that clip is over.
        Effect(EffectType.GaugeSub, value: 100);
        control.setChara(_ship);
        Assert.True(bar.IsShot);
        Assert.Equal((int)InGameUIAbilityGaugeBar.GaugeFrameAnim.MaxShot, bar.FrameClip);
        // One second outlasts the 0.3 second frame clips, so the shot has ended and the frame has
        // dropped to Off.
        _rig.Run(1f);
        Assert.False(bar.IsShot);
        Assert.Equal((int)InGameUIAbilityGaugeBar.GaugeFrameAnim.Off, bar.FrameClip);
    }

    [Fact]
    public void The_special_button_fires_once_per_tap_and_refuses_a_second_tap_within_half_a_second()
    {
        var control = HudRig.Widget<InGameUIAbilityButtonControl>("Buttons");
        control._canvasGroup = control.SceneObject.AddComponent<CanvasGroup>();
        control._buttonObject = ButtonTemplate();
        _rig.Run(0.1f);
        Effect(EffectType.SpButtonVisible, uid: 4242);
        // The template starts disabled, so visibility alone would not let a tap through.
        Effect(EffectType.SpButtonEnable);

        control.setChara(_ship);
        _rig.Run(0.1f);
        control.setChara(_ship);
        var button = control.ActiveWork!._gauge!;
        Assert.Equal("0", button._countText!.getText());
        Assert.True(button._countTextObject!.IsActive);

        // The taps fall at about 0, 0.3 and 0.6 seconds. The second is too close to the first and
        // is refused; the third is sent, which also shows that a refused tap does not start the
        // half second again, since it comes only 0.3 seconds after that one.
        tap(button);
        _rig.Run(0.3f);
        control.setChara(_ship);
        tap(button);
        _rig.Run(0.3f);
        control.setChara(_ship);
        tap(button);

        Assert.Equal([_ship.ReplicatorId, _ship.ReplicatorId], _presses);
    }

    [Fact]
    public void Sliding_off_the_special_button_sends_nothing()
    {
        var button = ButtonTemplate().GetComponent<InGameUIAbilityButton>()!;
        // Enabled by hand, so that being disabled cannot be what keeps the press back.
        button._disable = false;

        button.callbackPointerDown();
        button.callbackPointerExit();
        button.callbackPointerClick();

        Assert.Empty(_presses);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_count_condition_compares_whole_counts(int stacks, bool holds)
    {
        // Each pass adds a separate effect under the same sub id, so the count equals the number
        // of stacks.
        for (int i = 0; i < stacks; i++)
            Effect(EffectType.StatusUp, subId: "Charm");
        var condition = new InGameUIAbilityAction.Condition
        {
            _type = InGameUIAbilityAction.Type.EffectCount,
            _uidString = "Charm",
            _operator = InGameUIAbilityAction.Operator.GreaterEqual,
            _value = 2.7f,
        };

        // The limit of 2.7 is cut to 2, so two stacks pass as 2 >= 2. Compared as it stands, or
        // rounded to 3, it would turn them away. The check leaves the cut value in the condition.
        Assert.Equal(holds, condition.check(_ship));
        Assert.Equal(2f, condition._value);
    }

    [Fact]
    public void A_rule_with_no_conditions_acts_on_every_update()
    {
        var target = new SceneObject("Shown");
        // Starts hidden, so being active at the end can only come from the rule's action.
        target.SetActive(false);
        var rule = new InGameUIAbilityAction.Data
        {
            _conditions = [],
            _actions = [new InGameUIAbilityAction.ActionData { _action = InGameUIAbilityAction.Action.VisibleOn, _object = target }],
        };

        rule.update(_ship);

        Assert.True(target.IsActive);
    }

    [Fact]
    public void The_spell_effect_starts_as_far_in_as_the_effect_has_run()
    {
        var gauge = HudRig.Widget<InGameUIAbilityGaugeBarSC0067>("SC0067");
        gauge._gaugeAnim = HudRig.Animator("Gauge", gauge.Transform, HudRig.Clips(4, 0.3f));
        gauge._spellAnim = HudRig.Animator("Spell", gauge.Transform, HudRig.Clip("Spell", 4f, loops: true));
        gauge._spellTop = gauge._spellAnim.SceneObject;
        (gauge._subId_skill, gauge._subId_spell0) = ("Skill", "Spell");
        _rig.Run(0.1f);

        Effect(EffectType.StatusUp, subId: "Spell");
        _rig.Run(1.5f);
        // The gauge first meets the effect about 1.5 seconds after it began. An animation started
        // from its beginning would stand near zero, while one matched to the effect's age stands
        // near 1.5 in the 4 second clip.
        gauge.reset();
        for (int i = 0; i < 3; i++)
            gauge.updateChara(_ship);
        _rig.Game.RunFrames();

        Assert.Equal(InGameUIAbilityGaugeBarSC0067.SpellState.Effect0, gauge.CurrentSpell);
        Assert.InRange(gauge._spellAnim.getCurrentTime(), 1.4f, 1.7f);
    }

    [Fact]
    public void The_skill_takes_the_gauge_through_its_full_look_and_back_to_empty()
    {
        var gauge = HudRig.Widget<InGameUIAbilityGaugeBarSC0067>("SC0067");
        gauge._gaugeAnim = HudRig.Animator("Gauge", gauge.Transform, HudRig.Clips(4, 0.3f));
        gauge._subId_skill = "Skill";
        _rig.Run(0.1f);
        // The gauge holds 40 throughout, which is why the look returns to Gauge after the final
        // Zero; the Max in between comes from the skill, not from a full gauge.
        Effect(EffectType.GaugeAdd, value: 40);
        var seen = new List<InGameUIAbilityGaugeBarSC0067.GaugeState>();
        void step()
        {
            gauge.updateChara(_ship);
            _rig.Run(1f / 60f);
            // Only a change of state is recorded, so the list gives the order of the looks however
            // many frames each lasts.
            if (seen.Count == 0 || seen[^1] != gauge.CurrentGauge)
                seen.Add(gauge.CurrentGauge);
        }

        for (int i = 0; i < 5; i++)
            step();
        Effect(EffectType.StatusUp, subId: "Skill", seconds: 1f);
        // 150 frames are 2.5 seconds: enough for the one second skill to run out and for the 0.3
        // second clips after it to finish.
        for (int i = 0; i < 150; i++)
            step();

        Assert.Equal(
            [InGameUIAbilityGaugeBarSC0067.GaugeState.Zero, InGameUIAbilityGaugeBarSC0067.GaugeState.Gauge, InGameUIAbilityGaugeBarSC0067.GaugeState.Max,
             InGameUIAbilityGaugeBarSC0067.GaugeState.Action, InGameUIAbilityGaugeBarSC0067.GaugeState.ActionEnd, InGameUIAbilityGaugeBarSC0067.GaugeState.Zero,
             InGameUIAbilityGaugeBarSC0067.GaugeState.Gauge],
            seen);
    }

    private void tap(InGameUIAbilityButton button)
    {
        // The press has to come before the click, as in a real tap; the sliding test puts an exit
        // between the two.
        button.callbackPointerDown();
        button.callbackPointerClick();
    }

    private static InGameUIAbilityGaugeBar BarTemplate()
    {
        var root = SceneObject.CreateTemplate("Pf_Gauge");
        root.AddComponent<RectTransform>();
        var bar = root.AddComponent<InGameUIAbilityGaugeBar>();
        // Clips are picked by the number of a GaugeFrameAnim value, so there must be enough of
        // them, in that order, for each look the bar can take.
        bar._gaugeFrameAnim = HudRig.Animator("Frame", root.Transform, HudRig.Clips(5, 0.3f));
        bar._gaugeBarAnim = HudRig.Animator("Bar", root.Transform, HudRig.Clips(2, 1f));
        return bar;
    }

    private static SceneObject ButtonTemplate()
    {
        var root = new SceneObject("Pf_Button");
        root.AddComponent<RectTransform>();
        var button = root.AddComponent<InGameUIAbilityButton>();
        // Disabled from the start, so a test has to enable the button, through the effect or by
        // hand, before a tap can count.
        button._disable = true;
        button._countText = HudRig.Text("Count", root.Transform);
        button._countTextObject = button._countText.SceneObject;
        button._icon = HudRig.Widget<InGameUIIcon>("Icon", root.Transform);
        return root;
    }
}
