/*
 * Plays event and challenge stages through the quest endpoints against master rows built here.
 * Rows goes to the fixture's constructor and links tops to quests to stages by id. A test calls
 * register first, which keeps the user id that the later requests send, then uses play for a whole
 * run or startPlay for its first half. Opening periods and daily limits are tested by moving the
 * fixture's clock, so the hours advanced have to agree with EventEnd.
 */
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>
/// Events and challenges on the server: each top is a world of its own for its period, an event's stages share its daily plays,
/// a challenge stage can wait for another, and a high-score stage keeps the battle's score and pays its score ladder once.
/// </summary>
public sealed class EventQuestTests() : ServerFixture(Rows)
{
    private const uint Room = 815;

    /// <summary>
    /// The ids nest: a quest is its top plus 0x100 and a stage adds its number to that, as in
    /// 0x01010000, 0x01010100, 0x01010101. The highest byte differs between the event (1), the
    /// survivor challenge (2) and the high-score challenge (3).
    /// </summary>
    private const uint Event = 0x01010000;
    private const uint EventStage = 0x01010101;
    private const uint PastEvent = 0x01020000;
    private const uint PastEventStage = 0x01020101;
    private const uint Survivor = 0x02010000;
    private const uint SurvivorStage = 0x02010101;
    private const uint SurvivorFinal = 0x02010102;
    private const uint HighScore = 0x03010000;
    private const uint HighScoreStage = 0x03010101;

    private const uint LadderGroup = 5;
    private const float HighScoreLimit = 90;
    /// <summary>
    /// Added to the limit of 90 this allows an end time of 120 seconds; the high-score test has 120
    /// accepted and 130 refused.
    /// </summary>
    private const int WaveExtraSeconds = 30;

    /// <summary>The most that the shipped rules let a high-score battle report.</summary>
    private const long ShippedScoreBound = 10_000_000_000;

