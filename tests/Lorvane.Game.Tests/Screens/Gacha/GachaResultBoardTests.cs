/*
 * Drives GachaResultUI with hand-wired boards and checks how many it reveals and where they stand.
 * Both tests fill the panel's board array and button dictionary, run two frames, then call startIn
 * and let one second pass. They read the outcome from the boards' active flags and anchored
 * positions, and finish by asserting that no exception was raised.
 */
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class GachaResultBoardTests : GameFixture
{
    // The layout has two boards here. No result, or more results than boards, must still end with the way back to the bay.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void TheBoardRevealsWhatItHasBoardsForAndAlwaysOffersTheWayBack(int results, int revealed)
    {
        var panel = Spawn<GachaResultUI>();
        GachaResultBoardUI[] boards = [Spawn<GachaResultBoardUI>(), Spawn<GachaResultBoardUI>()];
        // The panel finds its buttons by the eButton key, so this entry must be wired before
        // startIn for the way back to be shown.
        var top = Spawn<CustomButton>();
        (panel._boardUIs, panel._resultButtonDic) = (boards, new() { [GachaResultUI.eButton.Top] = top });
        RunFrames(2);

        var item = new ObjectIDValue(0x0400000100000001);
        panel.startIn(null, [.. Enumerable.Range(0, results).Select(_ => new GachaResultUI.GachaResultParam(item, itemIds: [item], isDuplicate: true))], 0, 0, true, false, false, false, _ => { });
        RunSeconds(1);

        Assert.Equal(GachaResultUI.State.InputWait, panel.currentState);
        Assert.True(top.SceneObject.IsActive);
        // Three results on two boards must reveal two; the surplus result is dropped without an
        // exception.
        Assert.Equal(revealed, boards.Count(board => board.SceneObject.IsActive));
        Assert.Empty(TakeExceptions());
    }

    // A step-up's three stand centred in the row of five; a later full row stands at the grid's own places again.
    [Fact]
    public void A_short_row_of_boards_stands_centred_and_a_full_row_where_the_grid_puts_it()
    {
        var panel = Spawn<GachaResultUI>();
        var boards = Enumerable.Range(0, 5).Select(i =>
        {
            var slot = new SceneObject($"b{i}");
            // Five slots 260 apart give X places -520, -260, 0, 260 and 520.
            slot.AddComponent<RectTransform>().AnchoredPosition = new Vector2((i - 2) * 260, 145);
            return slot.AddComponent<GachaResultBoardUI>();
        }).ToArray();
        (panel._boardUIs, panel._resultButtonDic) = (boards, new() { [GachaResultUI.eButton.Top] = Spawn<CustomButton>() });
        RunFrames(2);

        // Reuses the same panel for each call, so the second call also proves that the shift made
        // by the first one is undone.
        float[] placesAfter(int results)
        {
            var item = new ObjectIDValue(0x0400000100000001);
            panel.startIn(null, [.. Enumerable.Range(0, results).Select(_ => new GachaResultUI.GachaResultParam(item, itemIds: [item], isDuplicate: true))], 0, 0, true, false, false, false, _ => { });
            RunSeconds(1);
            return [.. boards.Take(results).Select(board => ((RectTransform)board.Transform).AnchoredPosition.X)];
        }

        // The first three slots stand at -520, -260 and 0; centring moves each by +260.
        Assert.Equal([-260f, 0f, 260f], placesAfter(3));
        Assert.Equal([-520f, -260f, 0f, 260f, 520f], placesAfter(5));
        Assert.Empty(TakeExceptions());
    }
}
