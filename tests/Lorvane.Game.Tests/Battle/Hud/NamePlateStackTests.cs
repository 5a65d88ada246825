using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class NamePlateStackTests
{
    private const float Gap = NamePlateStack.Gap;

    // Two ships docked side by side ran their names together into one word: the higher name rises just past the lower one, a
    // name clear of the others stays where its ship put it, and a stack that would rise past the clear part's top comes down.
    public static TheoryData<Rect[], float, Rect[]> Cases => new()
    {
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
}
