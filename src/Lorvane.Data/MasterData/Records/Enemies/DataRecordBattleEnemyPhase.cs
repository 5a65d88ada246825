namespace Lorvane.Data;

/// <summary>One action in one step of an enemy's phases. The attack arrays are parallel: one element for each attack.</summary>
[MasterTable("battle_enemy_phase")]
[RowKey(nameof(id))]
[RowIndex(nameof(phase_group), Unique = false)]
public sealed partial class DataRecordBattleEnemyPhase
{
    [IdType] public uint id { get; init; }
    public uint phase_group { get; init; }
    public uint phase { get; init; }

    /// <summary>The step within the phase.</summary>
    public uint order { get; init; }

    [Coded<DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch>] public uint switch_timing { get; init; }
    public int switch_value { get; init; }
    public uint talk_scene { get; init; }
    [Coded<DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction>] public uint action { get; init; }
    public int[] action_value { get; init; } = [];
    public float[] interval { get; init; } = [];
    [Coded<DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction>] public uint[] attack_action { get; init; } = [];
    [RefersTo<DataRecordBattleAttackShotType>("shot_type_id")] public uint[] shot_type_id { get; init; } = [];
    [RefersTo<DataRecordBattleAttack>] public uint[] attack_id { get; init; } = [];
    [RefersTo<DataRecordBattleSkillEffect>] public uint[] skill_id { get; init; } = [];
    public float damage { get; init; }

    /// <summary>Divides the rapid-shot interval.</summary>
    public float speed { get; init; } = 1;

    [Coded<DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction>] public uint move_action { get; init; }
    public float move_speed { get; init; }
    public float turn_speed { get; init; }

    /// <summary>A multiple of the enemy's hit points.</summary>
    public float barrier_durability { get; init; }

    public float barrier_healing { get; init; }
    public uint effect { get; init; }

    /// <summary>1 for the special attack's animation.</summary>
    public int attack_anim { get; init; }

    public float search_laser_time { get; init; }
    public float search_scale_time { get; init; }
    public float search_attack_range { get; init; }
    public int search_target_count { get; init; }
    public float search_speed { get; init; }
    public float search_attack_delay { get; init; }
    public int search_attack_damage { get; init; }
    public float slash_attack_delay { get; init; }
    public int slash_attack_damage { get; init; }
    public string se_name { get; init; } = "";

    /// <summary>When each attack first fires; empty unless the attacks run side by side.</summary>
    public float[] attack_start_time { get; init; } = [];

    [RefersTo<DataRecordParticle>] public uint[] add_particle { get; init; } = [];
    public ushort team_id { get; init; }
    public uint attack_type { get; init; }
}
