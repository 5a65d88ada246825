/*
 * Holds the generated table finders against plain scans of the same rows, then pins down text
 * order, failed lookups and the edges of a view. The two sampled tests draw small key sets, build
 * a table and compare each finder's answer with a LINQ query over the array, 2000 times each. The
 * remaining tests use fixed rows whose answers can be read off by hand. The last one checks which
 * banner addresses count as web pages.
 */
using CsCheck;

namespace Lorvane.Data.Tests.MasterData;

public class TableLookupTests
{
    // Few distinct values, so that hits and runs are common; both ends of the range, so that a signed comparison would show.
    private static readonly Gen<uint> Key = Gen.Int[-6, 6].Select(value => (uint)value);

    [Fact]
    public void UniqueFindersAgreeWithAScan() => Gen.Select(Key.HashSet[0, 6], Key, Key).Sample((keys, key, max) =>
    {
        DataRecordBattleCube[] rows = [.. keys.Order().Select(id => new DataRecordBattleCube { id = id })];
        var table = new DataRecordBattleCubeTable(rows);
        // When key is above max, as with 5 and 2, this is empty, and the range finder must give
        // nothing too.
        var between = rows.Where(row => row.id >= key && row.id <= max).ToList();

        Assert.Equal(keys.Contains(key), table.TryFindByid(key, out var found));
        Assert.Same(rows.SingleOrDefault(row => row.id == key), found);
        // With ids 2 and 5 and a key of 3, the lower neighbour is 2 and the upper is 5. With no
        // row on the asked side the scan gives null, and so must the finder.
        Assert.Same(rows.LastOrDefault(row => row.id <= key), table.FindClosestByid(key));
        Assert.Same(rows.FirstOrDefault(row => row.id >= key), table.FindClosestByid(key, selectLower: false));
        Assert.Equal(between, table.FindRangeByid(key, max));
        Assert.Equal(Enumerable.Reverse(between), table.FindRangeByid(key, max, ascendant: false));
    }, iter: 2000);

    [Fact]
    public void AnIndexGivesWholeRunsInPrimaryKeyOrder() => Gen.Select(Key.Array[0, 40], Key, Key).Sample((groups, key, max) =>
    {
        // Ids follow the array, so a scan of rows meets each group's members in primary key order.
        DataRecordBattleEnemyPhase[] rows = [.. groups.Select((group, i) => new DataRecordBattleEnemyPhase { id = (uint)i, phase_group = group })];
        var table = new DataRecordBattleEnemyPhaseTable(rows);
        // The cast to uint? makes an empty side null instead of an exception, and null equals no
        // group, so no rows are expected. For groups 5, 2, 5 and a key of 4, below is 2 (row 1)
        // and above is 5 (rows 0 and 2).
        var below = groups.Where(group => group <= key).Max(group => (uint?)group);
        var above = groups.Where(group => group >= key).Min(group => (uint?)group);

        Assert.Equal(rows.Where(row => row.phase_group == key), table.FindByphase_group(key));
        Assert.Equal(rows.Where(row => row.phase_group == below), table.FindClosestByphase_group(key));
        Assert.Equal(rows.Where(row => row.phase_group == above), table.FindClosestByphase_group(key, selectLower: false));
        Assert.Equal(
            table.SortByphase_group.Where(row => row.phase_group >= key && row.phase_group <= max), table.FindRangeByphase_group(key, max));
    }, iter: 2000);

    [Fact]
    public void TextKeysAreOrdinal()
    {
        string[] labels = ["ab", "a", "Z"];
        var table = new DataRecordParticleTable([.. labels.Select(label => new DataRecordParticle { label = label })]);

        // Ordinal order goes by character code, so Z (0x5A) comes before a (0x61); a culture's
        // order would put it last.
        Assert.Equal(["Z", "a", "ab"], table.SortBylabel.Select(row => row.label));
        Assert.False(table.TryFindBylabel("z", out _));
    }

    [Fact]
    public void AMissNamesTheRecordAndTheKey()
    {
        var levels = new DataRecordAbilityLevelTable([new() { ability_id = 11, lv = 40 }]);

        var miss = Assert.Throws<KeyNotFoundException>(() => levels.FindByability_idAndlv((12, 3)));

        Assert.Equal("DataType: App.Data.DataRecordAbilityLevel, Key: (12, 3)", miss.Message);
        // The first part of the key decides: (11, 40) lies below (12, 3) although 40 is more than
        // 3.
        Assert.Equal(11u, levels.FindClosestByability_idAndlv((12, 3))!.ability_id);
    }

    [Fact]
    public void AViewKnowsItsEnds()
    {
        DataRecordLevelUser[] rows = [new() { level = 1 }, new() { level = 2 }, new() { level = 3 }];
        var view = new DataRecordLevelUserTable(rows).AllReverse;
        var copy = new DataRecordLevelUser[4];
        view.CopyTo(copy, 1);

        // FirstIndex and LastIndex count in the rising rows beneath, so they run from 2 down to 0,
        // while IndexOf gives the place within the reversed view.
        Assert.Equal((rows[2], rows[0], 2, 0, 2), (view.First, view.Last, view.FirstIndex, view.LastIndex, view.IndexOf(rows[0])));
        Assert.Equal([rows[2], rows[1], rows[0]], copy[1..]);
        // The text given to Assert.Throws is compared with the exception's ParamName, so these
        // words are part of what is tested.
        Assert.Throws<ArgumentOutOfRangeException>("index < 0", () => view[-1]);
        Assert.Throws<ArgumentOutOfRangeException>("count <= index", () => view[3]);
        Assert.Throws<ArgumentOutOfRangeException>("view is empty", () => RecordRangeView<DataRecordLevelUser>.Empty.Last);
        // A default view was never constructed, yet must still enumerate as empty.
        Assert.Empty(default(RecordRangeView<DataRecordLevelUser>));
    }

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    public void ABannerOpensOnlyWebPages(string url, bool opens) =>
        Assert.Equal(opens, new DataRecordHomeBanner { banner_url = url }.getWebAddress() != null);
}
