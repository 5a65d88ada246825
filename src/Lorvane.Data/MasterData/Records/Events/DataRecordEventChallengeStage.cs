namespace Lorvane.Data;

/// <summary>A survivor or high-score stage.</summary>
[MasterTable("event_challenge_stage")]
[RowKey(nameof(stage_id))]
public sealed partial class DataRecordEventChallengeStage : DataRecordQuestStageBase, IDataRecordQuestStage
{
    /// <summary>The challenge banner whose window lists it.</summary>
    [RefersTo<DataRecordEventChallengeQuest>(Required = true)] public uint area_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint quest_mode { get; init; }

    /// <summary>The label of the stage that must be cleared first; None for a stage open from the start.</summary>
    public string open_stage { get; init; } = MasterValue.NoLabel;

    /// <summary>The text that says how the stage opens; 0 for a stage open from the start.</summary>
    public uint open_condition_id { get; init; }

    /// <summary>The rewards paid as a best score passes each step of the group; 0 for none.</summary>
    [RefersTo<DataRecordEventChallengeQuestRewardScore>] public uint score_reward_group_id { get; init; }
}
