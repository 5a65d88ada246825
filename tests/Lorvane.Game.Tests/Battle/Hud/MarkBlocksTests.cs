using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class MarkBlocksTests
{
    private const float Gap = MarkSpacing.Gap;

    private static Rect[] arranged(Rect[] marks, float ceiling = float.MaxValue)
    {
        MarkBlocks.arrange(marks.AsSpan(), new float[marks.Length], new int[marks.Length * MarkBlocks.WorkPerMark], ceiling);
        return marks;
    }

    // Drawn back, five foes in a line laid their gauges 30 apart, and each lifted past the one below climbed a step: a staircase
    // five gauges high. As a block they stand in two even rows, the lower foes' below, each row in its foes' order across and
    // centred over the bunch, none lower than it stood and none on another.
    [Fact]
    public void A_line_of_bunched_gauges_becomes_even_rows_instead_of_a_staircase()
    {
        var line = Enumerable.Range(0, 5).Select(i => new Rect(i * 30f, i * 2f, 200f, 40f)).ToArray();
        var marks = arranged([.. line]);

        Assert.Equal(2, marks.Select(mark => mark.Y).Distinct().Count());
        var second = 8f + (40f + (Gap + (MarkBlocks.SwellShare * 40f)));
        Assert.Equal([8f, 8f, 8f, second, second], marks.Select(mark => mark.Y));
        Assert.Equal([-158f, 60f, 278f], marks.Take(3).Select(mark => mark.X));
        Assert.Equal([-49f, 169f], marks.Skip(3).Select(mark => mark.X));
        Assert.All(marks.Zip(line), pair => Assert.True(pair.First.Y >= pair.Second.Y, $"{pair.Second} sank to {pair.First}"));
        for (var i = 0; i < marks.Length; i++)
        {
            for (var j = i + 1; j < marks.Length; j++)
                Assert.False(marks[i].Overlaps(marks[j]), $"{marks[i]} lies on {marks[j]}");
        }
    }

    // Two foes side by side share a row in their order across, whichever comes first, as far apart as a hit swells them; a gauge
    // clear of the bunch, and one alone, stays over its foe.
    public static TheoryData<Rect[], Rect[]> Pairs => new()
    {
        { [new(0f, 0f, 200f, 40f), new(50f, 10f, 200f, 40f)], [new(-84f, 10f, 200f, 40f), new(134f, 10f, 200f, 40f)] },
        { [new(50f, 10f, 200f, 40f), new(0f, 0f, 200f, 40f)], [new(134f, 10f, 200f, 40f), new(-84f, 10f, 200f, 40f)] },
        {
            [new(0f, 0f, 200f, 40f), new(50f, 10f, 200f, 40f), new(900f, 0f, 200f, 40f)],
            [new(-84f, 10f, 200f, 40f), new(134f, 10f, 200f, 40f), new(900f, 0f, 200f, 40f)]
        },
        { [new(0f, 0f, 200f, 40f)], [new(0f, 0f, 200f, 40f)] },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_bunched_gauges_stand_side_by_side_and_the_rest_stay(Rect[] marks, Rect[] expected) =>
        Assert.Equal(expected, arranged(marks));

    [Fact]
    public void A_crowd_in_one_place_keeps_its_rows_under_the_ceiling_and_its_stacking_leaves_none_on_another()
    {
        var crowd = arranged([.. Enumerable.Range(0, 60).Select(i => new Rect(900f + (i % 7), 100f + (i % 5), 180f, 40f))], ceiling: 300f);
        Assert.All(crowd, mark => Assert.True(mark.Y <= 300f + Gap, $"{mark} rose past the ceiling"));

        var room = crowd.Length;
        MarkSpacing.stack(crowd.AsSpan(), new float[room], new int[room], new Rect[room], new int[room * MarkSpacing.Columns], ceiling: 300f);
        var below = crowd.Where(mark => mark.Y <= 300f).ToArray();
        for (var i = 0; i < below.Length; i++)
        {
            for (var j = i + 1; j < below.Length; j++)
                Assert.False(below[i].Overlaps(below[j]), $"{below[i]} lies on {below[j]}");
        }
    }
}
