namespace Lorvane.Data;

/// <summary>A kind of enemy. Hit points and damage run from their minimum at level 1 to their maximum at level 100.</summary>
[MasterTable("battle_enemy")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemy : DataRecordBattleUnitBase
{
    /// <summary>The kind's number, by which stage placements, clones and the server's kill limits name it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The name that the battle's boss bar shows for it.</summary>
    public string name { get; init; } = "";

    /// <summary>Its element, which decides what hits it hard; a noise battle draws its own instead.</summary>
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>(Closed = true)] public uint attribute_id { get; init; }

    /// <summary>The model and its clips (<c>Pf_</c> and this name); a few names also bring their own moves (the rabbit's escape, the scorpion's blends).</summary>
    public string resouce_name { get; init; } = "";

    /// <summary>0 for a small enemy, 1 for a medium boss, 2 for the boss.</summary>
    [Within(0, 2, Why = "an enemy is small (0), a medium boss (1) or the boss (2)")] public uint boss_type { get; init; }

    /// <summary>Hit points at level 1.</summary>
    [Within(1, PlayBounds.MostFoeHitPoints, Why = "a foe with no hit points falls as it comes, and one with more stands until time-up")] public int hp_min { get; init; }

    /// <summary>Hit points at level 100.</summary>
    [Within(1, PlayBounds.MostFoeHitPoints, Why = "a foe with no hit points falls as it comes, and one with more stands until time-up")] public int hp_max { get; init; }

    /// <summary>The base damage of its attacks at level 1, which each attack's own damage column multiplies.</summary>
    [Within(0, int.MaxValue, Why = "negative damage heals what it hits")] public int damage_min { get; init; }

    /// <summary>The base damage of its attacks at level 100.</summary>
    [Within(0, int.MaxValue, Why = "negative damage heals what it hits")] public int damage_max { get; init; }

    /// <summary>If not negative, what every hit weaker than <see cref="fixed_damage_border"/> deals.</summary>
    [Within(-1, int.MaxValue, Why = "-1 leaves hits as they are")] public int fixed_damage { get; init; } = -1;

    /// <summary>Hits weaker than this deal <see cref="fixed_damage"/> instead.</summary>
    [Within(0, int.MaxValue)] public int fixed_damage_border { get; init; }

    /// <summary>Seconds between its attacks, for an enemy without phases.</summary>
    [Within(0, PlayBounds.LongestPause)] public float action_interval { get; init; }

    /// <summary>The moves it draws from at random (bits: Stop, Forward, Back, Right, Left, Search, WallReflect, Warp); Route walks the stage's route instead.</summary>
    [Coded<DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction>(Bits = true)] public uint move_action { get; init; }

    /// <summary>Its speed in units a second; 0 stands still. With <see cref="run_change_with_move_speed"/> its run clip also plays at this pace.</summary>
    [Within(0, PlayBounds.FastestSpeed)] public float move_speed { get; init; }

    /// <summary>How fast it turns, in degrees a second; 0 never turns.</summary>
    [Within(0, PlayBounds.FastestTurn)] public float turn_speed { get; init; }

    /// <summary>For a warping enemy, seconds after it takes a target before it vanishes to land near it.</summary>
    [Within(0, PlayBounds.LongestPause)] public float warp_interval { get; init; }

    /// <summary>The least distance from its target, in units, at which a warp lands.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float warp_distance_min { get; init; }

    /// <summary>The most distance from its target, in units, at which a warp lands.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float warp_distance_max { get; init; }

    /// <summary>For the rabbit, seconds after it finds a ship before it runs away.</summary>
    [Within(0, PlayBounds.LongestPause)] public float escape_interval { get; init; }

    /// <summary>For the rabbit, its speed when it runs away, in units a second.</summary>
    [Within(0, PlayBounds.FastestSpeed)] public float escape_speed { get; init; }

    /// <summary>It turns to the nearest ship as it appears.</summary>
    public bool spawn_look_at_player { get; init; }

    /// <summary>How near a ship must be, in units, for it to notice it, and the range of its search attacks.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float search_range { get; init; }

    /// <summary>Seconds that it keeps one target before it looks again; 0 keeps it for good.</summary>
    [Within(0, PlayBounds.LongestPause)] public float detected_time { get; init; }

    /// <summary>It goes on moving while it attacks, and shows its run clip for it.</summary>
    public bool attack_while_move { get; init; }

    /// <summary>The attacks it draws from at random, one each cycle, for an enemy without phases; empty for none.</summary>
    [Coded<DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction>(Closed = true)] public uint[] attack_action { get; init; } = [];

    /// <summary>The volley group (battle_attack_shot_type) that its shots, rapid shots and death burst fire.</summary>
    [RefersTo<DataRecordBattleAttackShotType>("shot_type_id")] public uint shot_type_id { get; init; }

    /// <summary>The attack that its shots fire; NoId for none.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint shot_attack_id { get; init; } = MasterValue.NoId;

    /// <summary>The attack of its charge; NoId for none.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint charge_attack_id { get; init; } = MasterValue.NoId;

    /// <summary>The attack that its rapid shots fire; NoId for none.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint rapid_shot_attack_id { get; init; } = MasterValue.NoId;

    /// <summary>The skill effect that its Skill attack starts, for an enemy without phases; NoId for none.</summary>
    [RefersTo<DataRecordBattleSkillEffect>] public uint skill_attack_id { get; init; } = MasterValue.NoId;

    /// <summary>The attack that its bombs carry; NoId for none.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint bomb_attack_id { get; init; } = MasterValue.NoId;

    /// <summary>Seconds that it waits after an attack's volleys before it moves on.</summary>
    [Within(0, PlayBounds.LongestPause, Why = "a negative wait winds up no attack")] public float attack_wait_time { get; init; }

    /// <summary>Seconds that it waits after a phase's special attack instead.</summary>
    [Within(0, PlayBounds.LongestPause, Why = "a negative wait winds up no attack")] public float sp_attack_wait_time { get; init; }

    /// <summary>How far a charge carries it forward, in units.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float charge_range { get; init; }

    /// <summary>Its speed while it charges, in units a second.</summary>
    [Within(0, PlayBounds.FastestSpeed)] public float charge_speed { get; init; }

    /// <summary>This and the other damage columns multiply the level's base damage.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float shot_damage { get; init; }

    /// <summary>Multiplies the base damage of its rapid shots, without phases.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float rapid_shot_damage { get; init; }

    /// <summary>Multiplies the base damage of its charge and of touching it; 0 with no base damage makes touching it harmless.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float charge_damage { get; init; }

    /// <summary>Multiplies the base damage of its bombs, without phases.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float bomb_damage { get; init; }

    /// <summary>Multiplies the base damage of its skills.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float skill_damage { get; init; }

    /// <summary>How many times a rapid shot fires its volley group.</summary>
    [Within(0, PlayBounds.MostAtOnce, Why = "more volleys at a time stall the battle")] public int rapid_shot_count { get; init; }

    /// <summary>Seconds between the volleys of a rapid shot.</summary>
    [Within(0, PlayBounds.LongestPause)] public float rapid_shot_interval { get; init; }

    /// <summary>Seconds that its bomb flies.</summary>
    [Within(0, PlayBounds.LongestPause)] public float bomb_flight_time { get; init; }

    /// <summary>How far its bomb flies, in units.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float bomb_flying_distance { get; init; }

    /// <summary>Seconds that a landed bomb waits before it bursts.</summary>
    [Within(0, PlayBounds.LongestPause)] public float bomb_time_limit { get; init; }

    /// <summary>The radius of its bomb's burst, in units.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float bomb_explosion_radius { get; init; }

    /// <summary>The radius, in units, of the burst it leaves when beaten, and the size of that burst's look.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float explosion_radius_on_death { get; init; }

    /// <summary>Multiplies the base damage for the burst it leaves when beaten; 0 for no burst.</summary>
    [Within(0, PlayBounds.LargestRate, Why = "a negative rate heals what it hits")] public float explosion_damage_on_death { get; init; }

    /// <summary>Seconds between the after-images it leaves while it charges.</summary>
    [Within(0, PlayBounds.LongestPause)] public float after_image_interval { get; init; }

    /// <summary>Seconds that each after-image takes to fade; 0 for none.</summary>
    [Within(0, PlayBounds.LongestPause)] public float after_image_duration { get; init; }

    /// <summary>Its phase rows or, if the table has none, its script; 0 for an enemy without phases.</summary>
    public uint phase_group { get; init; }

    /// <summary>The size of its barrier's look, times its height.</summary>
    [Within(0, PlayBounds.LargestScale)] public float barrier_scale { get; init; } = 1;

    /// <summary>How high its barrier sits above it, times its scale.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float barrier_offset_y { get; init; }

    /// <summary>How far ahead of it its barrier sits, times its scale.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float barrier_offset_z { get; init; }

    /// <summary>It plays its fall clip before it bursts when beaten.</summary>
    public bool is_play_dead_anim { get; init; }

    /// <summary>How it chooses its target: the closest ship, the weak point, the lowest defence, the base, or a ship at random.</summary>
    [Coded<DataRecordBattleEnemyTargetPriority.BattleEnemyTargetPriority>(Closed = true)] public uint target_priority_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string post_effect { get; init; } = "";

    /// <summary>Within this many units of its target its homing laser stops turning.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float homing_laser_search_range { get; init; }

    /// <summary>Read by nothing that acts on it; kept because the stored rows carry it.</summary>
    public int tornado_damage { get; init; }

    /// <summary>Seconds between its tornado's hits on one ship; negative for the attack's own interval.</summary>
    [Within(-1, PlayBounds.LongestPause, Why = "a negative rate keeps the attack's own interval")] public float tornado_damage_rate { get; init; }

    /// <summary>Read by nothing that acts on it; kept because the stored rows carry it.</summary>
    public float tornado_speed_rate { get; init; }

    /// <summary>The attack of its tornado; NoId for none.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint tornado_attack_id { get; init; } = MasterValue.NoId;

    /// <summary>The size of the flash where its search beam leaves it.</summary>
    [Within(0, PlayBounds.LargestScale)] public float laser_scale { get; init; } = 1;

    /// <summary>How far from it, in units, that flash shows.</summary>
    [Within(0, PlayBounds.FarthestOffset)] public float laser_space { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public bool is_clone_attack { get; init; }

    /// <summary>How many clones come with it and circle it; the server also allows that many more kills of it.</summary>
    [Within(0, PlayBounds.MostAtOnce, Why = "more clones at a time stall the battle")] public int clone_count { get; init; }

    /// <summary>How far from it its clones spread, in units.</summary>
    [Within(0, PlayBounds.FarthestReach)] public float clone_distance { get; init; }

    /// <summary>Seconds that its clones take to spread out, and to gather back.</summary>
    [Within(0, PlayBounds.LongestPause)] public float clone_time { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string extra_resource_name { get; init; } = "";

    /// <summary>The percentage of its hit points that one hit must take to make it flinch.</summary>
    [Within(0, 100, Why = "it is a percentage of its hit points")] public float damage_anim_hp { get; init; }

    /// <summary>How high above the hit point, in units, the hit looks of shots and homing lasers on it show.</summary>
    [Within(-PlayBounds.FarthestOffset, PlayBounds.FarthestOffset)] public float attack_effect_offset_y { get; init; }

    /// <summary>The size of the hit looks of shots and homing lasers on it.</summary>
    [Within(0, PlayBounds.LargestScale)] public float attack_effect_scale { get; init; } = 1;

    /// <summary>Its model is the animated kind, with clips, not a rigid one.</summary>
    public bool use_anim_model { get; init; }

    /// <summary>Ships push it aside, and its moves skip the check that stops it short of ships and walls.</summary>
    public bool is_push_hit { get; init; }

    /// <summary>The team that its attacks count for, which pilots' defence abilities can name.</summary>
    public ushort team_id { get; init; }

    /// <summary>The kind that its attacks count as, which a pilot's defence against one team's attack can name.</summary>
    public uint attack_type { get; init; }

    /// <summary>Its run clip plays at the pace of <see cref="move_speed"/> rather than the usual one.</summary>
    public bool run_change_with_move_speed { get; init; }

    public uint[] getAttackAction() => attack_action;

    public enum BattleEnemy : uint { __Invalid__ = uint.MaxValue }
}
