namespace Lorvane.Server;

/// <summary>
/// What is particular to survivor and high-score stages: their waves can add to the clock, a high-score battle counts its own score,
/// and a new best score on such a stage pays every step of its score ladder that it passed.
/// </summary>
internal static class ChallengeScoring
{
    /// <summary>What the game calls a reward for a step of a score ladder.</summary>
    public const int HighScoreRewardType = 8;

    public static bool IsHighScore(uint stageId) => AppDef.getStageType(stageId) == AppDef.StageType.HighScore;

    /// <summary>The seconds that a stage's cleared waves can add to its time limit, all together.</summary>
    public static float ExtraSeconds(ApiCall call, IDataRecordQuestStage stage) =>
        call.Rules.Master.DataRecordBattleStageNoiseTable.All
            .Where(wave => wave.battle_stage_id == stage.getBattleStageId() && wave.extra_time > 0).Sum(wave => (float)wave.extra_time);

    /// <summary>The score that a battle reports, kept only for a high-score stage and bounded to what a battle can make.</summary>
    public static long ReportedScore(ApiCall call, IDataRecordQuestStage stage, long reported) =>
        IsHighScore(stage.getStageId()) ? Math.Clamp(reported, 0, call.Rules.Quests.Scoring.MaxChallengeScore) : 0;

    /// <summary>The ladder's steps above the old best score up to the new one, each of its rewards once, lowest step first.</summary>
    public static IEnumerable<ResReward> LadderRewards(ApiCall call, IDataRecordQuestStage stage, long bestBefore, long score)
    {
        if (stage is not DataRecordEventChallengeStage challenge || challenge.score_reward_group_id == 0 || score <= bestBefore)
            return [];

        var master = call.Rules.Master;
        return master.DataRecordEventChallengeQuestRewardScoreTable.All
            .Where(step => step.group_id == challenge.score_reward_group_id && step.score > bestBefore && step.score <= score)
            .OrderBy(step => step.score)
            .SelectMany(step => master.DataRecordEventChallengeRewardScoreTable.All.Where(item => item.reward_id == step.reward_id).OrderBy(item => item.object_id))
            .Where(item => item.num > 0)
            .Select(item => new ResReward { ObjectId = item.object_id, Num = item.num, RewardType = HighScoreRewardType })
            .ToList();
    }
}
