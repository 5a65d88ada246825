/*
 * Checks the box draw's arithmetic on states built in memory, with no master data loaded. One
 * helper makes a box from its cost, packs left and place in the set; the tests then ask it for the
 * largest pull, or whether it must move on or is finished. The navigator test works on weighted
 * rows alone, with the random draw passed in as a function so that each outcome is fixed.
 */
using Lorvane.Data;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.EventGacha;
using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class BoxGachaRuleTests
{
    /// <summary>
    /// A single item carries all the packs left, so packsLeft is the whole box's remainder; the
    /// prize list stays empty.
    /// </summary>
    private static BoxGachaUIInfo box(uint cost, uint packsLeft, uint boxNum = 1, uint boxes = 3, bool isLoop = false) => new(
        new DataRecordEventGacha { event_gacha_id = 1, gacha_cost_object_num = cost, is_loop_last_box = isLoop },
        new EventGachaDetail(new ResEventGachaDetail { BoxNum = boxNum, BoxNumTotal = boxNum, EventGachaItems = [new ResEventGachaItem { BoxIndex = 1, RemainPackNum = packsLeft }] }),
        [], boxes);

    /// <summary>
    /// The result is the smallest of held / cost, the limit and the packs left: 5 / 2 gives 2, 30 /
    /// 2 = 15 is cut to the limit of 10, and then to 3 when only 3 packs remain. A cost of 0 gives
    /// 0 instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(2u, 10u, 5u, 10u, 2u)]
    [InlineData(2u, 10u, 30u, 10u, 10u)]
    [InlineData(2u, 3u, 30u, 10u, 3u)]
    [InlineData(0u, 10u, 30u, 10u, 0u)]
    [InlineData(1u, 10u, 30u, 0u, 0u)]
    public void AMultiPullTakesWhatTheStockPaysWithinTheLimitAndTheBox(uint cost, uint packsLeft, uint held, uint limit, uint expected) =>
        Assert.Equal(expected, box(cost, packsLeft).GetMaxPullCount(held, limit));

    [Theory]
    [InlineData(1u, 3u, false, true, false)]
    [InlineData(3u, 3u, false, false, true)]
    [InlineData(3u, 3u, true, true, false)]
    public void AnEmptyBoxMovesOnUntilTheLastBoxUnlessItLoops(uint boxNum, uint boxes, bool isLoop, bool needsReset, bool isFinished)
    {
        var empty = box(1, 0, boxNum, boxes, isLoop);
        Assert.Equal(needsReset, empty.IsNeedReset());
        Assert.Equal(isFinished, empty.IsFinish());
        // With 2 packs left no reset is due, whatever the box's place or looping.
        Assert.False(box(1, 2, boxNum, boxes, isLoop).IsNeedReset());
    }

    [Fact]
    public void TheNavigatorIsDrawnByWeightAndAGroupWithoutWeightNamesNobody()
    {
        DataRecordEventGachaCharaSetGroup row(uint character, uint weight) => new() { group_id = 1, character_id = character, weight = weight };
        // The weights 1, 0 and 3 add up to 4: a draw of 0 falls to character 1, draws 1 to 3 fall
        // to character 3, and character 2 can never come up.
        DataRecordEventGachaCharaSetGroup[] group = [row(1, 1), row(2, 0), row(3, 3)];
        Assert.Equal(1u, BoxGachaCharaSet.GetChracterId(group, _ => 0));
        Assert.Equal(3u, BoxGachaCharaSet.GetChracterId(group, _ => 1));
        Assert.Equal(3u, BoxGachaCharaSet.GetChracterId(group, _ => 3));
        // A total weight of 0 leaves nothing to draw from, so it ends the same way as an empty
        // group.
        Assert.Equal(BoxGachaCharaSet.NoCharacter, BoxGachaCharaSet.GetChracterId([row(1, 0)], _ => 0));
        Assert.Equal(BoxGachaCharaSet.NoCharacter, BoxGachaCharaSet.GetChracterId([], _ => 0));
    }
}
