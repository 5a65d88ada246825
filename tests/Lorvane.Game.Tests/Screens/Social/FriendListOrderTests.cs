/*
 * Checks the order of the friend list and the paging of long lists. The sort value is a set of
 * flags that joins a direction with any number of keys, and FriendListOrder applies it to a shared
 * array of three pilots. ListPaging then cuts a list into pages counted from 0. Sorting must leave
 * its input alone, because the test cases share that array.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Sort = Lorvane.Game.Screens.FriendSortDialog.eSortType;

namespace Lorvane.Game.Tests.Screens.Social;

public class FriendListOrderTests
{
    // id, rank, support pilot's level, last flight
    private static readonly FriendInfo[] Pilots =
    [
        pilot(1, level: 10, support: 30, lastPlay: 1_000),
        pilot(2, level: 30, support: 10, lastPlay: 3_000),
        pilot(3, level: 20, support: 20, lastPlay: 2_000),
    ];

    /// <summary>
    /// With level and support both chosen and descending, support 30, 20, 10 gives 1, 3, 2, where
    /// level alone would give 2, 3, 1.
    /// </summary>
    [Theory]
    [InlineData(Sort.Descending | Sort.PlayerLevel, new long[] { 2, 3, 1 })]
    [InlineData(Sort.Ascending | Sort.PlayerLevel, new long[] { 1, 3, 2 })]
    [InlineData(Sort.Descending | Sort.SupportCharaLevel, new long[] { 1, 3, 2 })]
    [InlineData(Sort.Ascending | Sort.LastPlayTime, new long[] { 1, 3, 2 })]
    // Each chosen key sorts in turn, so the last one decides.
    [InlineData(Sort.Descending | Sort.PlayerLevel | Sort.SupportCharaLevel, new long[] { 1, 3, 2 })]
    [InlineData(Sort.Ascending | Sort.SupportCharaLevel | Sort.LastPlayTime, new long[] { 1, 3, 2 })]
    // No key keeps the order the list came in.
    [InlineData(Sort.Descending, new long[] { 1, 2, 3 })]
    public void TheListIsSortedByTheLastKeyChosen(Sort sort, long[] expected) =>
        Assert.Equal(expected, FriendListOrder.sorted(Pilots, sort).Select(info => info.userProfile.userId));

    [Fact]
    public void LastFlightsFarApartKeepTheirOrder()
    {
        // Seconds that differ by more than a 32-bit number holds, and would wrap in a narrow difference.
        FriendInfo[] pilots = [pilot(1, 1, 1, lastPlay: 0x1_0000_0010), pilot(2, 1, 1, lastPlay: 0x10)];
        Assert.Equal([1L, 2L], FriendListOrder.sorted(pilots, Sort.Descending | Sort.LastPlayTime).Select(info => info.userProfile.userId));
    }

    [Fact]
    public void TheSourceStaysAsItCame()
    {
        // The result is dropped on purpose, as the check is on the source. Sorting in place would
        // leave 2, 3, 1 in the shared array and upset the case that expects the incoming order.
        FriendListOrder.sorted(Pilots, Sort.Descending | Sort.PlayerLevel);
        Assert.Equal([1L, 2L, 3L], Pilots.Select(info => info.userProfile.userId));
    }

    [Fact]
    public void TheLastPageHoldsTheRestAndAPageBeyondComesBack()
    {
        var many = Enumerable.Range(1, 120).Select(id => pilot(id, 1, 1, 1)).ToArray();
        // Page 2 skips 100 of the 120 pilots, so it holds 20 and starts at id 101.
        Assert.Equal(20, ListPaging.pageOf(many, 2, 50).Length);
        Assert.Equal(101, ListPaging.pageOf(many, 2, 50)[0].userProfile.userId);
        // A page size of 0 gives an empty page.
        Assert.Empty(ListPaging.pageOf(many, 0, 0));
        // With three pages the last index is 2. With no pages the result is 0, not -1.
        Assert.Equal(2, ListPaging.clampPage(5, 3));
        Assert.Equal(0, ListPaging.clampPage(2, 0));
    }

    /// <summary>
    /// The support value becomes the level of the lent character, separate from the player's own
    /// level; the remaining fields do not affect the sort keys tested.
    /// </summary>
    private static FriendInfo pilot(long id, uint level, uint support, long lastPlay) => new(new UserProfileFrined(new ResProfile
    {
        UserId = id,
        Name = $"Pilot {id}",
        Level = level,
        Message = "Hello",
        LastPlayDate = lastPlay,
        Character = new ResSupportCharacter { ObjectId = 0x0100010000000001, Level = support, Rarity = 1 },
    }));
}
