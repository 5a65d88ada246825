/*
 * Turns an ended play, a skip or a story reading into saved progress and pay. A battle result is
 * worked out from the stored play, which is deleted before anything is paid, while skips and story
 * readings need no play and go by the stage's saved progress alone. All three read the progress
 * before saving over it, because what is paid or allowed depends on the earlier state. Pay then
 * runs through one PlayPayout per request, whose totals and changes fill the response, so the
 * response is built last.
 */
namespace Lorvane.Server;

/// <summary>
/// Settles plays: a battle's result, paid once for the play that the player started and ended; skips of a cleared stage; and the
/// reading of a story stage. A high-score stage is scored by the battle's own count and pays the steps of its score ladder.
/// </summary>
internal static class QuestResultOperations
{
    public static void MapQuestResults(this ApiOperations api)
    {
        api.Map<ReqQuestResult, ResQuestResult>("quest/result", result);
        api.Map<ReqQuestSkip, ResQuestSkip>("quest/skip", skip);
        api.Map<ReqQuestReadStory, ResQuestReadStory>("quest/read_story", readStory);
    }

    private static ResQuestResult result(ApiCall call, ReqQuestResult request)
    {
        // The pattern fails for a missing play as well as for one still Started or InBattle, so a
        // result is taken only after the battle's end was stored. The stage must match too, or a
        // request could settle a play of another stage.
        if (QuestPlay.Load(call.Db, call.User) is not { Stage: QuestPlay.State.Ended } play || play.StageId != request.StageId)
            throw new ApiRefusal(eServerErrorCode.INVALID_QUEST);
        // The stage is looked up while the play still exists, so a stage missing from the master
        // data refuses the request before the play is deleted.
        var stage = new QuestCatalog(call).Stage(play.StageId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_QUEST_MASTER);
        // Deleting the row is what makes a result payable once: a repeated request finds no play
        // and is refused. The steps below work on the copy already loaded.
        QuestPlay.Finish(call);

        var points = Points(call, stage, play);
        var score = ChallengeScoring.IsHighScore(stage.getStageId()) ? play.Score : points.Sum(point => (long)point.Point);
        var rank = play.IsClear ? QuestRanks.Of(call, stage, score) : QuestRanks.C;
        // Holds the progress as it was before the save below; the first-clear, rank and ladder
        // rewards compare against it, so reading it after the save would lose them.
        var before = PlayerProgress.Load(call.Db, call.User).Of(stage.getStageId());
        var wasCleared = before.ClearStatus == PlayerProgress.ClearStatus.Cleared;
        // A lost play still shows what it scored, but only a clear can stand as the stage's best. What a clear is, a challenge's
        // own clear condition says: a high-score run that lasts to its time-up or its squad's fall has cleared, and counts.
        var isNewRecord = play.IsClear && score > before.HighScore;
        // Copying from the earlier state keeps the play count that the start wrote. Bests only
        // rise: with a best rank of A (2), a clear at B (1) leaves 2, and a lost replay of a
        // cleared stage stays Cleared. An equal score is no new record.
        PlayerProgress.Save(call.Db, call.User, before with
        {
            HighScore = isNewRecord ? score : before.HighScore,
            ClearStatus = play.IsClear ? PlayerProgress.ClearStatus.Cleared : Math.Max(before.ClearStatus, PlayerProgress.ClearStatus.ChallengedNotCleared),
            BestRank = play.IsClear ? Math.Max(before.BestRank, rank) : before.BestRank,
        });

        var payout = new PlayPayout(call);
        var rewards = new List<ResReward>();
        var drops = new List<ResDropRewardData>();
        if (play.IsClear)
        {
            payout.AddCoinsAndExp(stage.getGetCoin(), stage.getGetUserExp());
            if (!wasCleared)
                rewards.AddRange(payout.Pay(payout.Lottery.FirstClearRewards(stage.getFirstClearRewardGroupId())));
            rewards.AddRange(payout.Pay(payout.Lottery.ClearRewards(stage.getClearRewardGroupId())));
            // Pays the ranks above the old best up to this one: from B (1) to S (3) it pays the
            // rows of 2 and 3, and a rank no better than the old best pays nothing.
            rewards.AddRange(payout.Pay(payout.Lottery.RankRewards(stage.getRankRewardGroupId(), before.BestRank, rank)));
            rewards.AddRange(payout.Pay(ChallengeScoring.LadderRewards(call, stage, before.HighScore, score)));
            drops = payDrops(call, play, payout);
        }

        // The quest entry describes this play rather than the stored bests, so a lost replay of a
        // cleared stage answers ChallengedNotCleared here though the saved status is still
        // Cleared.
        return new ResQuestResult
        {
            User = PlayerStore.User(call, call.User),
            DiffExp = payout.Exp,
            GetCoin = payout.Coins,
            PointDataList = points,
            IsNewRecord = isNewRecord,
            Quest = new ResQuest
            {
                StageId = stage.getStageId(),
                HighScore = score,
                ClearStatus = play.IsClear ? PlayerProgress.ClearStatus.Cleared : PlayerProgress.ClearStatus.ChallengedNotCleared,
                Rank = (uint)rank,
                PlayLimitNum = PlayerQuests.PlaysLeft(call, stage, PlayerProgress.Load(call.Db, call.User).Of(stage.getStageId())),
            },
            ChangedObjectInfo = payout.Changes(),
            DropRewardDataList = drops,
            RewardList = rewards,
            Worlds = PlayerQuests.Worlds(call, call.User),
            Quests = PlayerQuests.All(call, call.User),
            QuestGuestUserList = [.. play.Members.Where(member => member != call.User).Select(member => new ResQuestGuestUser
            {
                UserId = member,
                IsFriend = FriendOperations.AreFriends(call.Db, call.User, member),
                Level = GuestRanks.After(call, play, stage, member),
            })],
            MissionProgressList = [],
        };
    }

