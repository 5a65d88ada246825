/*
 * Checks how the draw's showing picks its timelines: the rarity each block shows, the files a
 * preset leads to, and the chance of the confirm preset. The constructor fills the master database
 * with presets that point to block groups, whose rows name the timeline files. The tests then call
 * the controller's static methods, which read those rows. Chance is passed in as a function, so
 * every case has a fixed outcome.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Screens.Gacha;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class GachaDirectionTests : GameFixture
{
    public GachaDirectionTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        // The master manager has to be ready before the test database is put in at the end of the
        // constructor.
        RunUntil(manager.isScriptReady);
        List<IMasterRecord> rows =
        [
            new DataRecordGachaDirection { direction_id = 0, normal_preset_id = 0, confirm_preset_id = 7, percent = 30 },
            new DataRecordGachaDirectionPreset { preset_id = 0, a_block_group_id = 1, b_block_group_id = 2, c_block_group_id = 3, d_block_group_id = 4, e_block_group_id = 5 },
            new DataRecordGachaDirectionPreset { preset_id = 7, a_block_group_id = 1, b_block_group_id = 2, c_block_group_id = 3, d_block_group_id = 4, e_block_group_id = 5 },
        ];
        // One counter runs through both loops and the rows after them, so no two group rows share
        // an id.
        uint id = 1;
        foreach (var (group, block) in new[] { (1u, "a"), (2u, "b"), (3u, "c"), (4u, "d"), (5u, "e") })
        {
            // Three rows per pilot block, added in rarity order, with the rarity as the last digit
            // of the file name so that a test can tell which row was taken.
            for (int rarity = 0; rarity < 3; rarity++)
                rows.Add(new DataRecordGachaDirectionGroup { id = id++, group_id = group, block_name = $"timeline{block}", timeline_file_name = $"chara_{block}{rarity}" });
        }

        // The ships' common preset, by rarity in B, C, D and F; a special one shares A and E with it and has its own D.
        rows.Add(new DataRecordGachaDirectionPreset { preset_id = 1, a_block_group_id = 11, b_block_group_id = 12, c_block_group_id = 13, d_block_group_id = 14, e_block_group_id = 15, f_block_group_id = 16 });
        rows.Add(new DataRecordGachaDirectionPreset { preset_id = 8, a_block_group_id = 11, b_block_group_id = 12, c_block_group_id = 13, d_block_group_id = 24, e_block_group_id = 15, f_block_group_id = 16 });
        // A and E have one row each, whatever the rarity, while B, C, D and F have three.
        foreach (var (group, block, count) in new[] { (11u, "a", 1), (12u, "b", 3), (13u, "c", 3), (14u, "d", 3), (15u, "e", 1), (16u, "f", 3) })
        {
            for (int rarity = 0; rarity < count; rarity++)
                rows.Add(new DataRecordGachaDirectionGroup { id = id++, group_id = group, block_name = $"timeline{block}", timeline_file_name = $"ship_{block}{rarity}" });
        }

        // The special D group repeats ship_d1 from the common one and adds ship_d_star, so a merge
        // that did not drop duplicates would show.
        rows.Add(new DataRecordGachaDirectionGroup { id = id++, group_id = 24, block_name = "timelined", timeline_file_name = "ship_d1" });
        rows.Add(new DataRecordGachaDirectionGroup { id = id++, group_id = 24, block_name = "timelined", timeline_file_name = "ship_d_star" });
        // The database is built from the finished list, so every row must be added before this.
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write([.. rows])));
    }

    /// <summary>
    /// Ignores the bound it is given and makes every draw come out the same.
    /// </summary>
    private static Func<int, int> Always(int value) => _ => value;

    // Each step down is a draw below 30 in a hundred, and each block can only fall from the one after it.
    [Theory]
    [InlineData(99, 2, "2 2 2 2 2")]
    [InlineData(29, 2, "0 0 0 1 1")]
    [InlineData(30, 1, "1 1 1 1 1")]
    [InlineData(0, 0, "0 0 0 0 0")]
    public void ABlockShowsTheBestRarityOrAStepBelowTheNextBlocks(int drawn, int best, string expected) =>
        Assert.Equal(expected, string.Join(' ', GachaAppearController.stepRarities(Always(drawn), best)));

    [Fact]
    public void ThePilotsPresetTakesEachBlocksRowOfItsRarity()
    {
        // The rarities are in block order, A to E: B has 1 and so takes chara_b1, and D has 2 and
        // takes chara_d2.
        var paths = GachaAppearController.charaDirectionAsset(0, [0, 1, 1, 2, 2]);
        Assert.Equal("timeline/gacha/chara/timelineb/chara_b1/tl_gacha_chara_b1", Assert.Single(paths[Block.TimeLineB]));
        Assert.Equal("timeline/gacha/chara/timelined/chara_d2/tl_gacha_chara_d2", Assert.Single(paths[Block.TimeLineD]));
        Assert.Equal(5, paths.Count);
    }

    [Fact]
    public void AShipPresetAddsOnlyTheTimelinesThatTheCommonOneLacks()
    {
        var paths = GachaAppearController.strikeShipDirectionAsset(8);
        // Six blocks, A to F, where a pilot's preset has five.
        Assert.Equal(6, paths.Count);
        Assert.Equal(["ship_b0", "ship_b1", "ship_b2"], paths[Block.TimeLineB].Select(file => file.Split('/')[4]));
        // The common preset's three come first, then only ship_d_star from the special one, since
        // ship_d1 is already there. The fifth part of each path is the timeline's name.
        Assert.Equal(["ship_d0", "ship_d1", "ship_d2", "ship_d_star"], paths[Block.TimeLineD].Select(file => file.Split('/')[4]));
        Assert.Equal("timeline/gacha/strikeship/timelinea/ship_a0/tl_gacha_ship_a0", Assert.Single(paths[Block.TimeLineA]));
    }

    /// <summary>
    /// The chance is 30 in a hundred, so draws 0 to 29 give the confirm preset, 7, and 30 is the
    /// first to give the normal one, 0.
    /// </summary>
    [Theory]
    [InlineData(29, 7u)]
    [InlineData(30, 0u)]
    public void TheConfirmPresetComesByItsChance(int drawn, uint preset) =>
        Assert.Equal(preset, GachaAppearController.presetOf(Always(drawn), 0));
}
