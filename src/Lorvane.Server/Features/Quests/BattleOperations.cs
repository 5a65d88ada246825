namespace Lorvane.Server;

/// <summary>
/// A battle's reports: its start with the deck used, continues, and its end, checked against the play that started it, the stage's
/// limits and the time since the battle began.
/// </summary>
internal static class BattleOperations
{
    internal const uint DockingPositions = 4;

    /// <summary>A timer runs a little past its limit before the battle notices.</summary>
    private const uint EndTimeSlackSeconds = 5;

    public static void MapBattle(this ApiOperations api)
    {
        api.Map<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", battleStart);
        api.Map<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", battleEnd);
        api.Map("quest/battle_continue", battleContinue);
    }

    private static ResQuestBattleStart battleStart(ApiCall call, ReqQuestBattleStart request)
    {
        if (!isTraining(call, request.StageId))
        {
            var play = playOf(call, request.StageId);
            if (play.Stage == QuestPlay.State.Ended)
                throw new ApiRefusal(eServerErrorCode.INVALID_BATTLE);
            QuestPlay.EnterBattle(call);
        }

        if (request.Position >= DockingPositions)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_REQUEST);
        if (!PlayerStore.Parties(call.Db, call.User).Any(party => party.PartyNumber == request.PartyNumber))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_REQUEST);
        return new ResQuestBattleStart { User = PlayerStore.User(call, call.User), MissionProgressList = [] };
    }

    /// <summary>A quest's end is checked against its play and settled; a training flight, whose clock never runs, settles nothing.</summary>
    private static ResQuestBattleEnd battleEnd(ApiCall call, ReqQuestBattleEnd request)
    {
        if (isTraining(call, request.StageId))
            return new ResQuestBattleEnd();

        var play = QuestPlay.Load(call.Db, call.User) is { } found && found.StageId == request.StageId ? found : throw BattleEndRefusal.Of(BattleEndRefusal.NoBattle);
        if (play.Stage == QuestPlay.State.Ended)
            throw BattleEndRefusal.Of(BattleEndRefusal.AlreadyRecorded);

        var stage = new QuestCatalog(call).Stage(play.StageId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_QUEST_MASTER);
        var longest = stage.getLimitTime() + ChallengeScoring.ExtraSeconds(call, stage) + EndTimeSlackSeconds;
        if (request.EndTimeSec < 0 || (stage.getLimitTime() > 0 && request.EndTimeSec > longest))
            throw BattleEndRefusal.Of(BattleEndRefusal.TimeBeyondClock);
        if (request.IsClear && BattleDuration.IsBeyondTimePassed(call, play, stage, request.EndTimeSec))
            throw BattleEndRefusal.Of(BattleEndRefusal.LongerThanFlown);
        if (request.IsClear && BattleDuration.IsSoonerThanPossible(call, play, stage, request.EndTimeSec, (long)MathF.Ceiling(ChallengeScoring.ExtraSeconds(call, stage))))
            throw BattleEndRefusal.Of(BattleEndRefusal.SoonerThanPossible);

        var acquired = (request.AcquiredPlaceDropIdList ?? []).Concat(request.AcquiredEnemyDropIdList ?? []).ToList();
        var issued = play.AllDrops().Select(drop => drop.DropId).ToHashSet();
        if (acquired.Distinct().Count() != acquired.Count || !acquired.TrueForAll(issued.Contains))
            throw BattleEndRefusal.Of(BattleEndRefusal.PickupsNotDropped);

        // More than the stage can field or drop is a false report, and counts (and scores) as the stage's own most.
        var allowance = call.Rules.StageAllowances.Of(stage);
        var enemies = (request.DestroyEnemyInfo ?? []).Aggregate(0L, (sum, enemy) => sum + enemy.DestroyNum);
        QuestPlay.End(
            call, request.IsClear, (uint)request.EndTimeSec, Math.Min(request.GetCubeNum, allowance.Cubes), (uint)Math.Min(enemies, allowance.Enemies), acquired,
            ChallengeScoring.ReportedScore(call, stage, request.Score));
        return new ResQuestBattleEnd();
    }

    /// <summary>A continue costs orbs in a quest that allows it; the tutorial and training battles have no play and continue free.</summary>
    private static ResQuestBattleContinue battleContinue(ApiCall call)
    {
        var play = QuestPlay.Load(call.Db, call.User);
        if (play != null && !isTraining(call, play.StageId))
        {
            var stage = new QuestCatalog(call).Stage(play.StageId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_QUEST_MASTER);
            if (!stage.getIsContinue() || play.Stage != QuestPlay.State.InBattle)
                throw new ApiRefusal(eServerErrorCode.QUEST_CAN_NOT_CONTINUE);

            var cost = play.Members.Count > 1 ? call.Rules.Common["QUEST_BATTLE_CONTINUE_ORB_NUM_MULTI"] : call.Rules.Common["QUEST_BATTLE_CONTINUE_ORB_NUM_SOLO"];
            Orbs.Spend(call, cost);
            play.CountContinue(call);
        }

        return new ResQuestBattleContinue { Orb = PlayerStore.Orb(call.Db, call.User) };
    }

    private static QuestPlay playOf(ApiCall call, long stageId) =>
        QuestPlay.Load(call.Db, call.User) is { } play && play.StageId == stageId ? play : throw new ApiRefusal(eServerErrorCode.INVALID_BATTLE);

    /// <summary>The deck screen's training flight, which lies in the hidden world and is open to everyone.</summary>
    internal static bool isTraining(ApiCall call, long stageId) => stageId == call.Rules.Common["TRAINING_MODE_QUEST_STAGE_ID"];
}