    /// <summary>The three score lines of a play; the score is their sum.</summary>
    public static List<ResPointData> Points(ApiCall call, IDataRecordQuestStage stage, QuestPlay play)
    {
        var scoring = call.Rules.Quests.Scoring;
        // The battle reports the time it had left on its last clock, not the time it took; the points are for what the whole
        // battle left of one clock, so that a continue buys time to fight on but never a better score.
        var secondsLeft = play.IsClear && stage.getLimitTime() > 0 ? (uint)BattleDuration.LeftOfOneClock(stage, play) : 0;
        // The clear-time line shows the reported time as its value but takes its points from
        // secondsLeft, so the two need not agree. A lost play or a stage without a time limit gets
        // 0 there, while cubes and enemies still score.
        return
        [
            new ResPointData { PointType = (uint)Constant.PointType.ClearTime, Value = play.EndTime, Point = secondsLeft * scoring.PointPerSecondLeft },
            new ResPointData { PointType = (uint)Constant.PointType.CollectCube, Value = play.CubeNum, Point = play.CubeNum * scoring.PointPerCube },
            new ResPointData { PointType = (uint)Constant.PointType.EnemyDestroyNum, Value = play.EnemyNum, Point = play.EnemyNum * scoring.PointPerEnemy },
        ];
    }

    /// <summary>
    /// Pays the acquired drops by looking each id up among those fixed at the play's start; an id
    /// not among them is passed over without an error.
    /// </summary>
    private static List<ResDropRewardData> payDrops(ApiCall call, QuestPlay play, PlayPayout payout)
    {
        // Drop ids must be unique across placed objects and enemies together, since a repeated key
        // makes ToDictionary throw.
        var byId = play.AllDrops().ToDictionary(drop => drop.DropId);
        // A drop whose draw gives nothing still gets its entry, with no reward in it, because
        // OfType removes the null.
        return [.. play.Acquired.Where(byId.ContainsKey).Select(id => new ResDropRewardData
        {
            DropItemType = byId[id].DropItemType,
            DropItemValueId = byId[id].DropItemValueId,
            RewardList = payout.Pay(new[] { payout.Lottery.BattleReward(StageDropLottery.RewardOf(call, play.StageId, play.Drops, id)) }.OfType<ResReward>()),
        })];
    }

