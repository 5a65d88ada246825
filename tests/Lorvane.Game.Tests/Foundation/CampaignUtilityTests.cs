/*
 * Tests how a campaign is chosen for a quest and how many daily plays an event has left. The
 * campaign tests write their own rows to an in-memory master database through load, then ask
 * CampaignUtility for the row that applies at a given time. The play-count tests share one set of
 * event records, built in the constructor, and add server data through Played. There the answer
 * depends on both the master limits and the quest cache.
 */
using Lorvane.Game.Assets;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network;

namespace Lorvane.Game.Tests.Foundation;

public sealed class CampaignUtilityTests : GameFixture
{
    /// <summary>
    /// The rows' terms are set relative to this moment, so an offset such as Now - 5 tells directly
    /// whether a row is in term.
    /// </summary>
    private static readonly long Now = StartTime.ToUnixTimeSeconds();

    // The test clock stands on a Wednesday at noon, in every zone the machine may have.
    private const uint Wednesday = (uint)CampaignUtility.eDayOfWeekBit.Wed;
    private const uint Thursday = (uint)CampaignUtility.eDayOfWeekBit.Thu;

    private void load(params IMasterRecord[] rows)
    {
        var manager = AddManager<FwMasterDataManager>();
        // The manager has to be ready before it is given a database, so frames are run until it
        // says so.
        RunUntil(manager.isScriptReady);
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(rows)));
    }

    /// <summary>
    /// The id is compared one byte at a time from the top, until the pattern reaches a level of all
    /// ones. 0x0102FFFF thus accepts 0x01020909 but not 0x01030909. In the top level the lower four
    /// bits are enough, so 0x0FFFFFFF and 0x1FFFFFFF both cover every id. A pattern without such a
    /// level matches only itself.
    /// </summary>
    [Theory]
    [InlineData(0x0FFFFFFFu, 0x02030405u, true)]
    [InlineData(0x1FFFFFFFu, 0x02030405u, true)]
    [InlineData(0x01FFFFFFu, 0x01090909u, true)]
    [InlineData(0x01FFFFFFu, 0x02090909u, false)]
    [InlineData(0x0102FFFFu, 0x01020909u, true)]
    [InlineData(0x0102FFFFu, 0x01030909u, false)]
    [InlineData(0x010203FFu, 0x01020309u, true)]
    [InlineData(0x010203FFu, 0x01020409u, false)]
    [InlineData(0x01020304u, 0x01020304u, true)]
    [InlineData(0x01020304u, 0x01020305u, false)]
    public void A_level_of_all_ones_covers_everything_below_it(uint pattern, uint questId, bool matches) =>
        Assert.Equal(matches, CampaignUtility.IsConditionMatchedQuestId(questId, pattern));

    [Fact]
    public void The_lowest_priority_in_term_wins_unless_today_is_not_its_day()
    {
        load(
            new DataRecordCampaignQuestDailyPlayLimit { start_date = Now - 10, end_date = Now + 10, priority = 5, quest_id = 0x0FFFFFFF, change_target_value = 5 },
            new DataRecordCampaignQuestDailyPlayLimit { start_date = Now - 5, end_date = Now + 10, priority = 2, quest_id = 0x0FFFFFFF, change_target_value = 2 },
            new DataRecordCampaignQuestDailyPlayLimit { start_date = Now - 5, end_date = Now + 20, priority = 1, quest_id = 0x02FFFFFF, change_target_value = 1 },
            new DataRecordCampaignQuestDailyPlayLimit { start_date = Now - 1, end_date = Now, priority = 0, quest_id = 0x0FFFFFFF, change_target_value = 99 });

        // The row of priority 0 ends exactly now and is out, and priority 1 covers only ids under
        // 0x02. Priority 2 therefore beats 5 for this quest.
        Assert.True(CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(0x01000001, new TimeValueObject(Now), out var row));
        Assert.Equal(2u, row!.change_target_value);
        // Under 0x02 the row of priority 1 matches as well, and it goes before the one of priority
        // 2.
        Assert.True(CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(0x02000001, new TimeValueObject(Now), out row));
        Assert.Equal(1u, row!.change_target_value);
        // Thirty seconds on, all four terms are over. The call returns false and must also clear
        // the row left from the call before.
        Assert.False(CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(0x01000001, new TimeValueObject(Now + 30), out row));
        Assert.Null(row);

        // A campaign starting right now is in term; the one ending now is not.
        Assert.True(CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(0x01000001, new TimeValueObject(Now - 5), out row));
        Assert.Equal(2u, row!.change_target_value);
    }

    [Fact]
    public void Weekday_bits_skip_a_campaign_for_today_whatever_time_is_asked()
    {
        load(
            new DataRecordCampaignQuestStamina { start_date = Now - 10, end_date = Now + 100000, priority = 1, day_of_week_bit = Thursday },
            new DataRecordCampaignQuestStamina { start_date = Now - 9, end_date = Now + 100000, priority = 4, day_of_week_bit = Wednesday, change_type = 0 });

        Assert.Equal(0u, CampaignUtility.TryGetDataRecordCampaignQuestStaminaByNow(new TimeValueObject(Now))!.change_type);
        Assert.Equal(0u, CampaignUtility.TryGetDataRecordCampaignQuestStaminaByNow(new TimeValueObject(Now + 86400))!.change_type);
        Assert.Equal(CampaignUtility.eDayOfWeekBit.Sun, CampaignUtility.GetDayOfWeekBit(DayOfWeek.Sunday));
        // 7 lies outside DayOfWeek, whose values run from 0 to 6, and gives None instead of an
        // exception.
        Assert.Equal(CampaignUtility.eDayOfWeekBit.None, CampaignUtility.GetDayOfWeekBit((DayOfWeek)7));
    }

    [Fact]
    public void First_clear_and_rank_campaigns_must_replace_and_carry_their_group()
    {
        // Each look-up should pick a different row. The general one takes priority 0 whatever its
        // change type. The rank and first-clear look-ups pass over it, though it carries both
        // groups, because its type is 3 and not 2. Priority 1 has only a rank group, so the
        // first-clear look-up goes on to priority 2.
        load(
            new DataRecordCampaignQuestClearReward { start_date = Now - 10, end_date = Now + 10, priority = 0, quest_id = 0x0FFFFFFF, change_type = 3, first_clear_reward_group_id = 7, rank_reward_group_id = 8 },
            new DataRecordCampaignQuestClearReward { start_date = Now - 9, end_date = Now + 10, priority = 1, quest_id = 0x0FFFFFFF, change_type = 2, rank_reward_group_id = 9 },
            new DataRecordCampaignQuestClearReward { start_date = Now - 8, end_date = Now + 10, priority = 2, quest_id = 0x0FFFFFFF, change_type = 2, first_clear_reward_group_id = 10 });

        var now = new TimeValueObject(Now);
        Assert.True(CampaignUtility.TryGetDataRecordCampaginQuestClearReward(1, now, out var any));
        Assert.Equal(7u, any!.first_clear_reward_group_id);
        Assert.True(CampaignUtility.TryGetDataRecordCampaginQuestRankReward(1, now, out var rank));
        Assert.Equal(9u, rank!.rank_reward_group_id);
        Assert.True(CampaignUtility.TryGetDataRecordCampaginQuestFirstClearReward(1, now, out var first));
        Assert.Equal(10u, first!.first_clear_reward_group_id);
    }
}

