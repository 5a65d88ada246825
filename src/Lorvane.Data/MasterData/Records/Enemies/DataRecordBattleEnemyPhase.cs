namespace Lorvane.Data;

/// <summary>One action in one step of an enemy's phases. The attack arrays are parallel: one element for each attack.</summary>
[MasterTable("battle_enemy_phase")]
[RowKey(nameof(id))]
[RowIndex(nameof(phase_group), Unique = false)]
public sealed partial class DataRecordBattleEnemyPhase
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The enemy's phases that this row belongs to, as its battle_enemy row's phase_group names them.</summary>
    public uint phase_group { get; init; }

    /// <summary>The phase, from 0; when the steps of one run out the next phase begins.</summary>
    public uint phase { get; init; }

    /// <summary>The step within the phase.</summary>
    public uint order { get; init; }

    /// <summary>When the step's attack rows hand over to the next step: None at once, HPPercent, Time, DeadEnemies, Repeated, GroupRemainCount, or ReserveHPPercent, which jumps here whenever hit points fall that low.</summary>
    [Coded<DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch>(Closed = true)] public uint switch_timing { get; init; }

    /// <summary>The number that switch_timing compares: hit points in per cent, seconds since the step began, a group that must be cleared, attack cycles, or enemies left.</summary>
    public int switch_value { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint talk_scene { get; init; }

    /// <summary>What the step does as it begins (raise a barrier, attack, spawn a group, jump to a phase, clone, teleport, use a skill and more); Attack rows are the attacks it may choose while the step lasts.</summary>
    [Coded<DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction>(Closed = true)] public uint action { get; init; }

    /// <summary>The action's numbers: the groups to spawn or remove, the phases to jump to, a motion index, the skills to use, a teleport's x, y and z, or for an attack each skill's level.</summary>
    public int[] action_value { get; init; } = [];

    /// <summary>For each attack, seconds between its cycles; the first is the step's cycle interval.</summary>
    [Within(0, PlayBounds.LongestPause, AboveLeast = true, Why = "an attack with no pause between its cycles never lets the step move on")] public float[] interval { get; init; } = [];

    /// <summary>The attacks of an Attack row, one for each element of the parallel arrays.</summary>
    [Coded<DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction>(Closed = true)] public uint[] attack_action { get; init; } = [];

    /// <summary>For each attack, the volley group that it fires.</summary>
    [RefersTo<DataRecordBattleAttackShotType>("shot_type_id")] public uint[] shot_type_id { get; init; } = [];

    /// <summary>For each attack, the attack row that its shots carry.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint[] attack_id { get; init; } = [];

    /// <summary>For each attack, the skill effect that a Skill attack starts.</summary>
    [RefersTo<DataRecordBattleSkillEffect>] public uint[] skill_id { get; init; } = [];

    /// <summary>Multiplies the enemy's base damage for this row's attacks, in place of its own damage columns.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float damage { get; init; }

    /// <summary>Divides the rapid-shot interval (0 counts as 1) and multiplies the charge speed.</summary>
    [Within(0, PlayBounds.LargestRate)] public float speed { get; init; } = 1;

    /// <summary>The moves that the enemy draws from during the step, as battle_enemy's move_action bits; 0 keeps the enemy's own.</summary>
    [Coded<DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction>(Bits = true)] public uint move_action { get; init; }

    /// <summary>The enemy's speed during the step, in units a second.</summary>
    [Within(0, PlayBounds.FastestSpeed)] public float move_speed { get; init; }

    /// <summary>The enemy's turning during the step, in degrees a second.</summary>
    [Within(0, PlayBounds.FastestTurn)] public float turn_speed { get; init; }

    /// <summary>A multiple of the enemy's hit points.</summary>
    [Within(0, PlayBounds.LargestRate)] public float barrier_durability { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float barrier_healing { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint effect { get; init; }

    /// <summary>1 for the special attack's animation.</summary>
    public int attack_anim { get; init; }

    /// <summary>Seconds that a search beam or area looks for its target before it holds its aim.</summary>
    [Within(0, PlayBounds.LongestPause)] public float search_laser_time { get; init; }

    /// <summary>Seconds over which the search look grows to its full size; 0 shows it full at once.</summary>
    [Within(0, PlayBounds.LongestPause)] public float search_scale_time { get; init; }

    /// <summary>The range, in units, within which search attacks pick their targets.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float search_attack_range { get; init; }

    /// <summary>How many ships a search area attack marks at once.</summary>
    [Within(0, PlayBounds.MostAtOnce)] public int search_target_count { get; init; }

    /// <summary>How fast a search area follows its target, in units a second.</summary>
    [Within(0, PlayBounds.FastestSpeed)] public float search_speed { get; init; }

    /// <summary>Seconds between a search's held aim and its hit, and the warning time of the chess attacks and shared-damage marks.</summary>
    [Within(0, PlayBounds.LongestPause, Why = "a negative wind-up strikes before its warning shows")] public float search_attack_delay { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it. damage sets the search's damage.</summary>
    public int search_attack_damage { get; init; }

    /// <summary>Seconds between a slash's warning and its cut.</summary>
    [Within(0, PlayBounds.LongestPause, Why = "a negative wind-up strikes before its warning shows")] public float slash_attack_delay { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it. damage sets the slash's damage.</summary>
    public int slash_attack_damage { get; init; }

    /// <summary>The sound cue played as the step begins, or as one of its attacks starts; empty for none.</summary>
    public string se_name { get; init; } = "";

    /// <summary>When each attack first fires; empty unless the attacks run side by side.</summary>
    [Within(0, PlayBounds.LongestPause)] public float[] attack_start_time { get; init; } = [];

    /// <summary>Extra looks: a search's start and end beams, a shared-damage mark, or a teleport's vanish and arrival; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint[] add_particle { get; init; } = [];

    /// <summary>The team that the row's attacks count for, which pilots' defence abilities can name.</summary>
    public ushort team_id { get; init; }

    /// <summary>The kind that the row's attacks count as, which a pilot's defence against one team's attack can name.</summary>
    public uint attack_type { get; init; }
}
