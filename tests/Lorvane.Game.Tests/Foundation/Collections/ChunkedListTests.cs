namespace Lorvane.Game.Tests.Foundation.Collections;

public sealed class ChunkedListTests
{
    /// <summary>Sizes on both sides of the growing chunks' ends and of the even chunks beyond them.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(511)]
    [InlineData(512)]
    [InlineData(513)]
    [InlineData(1300)]
    public void HoldsWhatAListHolds(int count)
    {
        var (chunked, list) = Filled(count);

        Assert.Equal(list, chunked);
        Assert.Equal(count, chunked.Count);
        for (var i = 0; i < count; i++)
            Assert.Equal(list[i], chunked[i]);
    }

    [Fact]
    public void InsertsAndRemovesAcrossChunksAsAListDoes()
    {
        var (chunked, list) = Filled(600);
        foreach (var (at, value) in new[] { (0, -1), (3, -2), (600, -3), (255, -4), (511, -5), (602, -6) })
        {
            chunked.Insert(at, value);
            list.Insert(at, value);
        }

        foreach (var at in new[] { 0, 4, 300, 512, 601 })
        {
            chunked.RemoveAt(at);
            list.RemoveAt(at);
        }

        Assert.Equal(list, chunked);
        chunked.Add(-7);
        list.Add(-7);
        Assert.Equal(list, chunked);
    }

    [Fact]
    public void RefusesAPlaceOutsideIt()
    {
        var (chunked, _) = Filled(5);

        Assert.Throws<ArgumentOutOfRangeException>(() => chunked[5]);
        Assert.Throws<ArgumentOutOfRangeException>(() => chunked[-1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => chunked.Insert(6, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => chunked.RemoveAt(5));
    }

    private static (ChunkedList<int> Chunked, List<int> List) Filled(int count)
    {
        var chunked = new ChunkedList<int>();
        var list = new List<int>();
        for (var i = 0; i < count; i++)
        {
            chunked.Add(i * 7);
            list.Add(i * 7);
        }

        return (chunked, list);
    }
}
