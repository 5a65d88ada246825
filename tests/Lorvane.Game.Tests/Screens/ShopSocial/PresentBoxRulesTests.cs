/*
 * Checks how the present box orders, picks, classifies and filters presents. The tests build small
 * lists through one helper and pass them to the static rules in PresentBoxRules, so no screen or
 * server is involved. Sorting and receive-all depend on times held as 64-bit seconds, while kinds
 * and filters depend on the leading bytes of the object id.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.PresentBox;
using Lorvane.Game.Screens;
using Filter = Lorvane.Game.Screens.PresentBoxScreen.eFilterType;

namespace Lorvane.Game.Tests.Screens.ShopSocial;

public class PresentBoxRulesTests
{
    // 2027 fits in 32 bits as a positive second count; 2100 does not, so a truncated difference would order them wrongly.
    private const long In2027 = 1814400000;
    private const long In2100 = 4102444800;

    /// <summary>
    /// The default object id is one that kindOf reads as gold, and start and end default to 0, so a
    /// test sets just the field its rule reads.
    /// </summary>
    private static PresentInfo present(long id, long objectId = 0x0401000000000000, long start = 0, long end = 0) =>
        new(new ResPresent { PresentId = id, ObjectId = objectId, Num = 1, StartDate = start, EndDate = end });

    [Fact]
    public void TimesPast2038SortAfterEarlierOnes()
    {
        // The later present comes first in the input, so the Old order has to move it, while New
        // leaves the list as given.
        var list = new[] { present(1, start: In2100), present(2, start: In2027) };
        Assert.Equal([2L, 1L], PresentBoxRules.sortPresentInfoList(list, PresentBoxScreen.eTab.Present, PresentBoxScreen.eSortType.Old).Select(p => (long)p.presentId));
        Assert.Equal([1L, 2L], PresentBoxRules.sortPresentInfoList(list, PresentBoxScreen.eTab.Present, PresentBoxScreen.eSortType.New).Select(p => (long)p.presentId));
    }

    [Fact]
    public void ReceiveAllTakesTheFiftyThatEndSoonest()
    {
        // The presents that end late are placed first and already outnumber the limit of 50.
        // Taking the first fifty as listed would miss ids 100 to 104; sorting by end puts those
        // five first and leaves room for 1 to 45.
        var late = Enumerable.Range(1, 60).Select(i => present(i, end: In2100 + i));
        var soon = Enumerable.Range(100, 5).Select(i => present(i, end: In2027 + i));
        var ids = PresentBoxRules.getAllReceivePresentInfoList([.. late, .. soon]).Select(present => present.presentId).ToArray();
        Assert.Equal(50, ids.Length);
        Assert.Equal(Enumerable.Range(100, 5).Concat(Enumerable.Range(1, 45)).Select(i => (PresentId)i), ids);
    }

    /// <summary>
    /// The top two bytes are enough to tell these cases apart: 0x0403 and 0x0404 share one kind,
    /// and 0x040b falls to Other.
    /// </summary>
    [Theory]
    [InlineData(0x0100010000000001, Filter.Chara)]
    [InlineData(0x0200010000000001, Filter.StrikeShip)]
    [InlineData(0x0300010000000001, Filter.Cube)]
    [InlineData(0x0501000000000000, Filter.Orb)]
    [InlineData(0x0401000000000000, Filter.Gold)]
    [InlineData(0x0402000000000001, Filter.Stamina)]
    [InlineData(0x0403000000000001, Filter.PowerUpItem)]
    [InlineData(0x0404000000000001, Filter.PowerUpItem)]
    [InlineData(0x040a000000000001, Filter.Piece)]
    [InlineData(0x0406000000000001, Filter.GachaTicket)]
    [InlineData(0x040b000000000001, Filter.Other)]
    public void EachPresentIsOfOneKind(long objectId, Filter kind) => Assert.Equal(kind, PresentBoxRules.kindOf(new ObjectIDValue(objectId)));

    [Fact]
    public void AStampPassesEveryFilterAndNoneShowsAll()
    {
        // Neither gold nor stamina counts as UseItem, so the stamp, id 1, is left alone there.
        // Under Stamina it stays beside id 3.
        var list = new[] { present(1, 0x0800000000000001), present(2, 0x0401000000000000), present(3, 0x0402000000000001) };
        Assert.Equal([1L], PresentBoxRules.getFilteredPresentInfoList(list, Filter.UseItem).Select(p => (long)p.presentId));
        Assert.Equal([1L, 3L], PresentBoxRules.getFilteredPresentInfoList(list, Filter.Stamina).Select(p => (long)p.presentId));
        Assert.Equal(3, PresentBoxRules.getFilteredPresentInfoList(list, Filter.None).Length);
    }
}
