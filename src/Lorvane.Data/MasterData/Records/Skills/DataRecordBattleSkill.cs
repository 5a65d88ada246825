namespace Lorvane.Data;

/// <summary>A skill as the battle uses it: how it recharges and which effect it starts.</summary>
[MasterTable("battle_skill")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleSkill
{
    /// <summary>The skill's number, by which an ability level's skill_id names it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>CoolTime: it recharges by time alone; UseGauge: it also needs the skill gauge.</summary>
    [Coded<BattleSkillRecastType>] public uint recast_type { get; init; }

    /// <summary>In seconds.</summary>
    [Within(0, PlayBounds.LongestClock, AboveLeast = true, Why = "the seconds before it fires again: at 0 it would fire every frame")]
    public float cool_time { get; init; }

    /// <summary>For UseGauge, the gauge that must be full for its button to fire.</summary>
    public float request_gauge_cost { get; init; }

    /// <summary>The gauge that firing it takes; a button whose cost is above the gauge waits.</summary>
    public float use_gauge_cost { get; init; }

    /// <summary>The skill effect that firing it starts; NoId for none.</summary>
    [RefersTo<DataRecordBattleSkillEffect>] public uint effect { get; init; } = MasterValue.NoId;

    /// <summary>By level, the attack rate that its description shows; the battle takes its strength from the effect.</summary>
    [RefersTo<DataRecordBattleSkillValue>] public uint skill_atk_rate_value_id { get; init; }
}