/// <summary>
/// The daily limit comes from master records and the plays used from the quest cache, so each test
/// needs the first and only some need the second.
/// </summary>
public sealed class QuestScreenUtilityTests : GameFixture
{
    /// <summary>
    /// The ids nest by byte: the event's quest and its two stages share the upper half 0x0102 with
    /// the event itself.
    /// </summary>
    private const uint EventTop = 0x01020000;
    private const uint EventQuest = 0x01020100;
    private const uint FirstStage = 0x01020101;
    private const uint SecondStage = 0x01020102;

    public QuestScreenUtilityTests()
    {
        // The event and both of its stages allow three plays a day. The second event, 0x01030000,
        // has no limit set, for the test of unlimited events.
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordEventTop { event_top_id = EventTop, daily_play_limit_num = 3 },
            new DataRecordEventTop { event_top_id = 0x01030000 },
            new DataRecordEventQuest { event_quest_id = EventQuest, event_top_id = EventTop },
            new DataRecordEventStage { stage_id = FirstStage, area_id = EventQuest, battle_stage_id = 1, daily_play_limit_num = 3 },
            new DataRecordEventStage { stage_id = SecondStage, area_id = EventQuest, battle_stage_id = 1, daily_play_limit_num = 3 },
        ])));
    }

    public override void Dispose()
    {
        // The cache is a singleton, so plays synced by one test would otherwise be counted in the
        // next.
        NetCacheQuestInfo.Instance.teardown();
        base.Dispose();
    }

    /// <summary>
    /// The arguments are the plays still left on each stage, not those used. Setup is done only
    /// once, so a test may call this again to replace the earlier figures.
    /// </summary>
    private static void Played(uint firstLeft, uint secondLeft)
    {
        if (!NetCacheQuestInfo.Instance.IsSetup)
            NetCacheQuestInfo.Instance.setup();
        NetCacheQuestInfo.Instance.syncServer(
            [new ResWorld { WorldId = EventTop }],
            [new ResQuest { StageId = FirstStage, PlayLimitNum = firstLeft }, new ResQuest { StageId = SecondStage, PlayLimitNum = secondLeft }],
            isQuestDataListDarty: false);
    }

    [Fact]
    public void The_plays_left_are_the_limit_less_what_each_stage_has_used()
    {
        // Nothing has been synced yet, so no play counts as used and the full limit of 3 is
        // returned.
        Assert.Equal(3u, QuestScreenUtility.getDailyPlayCount(EventTop));
        Played(firstLeft: 1, secondLeft: 2);
        // The stages have used 3 - 1 = 2 and 3 - 2 = 1 plays, which together use up the event's 3.
        Assert.Equal(0u, QuestScreenUtility.getDailyPlayCount(EventTop));
        Played(firstLeft: 3, secondLeft: 2);
        // Now only the second stage has been played, once, which leaves 3 - 1 = 2.
        Assert.Equal(2u, QuestScreenUtility.getDailyPlayCount(EventTop));

        // A campaign's limit stands in for the event's and each stage's.
        var campaign = new DataRecordCampaignQuestDailyPlayLimit { change_target_value = 5 };
        // With a limit of 5, the 3 plays left on the first stage count as 2 used and the 2 left on
        // the second as 3 used, so nothing remains.
        Assert.Equal(5u - 2u - 3u, QuestScreenUtility.getDailyPlayCountWithInCampaign(EventTop, campaign));
    }

    [Fact]
    public void Other_stages_and_unlimited_events_have_their_fixed_answers()
    {
        // A stage that belongs to no event gets the NoDailyLimit constant, whereas an event with
        // no limit answers 1. An event missing from the master data throws.
        Assert.Equal(QuestScreenUtility.NoDailyLimit, QuestScreenUtility.getDailyPlayCount(0x00010101));
        Assert.Equal(1u, QuestScreenUtility.getDailyPlayCount(0x01030000));
        Assert.Equal(3u, QuestScreenUtility.getDailyPlayCountMax(SecondStage));
        Assert.Throws<KeyNotFoundException>(() => QuestScreenUtility.getDailyPlayCount(0x01090000));
    }
}
