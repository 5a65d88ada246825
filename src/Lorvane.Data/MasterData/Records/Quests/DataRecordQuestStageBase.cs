namespace Lorvane.Data;

/// <summary>
/// The columns that campaign, event and challenge stages share. Each stage table declares the rest: the area it belongs to, and how
/// it opens.
/// </summary>
public abstract class DataRecordQuestStageBase
{
    [IdType("StageId")] public uint stage_id { get; init; }
    public string stage_label { get; init; } = "";
    public uint display_order { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    [RefersTo<DataRecordBattleStage>(Required = true)] public uint battle_stage_id { get; init; }
    public uint content_id { get; init; }
    [Coded<QuestClearCondition>] public uint clear_condition_id { get; init; }
    public uint[] enemy_type { get; init; } = [];
    public uint daily_play_limit_num { get; init; }
    public float limit_time { get; init; }

    /// <summary>The fewest seconds in which the stage's battle can be cleared; the server takes no clear that comes sooner.</summary>
    public uint least_clear_time { get; init; }
    public bool is_continue { get; init; }
    public uint capacity_min { get; init; } = 1;
    public uint capacity_max { get; init; } = 4;
    public uint use_stamina { get; init; }
    public int campaign_stamina { get; init; } = -1;
    public uint target_score { get; init; }
    public uint get_coin { get; init; }
    public uint get_user_exp { get; init; }
    [RefersTo<DataRecordQuestRewardRank>("group_id")] public uint rank_reward_group_id { get; init; }
    [RefersTo<DataRecordQuestRewardFirstClear>("group_id")] public uint first_clear_reward_group_id { get; init; }
    [RefersTo<DataRecordQuestRewardClear>("group_id")] public uint clear_reward_group_id { get; init; }
    public int enemy_level { get; init; } = 1;
    public string stage_entry { get; init; } = "";
    public string post_effect { get; init; } = "";
    [RefersTo<DataRecordQuestBgm>(Required = true)] public uint bgm_id { get; init; }
    public bool can_skip { get; init; }

    public QuestClearCondition getClearConditionId() => (QuestClearCondition)clear_condition_id;
    public int getCapacity() => (int)capacity_max;
}
