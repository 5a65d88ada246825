using Lorvane.Data;
using Lorvane.Data.Master;

namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// The shipped quest rewards. The rows of one reward id are the outcomes of a single draw, and the stage window shows a reward id
/// by its first row, so a reward that the window lists must name one outcome, or players of one flight get different things
/// and none of them what the window said.
/// </summary>
public sealed class ShippedRewardTests
{
    private static readonly MemoryDatabase Master = new(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));

    [Fact]
    public void Every_listed_quest_reward_names_a_single_outcome()
    {
        var listed = Master.DataRecordQuestRewardFirstClearTable.All.Select(row => row.reward_id)
            .Concat(Master.DataRecordQuestRewardClearTable.All.Select(row => row.reward_id))
            .Concat(Master.DataRecordQuestRewardRankTable.All.Select(row => row.reward_id))
            .Distinct();

        var drawn = listed.Where(id => Master.DataRecordRewardQuestTable.All.Count(row => row.reward_id == id) != 1).ToList();

        Assert.Empty(drawn);
    }

    [Fact]
    public void A_first_clear_pays_orbs_and_coins()
    {
        var first = Master.DataRecordQuestStageTable.All.First(stage => stage.stage_id == 0x00010101).first_clear_reward_group_id;
        var kinds = Master.DataRecordQuestRewardFirstClearTable.All.Where(row => row.group_id == first)
            .SelectMany(row => Master.DataRecordRewardQuestTable.All.Where(reward => reward.reward_id == row.reward_id))
            .Select(reward => (ulong)reward.object_id >> 56);

        Assert.Equal([4ul, 5ul], kinds.Order());
    }
}
