using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class NamePlateStackTests
{
    private const float Gap = NamePlateStack.Gap;

    // Two ships docked side by side ran their names together into one word: the higher name rises just past the lower one, a
    // name clear of the others stays where its ship put it, and a stack that would rise past the clear part's top comes down,
    // pressing down a name under it only as far as it must. A name beside such a stack, over a ship low on the screen, once came
    // down with it and lay under the battle's lines at the screen's foot.
    public static TheoryData<Rect[], float, Rect[]> Cases => new()
    {
        {
            [new(-400f, -360f, 80f, 50f), new(0f, 0f, 100f, 40f), new(60f, 10f, 100f, 40f)], 70f,
            [new(-400f, -360f, 80f, 50f), new(0f, 30f - 40f - Gap, 100f, 40f), new(60f, 30f, 100f, 40f)]
        },
        {
            [new(0f, -60f, 100f, 40f), new(0f, 0f, 100f, 40f), new(60f, 10f, 100f, 40f)], 70f,
            [new(0f, 30f - 80f - (2 * Gap), 100f, 40f), new(0f, 30f - 40f - Gap, 100f, 40f), new(60f, 30f, 100f, 40f)]
        },
        { [new(0f, 0f, 100f, 40f), new(60f, 10f, 100f, 40f)], 1000f, [new(0f, 0f, 100f, 40f), new(60f, 40f + Gap, 100f, 40f)] },
        { [new(60f, 10f, 100f, 40f), new(0f, 0f, 100f, 40f)], 1000f, [new(0f, 0f, 100f, 40f), new(60f, 40f + Gap, 100f, 40f)] },
        { [new(0f, 0f, 100f, 40f), new(300f, 0f, 100f, 40f)], 1000f, [new(0f, 0f, 100f, 40f), new(300f, 0f, 100f, 40f)] },
        {
            [new(0f, 0f, 100f, 40f), new(50f, 5f, 100f, 40f), new(20f, 2f, 100f, 40f)], 1000f,
            [new(0f, 0f, 100f, 40f), new(20f, 40f + Gap, 100f, 40f), new(50f, 80f + (2 * Gap), 100f, 40f)]
        },
        { [new(0f, 0f, 100f, 40f), new(60f, 10f, 100f, 40f)], 70f, [new(0f, 30f - 40f - Gap, 100f, 40f), new(60f, 30f, 100f, 40f)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Names_that_would_run_together_stack_and_the_rest_stay_over_their_ships(Rect[] placed, float top, Rect[] expected)
    {
        var owners = Enumerable.Range(0, placed.Length).ToArray();
        NamePlateStack.separate(placed.AsSpan(), owners.AsSpan(), top);

        Assert.Equal(expected, placed);
        for (var i = 0; i < placed.Length; i++)
        {
            for (var j = i + 1; j < placed.Length; j++)
                Assert.False(placed[i].Overlaps(placed[j]), $"{placed[i]} and {placed[j]} still run together.");
        }
    }

    // A name over a ship in front of the boss stood on its body and the gauge over it: it steps sideways off the boss, to the
    // nearer side where that side keeps it in the clear part, else to the other, past a copy of the boss beside it, and one
    // clear of the boss stays put.
    public static TheoryData<Rect, Rect[], Rect> AsideCases => new()
    {
        { new(0f, 0f, 100f, 40f), [new(60f, -20f, 200f, 200f)], new(60f - Gap - 100f, 0f, 100f, 40f) },
        { new(200f, 0f, 100f, 40f), [new(60f, -20f, 200f, 200f)], new(260f + Gap, 0f, 100f, 40f) },
        { new(0f, 0f, 100f, 40f), [new(-20f, -20f, 200f, 200f)], new(180f + Gap, 0f, 100f, 40f) },
        { new(0f, 0f, 100f, 40f), [new(300f, 0f, 100f, 100f)], new(0f, 0f, 100f, 40f) },
        { new(0f, 0f, 100f, 40f), [new(60f, -20f, 200f, 200f), new(-200f, -20f, 160f, 200f)], new(260f + Gap, 0f, 100f, 40f) },
    };

    [Theory]
    [MemberData(nameof(AsideCases))]
    public void A_name_on_the_boss_steps_aside_off_it_and_stays_in_the_clear_part(Rect placed, Rect[] bosses, Rect expected)
    {
        var plates = new[] { placed };
        NamePlateStack.stepAside(plates, bosses, left: -100f, right: 1000f);

        Assert.Equal(expected, plates[0]);
        Assert.DoesNotContain(bosses, boss => boss.Overlaps(plates[0]));
    }

    // The names stacked over the base hid its deck, its ships and a downed ship's heart: a name on them rises just above the
    // highest it meets, past a heart that stands over the deck's top, keeping its place across; a name clear of them stays.
    public static TheoryData<Rect, Rect[], Rect> RiseCases => new()
    {
        { new(0f, 0f, 100f, 40f), [new(-50f, -100f, 300f, 150f)], new(0f, 50f + Gap, 100f, 40f) },
        { new(0f, 0f, 100f, 40f), [new(-50f, -100f, 300f, 150f), new(20f, 40f, 60f, 60f)], new(0f, 100f + Gap, 100f, 40f) },
        { new(0f, 0f, 100f, 40f), [new(20f, 40f, 60f, 60f), new(-50f, -100f, 300f, 150f)], new(0f, 100f + Gap, 100f, 40f) },
        { new(0f, 200f, 100f, 40f), [new(-50f, -100f, 300f, 150f)], new(0f, 200f, 100f, 40f) },
    };

    [Theory]
    [MemberData(nameof(RiseCases))]
    public void A_name_on_the_base_or_a_heart_rises_above_them_over_its_ship(Rect placed, Rect[] stands, Rect expected)
    {
        var plates = new[] { placed };
        NamePlateStack.riseOver(plates, stands);

        Assert.Equal(expected, plates[0]);
        Assert.DoesNotContain(stands, stand => stand.Overlaps(plates[0]));
    }

    // Three names over ships before the boss, beside its bodies and a foe's gauge: each turn stacked them and stepped them off
    // what they keep off, and the third turn's step put one name on another, where the frame left them as one word. After a
    // last step the names stack once more, and none lies on another.
    [Fact]
    public void Names_stepped_aside_onto_each_other_stack_again_before_the_frame_shows_them()
    {
        Rect[] plates = [new(150f, 261f, 100f, 40f), new(366f, 278f, 100f, 40f), new(349f, 247f, 100f, 40f)];
        Rect[] keepOff = [new(-34f, 286f, 74f, 87f), new(138f, 270f, 246f, 134f), new(433f, 182f, 93f, 72f), new(248f, 219f, 88f, 40f)];
        var owners = new[] { 0, 1, 2 };

        NamePlateStack.settle(plates.AsSpan(), owners.AsSpan(), [], keepOff, top: 320f, left: -100f, right: 600f, turns: 3);

        for (var i = 0; i < plates.Length; i++)
        {
            Assert.True(plates[i].YMax <= 320f, $"{plates[i]} rose past the clear part's top.");
            for (var j = i + 1; j < plates.Length; j++)
                Assert.False(plates[i].Overlaps(plates[j]), $"{plates[i]} and {plates[j]} run together.");
        }
    }
}