    /// <summary>
    /// Pays a cleared stage's coins, experience and clear rewards several times over without a
    /// battle; first-clear, rank and ladder rewards and drops stay with real results.
    /// </summary>
    private static ResQuestSkip skip(ApiCall call, ReqQuestSkip request)
    {
        var stage = QuestOperations.OpenStage(call, request.StageId);
        var state = PlayerProgress.Load(call.Db, call.User).Of(stage.getStageId());
        if (!stage.getCanSkip())
            throw ApiRefusal.Quiet(eServerErrorCode.QUEST_CANNOT_BE_SKIPPED);
        if (state.ClearStatus != PlayerProgress.ClearStatus.Cleared || request.Num == 0 || request.Num > call.Rules.Common["MAX_QUSET_SKIP_NUM"])
            throw ApiRefusal.Quiet(eServerErrorCode.QUEST_SKIP_CONDITION_NOT_MET);

        var today = PlayerQuests.Today(call);
        // A limit of 0 means none. With a limit of 3 and 2 plays today, skipping 1 passes (3 is
        // not above 3) and skipping 2 is refused.
        if (stage.getDailyPlayLimitNum() > 0 && state.PlaysOn(today) + request.Num > stage.getDailyPlayLimitNum())
            throw new ApiRefusal(eServerErrorCode.QUEST_OVER_LIMIT_NUM);
        // Widened to long before multiplying, so the product is not cut to 32 bits.
        StaminaSpending.Spend(call, (long)stage.getUseStamina() * request.Num);
        var after = state with { PlaysToday = state.PlaysOn(today) + request.Num, PlayDay = today };
        PlayerProgress.Save(call.Db, call.User, after);

        var payout = new PlayPayout(call);
        var rewards = new List<ResReward>();
        // Each skipped play draws for itself, since a clear reward may carry a chance; multiplying
        // one draw would give every play the same luck.
        for (var play = 0; play < request.Num; play++)
        {
            payout.AddCoinsAndExp(stage.getGetCoin(), stage.getGetUserExp());
            rewards.AddRange(payout.Pay(payout.Lottery.ClearRewards(stage.getClearRewardGroupId())));
        }

        return new ResQuestSkip
        {
            User = PlayerStore.User(call, call.User),
            DiffExp = payout.Exp,
            GetCoin = payout.Coins,
            Quest = PlayerQuests.Record(call, stage, after),
            ChangedObjectInfo = payout.Changes(),
            DropRewardDataList = [],
            RewardList = rewards,
            MissionProgressList = [],
        };
    }

    private static ResQuestReadStory readStory(ApiCall call, ReqQuestReadStory request)
    {
        var stage = QuestOperations.OpenStage(call, request.StageId);
        // Reading marks a stage Cleared without a fight, so only story stages may pass here.
        if (stage.getContentId() != (uint)AppDef.StageContent.Story)
            throw new ApiRefusal(eServerErrorCode.QUEST_NOT_STORY);

        var state = PlayerProgress.Load(call.Db, call.User).Of(stage.getStageId());
        var payout = new PlayPayout(call);
        var rewards = new List<ResReward>();
        // Only the first reading pays, coins and experience included; a later one changes nothing
        // and still gets the full lists back.
        if (state.ClearStatus != PlayerProgress.ClearStatus.Cleared)
        {
            PlayerProgress.Save(call.Db, call.User, state with { ClearStatus = PlayerProgress.ClearStatus.Cleared });
            payout.AddCoinsAndExp(stage.getGetCoin(), stage.getGetUserExp());
            rewards.AddRange(payout.Pay(payout.Lottery.FirstClearRewards(stage.getFirstClearRewardGroupId())));
        }

        return new ResQuestReadStory
        {
            User = PlayerStore.User(call, call.User),
            Worlds = PlayerQuests.Worlds(call, call.User),
            Quests = PlayerQuests.All(call, call.User),
            ChangedObjectInfo = payout.Changes(),
            RewardList = rewards,
            MissionProgressList = [],
        };
    }
}
