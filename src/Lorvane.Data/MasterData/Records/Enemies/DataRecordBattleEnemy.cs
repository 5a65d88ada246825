namespace Lorvane.Data;

/// <summary>A kind of enemy. Hit points and damage run from their minimum at level 1 to their maximum at level 100.</summary>
[MasterTable("battle_enemy")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemy
{
    [IdType] public uint id { get; init; }
    public string name { get; init; } = "";
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint attribute_id { get; init; }
    public string resouce_name { get; init; } = "";

    /// <summary>0 for a small enemy, 1 for a medium boss, 2 for the boss.</summary>
    public uint boss_type { get; init; }

    public int hp_min { get; init; }
    public int hp_max { get; init; }
    public int damage_min { get; init; }
    public int damage_max { get; init; }

    /// <summary>If not negative, what every hit weaker than <see cref="fixed_damage_border"/> deals.</summary>
    public int fixed_damage { get; init; } = -1;

    public int fixed_damage_border { get; init; }
    public float action_interval { get; init; }
    [Coded<DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction>] public uint move_action { get; init; }
    public float move_speed { get; init; }
    public float turn_speed { get; init; }
    public float warp_interval { get; init; }
    public float warp_distance_min { get; init; }
    public float warp_distance_max { get; init; }
    public float escape_interval { get; init; }
    public float escape_speed { get; init; }
    public bool spawn_look_at_player { get; init; }
    public float search_range { get; init; }
    public float detected_time { get; init; }
    public bool attack_while_move { get; init; }
    [Coded<DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction>] public uint[] attack_action { get; init; } = [];
    [RefersTo<DataRecordBattleAttackShotType>("shot_type_id")] public uint shot_type_id { get; init; }
    [RefersTo<DataRecordBattleAttack>] public uint shot_attack_id { get; init; } = MasterValue.NoId;
    [RefersTo<DataRecordBattleAttack>] public uint charge_attack_id { get; init; } = MasterValue.NoId;
    [RefersTo<DataRecordBattleAttack>] public uint rapid_shot_attack_id { get; init; } = MasterValue.NoId;
    [RefersTo<DataRecordBattleSkillEffect>] public uint skill_attack_id { get; init; } = MasterValue.NoId;
    [RefersTo<DataRecordBattleAttack>] public uint bomb_attack_id { get; init; } = MasterValue.NoId;
    public float attack_wait_time { get; init; }
    public float sp_attack_wait_time { get; init; }
    public float charge_range { get; init; }
    public float charge_speed { get; init; }

    /// <summary>This and the other damage columns multiply the level's base damage.</summary>
    public float shot_damage { get; init; }

    public float rapid_shot_damage { get; init; }
    public float charge_damage { get; init; }
    public float bomb_damage { get; init; }
    public float skill_damage { get; init; }
    public int rapid_shot_count { get; init; }
    public float rapid_shot_interval { get; init; }
    public float bomb_flight_time { get; init; }
    public float bomb_flying_distance { get; init; }
    public float bomb_time_limit { get; init; }
    public float bomb_explosion_radius { get; init; }
    public float explosion_radius_on_death { get; init; }
    public float explosion_damage_on_death { get; init; }
    public float after_image_interval { get; init; }
    public float after_image_duration { get; init; }

    /// <summary>Its phase rows or, if the table has none, its script; 0 for an enemy without phases.</summary>
    public uint phase_group { get; init; }

    public float scale { get; init; } = 1;

    /// <summary>Seconds from its last spawn until it may come back.</summary>
    public int revival { get; init; }

    /// <summary>Negative for no limit.</summary>
    public int revival_count { get; init; }

    public bool is_hp_view { get; init; }
    public float hp__offset_3d { get; init; }
    public float hp_offset_2d { get; init; }
    public float barrier_scale { get; init; } = 1;
    public float barrier_offset_y { get; init; }
    public float barrier_offset_z { get; init; }
    public bool is_play_dead_anim { get; init; }

    /// <summary>Whether the stage needs it defeated.</summary>
    public bool is_clear { get; init; }

    /// <summary>Whether its deaths count towards spawns that wait for a number of them.</summary>
    public bool is_dead_count { get; init; }

    [Coded<DataRecordBattleEnemyTargetPriority.BattleEnemyTargetPriority>] public uint target_priority_id { get; init; }
    public string post_effect { get; init; } = "";
    public float homing_laser_search_range { get; init; }
    public int tornado_damage { get; init; }
    public float tornado_damage_rate { get; init; }
    public float tornado_speed_rate { get; init; }
    [RefersTo<DataRecordBattleAttack>] public uint tornado_attack_id { get; init; } = MasterValue.NoId;
    public float laser_scale { get; init; } = 1;
    public float laser_space { get; init; }
    public bool is_clone_attack { get; init; }
    public int clone_count { get; init; }
    public float clone_distance { get; init; }
    public float clone_time { get; init; }
    public string extra_resource_name { get; init; } = "";

    /// <summary>The percentage of its hit points that one hit must take to make it flinch.</summary>
    public float damage_anim_hp { get; init; }

    public float attack_effect_offset_y { get; init; }
    public float attack_effect_scale { get; init; } = 1;
    public bool use_anim_model { get; init; }
    public bool is_push_hit { get; init; }
    public ushort team_id { get; init; }
    public uint attack_type { get; init; }
    public bool run_change_with_move_speed { get; init; }

    public uint[] getAttackAction() => attack_action;

    public enum BattleEnemy : uint { __Invalid__ = uint.MaxValue }
}
