/*
 * Plays quests through the server's request paths and checks scores, rewards, costs, opened stages
 * and refusals. A play goes through quest/pre_start, which gives a token, then quest/start, which
 * takes the token and returns the drops, then quest/battle_start, quest/battle_end and
 * quest/result, which settles it. The helpers cut that path into pieces: startPlay covers the
 * first two steps, battle the next two, and clear the whole of it. Tests call register first,
 * because startPlay and startRefusal name the player by the _userId that it stores.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

public sealed class QuestTests : ServerFixture
{
    /// <summary>
    /// The room number must be the same in quest/pre_start and quest/start, so the helpers share
    /// this one.
    /// </summary>
    private const uint Room = 4711;

    [Fact]
    public async Task A_cleared_play_pays_once_from_the_tables_and_opens_the_next_stages()
    {
        var start = await register();
        // A new account sees one world with one stage. The list of stages after the clear is
        // measured against this.
        Assert.Equal([TestMaster.FirstWorld], start.Worlds!.Select(world => (uint)world.WorldId));
        Assert.Equal([TestMaster.FirstStage], start.Quests!.Select(quest => (uint)quest.StageId));

        var drops = await startPlay(TestMaster.FirstStage);
        var objectDrop = Assert.Single(drops.PlaceObjectDataList!, place => place.PlacementId == TestRules.DroppingObject).DropData!;
        var enemyDrop = Assert.Single(Assert.Single(drops.EnemyDropDataList!, enemy => enemy.PlacementId == TestRules.DroppingEnemy).DropDataList!);
        // The drops arrive in two lists and are reported back in two lists, yet their ids must
        // differ within the play.
        Assert.NotEqual(objectDrop.DropId, enemyDrop.DropId);
        // EndTimeSec is the time left, not the time taken, so a larger value scores more. The drop
        // ids are those that quest/start issued for this play.
        await battle(TestMaster.FirstStage, new ReqQuestBattleEnd
        {
            StageId = TestMaster.FirstStage,
            IsClear = true,
            EndTimeSec = 100,
            GetCubeNum = 2,
            DestroyEnemyInfo = [new ReqDestroyEnemy { EnemyId = 1, DestroyNum = 30 }],
            AcquiredPlaceDropIdList = [objectDrop.DropId],
            AcquiredEnemyDropIdList = [enemyDrop.DropId],
        });

        var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });

        // 100 seconds left at 20, both of the stage's cubes at 50, 30 enemies at 100: 5100, past the B border of half the target.
        Assert.Equal([2000u, 100u, 3000u], result.PointDataList!.Select(point => point.Point));
        Assert.Equal(5100, result.Quest!.HighScore);
        Assert.Equal(2u, result.Quest.ClearStatus);
        Assert.Equal(1u, result.Quest.Rank);
        Assert.True(result.IsNewRecord);
        Assert.Equal(TestMaster.StageCoins, (ulong)result.GetCoin);
        // Comparing with the stock at registration shows that the coins were added exactly once,
        // and not merely reported in GetCoin.
        Assert.Equal(start.ItemList!.Single(item => item.ObjectId == TestMaster.Gold).FreeNum + TestMaster.StageCoins,
            result.ChangedObjectInfo!.ItemList!.Single(item => item.ObjectId == TestMaster.Gold).FreeNum);
        Assert.Equal(TestMaster.StageExp, (ulong)result.DiffExp);
        // The comparison depends on order: the first clear's reward, then the ordinary clear's,
        // then the one for the rank.
        Assert.Equal(
            ["1:" + TestMaster.FirstClearItem, "2:" + TestMaster.ClearItem, "100:" + TestMaster.RankItem],
            result.RewardList!.Select(reward => $"{reward.RewardType}:{reward.ObjectId}"));
        Assert.Equal(2, result.DropRewardDataList!.Count);
        // Both drops are of the same item, so the stock shows 2 under one object id.
        Assert.Equal(2, result.ChangedObjectInfo.ItemList!.Single(item => item.ObjectId == TestMaster.DropItem).FreeNum);
        Assert.Equal(start.User!.Stamina - 5, result.User!.Stamina);
        // The clear opens the limited and the story stage together. The next world's stage is not
        // among them, since this world is not yet cleared.
        Assert.Equal([TestMaster.FirstStage, TestMaster.LimitedStage, TestMaster.StoryStage], result.Quests!.Select(quest => (uint)quest.StageId));

        // The first result closed the play, so a second one finds nothing to settle and cannot pay
        // again.
        var twice = await Post("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
        Assert.Equal(eServerErrorCode.INVALID_QUEST, (eServerErrorCode)twice.code);
    }

    [Fact]
    public async Task A_lost_play_scores_but_sets_no_best_and_the_clear_after_it_beats_the_old_best()
    {
        await register();
        await startPlay(TestMaster.FirstStage);
        await battle(TestMaster.FirstStage, new ReqQuestBattleEnd
        {
            StageId = TestMaster.FirstStage,
            IsClear = false,
            EndTimeSec = 0,
            GetCubeNum = 2,
            DestroyEnemyInfo = [new ReqDestroyEnemy { EnemyId = 1, DestroyNum = 30 }],
        });
        // The lost play scores nothing for time, 2 cubes at 50 and 30 enemies at 100, which makes
        // 3100.
        var lost = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });

        // The loss's own score is shown, but it beats nothing: the stage's best stays where it was.
        Assert.Equal(3100, lost.Quest!.HighScore);
        Assert.False(lost.IsNewRecord);
        Assert.Equal(0, lost.Quests!.Single(quest => quest.StageId == TestMaster.FirstStage).HighScore);

        await startPlay(TestMaster.FirstStage);
        // This clear scores 100 seconds at 20 and one enemy at 100, so 2100. That is below the
        // lost 3100 on purpose: had the loss been kept as the best, the clear would be no new
        // record.
        await battle(TestMaster.FirstStage, new ReqQuestBattleEnd
        {
            StageId = TestMaster.FirstStage,
            IsClear = true,
            EndTimeSec = 100,
            DestroyEnemyInfo = [new ReqDestroyEnemy { EnemyId = 1, DestroyNum = 1 }],
        });
        var won = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
        Assert.Equal(2100, won.Quest!.HighScore);
        Assert.True(won.IsNewRecord);
        Assert.Equal(2100, won.Quests!.Single(quest => quest.StageId == TestMaster.FirstStage).HighScore);
    }

    [Fact]
    public async Task A_report_that_does_not_match_its_play_is_refused_and_changes_nothing()
    {
        await register();
        // The limited stage opens only after the first is cleared, so a new account is stopped at
        // quest/pre_start, before it gets a token.
        Assert.Equal(eServerErrorCode.QUEST_UNOPEN_STAGE, await Refusal("quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.LimitedStage, RoomId = Room, UserIds = [_userId] }));
        Assert.Equal(eServerErrorCode.INVALID_QUEST, await Refusal("quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = "made up" }));
        // PostgreSQL text cannot hold a NUL character, so a token with one must still get the same
        // plain refusal as an unknown token.
        Assert.Equal(eServerErrorCode.INVALID_QUEST, await Refusal("quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = "made\0up" }));
        Assert.Equal(eServerErrorCode.INVALID_QUEST, await Refusal("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage }));

        var drops = await startPlay(TestMaster.FirstStage);
        // Counts the entries of both drop lists. Concat needs object as the common type, because
        // the two lists hold different classes.
        var issued = drops.PlaceObjectDataList!.Concat<object>(drops.EnemyDropDataList!).Count();
        FlyBattle();
        // Each report departs from the started play in one way: a drop id of 999 where two drops
        // were issued, one id taken twice, 5000 seconds left, and a stage other than the one
        // started.
        ReqQuestBattleEnd[] lies =
        [
            new() { StageId = TestMaster.FirstStage, IsClear = true, EndTimeSec = 100, AcquiredPlaceDropIdList = [999] },
            new() { StageId = TestMaster.FirstStage, IsClear = true, EndTimeSec = 100, AcquiredPlaceDropIdList = [1, 1] },
            new() { StageId = TestMaster.FirstStage, IsClear = true, EndTimeSec = 5000 },
            new() { StageId = TestMaster.LimitedStage, IsClear = true, EndTimeSec = 50 },
        ];
        foreach (var lie in lies)
            Assert.Equal(eServerErrorCode.INVALID_BATTLE, await Refusal("quest/battle_end", lie));
        Assert.Equal(2, issued);
        // No report was accepted, so the play has no ended battle that a result could settle.
        Assert.Equal(eServerErrorCode.INVALID_QUEST, await Refusal("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage }));
    }

    [Fact]
    public async Task A_stage_with_a_daily_limit_counts_its_plays_and_skips()
    {
        await register();
        await clear(TestMaster.FirstStage);
        // The stage is open by now, but a skip also needs an earlier clear of that same stage.
        Assert.Equal(
            eServerErrorCode.QUEST_SKIP_CONDITION_NOT_MET,
            (eServerErrorCode)(await Post("quest/skip", new ReqQuestSkip { StageId = TestMaster.LimitedStage, Num = 1 })).code);

        await clear(TestMaster.LimitedStage);
        var skip = await Call<ReqQuestSkip, ResQuestSkip>("quest/skip", new ReqQuestSkip { StageId = TestMaster.LimitedStage, Num = 1 });
        // PlayLimitNum is what remains of the day's plays: 2, less one for the clear and one for
        // the skip, leaves 0.
        Assert.Equal(0u, skip.Quest!.PlayLimitNum);
        Assert.Equal(2u, skip.RewardList!.Single().Num);
        Assert.Equal(TestMaster.StageCoins, (ulong)skip.GetCoin);
        // With no plays left, quest/pre_start still gives a token and the refusal comes from
        // quest/start.
        Assert.Equal(eServerErrorCode.QUEST_OVER_LIMIT_NUM, await startRefusal(TestMaster.LimitedStage));

        // The next game day gives the stage its plays back (within the session's idle day).
        Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal(2u, (await Call<ReqQuestList, ResQuestList>("quest/list", new ReqQuestList { WorldId = TestMaster.FirstWorld }))
            .Quests!.Single(quest => quest.StageId == TestMaster.LimitedStage).PlayLimitNum);
    }

    [Fact]
    public async Task A_continue_costs_orbs_only_inside_a_battle_that_allows_one()
    {
        var orbs = (await register()).Orb!.FreeNum;
        // With no play under way the request succeeds, but the orbs must stay as they were.
        Assert.Equal(orbs, (await Call<ResQuestBattleContinue>("quest/battle_continue")).Orb!.FreeNum);

        await startPlay(TestMaster.FirstStage);
        // The play has started but its battle has not, so a continue is refused here. After
        // quest/battle_start the same request costs 5 orbs.
        Assert.Equal(eServerErrorCode.QUEST_CAN_NOT_CONTINUE, (eServerErrorCode)(await Post("quest/battle_continue", new EmptyParam())).code);
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1 });
        Assert.Equal(orbs - 5, (await Call<ResQuestBattleContinue>("quest/battle_continue")).Orb!.FreeNum);
    }

    [Fact]
    public async Task Reading_a_story_clears_it_and_pays_its_first_reward_once()
    {
        await register();
        Assert.Equal(eServerErrorCode.QUEST_UNOPEN_STAGE, await Refusal("quest/read_story", new ReqQuestReadStory { StageId = TestMaster.StoryStage }));
        await clear(TestMaster.FirstStage);
        // The clear above opened this stage too, so the refusal is for its kind and not for its
        // being closed.
        Assert.Equal(eServerErrorCode.QUEST_NOT_STORY, await Refusal("quest/read_story", new ReqQuestReadStory { StageId = TestMaster.LimitedStage }));

        var first = await Call<ReqQuestReadStory, ResQuestReadStory>("quest/read_story", new ReqQuestReadStory { StageId = TestMaster.StoryStage });
        var again = await Call<ReqQuestReadStory, ResQuestReadStory>("quest/read_story", new ReqQuestReadStory { StageId = TestMaster.StoryStage });

        Assert.Equal(TestMaster.FirstClearItem, Assert.Single(first.RewardList!).ObjectId);
        Assert.Empty(again.RewardList!);
        // The first reading's experience comes back with the player, so that the rank on show is the server's.
        var paid = (int)(TestMaster.StageExp + TestMaster.StoryExp);
        // The total is the cleared stage's experience plus the story's. It is the same after both
        // readings, so the second added nothing.
        Assert.Equal((paid, paid), (first.User!.Exp, again.User!.Exp));
        Assert.Equal(2u, first.Quests!.Single(quest => quest.StageId == TestMaster.StoryStage).ClearStatus);
    }

    [Fact]
    public async Task Clearing_every_stage_of_a_world_clears_it_and_opens_the_next()
    {
        // The first stage has to come first, as its clear opens the other two. The story stage
        // counts as cleared by being read, without a battle.
        await register();
        await clear(TestMaster.FirstStage);
        await clear(TestMaster.LimitedStage);
        await Call<ReqQuestReadStory, ResQuestReadStory>("quest/read_story", new ReqQuestReadStory { StageId = TestMaster.StoryStage });

        var home = await Call<ReqQuestList, ResQuestList>("quest/list", new ReqQuestList { WorldId = TestMaster.SecondWorld });
        Assert.Equal([TestMaster.SecondWorldStage], home.Quests!.Select(quest => (uint)quest.StageId));
    }

    [Fact]
    public async Task A_training_flight_is_open_to_anyone_ends_whatever_its_clock_says_and_settles_nothing()
    {
        var start = await register();

        await startPlay(TestMaster.TrainingStage);
        var flying = await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.TrainingStage, PartyNumber = 1 });
        // The largest uint is accepted as time left, where an ordinary stage refuses 5000. No
        // quest/result follows, so nothing is settled.
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", new ReqQuestBattleEnd { StageId = TestMaster.TrainingStage, IsClear = true, EndTimeSec = uint.MaxValue });

        // Stamina is read from the reply to quest/battle_start, and must equal what the account
        // had at registration.
        Assert.Equal(start.User!.Stamina, flying.User!.Stamina);
        var quests = await Call<ReqQuestList, ResQuestList>("quest/list", new ReqQuestList { WorldId = TestMaster.FirstWorld });
        Assert.DoesNotContain(quests.Quests!, quest => quest.StageId == TestMaster.TrainingStage);
    }

    /// <summary>
    /// Set by register and 0 until then. xUnit builds a new instance of the class for each test, so
    /// the id does not carry over between tests.
    /// </summary>
    private long _userId;

    /// <summary>
    /// Use this in place of Register in this class, or the helpers would name player 0 as the
    /// room's member.
    /// </summary>
    private async Task<ResRegistration> register()
    {
        var registered = await Register();
        _userId = registered.User!.UserId;
        return registered;
    }

    /// <summary>
    /// Leaves the play started but its battle not begun, and returns the drops whose ids a report
    /// may claim.
    /// </summary>
    private async Task<ResQuestStart> startPlay(uint stageId)
    {
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = stageId, RoomId = Room, UserIds = [_userId] })).Token!;
        return await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = stageId, RoomId = Room, Token = token });
    }

    /// <summary>
    /// Takes the same two steps as startPlay, but expects only the second to be refused. A refusal
    /// at quest/pre_start has to be tested directly.
    /// </summary>
    private async Task<eServerErrorCode> startRefusal(uint stageId)
    {
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = stageId, RoomId = Room, UserIds = [_userId] })).Token!;
        return await Refusal("quest/start", new ReqQuestStart { StageId = stageId, RoomId = Room, Token = token });
    }

    /// <summary>
    /// Needs a play opened by startPlay, and leaves quest/result to the caller. The stage inside
    /// end must match stageId, since a report for another stage is refused.
    /// </summary>
    private async Task battle(uint stageId, ReqQuestBattleEnd end)
    {
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = stageId, PartyNumber = 1 });
        FlyBattle();
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", end);
    }

    /// <summary>
    /// Takes a stage from start to settled result, with 100 seconds left and no cubes, enemies or
    /// drops reported. The stage must already be open, and on a limited stage this uses up one of
    /// the day's plays.
    /// </summary>
    private async Task clear(uint stageId)
    {
        await startPlay(stageId);
        await battle(stageId, new ReqQuestBattleEnd { StageId = stageId, IsClear = true, EndTimeSec = 100 });
        await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = stageId });
    }
}
