namespace Lorvane.Data;

/// <summary>A skill as the battle uses it: how it recharges and which effect it starts.</summary>
[MasterTable("battle_skill")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleSkill
{
    [IdType] public uint id { get; init; }
    [Coded<BattleSkillRecastType>] public uint recast_type { get; init; }

    /// <summary>In seconds.</summary>
    public float cool_time { get; init; }

    public float request_gauge_cost { get; init; }
    public float use_gauge_cost { get; init; }
    [RefersTo<DataRecordBattleSkillEffect>] public uint effect { get; init; } = MasterValue.NoId;
    [RefersTo<DataRecordBattleSkillValue>] public uint skill_atk_rate_value_id { get; init; }
}
