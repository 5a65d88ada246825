namespace Lorvane.Data;

/// <summary>An attack's strength, timing and projectile from one attack level on.</summary>
[MasterTable("battle_attack_effect")]
[RowKey(nameof(effect_id), Unique = false)]
[RowIndex(nameof(effect_id), nameof(attack_level))]
public sealed partial class DataRecordBattleAttackEffect
{
    public uint effect_id { get; init; }
    [RefersTo<DataRecordBattleAttackEffect>] public uint[] sub_effect_id_list { get; init; } = [];
    public float[] sub_effect_deley_list { get; init; } = [];
    [Coded<BattleAttackSubEffectFireType>] public uint sub_effectt_fire_type { get; init; }
    [Coded<DataRecordAbilityEffect.eEffectType>] public uint[] trigger_ability_effect_type_list { get; init; } = [];

    /// <summary>Whether each listed type must be present or absent; present where this list runs out.</summary>
    public bool[] trigger_ability_effect_conditions_list { get; init; } = [];

    public uint[] trigger_ability_effect_sub_id_list { get; init; } = [];
    public bool[] trigger_ability_effect_sub_id_conditions_list { get; init; } = [];
    public int attack_level { get; init; } = 1;
    [RefersTo<DataRecordBattleAttackShotType>("shot_type_id")] public uint shot_type_id { get; init; }
    public float power_rate { get; init; }
    public float fire_interval { get; init; }
    public int burst_count { get; init; }
    public float burst_cool_time { get; init; }

    /// <summary>Whether the recast time includes the burst itself.</summary>
    public bool is_last_burst_ct_recast { get; init; }

    [Coded<BattleAttackTargetType>] public uint target_type { get; init; }
    [Coded<BattleAttackHitType>] public uint hit_type { get; init; }

    /// <summary>Fixed steps between two hits on one target.</summary>
    public float detection_interval { get; init; }

    /// <summary>Hits until the attack ends; 0 for no limit.</summary>
    public int detection_count { get; init; }

    public float speed { get; init; }
    public float effect_time { get; init; }
    public float size { get; init; }
    public float effect_scale { get; init; } = 1;

    /// <summary>Whether skills that clear shots remove this one.</summary>
    public bool force_delete { get; init; }

    public bool particle_collision { get; init; }
    [RefersTo<DataRecordParticle>] public uint effect { get; init; } = MasterValue.NoId;
    [RefersTo<DataRecordParticle>] public uint effect_hit { get; init; } = MasterValue.NoId;
    public string shot_se_name { get; init; } = "";
    public string hit_se_name { get; init; } = "";
    [Coded<BattleAttackStartPosType>] public uint start_pos_type { get; init; }
    [Coded<BattleAttackStartRotType>] public uint start_rot_type { get; init; }
    [Coded<BattleAttackFollowPosType>] public uint pos_follow_type { get; init; }
    [Coded<BattleAttackFollowRotType>] public uint rot_follow_type { get; init; }
}
