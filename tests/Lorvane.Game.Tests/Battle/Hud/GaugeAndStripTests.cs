/*
 * Checks how icon gauges light, go out and loop as their rate changes, and how a strip pages
 * through more effects than it has slots. Each icon has a threshold and an animator whose current
 * clip tells its look, so the tests set a rate, run time past or into the short clips and read the
 * clip numbers back. The paging test needs a ship with real effects and so brings its own rig.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;
using IconAnim = Lorvane.Game.Battle.InGameUIAbilityGaugeIcon.IconAnim;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class GaugeAndStripTests : GameFixture
{
    private static InGameUIAbilityGaugeIcon IconGauge(params int[] thresholds)
    {
        // An icon's clips last 0.2 seconds and are read back as IconAnim numbers, so their order
        // has to match that enum.
        var gauge = HudRig.Widget<InGameUIAbilityGaugeIcon>("Icons");
        gauge._icons = [.. thresholds.Select(t => new InGameUIAbilityGaugeIcon.Icon { _rate = t, _iconAnim = HudRig.Animator("Icon" + t, gauge.Transform, HudRig.Clips(4, 0.2f)) })];
        return gauge;
    }

    private static int[] Lit(InGameUIAbilityGaugeIcon gauge) =>
        [.. gauge._icons.Select(icon => icon._iconAnim!.getCurrentAnimIndex())];

    [Fact]
    public void Spending_an_icon_gauge_puts_the_icons_above_the_new_value_out_highest_first()
    {
        var gauge = IconGauge(25, 50, 75, 100);
        RunFrames();
        gauge.setRate(80);
        // At 80 the icons for 25, 50 and 75 light and the one for 100 stays off. Half a second
        // lets the lighting clips finish before the drop.
        RunSeconds(0.5f);

        gauge.setRate(30);
        Assert.True(gauge.IsShot);
        Assert.Equal((int)IconAnim.SingleShot, gauge._icons[2]._iconAnim!.getCurrentAnimIndex());
        // Dropping to 30 puts out 75 at once and 50 a moment later, within 0.07 seconds and so
        // before the first clip has run its 0.2. The icon for 25 is still covered and stays on.
        RunSeconds(0.07f);
        Assert.Equal((int)IconAnim.SingleShot, gauge._icons[1]._iconAnim!.getCurrentAnimIndex());
        RunSeconds(0.2f);

        Assert.False(gauge.IsShot);
        Assert.Equal([(int)IconAnim.On, (int)IconAnim.Off, (int)IconAnim.Off, (int)IconAnim.Off], Lit(gauge));
    }

    [Fact]
    public void Filling_an_icon_gauge_from_empty_lights_every_icon_at_once()
    {
        var gauge = IconGauge(25, 50, 75, 100);
        RunFrames();

        gauge.setRate(100);

        // Read before any frame runs, so a delay between the icons would show here.
        Assert.All(gauge._icons, icon => Assert.Equal((int)IconAnim.Single, icon._iconAnim!.getCurrentAnimIndex()));
    }

    [Fact]
    public void Looping_icons_with_no_loop_length_stand_at_phase_zero_instead_of_failing()
    {
        var gauge = HudRig.Widget<InGameUIAbilityGaugeBarSC0070>("SC0070");
        // The loop clip has zero length, so there is no loop time to divide by when a phase is
        // worked out.
        gauge._icons = [new InGameUIAbilityGaugeBarSC0070.Icon { _rate = 50, _iconAnim = HudRig.Animator("Icon", gauge.Transform, HudRig.Clip("Off"), HudRig.Clip("On"), HudRig.Clip("Loop", 0f)) }];
        RunFrames();

        Assert.Equal(0UL, gauge.LoopTimeUs);
        Assert.Equal(0f, gauge.phase());
        gauge.setRate(80);
        RunSeconds(0.3f);
        gauge.reset();
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void Icons_lit_at_different_moments_loop_in_the_same_phase()
    {
        var gauge = HudRig.Widget<InGameUIAbilityGaugeBarSC0070>("SC0070");
        gauge._icons =
        [
            new InGameUIAbilityGaugeBarSC0070.Icon { _rate = 20, _iconAnim = HudRig.Animator("A", gauge.Transform, HudRig.Clip("Off"), HudRig.Clip("On", 0.1f), HudRig.Clip("Loop", 1f, loops: true)) },
            new InGameUIAbilityGaugeBarSC0070.Icon { _rate = 60, _iconAnim = HudRig.Animator("B", gauge.Transform, HudRig.Clip("Off"), HudRig.Clip("On", 0.1f), HudRig.Clip("Loop", 1f, loops: true)) },
        ];
        RunFrames();
        gauge.setRate(30);
        RunSeconds(0.37f);
        // At 30 only the first icon lights; the second follows 0.37 seconds later. Loops started
        // separately would stay about 0.37 of a turn apart, so matching times mean both follow a
        // shared phase.
        gauge.setRate(70);
        RunSeconds(0.6f);

        // Loop time is in microseconds: the 1 second clip gives 1,000,000.
        Assert.Equal(1_000_000UL, gauge.LoopTimeUs);
        Assert.Equal(gauge._icons[0]._iconAnim!.getCurrentNormalizeTime(), gauge._icons[1]._iconAnim!.getCurrentNormalizeTime(), 1);
    }

    [Fact]
    public void Seven_effects_on_three_slots_show_pages_of_three_three_and_one()
    {
        using var rig = new HudRig(HudRig.TimedStatusUp);
        var ship = rig.AddShip();
        var strip = HudRig.Widget<InGameUIAbilityIcons>("Strip");
        strip._iconMax = 3;
        strip._icon = HudRig.Widget<InGameUIAbilityIcon>("Slot", strip.Transform);
        strip._icon.setRectTransSize(40, 40);
        strip._canvasGroup = strip.SceneObject.AddComponent<CanvasGroup>();
        var now = InGameTime.Now;
        for (uint i = 0; i < 7; i++)
            ship.Status.addStatus(new InGameStatus.StatusAddParam(ship.Status.createHandle(), now, 500, 1, i));
        rig.Run(0.1f);
        strip.setObject(ship);

        var shown = new List<int>();
        for (int page = 0; page < 4; page++)
        {
            // Samples fall 1.5 seconds apart, at about 0.5, 2, 3.5 and 5 seconds, each on a new
            // page. The fourth finds three icons again because the strip has gone back to its
            // first page.
            rig.Run(0.5f);
            shown.Add(strip.Icons.Count(icon => icon.isActive()));
            rig.Run(1f);
        }

        Assert.Equal([3, 3, 1, 3], shown);
    }
}
