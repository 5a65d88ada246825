/*
 * Drives an HP gauge's two bars and the HP number frame by frame and checks the values they show
 * on the way to a new HP. The gauge's setHp takes the maximum first, then the current HP, then a
 * number whose change means another ship. The first call in a test sets the starting level and
 * later ones are the hits or heals under test. The test framework builds a new instance for each
 * test, so no gauge state carries over.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class HpGaugeTests : GameFixture
{
    private readonly InGameUIHPGauge _gauge;

    public HpGaugeTests()
    {
        _gauge = HudRig.Widget<InGameUIHPGauge>("Gauge");
        _gauge.SceneObject.AddComponent<Lorvane.Game.Presentation.FwPlayableAnimator>().setAnimClips(HudRig.Clips(2));
        _gauge._gaugeAnimator = HudRig.Animator("Bars", _gauge.Transform, HudRig.Clip("Blue", 1f), HudRig.Clip("White", 1f));
        // Lets the new widgets run once before a test's first setHp.
        RunFrames();
    }

    [Fact]
    public void A_hit_waits_a_tenth_then_the_blue_bar_halves_the_gap_each_frame_and_snaps_when_close()
    {
        _gauge.setHp(1000, 1000, 0);
        _gauge.setHp(1000, 600, 0);
        var blue = new List<float>();
        for (int frame = 0; frame < 20; frame++)
        {
            RunFrames();
            // Rounded to four places, so that float error from the repeated halving does not upset
            // the exact comparisons below.
            blue.Add(MathF.Round(_gauge.BlueRate, 4));
        }

        // About 0.1 s at sixty frames stands still; then the bar takes the target and closes half the gap a frame.
        int moving = blue.FindIndex(rate => rate < 1f);
        Assert.InRange(moving, 5, 8);
        // The target is 0.6, so the gap of 0.4 halves to 0.2, 0.1, 0.05 and 0.025, which leaves
        // the bar at 0.8, 0.7, 0.65 and 0.625.
        Assert.Equal([0.8f, 0.7f, 0.65f, 0.625f], blue.Skip(moving).Take(4));
        Assert.Equal(0.6f, blue[^1]);
        // Twenty frames in, the blue bar has arrived while the white one has hardly left full.
        Assert.True(_gauge.WhiteRate > 0.9f);
        RunSeconds(2f);
        Assert.Equal(0.6f, _gauge.WhiteRate, 3);
    }

    [Fact]
    public void The_blow_that_downs_a_unit_empties_both_bars_at_once()
    {
        _gauge.setHp(1000, 1000, 0);
        _gauge.setHp(1000, 300, 0);
        RunSeconds(0.3f);
        _gauge.setHp(1000, 0, 0);
        // Checked before any frame runs: zero HP skips both the wait and the slide.
        Assert.Equal((0f, 0f), (_gauge.BlueRate, _gauge.WhiteRate));
        // The earlier hit to 300 was still playing out on the white bar; running on shows that
        // what was left of it does not lift a bar off zero.
        RunSeconds(1f);
        Assert.Equal((0f, 0f), (_gauge.BlueRate, _gauge.WhiteRate));
    }

    [Fact]
    public void A_downed_ship_that_comes_back_fills_its_bar_from_the_first_frames_and_follows_its_heal()
    {
        _gauge.setHp(900, 900, 0);
        _gauge.setHp(900, 0, 0);
        RunSeconds(1f);

        // It comes back with some hull, and the base heals it a little every frame while it is still docked.
        var hp = 200;
        var blue = new List<float>();
        for (; hp <= 229; hp++)
        {
            _gauge.setHp(900, hp, 0);
            RunFrames();
            blue.Add(_gauge.BlueRate);
        }

        // Half of 200 / 900 is about 0.111. A wait that began again at each heal would hold the
        // bar at zero here, as a heal comes every frame.
        Assert.True(blue[2] > 100 / 900f, $"Three frames after the ship came back at 200 / 900 its bar stood at {blue[2]:0.000}.");
        Assert.True(blue.Zip(blue.Skip(1)).All(pair => pair.Second >= pair.First), "The bar fell while the ship healed.");
        // The last heal has its own wait to sit out before the bar can settle at 229 / 900.
        RunSeconds(HpGaugeBars.BlueDelay + 0.3f);
        Assert.Equal(229 / 900f, _gauge.BlueRate, 3);
        RunSeconds(HpGaugeBars.WhiteDelay + 1f);
        Assert.Equal(229 / 900f, _gauge.WhiteRate, 3);
    }

    [Fact]
    public void Two_hits_in_quick_succession_play_out_one_after_the_other()
    {
        _gauge.setHp(1000, 1000, 0);
        _gauge.setHp(1000, 800, 0);
        // Shorter than the tenth of a second that a hit waits, so the second hit lands while the
        // first is still pending.
        RunSeconds(0.05f);
        _gauge.setHp(1000, 400, 0);
        var seen = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            RunFrames();
            seen.Add(_gauge.BlueRate);
        }

        // The bar must rest at exactly 0.8 first. Had the second hit replaced the first, halving
        // from 1 towards 0.4 would give 0.7, 0.55 and 0.475 and pass 0.8 by.
        Assert.Contains(0.8f, seen);
        Assert.Equal(0.4f, seen[^1]);
    }

    [Fact]
    public void Another_ship_is_drawn_at_once_and_a_one_hp_unit_never_moves()
    {
        _gauge.setHp(1000, 1000, 0);
        // The last argument goes from 0 to 1, so both bars jump to 100 / 500 with no frame run.
        _gauge.setHp(500, 100, 1);
        Assert.Equal(0.2f, _gauge.BlueRate, 4);
        Assert.Equal(0.2f, _gauge.WhiteRate, 4);

        var tiny = HudRig.Widget<InGameUIHPGauge>("Tiny");
        RunFrames();
        tiny.setHp(1, 0, 0);
        RunSeconds(1f);
        // With a maximum of 1 the bar stays full even at zero HP.
        Assert.Equal(1f, tiny.BlueRate);
    }

    [Fact]
    public void The_hp_number_covers_an_eighth_of_the_gap_a_frame_and_at_least_one()
    {
        var text = HudRig.Widget<InGameUIHPText>("HpText");
        text._currentHpText = HudRig.Text("Current", text.Transform);
        text._maxHpText = HudRig.Text("Max", text.Transform);
        RunFrames();
        text.setHp(100, 100, InGameDef.DockingPos.Front);
        text.setHp(100, 20, InGameDef.DockingPos.Front);

        var shown = new List<int>();
        for (int frame = 0; frame < 40; frame++)
        {
            RunFrames();
            shown.Add(text.DisplayHp);
        }

        // The step is the gap over eight, rounded down: 80 gives 10, 70 gives 8, 62 gives 7. Below
        // a gap of eight that would be zero, so the least step of one is what brings the number to
        // 20.
        Assert.Equal([90, 82, 75, 69, 63, 58, 54, 50], shown.Take(8));
        Assert.Equal(20, shown[^1]);
        Assert.Equal(InGameUIHPText.TextColorCaution, text._currentHpText.getTextColor());

        text.setHp(100, 100, InGameDef.DockingPos.Back);
        // A change of docking position shows the new ship's HP at once instead of counting up from
        // 20.
        Assert.Equal(100, text.DisplayHp);

        text.setHp(100, 0, InGameDef.DockingPos.Back);
        // The position is the same as before, yet zero is shown with no frame run; an ordinary hit
        // would have counted down from 100.
        Assert.Equal(0, text.DisplayHp);
        Assert.Equal("0", text._currentHpText.getText());
    }

    [Fact]
    public void The_hp_reads_in_digit_groups_as_every_other_screen_writes_it()
    {
        var text = HudRig.Widget<InGameUIHPText>("HpText");
        text._currentHpText = HudRig.Text("Current", text.Transform);
        text._maxHpText = HudRig.Text("Max", text.Transform);
        RunFrames();

        text.setHp(1200, 1200, InGameDef.DockingPos.Front);
        RunFrames();
        Assert.Equal(("1,200", "1,200"), (text._currentHpText.getText(), text._maxHpText.getText()));

        text.setHp(1200, 740, InGameDef.DockingPos.Back);
        Assert.Equal(("740", "1,200"), (text._currentHpText.getText(), text._maxHpText.getText()));
        // Checks for the same string instance and not just equal text: a repeated amount gets the
        // text already made.
        Assert.Same(HudAmount.of(12345), HudAmount.of(12345));
    }
}
