/*
 * Runs quest plays, defeats, story readings, skips and continues against the test server, and
 * checks both the replies and what they leave in the client's caches and settings. The helpers log
 * in, start a play and clear a stage, so that each test spells out only the steps it is about.
 * Several tests take a snapshot of the merged caches, log in again and take another: the two must
 * match, which shows that merging replies ends where a full fill does. A play goes pre-start,
 * start, battle start, battle end, result, and the token from the first step is needed by the
 * second.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.Battle;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Network.User;
using Lorvane.Tests;
using EndType = Lorvane.Game.Network.Quest.BattleEndRequest.RequestData.eEndType;
using Rank = Lorvane.Game.Network.Quest.QuestResultResult.eRank;
using RewardType = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;

namespace Lorvane.Game.Tests.Network;

public sealed class QuestRequestTests : NetworkFixture
{
    private const uint Room = 77;

    // The quest requests leave what the result screens read in the application's game settings.
    public QuestRequestTests() => AddManager<FwAppManager>();

    [Fact]
    public void A_play_from_the_list_to_the_result_leaves_the_caches_as_a_fresh_login_fills_them()
    {
        var userId = login();
        var list = Run(new GetQuestListRequest(new() { _worldId = TestMaster.FirstWorld })).Result!;
        // A new player is offered only the first stage; the clear below opens others.
        Assert.Equal([TestMaster.FirstStage], list.questStageList.Select(stage => stage.stageId));

        var start = startPlay(userId, TestMaster.FirstStage);
        // The drop's id is known only from the start reply, and the battle end has to name it for
        // the drop to count as picked up.
        var objectDrop = Assert.Single(start.placeObjDataList).dropData;
        Assert.Equal(BattleEndRequest.RequestData.EnemyDestoryInfo.eEnemyType.Boss, Assert.Single(start.enemyDropDataList).enemyType);
        Assert.True(Run(new BattleStartRequest(new() { _stageId = TestMaster.FirstStage, _deckNo = 1 })).IsSuccess);
        Assert.Equal(TestMaster.FirstStage, FwAppManager.Instance.gameConfig.lastPlayQuestStageId);
        FlyBattle();
        // The object's drop is reported as acquired, but the enemy entry has a destroyed count of
        // 0, so the result is expected to hold one drop and not a second one from the boss.
        Assert.True(Run(new BattleEndRequest(new()
        {
            _stageId = TestMaster.FirstStage,
            _endType = EndType.Clear,
            _endTimeSec = 10,
            _collectedCubeNum = 1,
            _acquiredPlaceDropIdList = [objectDrop.dropId],
            _enemyDestoryInfoList = [new() { enemyId = 1, destoryNum = 0 }],
            _usedMembarInfoList = [new() { userId = userId, charaId = 1, shipId = 1 }],
        })).Result);

        // The member list is set before the result is requested; the result's only user is then
        // the player, marked as Self.
        Client.setCacheResultMembarDataList([new NetworkClient.CacheResultMembarData(userId, "Nova", 1, 1, 1, 1)]);
        var result = Run(new QuestResultRequest(new() { _questId = TestMaster.FirstStage })).Result!;

        // Ten seconds left and one cube: 250 points, below every border but C's.
        Assert.Equal(QuestResultResult.eEndType.Clear, result._endType);
        // No earlier score exists, so the previous best is 0 and this score of 250 becomes the
        // best at once.
        Assert.Equal((250L, 250L, 0L), (result.score, result.highScore, result.prevHighScore));
        // The three lines add up to the score: 200 + 50 + 0 = 250.
        Assert.Equal([200u, 50u, 0u], result.pointList.Select(point => point.point));
        Assert.Equal([(Rank.C, 0u), (Rank.B, 5000u), (Rank.A, 8000u), (Rank.S, TestMaster.TargetScore)], result.rankNeedPoint.Select(need => (need.rank, need.targetPoint)));
        Assert.Equal(TestMaster.StageCoins, result.afterCoin - result.beforeCoin);
        Assert.Equal(TestMaster.StageExp, result.afterUserLvExp.totalExp - result.beforeUserLvExp.totalExp);
        // The stage's own coins come first as a clear reward of gold, so that the reward lines hold every coin paid.
        Assert.Equal(
            [(RewardType.Clear, Rank.__Invalid__), (RewardType.FirstClear, Rank.__Invalid__), (RewardType.Clear, Rank.__Invalid__), (RewardType.FirstRank, Rank.C)],
            result.getItemList.Select(item => (item.rewardType, item.rank)));
        // Gold is summed over the reward lines and the drops alike, and must equal the change in
        // the wallet. The type argument is needed because the two lists hold different classes
        // with one base.
        Assert.Equal(
            result.afterCoin - result.beforeCoin,
            result.getItemList.Concat<QuestResultResult.BaseGetItemData>(result.dropGetItemDataList.SelectMany(drop => drop.getitemDataList))
                .Where(item => item.objId == ObjectIDValue.GoldId).Aggregate(0u, (sum, item) => sum + item.amount));
        Assert.Equal(eDropObjType.InGameItem, Assert.Single(result.dropGetItemDataList).dropObjectType);
        Assert.Equal(QuestResultResult.ResultUserInfo.eFriendStatus.Self, Assert.Single(result.userInfoList).friendStatus);
        Assert.True(FwAppManager.Instance.gameConfig.isLastPlayQuestFirstClear);
        // The cache holds the two stages that the clear opened, although the list has not been
        // requested again. Order() makes the check independent of the cache's own order.
        Assert.Equal([TestMaster.FirstStage, TestMaster.LimitedStage, TestMaster.StoryStage],
            NetCacheQuestInfo.Instance.getQuestWorldData(TestMaster.FirstWorld).Select(stage => stage.stageId).Order());

        // Taken before the new login, which overwrites the caches with the server's state.
        var merged = CacheSnapshot.Take();
        relogin();
        Assert.Equal(merged, CacheSnapshot.Take());
        Assert.Empty(Events);
    }

    [Fact]
    public void A_defeat_is_a_game_over_that_pays_nothing_and_is_reported_as_a_first_defeat_once()
    {
        var userId = login();
        // Two identical defeats are needed: the first must be logged as the first defeat and the
        // second must not.
        for (var play = 0; play < 2; play++)
        {
            startPlay(userId, TestMaster.FirstStage);
            Run(new BattleStartRequest(new() { _stageId = TestMaster.FirstStage, _deckNo = 1 }));
            Run(new BattleEndRequest(new() { _stageId = TestMaster.FirstStage, _endType = EndType.GameOver, _endTimeSec = 30 }));
            var result = Run(new QuestResultRequest(new() { _questId = TestMaster.FirstStage })).Result!;

            Assert.Equal(QuestResultResult.eEndType.GameOver, result._endType);
            Assert.Empty(result.getItemList);
            Assert.Equal(result.beforeCoin, result.afterCoin);
        }

        // The flag kept in the player's settings marks the first defeat as reported. Each log
        // check demands exactly one entry, so one play gives true and the other false.
        Assert.True(PlayerConfigDataManager.Instance.ConfigData._isSendLogFirstQuestDefeat);
        Assert.Single(Log, entry => entry.Message.Contains("af_first_defeat=true", StringComparison.Ordinal));
        Assert.Single(Log, entry => entry.Message.Contains("af_first_defeat=false", StringComparison.Ordinal));
        Assert.Equal(QuestData.eClearStatus.ChallengedNotCleared, NetCacheQuestInfo.Instance.getQuestData(TestMaster.FirstStage)!.clearStatus);
    }

    [Fact]
    public void A_first_reading_of_a_story_leaves_the_rank_where_the_server_put_it()
    {
        var userId = login();
        // Clearing the first stage is what opens the story stage, so it has to come before the
        // reading.
        clear(userId, TestMaster.FirstStage);
        // Read after the clear, so that the difference below holds the story's experience alone.
        var before = NetCachePlayerInfo.Instance.get()!.totalExp;

        Assert.True(Run(new QuestReadStory(new() { _stageId = TestMaster.StoryStage })).IsSuccess);
        Assert.Equal(before + TestMaster.StoryExp, NetCachePlayerInfo.Instance.get()!.totalExp);
        var merged = CacheSnapshot.Take();
        relogin();
        Assert.Equal(merged, CacheSnapshot.Take());
    }

    [Fact]
    public void Skips_stories_and_continues_merge_what_they_change()
    {
        var userId = login();
        clear(userId, TestMaster.FirstStage);
        // The limited stage is opened by the clear before it, and is itself cleared here before it
        // is skipped.
        clear(userId, TestMaster.LimitedStage);

        var skip = Run(new QuestSkip(new() { _questId = TestMaster.LimitedStage, _num = 1 })).Result!;
        Assert.Equal(TestMaster.StageCoins, skip.afterCoin - skip.beforeCoin);
        // The stage's coins come first as gold, then one line that is not gold. That line's amount
        // is taken from the result itself, so only its type and kind are tested.
        Assert.Equal(
            [(RewardType.Clear, true, TestMaster.StageCoins), (RewardType.Clear, false, skip.getItemList[^1].amount)],
            skip.getItemList.Select(item => (item.rewardType, item.objId == ObjectIDValue.GoldId, item.amount)));
        Assert.Empty(skip.dropGetItemDataList);
        // The clear and the skip have used up the stage's plays. At 0 left it drops out of the
        // playable list when the limit is checked.
        Assert.Equal(0u, NetCacheQuestInfo.Instance.getQuestData(TestMaster.LimitedStage)!.playLimitNum);
        Assert.DoesNotContain(NetCacheQuestInfo.Instance.getPlayableQuestDataList(isPlayCountLimitCheck: true), stage => stage.stageId == TestMaster.LimitedStage);

        Assert.True(Run(new QuestReadStory(new() { _stageId = TestMaster.StoryStage })).IsSuccess);
        Assert.True(FwAppManager.Instance.gameConfig.isLastReadQuestStoryFirstRead);
        // The same story read again turns the first-read flag off, so the flag always speaks of
        // the latest reading.
        Run(new QuestReadStory(new() { _stageId = TestMaster.StoryStage }));
        Assert.False(FwAppManager.Instance.gameConfig.isLastReadQuestStoryFirstRead);

        // Counted before the new play starts; the continue then takes 5 free orbs.
        var orbs = NetCacheOrbInfo.Instance.getFree();
        startPlay(userId, TestMaster.FirstStage);
        Run(new BattleStartRequest(new() { _stageId = TestMaster.FirstStage, _deckNo = 1 }));
        Assert.True(Run(new BattleContinue()).Result);
        Assert.Equal(orbs - 5, NetCacheOrbInfo.Instance.getFree());

        // Clearing the first world opened the second, which the list brings in with its stages.
        var worlds = Run(new GetQuestList2Request(new([TestMaster.FirstWorld, TestMaster.SecondWorld]))).Result!;
        Assert.Equal([3, 1], worlds.questListList.Select(world => world.questStageList.Length));
        Assert.Contains(Run(new GetOpenWorldListRequest()).Result!.worldDataList, world => world.worldId == TestMaster.SecondWorld);
        Assert.Empty(Events);
    }

    /// <summary>
    /// Registers a new player and then syncs the home data, so that the caches are filled before a
    /// test reads them. The returned id is needed for the member lists of a play.
    /// </summary>
    private long login()
    {
        var userId = Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" })).Result!.userData.userId;
        Run(new SyncHomeStandbyRequest());
        return userId;
    }

    /// <summary>
    /// Logs the same player in by the device id kept at registration, and syncs as login() does, so
    /// that two snapshots differ only by how the caches were filled.
    /// </summary>
    private void relogin()
    {
        Run(new LoginRequest(new() { _udid = Client.UDID }));
        Run(new SyncHomeStandbyRequest());
    }

    /// <summary>
    /// Joins the two start requests, since the token of the first is valid input only for the
    /// second. Stage and room are the same in both.
    /// </summary>
    private QuestStartResult startPlay(long userId, uint stageId)
    {
        var token = Run(new QuestPreStartRequest(new() { _stageId = stageId, _roomId = Room, _userIdList = [userId] })).Result!.token;
        return Run(new QuestStartRequest(new() { _stageId = stageId, _roomId = Room, _preStartQuestToken = token })).Result!;
    }

    /// <summary>
    /// Plays a stage to a clear with 60 seconds on the clock. The result is requested even though
    /// its value is dropped, because it completes the play and brings the cleared stage's changes
    /// to the client.
    /// </summary>
    private void clear(long userId, uint stageId)
    {
        startPlay(userId, stageId);
        Run(new BattleStartRequest(new() { _stageId = stageId, _deckNo = 1 }));
        FlyBattle();
        Run(new BattleEndRequest(new() { _stageId = stageId, _endType = EndType.Clear, _endTimeSec = 60 }));
        Run(new QuestResultRequest(new() { _questId = stageId }));
    }
}