    /// <summary>
    /// Must lie more than 17 but no more than 21 hours after the test clock's start: one test
    /// advances 17 hours and still plays the event, another advances 21 and finds it closed.
    /// </summary>
    private static readonly uint EventEnd = (uint)new DateTimeOffset(2030, 1, 10, 8, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// Static because the base constructor takes the rows before there is an instance. A stage
    /// points to its quest through area_id, and the quest to its top through event_top_id. The
    /// high-score stage alone uses battle stage 2, whose noise row brings the extra seconds. The
    /// ladder's steps find what they pay through reward_id, so 51, 52 and 53 have to match in both
    /// tables.
    /// </summary>
    private static IEnumerable<IMasterRecord> Rows =>
    [
        new DataRecordEventTop { event_top_id = Event, daily_play_limit_num = 2, end_date = EventEnd },
        new DataRecordEventQuest { event_quest_id = Event + 0x100, event_top_id = Event },
        new DataRecordEventStage
        {
            stage_id = EventStage, area_id = Event + 0x100, battle_stage_id = 1, bgm_id = 1, limit_time = 120, use_stamina = 2,
            target_score = TestMaster.TargetScore, clear_reward_group_id = 1,
        },
        new DataRecordEventTop { event_top_id = PastEvent, end_date = 1_800_000_000 },
        new DataRecordEventQuest { event_quest_id = PastEvent + 0x100, event_top_id = PastEvent },
        new DataRecordEventStage { stage_id = PastEventStage, area_id = PastEvent + 0x100, battle_stage_id = 1, bgm_id = 1 },
        new DataRecordEventChallengeTop { event_top_id = Survivor },
        new DataRecordEventChallengeQuest { event_quest_id = Survivor + 0x100, event_top_id = Survivor },
        new DataRecordEventChallengeStage { stage_id = SurvivorStage, stage_label = "c1", area_id = Survivor + 0x100, display_order = 1, battle_stage_id = 1, bgm_id = 1, limit_time = 60 },
        new DataRecordEventChallengeStage { stage_id = SurvivorFinal, stage_label = "c2", area_id = Survivor + 0x100, display_order = 2, battle_stage_id = 1, bgm_id = 1, open_stage = "c1" },
        new DataRecordEventChallengeTop { event_top_id = HighScore },
        new DataRecordEventChallengeQuest { event_quest_id = HighScore + 0x100, event_top_id = HighScore },
        new DataRecordEventChallengeStage
        {
            stage_id = HighScoreStage, area_id = HighScore + 0x100, battle_stage_id = 2, bgm_id = 1, limit_time = HighScoreLimit,
            target_score = 1_000_000, score_reward_group_id = LadderGroup,
        },
        new DataRecordBattleStageNoise { id = 1, battle_stage_id = 2, spawn_group = [1], extra_time = WaveExtraSeconds },
        new DataRecordEventChallengeQuestRewardScore { group_id = LadderGroup, reward_id = 51, score = 1_000 },
        new DataRecordEventChallengeQuestRewardScore { group_id = LadderGroup, reward_id = 52, score = 100_000 },
        new DataRecordEventChallengeQuestRewardScore { group_id = LadderGroup, reward_id = 53, score = 500_000 },
        new DataRecordEventChallengeRewardScore { reward_id = 51, object_id = TestMaster.ClearItem, num = 1 },
        new DataRecordEventChallengeRewardScore { reward_id = 52, object_id = TestMaster.RankItem, num = 2 },
        new DataRecordEventChallengeRewardScore { reward_id = 53, object_id = TestMaster.RankItem, num = 9 },
    ];

    /// <summary>
    /// Set by register and sent with every pre_start, so a test has to register before it plays.
    /// </summary>
    private long _userId;

    [Fact]
    public async Task Events_and_challenges_are_worlds_of_their_own_for_their_period()
    {
        var login = await register();
        // The past event is missing from the worlds, and its stage from the quests below.
        Assert.Equal([TestMaster.FirstWorld, Event, Survivor, HighScore], login.Worlds!.Select(world => (uint)world.WorldId));
        // SurvivorFinal is not listed yet, because it waits for the stage labelled c1.
        Assert.Equal([TestMaster.FirstStage, EventStage, SurvivorStage, HighScoreStage], login.Quests!.Select(quest => (uint)quest.StageId));
        Assert.Equal([EventStage], await stagesOf(Event));
        Assert.Empty(await stagesOf(PastEvent));
        // Leaving a stage out of the lists is not enough; asking for it directly has to be refused
        // too.
        Assert.Equal(eServerErrorCode.QUEST_UNOPEN_STAGE, await preStartRefusal(PastEventStage));

        // A challenge stage that names another opens when that one is cleared, and the challenge counts as cleared with both.
        var survived = await play(SurvivorStage, new ReqQuestBattleEnd { IsClear = true, EndTimeSec = 0 });
        // Shifting by 24 bits keeps the highest byte, so 0x02010101 gives 2 and only the survivor
        // challenge's stages remain.
        Assert.Equal([SurvivorStage, SurvivorFinal], survived.Quests!.Where(quest => quest.StageId >> 24 == 2).Select(quest => (uint)quest.StageId));
        // One of its two stages is cleared, so the world's status stays 0 until the final is
        // cleared as well.
        Assert.Equal(0u, survived.Worlds!.Single(world => world.WorldId == Survivor).ClearStatus);
        var final = await play(SurvivorFinal, new ReqQuestBattleEnd { IsClear = true, EndTimeSec = 0 });
        Assert.Equal(1u, final.Worlds!.Single(world => world.WorldId == Survivor).ClearStatus);

        // Passes EventEnd, after which the event that was open above is neither listed nor
        // startable.
        Clock.Advance(TimeSpan.FromHours(21));
        Assert.Empty(await stagesOf(Event));
        Assert.Equal(eServerErrorCode.QUEST_UNOPEN_STAGE, await preStartRefusal(EventStage));
    }

    [Fact]
    public async Task An_events_stages_share_its_daily_plays()
    {
        await register();
        await play(EventStage, new ReqQuestBattleEnd { IsClear = true, EndTimeSec = 50 });
        // A lost battle uses up a play as well, so this one reaches the limit of two.
        await play(EventStage, new ReqQuestBattleEnd { IsClear = false, EndTimeSec = 0 });

        // The spent limit does not stop pre_start, which still hands out a token; the refusal
        // comes at quest/start.
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = EventStage, RoomId = Room, UserIds = [_userId] })).Token!;
        Assert.Equal(eServerErrorCode.QUEST_OVER_LIMIT_NUM, await Refusal("quest/start", new ReqQuestStart { StageId = EventStage, RoomId = Room, Token = token }));

        // The next game day starts at the reset hour, before the event ends.
        Clock.Advance(TimeSpan.FromHours(17));
        await play(EventStage, new ReqQuestBattleEnd { IsClear = true, EndTimeSec = 50 });
    }

    [Fact]
    public async Task A_high_score_stage_keeps_the_best_battle_score_and_pays_each_ladder_step_once()
    {
        await register();

        // Cleared waves lengthen the clock, so a report past the limit by their seconds is honest; one past that is not.
        await startPlay(HighScoreStage);
        // The steps are written out instead of calling play because battle_end is sent twice for
        // the same battle.
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = HighScoreStage, PartyNumber = 1 });
        // 90 + 30 + 10 = 130 seconds, ten more than the limit and the wave's extra time allow
        // together.
        Assert.Equal(eServerErrorCode.INVALID_BATTLE, await Refusal("quest/battle_end", new ReqQuestBattleEnd
        {
            StageId = HighScoreStage,
            IsClear = true,
            EndTimeSec = (long)HighScoreLimit + WaveExtraSeconds + 10,
            Score = 150_000,
        }));
        // The refused report left the battle open, so it can still be ended, here at exactly 90 +
        // 30 = 120 seconds.
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", new ReqQuestBattleEnd
        {
            StageId = HighScoreStage,
            IsClear = true,
            EndTimeSec = (long)HighScoreLimit + WaveExtraSeconds,
            Score = 150_000,
        });
        var first = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = HighScoreStage });

        Assert.Equal(150_000, first.Quest!.HighScore);
        Assert.True(first.IsNewRecord);
        // 150,000 passes the steps at 1,000 and 100,000 but not the one at 500,000, so rewards 51
        // and 52 are paid and 53 is not.
        Assert.Equal(
            [$"8:{TestMaster.ClearItem}:1", $"8:{TestMaster.RankItem}:2"],
            first.RewardList!.Where(reward => reward.RewardType == ChallengeScoring.HighScoreRewardType).Select(reward => $"{reward.RewardType}:{reward.ObjectId}:{reward.Num}"));

        // 120,000 is again past the first two steps, but those are already paid, so no ladder
        // reward may come back.
        var lower = await play(HighScoreStage, new ReqQuestBattleEnd { IsClear = true, EndTimeSec = 10, Score = 120_000 });
        Assert.False(lower.IsNewRecord);
        // The result carries the score of this play, while the quest list further down still holds
        // the best one, 150,000.
        Assert.Equal(120_000, lower.Quest!.HighScore);
        Assert.DoesNotContain(lower.RewardList!, reward => reward.RewardType == ChallengeScoring.HighScoreRewardType);
        Assert.Equal(150_000, (await Call<ReqQuestList, ResQuestList>("quest/list", new ReqQuestList { WorldId = HighScore })).Quests!.Single().HighScore);

        // A report beyond what any battle can make counts as the most there is, and passes every step not yet paid.
        var huge = await play(HighScoreStage, new ReqQuestBattleEnd { IsClear = true, EndTimeSec = 10, Score = long.MaxValue });
        // long.MaxValue is cut down to the bound of ten billion instead of being refused.
        Assert.Equal(ShippedScoreBound, huge.Quest!.HighScore);
        // Only the step at 500,000 was still unpaid, so reward 53 comes alone with its nine items.
        Assert.Equal([$"{TestMaster.RankItem}:9"], huge.RewardList!.Where(reward => reward.RewardType == 8).Select(reward => $"{reward.ObjectId}:{reward.Num}"));
    }

    /// <summary>
    /// Wraps the fixture's Register to keep the user id for the later requests.
    /// </summary>
    private async Task<ResRegistration> register()
    {
        var registered = await Register();
        _userId = registered.User!.UserId;
        return registered;
    }

    private async Task<List<uint>> stagesOf(uint world) =>
        [.. (await Call<ReqQuestList, ResQuestList>("quest/list", new ReqQuestList { WorldId = world })).Quests!.Select(quest => (uint)quest.StageId)];

    private async Task<eServerErrorCode> preStartRefusal(uint stageId) =>
        await Refusal("quest/pre_start", new ReqQuestPreStart { StageId = stageId, RoomId = Room, UserIds = [_userId] });

    /// <summary>
    /// Takes a play as far as quest/start, which needs the token that pre_start gave for the same
    /// stage and room. The battle itself is left for the caller to start.
    /// </summary>
    private async Task startPlay(uint stageId)
    {
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = stageId, RoomId = Room, UserIds = [_userId] })).Token!;
        await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = stageId, RoomId = Room, Token = token });
    }

    /// <summary>
    /// Runs one play from pre_start to result, in the order the endpoints depend on. The caller's
    /// end request is changed: its StageId is overwritten, so callers only fill in the outcome,
    /// time and score.
    /// </summary>
    private async Task<ResQuestResult> play(uint stageId, ReqQuestBattleEnd end)
    {
        await startPlay(stageId);
        end.StageId = stageId;
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = stageId, PartyNumber = 1 });
        FlyBattle();
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", end);
        return await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = stageId });
    }
}
