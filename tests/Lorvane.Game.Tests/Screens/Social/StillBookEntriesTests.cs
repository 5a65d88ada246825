/*
 * Checks which pictures the still book lists, how it counts them and when a menu shows a new mark.
 * StillItemInfo.createList filters the master rows by category, asks one lookup for the player's
 * copy and another for a pilot's name, and StillBookScreen sums up the result. The LimitBreak
 * category lists pictures not yet found, while Other and MainStory list found ones.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Social;
using Category = Lorvane.Data.DataRecordStillPicture.eStillCategory;

namespace Lorvane.Game.Tests.Screens.Social;

public sealed class StillBookEntriesTests
{
    private const long Now = 1_900_000_000;

    /// <summary>
    /// Display order differs from id order in both main categories, so a list left unsorted would
    /// fail. Picture 6 starts one second after Now and is therefore not out yet.
    /// </summary>
    private static readonly DataRecordStillPicture[] Master =
    [
        still(1, Category.LimitBreak, order: 2),
        still(2, Category.LimitBreak, order: 1),
        still(3, Category.LimitBreak, order: 3),
        still(4, Category.Other, order: 2),
        still(5, Category.Other, order: 1),
        still(6, Category.Other, order: 3, start: Now + 1),
        still(7, Category.MainStory, order: 1),
    ];

    [Fact]
    public void A_pilots_picture_shows_for_each_owned_pilot_found_or_not_in_display_order()
    {
        // Pilots own pictures 1 and 2; only picture 2 is found.
        var entries = StillItemInfo.createList(Master, Category.LimitBreak, Now, owned(2), id => id is 0x0900000000000001 or 0x0900000000000002 ? "Pilot " + (id & 0xF) : null);

        // Picture 3 is missing because its name lookup returns null; picture 1 stays although it
        // is not found.
        Assert.Equal([2L, 1L], entries.Select(entry => entry.dbStillPicture.object_id & 0xF));
        Assert.Equal([true, false], entries.Select(entry => entry.isOwned));
        Assert.Equal(["Pilot 2", "Pilot 1"], entries.Select(entry => entry.nameText));
    }

    [Fact]
    public void The_other_menus_list_only_found_pictures_that_have_come_out()
    {
        var entries = StillItemInfo.createList(Master, Category.Other, Now, owned(4, 5, 6), _ => "Anyone");

        // Picture 6 is left out even though the player owns it, because its start lies ahead.
        Assert.Equal([5L, 4L], entries.Select(entry => entry.dbStillPicture.object_id & 0xF));
        // The name lookup would answer for any picture, yet the names stay null outside the pilot
        // category.
        Assert.All(entries, entry => Assert.Null(entry.nameText));
        Assert.Equal((2u, 2u), StillBookScreen.countOf(entries));
        Assert.Empty(StillItemInfo.createList(Master, Category.MainStory, Now, owned(), _ => null));
    }

    [Fact]
    public void Only_a_found_new_picture_lights_its_menu()
    {
        // The two records differ in isNew alone, so that flag decides between the two results
        // below.
        var seen = new CacheDataStillPicture(new ObjectIDValue(0x0900000000000004));
        var fresh = new CacheDataStillPicture(new ObjectIDValue(0x0900000000000004)) { isNew = true };
        Assert.False(StillBookScreen.hasNew(StillItemInfo.createList(Master, Category.Other, Now, _ => seen, _ => null)));
        Assert.True(StillBookScreen.hasNew(StillItemInfo.createList(Master, Category.Other, Now, id => id.ID == fresh.objId.ID ? fresh : null, _ => null)));

        // A new picture of a pilot not yet found counts for nothing: only found pictures carry marks.
        Assert.False(StillBookScreen.hasNew(StillItemInfo.createList(Master, Category.LimitBreak, Now, _ => null, _ => "Pilot")));
    }

    /// <summary>
    /// The lookup compares the low four bits of the id, so picture numbers in these tests must stay
    /// below 16. Null means the picture is not found.
    /// </summary>
    private static Func<ObjectIDValue, ICacheDataStillPicture?> owned(params long[] ids) =>
        id => ids.Contains(id.ID & 0xF) ? new CacheDataStillPicture(id) : null;

    /// <summary>
    /// A start of 0 counts as already out, so a row needs a start just when its release is being
    /// tested.
    /// </summary>
    private static DataRecordStillPicture still(long id, Category category, uint order, long start = 0) =>
        new() { object_id = 0x0900000000000000 + id, res_id = (uint)id, still_category = (uint)category, display_order = order, start_date = start };
}
