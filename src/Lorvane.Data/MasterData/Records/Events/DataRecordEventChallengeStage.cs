namespace Lorvane.Data;

/// <summary>A survivor or high-score stage.</summary>
[MasterTable("event_challenge_stage")]
[RowKey(nameof(stage_id))]
public sealed partial class DataRecordEventChallengeStage : DataRecordQuestStageBase, IDataRecordQuestStage
{
    [RefersTo<DataRecordEventChallengeQuest>(Required = true)] public uint area_id { get; init; }
    public uint quest_mode { get; init; }
    public string open_stage { get; init; } = MasterValue.NoLabel;

    /// <summary>The text that says how the stage opens; 0 for a stage open from the start.</summary>
    public uint open_condition_id { get; init; }
    [RefersTo<DataRecordEventChallengeQuestRewardScore>] public uint score_reward_group_id { get; init; }
}
