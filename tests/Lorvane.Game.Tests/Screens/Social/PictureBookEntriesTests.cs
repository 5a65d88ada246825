/*
 * Checks how the picture book joins the master list with what the player has met.
 * PictureBookEntries.build picks the master rows of one kind, matches them to the met records by
 * collection number, and asks a lookup whether the object exists; sorted then orders the entries.
 * An entry can be known without being met, and being clickable is a separate state.
 */
using Lorvane.Data;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Collection;
using Lorvane.Game.Screens.Social;

namespace Lorvane.Game.Tests.Screens.Social;

public class PictureBookEntriesTests
{
    /// <summary>
    /// Number 6 stands before number 3, so list order and number order can be told apart. The last
    /// row is of another kind and must drop out of the Chara list.
    /// </summary>
    private static readonly DataRecordCollection[] Master =
    [
        new() { collection_id = 1, collection_type = 1, collection_number = 1, object_id = 0x0100010000000001 },
        new() { collection_id = 2, collection_type = 1, collection_number = 2, object_id = 0x0100020000000002 },
        new() { collection_id = 3, collection_type = 1, collection_number = 6, object_id = 0x0100000401000025 },
        new() { collection_id = 4, collection_type = 1, collection_number = 3, object_id = 0x0100030000000003 },
        new() { collection_id = 5, collection_type = 2, collection_number = 1, object_id = 0x0200010000000001 },
    ];

    [Fact]
    public void EveryEntryOfTheKindIsListedAndOnlyThoseMetArePictured()
    {
        var entries = PictureBookEntries.build(Master, eCollectionType.Chara, [met(1, 0x0100010000000001), met(3, 0x0100030000000003)], _ => 7);
        Assert.Equal([1u, 2u, 6u, 3u], entries.Select(entry => entry.number));
        Assert.Equal([true, false, true, true], entries.Select(entry => entry.isKnown));
        // Entries not met have rarity 0, even number 6, which is known. The met ones have 1 and 3,
        // not the 7 from the lookup.
        Assert.Equal([1u, 0u, 0u, 3u], entries.Select(entry => entry.rarity));
    }

    [Fact]
    public void AnEntryShownBeforeItIsMetTakesNoClickUnlessTheServerListsIt()
    {
        var unmet = PictureBookEntries.build(Master, eCollectionType.Chara, [], _ => 7).Single(entry => entry.number == 6);
        Assert.True(unmet.isKnown);
        Assert.False(unmet.isClick);

        // The met record has the same number as the master row but an object id ending in 99
        // instead of 25, and the entry takes the id from the record.
        var metToo = PictureBookEntries.build(Master, eCollectionType.Chara, [met(6, 0x0100000401000099)], _ => 7).Single(entry => entry.number == 6);
        Assert.Equal(0x0100000401000099, metToo.objId.ID);
        Assert.True(metToo.isClick);
    }

    /// <summary>
    /// The lookup returns null for every object, which outweighs both the met record and the early
    /// showing of number 6.
    /// </summary>
    [Fact]
    public void AnObjectTheMasterLacksStaysUnknown() =>
        Assert.All(PictureBookEntries.build(Master, eCollectionType.Chara, [met(1, 0x0100010000000001)], _ => null), entry => Assert.False(entry.isKnown));

    /// <summary>
    /// Number 6 is known with rarity 0, so it leads the rising order and ends the known ones in the
    /// falling order, still ahead of unknown number 2. Sorting by Lv keeps the order that build
    /// gave.
    /// </summary>
    [Theory]
    [InlineData(AppDef.eCharaSortType.PictureBookNo, true, new uint[] { 1, 2, 3, 6 })]
    [InlineData(AppDef.eCharaSortType.PictureBookNo, false, new uint[] { 6, 3, 2, 1 })]
    // By rarity the unknown come last, in number order, whichever way the known run.
    [InlineData(AppDef.eCharaSortType.Rarity, true, new uint[] { 6, 1, 3, 2 })]
    [InlineData(AppDef.eCharaSortType.Rarity, false, new uint[] { 3, 1, 6, 2 })]
    [InlineData(AppDef.eCharaSortType.Lv, true, new uint[] { 1, 2, 6, 3 })]
    public void TheListIsOrderedByNumberOrRarity(AppDef.eCharaSortType sortType, bool isAscending, uint[] numbers)
    {
        var entries = PictureBookEntries.build(Master, eCollectionType.Chara, [met(1, 0x0100010000000001), met(3, 0x0100030000000003)], _ => 7);
        Assert.Equal(numbers, PictureBookEntries.sorted(entries, sortType, isAscending).Select(entry => entry.number));
    }

    /// <summary>
    /// Type 1 matches the Chara rows of the master list, so the number alone decides which row is
    /// met.
    /// </summary>
    private static CollectionData met(ushort number, long objId) => new(new ResCollection { CollectionType = 1, CollectionNumber = number, ObjectId = objId });
}
