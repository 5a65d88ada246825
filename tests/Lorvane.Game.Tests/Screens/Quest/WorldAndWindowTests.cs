/*
 * Checks four separate decisions of the quest screens: which worlds are locked, how a time limit
 * reads, whether the quest window opens at once after a battle, and which stages it lists. The
 * first three are static calls, with stage records loaded for the third; the last drives a spawned
 * window through startIn and changeBanner. Stages 0x10101 to 0x10103 belong to area 0x10100, the
 * id with its lowest byte cleared.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Tests.Screens.Quest;

public sealed class WorldAndWindowTests : QuestFixture
{
    /// <summary>
    /// open_world names the opener by its label, not its id: W2 waits for W1 and W4 for W3, while
    /// W1 and W3 wait for none.
    /// </summary>
    private static readonly DataRecordQuestWorld[] Worlds =
    [
        new() { world_id = 0x10000, world_label = "W1" },
        new() { world_id = 0x20000, world_label = "W2", open_world = "W1" },
        new() { world_id = 0x30000, world_label = "W3" },
        new() { world_id = 0x40000, world_label = "W4", open_world = "W3" },
    ];

    private static ICacheDataQuestWorldOnly open(uint world, QuestWorldData.eClearStatus status) => new CacheDataQuestWorld(new QuestWorldData(world, status));

    [Fact]
    public void A_world_needs_its_entry_and_a_cleared_opener_and_worlds_past_the_list_are_locked()
    {
        ICacheDataQuestWorldOnly[] openWorlds =
        [
            open(0x10000, QuestWorldData.eClearStatus.NotCleared),
            open(0x20000, QuestWorldData.eClearStatus.NotCleared),
            open(0x30000, QuestWorldData.eClearStatus.Cleared),
            open(0x40000, QuestWorldData.eClearStatus.NotCleared),
        ];

        // W1 has an entry and no opener, so it is open although it is not cleared itself.
        Assert.False(WorldSelectCursorUI.isWorldLock(0, openWorlds, Worlds, Worlds));
        // W2 has its entry, but its opener W1 is not cleared.
        Assert.True(WorldSelectCursorUI.isWorldLock(1, openWorlds, Worlds, Worlds));
        Assert.False(WorldSelectCursorUI.isWorldLock(3, openWorlds, Worlds, Worlds));
        // The slice keeps only the entries of W1 and W2, so W3 is locked for want of an entry,
        // though it has no opener.
        Assert.True(WorldSelectCursorUI.isWorldLock(2, openWorlds[..2], Worlds, Worlds));
        Assert.True(WorldSelectCursorUI.isWorldLock(-1, openWorlds, Worlds, Worlds));
    }

    /// <summary>
    /// 90.5 loses its half second, and minutes are not carried into hours: 5430 is 90 * 60 + 30 and
    /// reads 90:30.
    /// </summary>
    [Theory]
    [InlineData(90.5f, "01:30")]
    [InlineData(59f, "00:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(5430f, "90:30")]
    public void A_time_limit_reads_as_minutes_and_seconds_even_past_an_hour(float seconds, string text) =>
        Assert.Equal(text, QuestInfoTimeTermsUI.formatLimit(seconds));

    /// <summary>
    /// S2 is the last stage of its area here. Its first clear holds the window back, while a repeat
    /// clear of S2 or a first clear of S1 lets it open. The other rows give false because no battle
    /// has ended, or because neither loaded stage has that id, as with 0x00010100, the area itself.
    /// </summary>
    [Theory]
    [InlineData(false, 0x00010102u, false, false)]
    [InlineData(true, 0x00010102u, false, true)]
    [InlineData(true, 0x00010102u, true, false)]
    [InlineData(true, 0x00010101u, true, true)]
    [InlineData(true, 0x00010100u, false, false)]
    [InlineData(true, 0x01010101u, false, false)]
    [InlineData(true, 0x00FF0101u, false, false)]
    [InlineData(true, 0x00FF0102u, false, false)]
    public void After_a_battle_the_window_opens_at_once_unless_the_last_stage_of_an_area_was_first_cleared(bool isBattleEnd, uint stageId, bool firstClear, bool expected)
    {
        load(stage(0x10101, "S1", 0x10100), stage(0x10102, "S2", 0x10100));
        Assert.Equal(expected, QuestInfoScreenUIController.isDirectStart(isBattleEnd, stageId, firstClear));
    }

    [Fact]
    public void The_window_lists_only_the_stages_the_server_shows_and_decides_the_one_chosen_across_a_gap()
    {
        load(stage(0x10101, "S1", 0x10100), stage(0x10102, "S2", 0x10100), stage(0x10103, "S3", 0x10100));
        var window = Spawn<QuestInfoWindowUI>();
        RunFrames(2);

        // The second stage is not listed: the window shows the first and third, and the last of them is chosen.
        int selected = window.startIn(0x10100, list(quest(0x10101, QuestData.eClearStatus.Cleared), quest(0x10103, QuestData.eClearStatus.NotChallenged)), null, null);
        Assert.Equal([0x10101u, 0x10103u], window.stageIdList);
        // The index counts the listed stages, not those of the area: 1 means 0x10103 here,
        // although the area's second stage is 0x10102.
        Assert.Equal(1, selected);
        Assert.Equal(0x10103u, window.getDecideStageId());

        window.changeBanner(0);
        Assert.Equal(0x10101u, window.getDecideStageId());

        // An area of which nothing is listed still shows its first stage.
        window.startIn(0x10100, list(), null, null);
        // startIn on the same window replaces the earlier list and does not add to it.
        Assert.Equal([0x10101u], window.stageIdList);
    }
}
