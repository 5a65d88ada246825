namespace Lorvane.Data;

/// <summary>
/// One object that a skill puts into the battle. Distances are in hundredths of a unit and times in frames. A speed of 1 is 0.6 units a
/// frame. A window that ends where it starts is off.
/// </summary>
[MasterTable("battle_skill_effect")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleSkillEffect
{
    [IdType] public uint id { get; init; }
    [RefersTo<DataRecordBattleSkillEffect>] public uint[] sub_effect_list { get; init; } = [];
    public float[] sub_effect_deley_list { get; init; } = [];
    [Coded<BattleSkillSubEffectFireType>] public uint sub_effectt_fire_type { get; init; }
    [Coded<DataRecordAbilityEffect.eEffectType>] public uint[] trigger_ability_effect_type_list { get; init; } = [];

    /// <summary>Whether each listed type must be present or absent; present where this list runs out.</summary>
    public bool[] trigger_ability_effect_conditions_list { get; init; } = [];

    public uint[] trigger_ability_effect_sub_id_list { get; init; } = [];
    public bool[] trigger_ability_effect_sub_id_conditions_list { get; init; } = [];

    /// <summary>With one weight for each sub effect, only one of them is drawn.</summary>
    [RefersTo<DataRecordBattleSkillValue>] public uint[] sub_effect_lottery_weight_value_id_list { get; init; } = [];

    public string start_node { get; init; } = "";
    [Coded<BattleSkillStartTimeType>] public uint start_time_type { get; init; }
    [Coded<BattleSkillStartPosType>] public uint start_pos_type { get; init; }
    [Coded<BattleSkillStartRotType>] public uint start_rot_type { get; init; }
    public float search_enemy_range { get; init; }
    public float offset_pos_x { get; init; }
    public float offset_pos_y { get; init; }
    public float offset_pos_z { get; init; }
    public int offset_yaw { get; init; }
    public int offset_pitch { get; init; }
    public float random_pos_x { get; init; }
    public float random_pos_y { get; init; }
    public float random_pos_z { get; init; }
    public int random_yaw { get; init; }
    public int random_pitch { get; init; }
    [Coded<BattleSkillTargetType>] public uint target_type { get; init; }
    [Coded<BattleSkillCollisionType>] public uint collision_type { get; init; }
    public float range_radius { get; init; }
    public float range_height { get; init; }
    public float start_scale { get; init; } = 1;
    public float end_scale { get; init; } = 1;
    public float detection_interval { get; init; }

    /// <summary>Hits on one target; negative for no limit.</summary>
    public int detection_count { get; init; } = -1;

    public float effect_time { get; init; }
    public float effect_view_time { get; init; }

    /// <summary>The length of a capsule.</summary>
    public float effect_range { get; init; }

    /// <summary>Hits in all until the effect ends; negative for no limit.</summary>
    public int strength_power { get; init; } = -1;

    public int offset_power { get; init; }
    [Coded<BattleSkillFollowPosType>] public uint pos_follow_type { get; init; }
    [Coded<BattleSkillFollowRotType>] public uint rot_follow_type { get; init; }
    public float move_start_frame { get; init; }
    public float move_end_frame { get; init; }
    public float start_speed { get; init; }
    public float max_speed { get; init; }
    public float change_speed { get; init; }
    public float start_gravity { get; init; }
    public float max_gravity { get; init; }
    public float change_gravity { get; init; }
    public float rotate_start_frame { get; init; }
    public float rotate_end_frame { get; init; }
    public float rotate_start_distance { get; init; }
    public float rotate_start_rot { get; init; }
    public float rotate_start_speed { get; init; }
    public float rotate_max_speed { get; init; }
    public float rotate_change_speed { get; init; }

    /// <summary>The induction columns steer homing.</summary>
    [Coded<BattleSkillInductionPriorityType>] public uint induction_priority_type { get; init; }

    [Coded<BattleSkillInductionBehaviorType>] public uint induction_behavior_type { get; init; }
    public float induction_start_frame { get; init; }
    public float induction_end_frame { get; init; }
    public int induction_target_angle { get; init; }
    public float induction_yaw { get; init; }
    public float induction_pitch { get; init; }
    public int max_induction_yaw { get; init; }
    public int max_induction_pitch { get; init; }
    public float induction_start_speed { get; init; }
    public float induction_max_speed { get; init; }
    public float induction_change_speed { get; init; }
    [Coded<BattleSkillInductionHitType>] public uint induction_hit_type { get; init; }
    [Coded<BattleSkillCollisionBehaviorType>] public uint wall_collision_behavior { get; init; }
    [Coded<BattleSkillCollisionBehaviorType>] public uint floor_collision_behavior { get; init; }
    [RefersTo<DataRecordBattleSkillReflection>] public uint reflection_id { get; init; }
    [RefersTo<DataRecordBattleSkillObject>] public uint object_id { get; init; }
    [RefersTo<DataRecordBattleSkillLockon>] public uint lockon_id { get; init; }
    [Coded<BattleSkillProcessType>] public uint process_type { get; init; }
    [RefersTo<DataRecordBattleSkillValue>] public uint power_value_id { get; init; }
    [RefersTo<DataRecordAbilityEffect>] public uint[] give_ability_effect_id_list { get; init; } = [];
    [RefersTo<DataRecordParticle>] public uint start_particle { get; init; } = MasterValue.NoId;
    public bool particle_collision { get; init; }
    public int start_particle_scale { get; init; }
    public float start_particle_scale_float { get; init; } = 1;

    /// <summary>Like every follow column this is inverted: true means that it stays behind.</summary>
    public bool follow_start_particle_pos { get; init; }

    public bool follow_start_particle_rotate { get; init; }
    public bool follow_start_particle_scale { get; init; }
    public int start_model_id { get; init; } = -1;
    public string start_model_anim_asset_name { get; init; } = "";
    public int start_model_scale { get; init; }
    public float start_model_scale_float { get; init; } = 1;
    public bool follow_start_model_pos { get; init; }
    public bool follow_start_model_rotate { get; init; }
    public bool follow_start_model_scale { get; init; }
    [RefersTo<DataRecordParticle>] public uint hit_particle { get; init; } = MasterValue.NoId;
    public int hit_particle_scale { get; init; }
    public float hit_particle_scale_float { get; init; } = 1;
    public bool follow_hit_particle_pos { get; init; }
    public bool follow_hit_particle_rotate { get; init; }
    public bool follow_hit_particle_scale { get; init; }
    public string hit_node { get; init; } = "";
    [RefersTo<DataRecordParticle>] public uint death_particle { get; init; } = MasterValue.NoId;
    public int death_particle_scale { get; init; }
    public float death_particle_scale_float { get; init; } = 1;
    public bool follow_death_particle_pos { get; init; }
    public bool follow_death_particle_rotate { get; init; }
    public bool follow_death_particle_scale { get; init; }
    public string attach_se_name { get; init; } = "";
    public string hit_se_name { get; init; } = "";
    public string death_se_name { get; init; } = "";
    public float force_move_start_frame { get; init; }
    public float force_move_end_frame { get; init; }
    [Coded<BattleSkillForceMoveTargetType>] public uint force_move_target_type { get; init; }
    public float force_move_resistable_rate { get; init; }
    public float force_move_start_speed { get; init; }
    public float force_move_max_speed { get; init; }
    public float force_move_change_speed { get; init; }
    public int force_move_fire_angle { get; init; }
    public bool force_move_follow_angle { get; init; }

    /// <summary>How much the effect slows its owner, in percent.</summary>
    public int master_move_speed_limit_rate { get; init; }

    public int master_rotate_speed_limit_rate { get; init; }
    public float fire_interval { get; init; }
    public int burst_count { get; init; }
    public float burst_cool_time { get; init; }
}
