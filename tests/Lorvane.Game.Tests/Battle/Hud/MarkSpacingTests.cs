using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class MarkSpacingTests
{
    private const float Gap = MarkSpacing.Gap;

    // Bunched foes laid their gauges on each other: each rises just past those below it, in their own order whatever the
    // order they come in, and a gauge clear of the rest stays over its foe.
    public static TheoryData<Rect[], Rect[]> Gauges => new()
    {
        { [new(0f, 0f, 200f, 40f), new(50f, 10f, 200f, 40f)], [new(0f, 0f, 200f, 40f), new(50f, 40f + Gap, 200f, 40f)] },
        { [new(50f, 10f, 200f, 40f), new(0f, 0f, 200f, 40f)], [new(50f, 40f + Gap, 200f, 40f), new(0f, 0f, 200f, 40f)] },
        { [new(0f, 0f, 200f, 40f), new(400f, 5f, 200f, 40f)], [new(0f, 0f, 200f, 40f), new(400f, 5f, 200f, 40f)] },
        {
            [new(0f, 0f, 200f, 40f), new(30f, 2f, 200f, 40f), new(60f, 1f, 200f, 40f)],
            [new(0f, 0f, 200f, 40f), new(30f, 80f + (2 * Gap), 200f, 40f), new(60f, 40f + Gap, 200f, 40f)]
        },
    };

    [Theory]
    [MemberData(nameof(Gauges))]
    public void Bunched_gauges_stack_and_the_rest_stay_over_their_foes(Rect[] gauges, Rect[] expected)
    {
        var room = gauges.Length + 1;
        MarkSpacing.stack(gauges.AsSpan(), new float[room], new int[room], new Rect[room], new int[room * MarkSpacing.Columns]);

        Assert.Equal(expected, gauges);
        for (var i = 0; i < gauges.Length; i++)
        {
            for (var j = i + 1; j < gauges.Length; j++)
                Assert.False(gauges[i].Overlaps(gauges[j]), $"{gauges[i]} lies on {gauges[j]}");
        }
    }

    // A heal landed on its foe's gauge and a hit's number on a member's name and on the number before it ("2160" over
    // "2520"): the number rises past each, the one it lands on after a lift included, and one in the clear stays put.
    public static TheoryData<Rect, Rect[], Rect> Numbers => new()
    {
        { new(10f, 0f, 80f, 50f), [new(0f, 20f, 200f, 40f)], new(10f, 60f + Gap, 80f, 50f) },
        { new(10f, 0f, 80f, 50f), [new(0f, 20f, 200f, 40f), new(50f, 70f, 120f, 50f)], new(10f, 120f + Gap, 80f, 50f) },
        { new(10f, 0f, 80f, 50f), [new(300f, 0f, 200f, 40f)], new(10f, 0f, 80f, 50f) },
        { new(10f, 0f, 80f, 50f), [], new(10f, 0f, 80f, 50f) },
    };

    [Fact]
    public void A_crowd_stacks_no_higher_than_just_over_the_ceiling()
    {
        var gauges = Enumerable.Range(0, 50).Select(i => new Rect(i, i * 0.01f, 200f, 40f)).ToArray();
        MarkSpacing.stack(gauges.AsSpan(), new float[50], new int[50], new Rect[50], new int[50 * MarkSpacing.Columns], ceiling: 300f);

        Assert.All(gauges, gauge => Assert.True(gauge.Y <= 300f + 40f + Gap, $"{gauge} climbed past the ceiling"));
        Assert.Equal(0f, gauges[0].Y);
        Assert.Equal(40f + Gap, gauges[1].Y);
    }

    [Fact]
    public void A_crowd_spread_over_the_screen_ends_with_no_gauge_on_another()
    {
        var random = new Random(7);
        var gauges = Enumerable.Range(0, 120).Select(_ => new Rect(random.Next(0, 1800), random.Next(0, 700), 224f, 81f)).ToArray();
        var room = gauges.Length;
        MarkSpacing.stack(gauges.AsSpan(), new float[room], new int[room], new Rect[room], new int[room * MarkSpacing.Columns]);

        for (var i = 0; i < room; i++)
        {
            for (var j = i + 1; j < room; j++)
                Assert.False(gauges[i].Overlaps(gauges[j]), $"{gauges[i]} lies on {gauges[j]}");
        }
    }

    [Fact]
    public void A_number_that_would_rise_under_the_hud_sinks_under_what_it_lands_on_instead()
    {
        var number = new Rect(10f, 30f, 80f, 50f);
        Assert.True(MarkSpacing.sinkClear(ref number, [new(0f, 60f, 200f, 40f), new(50f, -30f, 120f, 40f)]));
        Assert.Equal(new Rect(10f, -30f - Gap - 50f, 80f, 50f), number);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_rises_off_every_mark_it_would_land_on(Rect number, Rect[] taken, Rect expected)
    {
        var moved = MarkSpacing.liftClear(ref number, taken);

        Assert.Equal(expected, number);
        Assert.Equal(expected.Y != 0f, moved);
        Assert.All(taken, mark => Assert.False(number.Overlaps(mark)));
    }

    // Only the marks in a number's column can stop it: lifted past those alone, a number ends where a lift past the whole
    // crowd's marks leaves it, with a ceiling or without.
    [Fact]
    public void A_lift_past_the_marks_beside_its_column_ends_where_a_lift_past_all_of_them_does()
    {
        var random = new Random(11);
        for (var round = 0; round < 200; round++)
        {
            var taken = Enumerable.Range(0, random.Next(0, 80))
                .Select(_ => new Rect(random.Next(-100, 1900), random.Next(-50, 700), random.Next(20, 230), random.Next(10, 90)))
                .ToArray();
            var start = new Rect(random.Next(0, 1800), random.Next(0, 600), random.Next(30, 120), random.Next(20, 60));
            var ceiling = round % 2 == 0 ? float.MaxValue : random.Next(100, 800);
            var beside = new Rect[taken.Length];
            var count = MarkSpacing.besideColumn(start, taken, beside);

            var (all, some) = (start, start);
            var movedPastAll = MarkSpacing.liftClear(ref all, taken, ceiling);
            var movedPastSome = MarkSpacing.liftClear(ref some, beside.AsSpan(0, count), ceiling);

            Assert.Equal((all, movedPastAll), (some, movedPastSome));
        }
    }

    // A foe sitting on the base laid its gauge across the ships: the gauge rises just over the base, then past the gauge that it
    // meets there, which the base's own lift leaves where it stood.
    [Fact]
    public void A_gauge_on_the_base_rises_over_it_and_past_the_gauges_it_then_meets()
    {
        Rect[] stands = [new(0f, 0f, 400f, 200f)];
        var gauge = new Rect(100f, 120f, 180f, 40f);
        Assert.True(MarkSpacing.runsIntoAny(gauge, stands));

        Assert.True(MarkSpacing.liftClear(ref gauge, stands, [new(150f, 200f + Gap, 180f, 40f)], float.MaxValue));
        Assert.Equal(new Rect(100f, 240f + (2 * Gap), 180f, 40f), gauge);
        Assert.False(MarkSpacing.runsIntoAny(new Rect(500f, 120f, 180f, 40f), stands));
    }
}
