/*
 * Pins down the small helpers behind multiplayer sync: value histories, stick conversion,
 * replayable random numbers, interval timers and synced states. None of it needs a relay or a
 * room, since times are passed in by hand through Ms. Within a test the steps build on one
 * another, so a call moved or added changes the numbers expected after it.
 */
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

public sealed class SyncHelperTests
{
    private static FwMultiplayTime Ms(long ms) => FwMultiplayTime.fromMilliseconds(ms);

    [Fact]
    public void A_history_interpolates_between_samples_and_runs_on_past_them()
    {
        var history = new FwMultiplayValueInterpolation<float>((a, b, t) => a + ((b - a) * t));
        // An empty history gives the type's default, and a single sample gives its own value at
        // whatever time is asked.
        Assert.Equal(0f, history.getValue(Ms(5)));
        history.addValue(Ms(0), 0f);
        Assert.Equal(0f, history.getValue(Ms(500)));
        history.addValue(Ms(100), 10f);
        history.addValue(Ms(200), 20f);
        // Outside the samples the nearest pair is extended: at 250 ms the pair 100 and 200 gives t
        // = 1.5, so 10 + 10 * 1.5 = 25, and at -50 ms the first pair gives t = -0.5, so -5.
        Assert.Equal((15f, 25f, -5f), (history.getValue(Ms(150)), history.getValue(Ms(250)), history.getValue(Ms(-50))));

        // A sample at a time already held replaces the old one, so the count stays at 3.
        history.addValue(Ms(100), 11f);
        Assert.Equal((3, 11f), (history.getHistoryCount(), history.getHistoryValue(1)));
        // Inserting at 50 ms with this flag removes the samples at 100 and 200, which leaves 0 and
        // 50.
        history.addValue(Ms(50), 5f, deleteThereafter: true);
        Assert.Equal(2, history.getHistoryCount());
        Assert.Equal(Ms(50), history.getLatestTime());
    }

    [Fact]
    public void A_history_keeps_its_window_and_the_sample_before_it()
    {
        var history = new FwMultiplayValueInterpolation<int>((a, b, t) => a);
        for (var ms = 0; ms <= 3000; ms += 100)
            history.addValue(Ms(ms), ms);
        // Matches a window of one second: 2000 to 3000 ms holds 11 samples, and the one at 1900
        // stays so that the window's start can still be interpolated.
        Assert.Equal(12, history.getHistoryCount());

        var sparse = new FwMultiplayValueInterpolation<int>((a, b, t) => a);
        foreach (var ms in new[] { 0, 100, 300 })
            sparse.addValue(Ms(ms), ms);
        // The gaps are 100 and 200 ms, so the average is 150 ms, given in microseconds. An empty
        // history gives -1.
        Assert.Equal(150000, sparse.getTimeSpaceAverage(300_000));
        Assert.Equal(-1, new FwMultiplayValueInterpolation<int>((a, b, t) => a).getTimeSpaceAverage(0));

        var forever = new FwMultiplayValueInterpolation<int>((a, b, t) => a, long.MaxValue);
        for (var ms = 0; ms <= 3000; ms += 100)
            forever.addValue(Ms(ms), ms);
        Assert.Equal(31, forever.getHistoryCount());
    }

    [Fact]
    public void A_stick_lifts_onto_the_sphere()
    {
        Assert.Equal(new Vector3(0, 0, 1), FwMultiplayInterVector2Dir3D.convertInputVec(new Vector2(0, 0)));
        var tilted = FwMultiplayInterVector2Dir3D.convertInputVec(new Vector2(0.6f, 0));
        // The third component completes a unit vector: the square root of 1 - 0.36 is 0.8. Input
        // longer than 1 is cut back to the rim, where Z is 0.
        Assert.Equal(0.8f, tilted.Z, 5);
        Assert.Equal(new Vector3(0, 1, 0), FwMultiplayInterVector2Dir3D.convertInputVec(new Vector2(0, 1)));
        Assert.Equal(new Vector3(1, 0, 0), FwMultiplayInterVector2Dir3D.convertInputVec(new Vector2(2, 0)));
    }

    [Fact]
    public void Synced_random_numbers_replay_from_seed_and_count()
    {
        var master = new FwMultiplaySyncRandom();
        var first = master.next();
        Assert.Equal((1u, new FwRandom(0).next()), (master.Count, first));

        for (var i = 1; i < 100; i++)
            master.next();
        // The hundredth draw wraps the count to 0 and takes one more number as the new seed, which
        // is why the reference draws a 101st time.
        Assert.Equal(0u, master.Count);
        var reference = new FwRandom(0);
        for (var i = 0; i < 100; i++)
            reference.next();
        Assert.Equal(reference.next(), master.Seed);

        var copy = new FwMultiplaySyncRandom { Count = 7, Seed = master.Seed };
        for (var i = 0; i < 7; i++)
            master.next();
        Assert.Equal(master.next(), copy.next());
        // Setting the count back and then forward must land on the same place in the sequence:
        // after 8 draws, both give the ninth.
        copy.Count = 3;
        copy.Count = 8;
        Assert.Equal(master.next(), copy.next());

        Assert.Throws<ArgumentOutOfRangeException>(() => copy.Count = 100);
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.random(-1));
        var width = new FwMultiplaySyncRandom().random(10f, 4f);
        // With the bounds reversed, the accepted range runs up from 10 by their distance of 6.
        Assert.InRange(width, 10f, 16f);
        var zero = new FwMultiplaySyncRandom();
        // A zero range still uses up a draw, so the count moves on.
        Assert.Equal((0, 1u), (zero.random(0), zero.Count));
    }

    [Fact]
    public void Interval_timers_count_ticks_on_the_room_clock()
    {
        var timer = new FwMultiplayIntervalTimer();
        timer.setInterval(0.5f);
        Assert.Equal(0, timer.update(Ms(600)));
        timer.start(Ms(0));
        // Each update returns only the ticks since the last one: by 1700 ms three have passed
        // (500, 1000, 1500) and one was already reported, so 2.
        Assert.Equal((0, 1, 2), (timer.update(Ms(400)), timer.update(Ms(500)), timer.update(Ms(1700))));
        // The quotient is taken in single precision, so a past tick can come out a millisecond early.
        Assert.Equal(Ms(999), timer.getPastActivateTime(1));
        timer.stop();
        Assert.Equal(0, timer.update(Ms(5000)));
        // An update after the stop leaves the check time where it was.
        Assert.Equal(Ms(1700), timer.CheckTime);
    }

    private enum Phase
    {
        Idle,
        Moving,
    }

    [Fact]
    public void A_synced_state_switches_only_on_a_change_and_tells_its_owner()
    {
        var changes = new List<Phase>();
        var machine = new FwMultiplayStateSimpleController<string, Phase>("owner", Phase.Idle);
        machine.registerChangedStateCallback((owner, state) => changes.Add(state));
        machine.setStep(4);
        // Assigning the current state again keeps the step at 4 and calls nobody; a real change
        // resets the step to 0 and fires the callback once.
        machine._syncState = Phase.Idle;
        Assert.Equal(4, machine.getStateStep());
        machine._syncState = Phase.Moving;
        Assert.Equal((Phase.Moving, 0), (machine.getCurrentState(), machine.getStateStep()));
        Assert.Equal([Phase.Moving], changes);
    }
}
