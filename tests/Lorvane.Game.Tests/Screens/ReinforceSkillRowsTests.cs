/*
 * Checks how the reinforcement result pairs the skills before and after by abilityId, and which
 * pairs it drops. The entries are fakes that differ only in id, level and open state, so nothing
 * else can sway the result.
 */
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens;

public sealed class ReinforceSkillRowsTests
{
    [Fact]
    public void Pairs_follow_the_before_list_and_the_skip_leaves_out_what_neither_levelled_nor_opened()
    {
        // The after list has another order and lacks 9. Entry 1 stays open at level 1, entry 2
        // stays at level 1 but opens, and entry 3 goes from level 2 to 3, so of the three with a
        // partner the skip drops only 1.
        IAbilitySkillBase[] before = [Entry(1, 1, true), Entry(2, 1, false), Entry(3, 2, true), Entry(9, 1, true)];
        IAbilitySkillBase[] after = [Entry(3, 3, true), Entry(2, 1, true), Entry(1, 1, true)];

        var skipped = ReinforceResultDialog.OpenData.createBeforeAfterSkillDataList(before, after, isSameLvSkip: true);
        Assert.Equal([2u, 3u], skipped.Select(pair => pair.before.abilityId));
        // The first pair is entry 2, closed before, so an open state here proves that this side
        // came from the after list.
        Assert.True(skipped[0].after.isOpen);

        // Without the skip every entry that has a partner shows; one that the after list lacks never does.
        var all = ReinforceResultDialog.OpenData.createBeforeAfterSkillDataList(before, after, isSameLvSkip: false);
        Assert.Equal([1u, 2u, 3u], all.Select(pair => pair.before.abilityId));
    }

    private static IAbilitySkillBase Entry(uint id, uint lv, bool isOpen) => new FakeEntry(id, lv, isOpen);

    private sealed record FakeEntry(uint abilityId, uint lv, bool isOpen) : IAbilitySkillBase
    {
        public DataRecordAbility.eASType asType => default;

        public DataRecordAbility.eASCategory asCategory => default;

        public DataRecordAbility.eASDispCategory asDispCategory => default;

        public uint maxLv => 5;

        public uint iconId => 0;

        public CacheASOpenCondition? openCondition => null;

        public uint subId => 0;

        public uint enableId => 0;

        public bool isValidEnableId => false;

        public AbilityOverrideIdObject overrideId => default;

        public bool isValidOverrideId => false;
    }
}
