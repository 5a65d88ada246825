/*
 * Checks how held pad buttons become key events for the debug window. A FakePad holds the button
 * states, and the tests pass it to AutoInputWork with a time of their own, so no clock or frame
 * loop is involved. The work object keeps its timers between calls, so each test uses a fresh one
 * and passes times that only go up.
 */
using Lorvane.Game.DevTools;

namespace Lorvane.Game.Tests.DevTools;

public sealed class DebugWindowInputTests
{
    [Fact]
    public void A_held_direction_fires_at_once_after_half_a_second_and_then_every_tenth()
    {
        var pad = new FakePad { Up = true };
        var work = new DebugWindow.AutoInputWork();
        var fired = new List<float>();
        for (var frame = 0; frame <= 20; frame++)
        {
            // Steps of 0.05 show that a wait must be passed, not just reached: nothing fires at
            // 0.5 but 0.55 does, and the next firing is at 0.7, not 0.65.
            var t = frame / 20f;
            work.autoInput(pad, t);
            if (work.input.isKey(InputKey.Up))
                fired.Add(MathF.Round(t, 2));
        }

        Assert.Equal([0f, 0.55f, 0.7f, 0.85f, 1f], fired);

        pad.Up = false;
        work.autoInput(pad, 1.05f);
        pad.Up = true;
        // A key held since the firing at 1 would not be due yet at 1.1, so this firing shows that
        // the release cleared the timer.
        work.autoInput(pad, 1.1f);
        Assert.True(work.input.isKey(InputKey.Up));
    }

    [Fact]
    public void Of_a_pair_the_first_key_wins_and_the_second_keeps_its_timer()
    {
        var pad = new FakePad { Up = true, ScrollUp = true };
        var work = new DebugWindow.AutoInputWork();
        work.autoInput(pad, 0f);
        Assert.Equal(InputKey.Up, work.input.keys);

        pad.Up = false;
        // ScrollUp has been held since 0 and used up its first firing there, hidden behind Up. It
        // is silent at 0.2 and comes at 0.6, over half a second after 0.
        work.autoInput(pad, 0.2f);
        Assert.Equal(InputKey.None, work.input.keys);
        work.autoInput(pad, 0.6f);
        Assert.Equal(InputKey.ScrollUp, work.input.keys);
    }

    [Fact]
    public void Decide_and_cancel_fire_on_the_press_only_and_the_focus_chord_flips_once()
    {
        var pad = new FakePad { Decide = true, Cancel = true };
        var work = new DebugWindow.AutoInputWork();
        work.autoInput(pad, 0f);
        Assert.Equal(InputKey.Decide | InputKey.Cancel, work.input.keys);
        work.autoInput(pad, 1f);
        Assert.Equal(InputKey.None, work.input.keys);

        pad.Focus = true;
        Assert.True(work.updateFocusChange(pad));
        Assert.False(work.updateFocusChange(pad));
    }

    private sealed class FakePad : DW.DebugWindowInputModule
    {
        public bool Decide, Cancel, Up, ScrollUp, Focus;

        public override bool isDecide() => Decide;

        public override bool isCancel() => Cancel;

        public override bool isUp() => Up;

        public override bool isDown() => false;

        public override bool isLeft() => false;

        public override bool isRight() => false;

        public override bool isSliderDown() => false;

        public override bool isSliderUp() => false;

        public override bool isSclollUp() => ScrollUp;

        public override bool isFocusChange() => Focus;
    }
}
