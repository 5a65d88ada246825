/*
 * Compares ChunkedList with the ordinary List on the same operations, so that List serves as the
 * model for contents and order. Filled builds such a pair, and the tests then read, insert and
 * remove at places around the chunk boundaries. One test also covers the shelf, through which a
 * finished list hands its chunks to the next.
 */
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
        // Reading by index has to find the right chunk for each place, so it is checked apart from
        // the enumeration above.
        for (var i = 0; i < count; i++)
            Assert.Equal(list[i], chunked[i]);
    }

    [Fact]
    public void InsertsAndRemovesAcrossChunksAsAListDoes()
    {
        var (chunked, list) = Filled(600);
        // Each place refers to the list as already changed by the steps before it. 602 is valid
        // only because five earlier inserts have brought the count to 605.
        foreach (var (at, value) in new[] { (0, -1), (3, -2), (600, -3), (255, -4), (511, -5), (602, -6) })
        {
            chunked.Insert(at, value);
            list.Insert(at, value);
        }

        // The count is 606 at first, so after four removals 601 is the last element.
        foreach (var at in new[] { 0, 4, 300, 512, 601 })
        {
            chunked.RemoveAt(at);
            list.RemoveAt(at);
        }

        Assert.Equal(list, chunked);
        // An append after the removals shows that the end of the list is still tracked correctly.
        chunked.Add(-7);
        list.Add(-7);
        Assert.Equal(list, chunked);
    }

    [Fact]
    public void AListGivesItsChunksBackAndAnotherFillsThemAsNewOnes()
    {
        var shelf = new ChunkShelf<string>(most: 64);
        var done = new ChunkedList<string> { Shelf = shelf };
        for (var i = 0; i < 800; i++)
            done.Add($"old {i}");
        done.giveBackChunks();

        // A chunk of each of the ramp's eight sizes and two of the largest, none of which still holds what the first list wrote.
        Assert.Equal((0, 10), (done.Count, shelf.Count));
        var next = new ChunkedList<string> { Shelf = shelf };
        for (var i = 0; i < 600; i++)
            next.Add($"new {i}");
        Assert.Equal(Enumerable.Range(0, 600).Select(i => $"new {i}"), next);
        // 600 entries need nine of the ten returned chunks, so one stays on the shelf.
        Assert.Equal(1, shelf.Count);
        next.Insert(599, "last but one");
        Assert.Equal(["new 598", "last but one", "new 599"], next.Skip(598));
    }

    [Fact]
    public void RefusesAPlaceOutsideIt()
    {
        var (chunked, _) = Filled(5);

        // 5 is the count and thus one past the last element, too far for reading or removing.
        // Insert is tried at 6, since a List accepts an insert at its count as an append.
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
            // Multiples of 7 differ from their own index, except at 0, so a list that returned
            // positions instead of values would be caught.
            chunked.Add(i * 7);
            list.Add(i * 7);
        }

        return (chunked, list);
    }
}
