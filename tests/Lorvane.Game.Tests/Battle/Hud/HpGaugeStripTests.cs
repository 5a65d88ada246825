/*
 * Hangs an effect strip under a hand-built gauge, ties the gauge to a stub unit and runs the
 * battle clock to see when the strip's slots exist and when its images are drawn. The strip's slot
 * template and slot count are set before setTransform binds the gauge to the unit. Effects are
 * added to the ship, and the gauge reaches them through the status that the stub passes on.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>An HP gauge over a unit carries the unit's effect strip, which shows only while an effect runs.</summary>
public sealed class HpGaugeStripTests
{
    /// <summary>The ship's status under a gauge, hung at the origin, that the test can hide.</summary>
    private sealed class Unit(InGameStrikeShip ship) : IInGameGraphicTransform_Hp, IInGameGetStatus
    {
        public bool Visible { get; set; } = true;

        public Vector3 getPosition() => Vector3.Zero;

        public bool isVisible() => Visible;

        public int getHp() => 100;

        public int getMaxHp() => 100;

        /// <summary>
        /// Reads the ship's status on each call, so an effect added after setTransform still
        /// reaches the gauge.
        /// </summary>
        public InGameStatus? getStatus() => ship.Status;
    }

    [Fact]
    public void A_gauge_makes_its_strips_slots_as_it_starts_so_its_first_effect_clones_nothing_in_a_fight()
    {
        // The added rows define effect 500, which addStatus names below; its duration of 60
        // seconds outlasts the half second that is run.
        using var rig = new HudRig(HudRig.TimedStatusUp);
        var ship = rig.AddShip();
        var gauge = HudRig.Widget<InGameUIGauge3D>("Gauge");
        gauge.SceneObject.AddComponent<Image>();
        var strip = HudRig.Widget<InGameUIAbilityIcons>("Strip", gauge.Transform);
        strip._iconMax = 3;
        strip._icon = HudRig.Widget<InGameUIAbilityIcon>("Slot", strip.Transform);
        strip._icon.SceneObject.AddComponent<Image>();
        strip._icon.setRectTransSize(40, 40);
        gauge._abilityIcons = strip;
        var unit = new Unit(ship) { Visible = false };
        gauge.setTransform(unit, 1f, 0f);

        // Its unit is out of sight, so the strip has never run; the slots are there all the same.
        rig.Run(0.2f);
        // Copied, so that the comparison below is with the slots as they stood before the effect
        // and not with the same list against itself.
        var slots = strip.Icons.ToArray();
        Assert.Equal(3, slots.Length);

        unit.Visible = true;
        ship.Status.addStatus(new InGameStatus.StatusAddParam(ship.Status.createHandle(), InGameTime.Now, 500, 1, 0));
        rig.Run(0.5f);
        Assert.Equal(slots, strip.Icons);
        Assert.Contains(strip.Icons, icon => icon.isActive());
    }

    [Fact]
    public void A_gauge_shown_again_leaves_its_empty_effect_strip_hidden_and_shows_it_once_an_effect_runs()
    {
        using var rig = new HudRig(HudRig.TimedStatusUp);
        var ship = rig.AddShip();
        var gauge = HudRig.Widget<InGameUIGauge3D>("Gauge");
        var bar = gauge.SceneObject.AddComponent<Image>();
        var strip = HudRig.Widget<InGameUIAbilityIcons>("Strip", gauge.Transform);
        var backing = strip.SceneObject.AddComponent<Image>();
        strip._iconMax = 2;
        strip._icon = HudRig.Widget<InGameUIAbilityIcon>("Slot", strip.Transform);
        strip._icon.SceneObject.AddComponent<Image>();
        strip._icon.setRectTransSize(40, 40);
        gauge._abilityIcons = strip;
        var unit = new Unit(ship);
        var handle = gauge.setTransform(unit, 1f, 0f);

        rig.Run(0.2f);
        Assert.True(bar.Enabled);
        // The bar is drawn at this point, so the backing is off because the strip is empty and not
        // because the whole gauge is hidden.
        Assert.False(backing.Enabled);

        handle.setVisible(false);
        rig.Run(0.2f);
        Assert.False(bar.Enabled);
        handle.setVisible(true);
        rig.Run(0.2f);
        Assert.True(bar.Enabled);
        // Showing the gauge turns its own image back on, but must not turn on the image of a strip
        // that has no effect to show.
        Assert.False(backing.Enabled);

        ship.Status.addStatus(new InGameStatus.StatusAddParam(ship.Status.createHandle(), InGameTime.Now, 500, 1, 0));
        rig.Run(0.5f);
        Assert.True(backing.Enabled);
        Assert.Contains(strip.Icons, icon => icon.isActive());
    }
}
