namespace Lorvane.Game.Tests.Foundation;

public sealed class SimpleUITests : GameFixture
{
    private sealed class Popup : SimpleUIBase;

    [Fact]
    public void A_simple_part_starts_hidden_and_comes_and_goes_one_update_after_each_start()
    {
        var popup = Spawn<Popup>();
        RunUntil(popup.isScriptReady);
        Assert.False(popup.SceneObject.IsActive);
        Assert.True(popup.isEnd());

        popup.startIn();
        Assert.True(popup.SceneObject.IsActive);
        Assert.False(popup.isStay());
        RunFrames();
        Assert.True(popup.isStay());

        popup.startOut();
        RunFrames();
        Assert.True(popup.isEnd());
        Assert.False(popup.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(new int[0], 2, -1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 2, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 0, -1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 9, 3)]
    public void The_last_of_a_leading_run_is_found_by_halving(int[] values, int arg, int expected) =>
        Assert.Equal(expected, GameDataTableAccessor.searchMax(values, arg, static (value, limit) => value <= limit));
}
