namespace Lorvane.Data;

/// <summary>
/// One object that a skill puts into the battle. Distances are in hundredths of a unit and times in frames. A speed of 1 is 0.6 units a
/// frame. A window that ends where it starts is off.
/// </summary>
[MasterTable("battle_skill_effect")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleSkillEffect : DataRecordBattleEffectTriggerBase
{
    /// <summary>The effect's number, by which skills, abilities, enemies and other effects start it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Further effects that this one starts at the moment <see cref="sub_effectt_fire_type"/> names; NoId entries are skipped.</summary>
    [RefersTo<DataRecordBattleSkillEffect>] public uint[] sub_effect_list { get; init; } = [];

    /// <summary>For each sub effect, the frames it waits before it is placed; 0 where this list runs out.</summary>
    public float[] sub_effect_deley_list { get; init; } = [];

    /// <summary>
    /// When the sub effects start: RootEnd as the effect ends (a lock-on: with each shot at a target), RootStart as it starts, Hit at
    /// each hit it books, StrengthPowerZero as it ends only if it used up <see cref="strength_power"/>.
    /// </summary>
    [Coded<BattleSkillSubEffectFireType>] public uint sub_effectt_fire_type { get; init; }

    /// <summary>With one weight for each sub effect, only one of them is drawn.</summary>
    [RefersTo<DataRecordBattleSkillValue>] public uint[] sub_effect_lottery_weight_value_id_list { get; init; } = [];

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string start_node { get; init; } = "";

    /// <summary>
    /// The moment its frame windows count from: SelfStartTime when it is placed after its delay, RootStartTime when the skill that began
    /// the chain started, OriginStartTime when the effect that started this one did.
    /// </summary>
    [Coded<BattleSkillStartTimeType>] public uint start_time_type { get; init; }

    /// <summary>
    /// Where it starts before its offset: OriginPos where the effect that started it stood, MasterPos on its user, LockOnTargetPos on its
    /// target, NearEnemyPos on the nearest foe (for a player's skill, within 100 units), AbsolutePos at the stage's origin.
    /// </summary>
    [Coded<BattleSkillStartPosType>] public uint start_pos_type { get; init; }

    /// <summary>
    /// Which way it faces before its own turn: as the origin, its user or its target; toward the nearest foe (NeareEnemyInRangeRot: only
    /// within <see cref="search_enemy_range"/>); away from its user; the stage's forward (AbsoluteRot); or flat toward its target.
    /// </summary>
    [Coded<BattleSkillStartRotType>] public uint start_rot_type { get; init; }

    /// <summary>How far NeareEnemyInRangeRot looks for a foe to face, in hundredths; beyond it the effect keeps its origin's facing.</summary>
    public float search_enemy_range { get; init; }

    /// <summary>The start position's offset to the right, in hundredths, along the start facing.</summary>
    public float offset_pos_x { get; init; }

    /// <summary>The start position's offset upward, in hundredths.</summary>
    public float offset_pos_y { get; init; }

    /// <summary>The start position's offset forward, in hundredths, along the start facing.</summary>
    public float offset_pos_z { get; init; }

    /// <summary>Degrees that the start facing is turned to the right.</summary>
    public int offset_yaw { get; init; }

    /// <summary>Degrees that the start facing is tilted down.</summary>
    public int offset_pitch { get; init; }

    /// <summary>Up to this many hundredths either way added to <see cref="offset_pos_x"/>, drawn from the skill's own seed so that every player agrees.</summary>
    public float random_pos_x { get; init; }

    /// <summary>Up to this many hundredths either way added to <see cref="offset_pos_y"/>, drawn from the skill's seed.</summary>
    public float random_pos_y { get; init; }

    /// <summary>Up to this many hundredths either way added to <see cref="offset_pos_z"/>, drawn from the skill's seed.</summary>
    public float random_pos_z { get; init; }

    /// <summary>Up to this many degrees either way added to <see cref="offset_yaw"/>, drawn from the skill's seed.</summary>
    public int random_yaw { get; init; }

    /// <summary>Up to this many degrees either way added to <see cref="offset_pitch"/>, drawn from the skill's seed.</summary>
    public int random_pitch { get; init; }

    /// <summary>
    /// What its hits touch, counted from the players' side whoever uses it (an enemy's skill that hurts ships names OwnTeam); the
    /// NormalShot kinds touch shots instead, for a shield that erases them.
    /// </summary>
    [Coded<BattleSkillTargetType>] public uint target_type { get; init; }

    /// <summary>The shape it hits with: a Ball of <see cref="range_radius"/>, a Capsule that long by <see cref="effect_range"/>, or All, a box 100 units each way.</summary>
    [Coded<BattleSkillCollisionType>] public uint collision_type { get; init; }

    /// <summary>The radius of its hit shape in hundredths, times its current scale; for a lock-on the ring's radius.</summary>
    public float range_radius { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float range_height { get; init; }

    /// <summary>Its scale as it starts; it grows evenly to <see cref="end_scale"/> over <see cref="effect_time"/>.</summary>
    public float start_scale { get; init; } = 1;

    /// <summary>Its scale when <see cref="effect_time"/> is up; an endless effect keeps its start scale.</summary>
    public float end_scale { get; init; } = 1;

    /// <summary>Frames before it may hit the same target again; 0 for every step.</summary>
    public float detection_interval { get; init; }

    /// <summary>Hits on one target; negative for no limit.</summary>
    public int detection_count { get; init; } = -1;

    /// <summary>Frames that it lasts from its start; negative for no time limit, so that only its hits or its target end it. A lock-on's ring grows over this time.</summary>
    public float effect_time { get; init; }

    /// <summary>Frames from its start until its start look, model and laser are taken away once it has ended; it goes on moving until then.</summary>
    public float effect_view_time { get; init; }

    /// <summary>The length of a capsule.</summary>
    public float effect_range { get; init; }

    /// <summary>Hits in all until the effect ends; negative for no limit.</summary>
    public int strength_power { get; init; } = -1;

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int offset_power { get; init; }

    /// <summary>What it moves with while it neither flies nor homes: nothing, its user, its target or the effect that started it.</summary>
    [Coded<BattleSkillFollowPosType>] public uint pos_follow_type { get; init; }

    /// <summary>What it turns with while it neither flies nor homes: nothing, its user, its target, its origin, or away from its user or origin.</summary>
    [Coded<BattleSkillFollowRotType>] public uint rot_follow_type { get; init; }

    /// <summary>The frame at which it starts to fly forward.</summary>
    public float move_start_frame { get; init; }

    /// <summary>The frame at which it stops flying; equal to the start for an effect that stays put.</summary>
    public float move_end_frame { get; init; }

    /// <summary>Its speed forward when it starts, in hundredths a frame (1 is 0.6 units a frame).</summary>
    public float start_speed { get; init; }

    /// <summary>The most its speed becomes, either way.</summary>
    public float max_speed { get; init; }

    /// <summary>What its speed gains each second while it flies; negative to slow it.</summary>
    public float change_speed { get; init; }

    /// <summary>Its fall speed when it starts to fly, in the units of <see cref="start_speed"/>; positive moves it down.</summary>
    public float start_gravity { get; init; }

    /// <summary>The most its fall speed becomes, either way.</summary>
    public float max_gravity { get; init; }

    /// <summary>What its fall speed gains each second while it flies.</summary>
    public float change_gravity { get; init; }

    /// <summary>The frame at which it starts to circle its place; while it circles it neither homes nor flies straight.</summary>
    public float rotate_start_frame { get; init; }

    /// <summary>The frame at which it stops circling; equal to the start for none.</summary>
    public float rotate_end_frame { get; init; }

    /// <summary>The circle's radius as it starts, in hundredths; a flying circler widens it by its speed.</summary>
    public float rotate_start_distance { get; init; }

    /// <summary>Degrees around the circle from its facing at which it starts.</summary>
    public float rotate_start_rot { get; init; }

    /// <summary>Its turn around the circle as it starts, in degrees a frame times 0.6.</summary>
    public float rotate_start_speed { get; init; }

    /// <summary>The most its turning speed becomes, either way.</summary>
    public float rotate_max_speed { get; init; }

    /// <summary>What its turning speed gains each second while it circles.</summary>
    public float rotate_change_speed { get; init; }

    /// <summary>The induction columns steer homing.</summary>
    [Coded<BattleSkillInductionPriorityType>] public uint induction_priority_type { get; init; }

    /// <summary>How it homes: Rot turns it toward the target's chest (the nearest enemy ahead when it has none), MoveVec pulls it toward its user.</summary>
    [Coded<BattleSkillInductionBehaviorType>] public uint induction_behavior_type { get; init; }

    /// <summary>The frame at which it starts to home.</summary>
    public float induction_start_frame { get; init; }

    /// <summary>The frame at which it stops homing; equal to the start for none.</summary>
    public float induction_end_frame { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int induction_target_angle { get; init; }

    /// <summary>How fast Rot homing turns it, in degrees a frame.</summary>
    public float induction_yaw { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float induction_pitch { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int max_induction_yaw { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int max_induction_pitch { get; init; }

    /// <summary>The pull of MoveVec homing as it starts, in the units of <see cref="start_speed"/>.</summary>
    public float induction_start_speed { get; init; }

    /// <summary>The most the MoveVec pull becomes, either way.</summary>
    public float induction_max_speed { get; init; }

    /// <summary>What the MoveVec pull gains each second while it homes.</summary>
    public float induction_change_speed { get; init; }

    /// <summary>TargetOnly: while it homes on a target it passes through everything else; All: it hits whatever it touches.</summary>
    [Coded<BattleSkillInductionHitType>] public uint induction_hit_type { get; init; }

    /// <summary>
    /// What it does at a wall, when its target type includes the stage: Delete ends it, Pierce passes, the Reflection kinds bounce it
    /// (turned up to 25 or 45 degrees at random), ReflectionBendLine makes it a laser that bends as <see cref="reflection_id"/> says.
    /// </summary>
    [Coded<BattleSkillCollisionBehaviorType>] public uint wall_collision_behavior { get; init; }

    /// <summary>What it does on touching the floor: only Delete does anything, and ends it.</summary>
    [Coded<BattleSkillCollisionBehaviorType>] public uint floor_collision_behavior { get; init; }

    /// <summary>The bending laser's line, width and bends when <see cref="wall_collision_behavior"/> is ReflectionBendLine; 0 for none.</summary>
    [RefersTo<DataRecordBattleSkillReflection>] public uint reflection_id { get; init; }

    /// <summary>A turret that it carries, which fires at the nearest enemy in range while the effect lasts; 0 for none.</summary>
    [RefersTo<DataRecordBattleSkillObject>] public uint object_id { get; init; }

    /// <summary>The lock-on's limits by cubes carried, for a Lockon process or a shot that ends with its target; 0 for none.</summary>
    [RefersTo<DataRecordBattleSkillLockon>] public uint lockon_id { get; init; }

    /// <summary>
    /// What it is and what its hits do: Damage and Recovery hurt or heal by <see cref="power_value_id"/>; GiveStatusEffect gives
    /// <see cref="give_ability_effect_id_list"/>; DeleteNormalSHot erases the shots it touches; the Lockon kinds make an aiming ring
    /// instead of a moving effect; None and SetObject deal nothing.
    /// </summary>
    [Coded<BattleSkillProcessType>] public uint process_type { get; init; }

    /// <summary>By level, what a hit is worth as a multiple of its user's attack (1.4 is 140 %); 0 for none.</summary>
    [RefersTo<DataRecordBattleSkillValue>] public uint power_value_id { get; init; }

    /// <summary>Status effects that GiveStatusEffect gives each unit hit, or that DeleteNormalSHot gives its user for each shot erased; 0 entries are skipped.</summary>
    [RefersTo<DataRecordAbilityEffect>] public uint[] give_ability_effect_id_list { get; init; } = [];

    /// <summary>The look shown from its start (none on a bending laser, which draws its line); NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint start_particle { get; init; } = MasterValue.NoId;

    /// <summary>Hits are tested with the start look's own collision shapes instead of <see cref="collision_type"/>.</summary>
    public bool particle_collision { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it. <see cref="start_particle_scale_float"/> sizes the look.</summary>
    public int start_particle_scale { get; init; }

    /// <summary>The start look's size while it keeps its own scale (<see cref="follow_start_particle_scale"/>); else it takes the effect's.</summary>
    public float start_particle_scale_float { get; init; } = 1;

    /// <summary>Like every follow column this is inverted: true means that it stays behind.</summary>
    public bool follow_start_particle_pos { get; init; }

    /// <summary>True keeps the start look's first facing; false turns it with the effect.</summary>
    public bool follow_start_particle_rotate { get; init; }

    /// <summary>True keeps the start look at its own size; false scales it with the effect.</summary>
    public bool follow_start_particle_scale { get; init; }

    /// <summary>A model shown from its start, by skill model number; -1 for none.</summary>
    public int start_model_id { get; init; } = -1;

    /// <summary>The clip that the start model plays, by name; empty (or a name it lacks) plays none.</summary>
    public string start_model_anim_asset_name { get; init; } = "";

    /// <summary>Read by nothing; kept because the stored rows carry it. <see cref="start_model_scale_float"/> sizes the model.</summary>
    public int start_model_scale { get; init; }

    /// <summary>The start model's size while it keeps its own scale (<see cref="follow_start_model_scale"/>); else it takes the effect's.</summary>
    public float start_model_scale_float { get; init; } = 1;

    /// <summary>True leaves the start model where it was made; false moves it with the effect.</summary>
    public bool follow_start_model_pos { get; init; }

    /// <summary>True keeps the start model's first facing; false turns it with the effect.</summary>
    public bool follow_start_model_rotate { get; init; }

    /// <summary>True keeps the start model at its own size; false scales it with the effect.</summary>
    public bool follow_start_model_scale { get; init; }

    /// <summary>The look shown where each hit lands, or for a lock-on the marker on each locked target; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint hit_particle { get; init; } = MasterValue.NoId;

    /// <summary>Read by nothing; kept because the stored rows carry it. <see cref="hit_particle_scale_float"/> sizes the look.</summary>
    public int hit_particle_scale { get; init; }

    /// <summary>The hit look's and the lock-on marker's size.</summary>
    public float hit_particle_scale_float { get; init; } = 1;

    /// <summary>True leaves the hit look where the hit was; false moves it with the effect.</summary>
    public bool follow_hit_particle_pos { get; init; }

    /// <summary>True keeps the hit look unturned; false turns it with the effect.</summary>
    public bool follow_hit_particle_rotate { get; init; }

    /// <summary>True keeps the hit look at its own size; false scales it with the effect.</summary>
    public bool follow_hit_particle_scale { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string hit_node { get; init; } = "";

    /// <summary>The look shown for 3 seconds where it ended, when it hit nothing or pierces walls; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint death_particle { get; init; } = MasterValue.NoId;

    /// <summary>Read by nothing; kept because the stored rows carry it. <see cref="death_particle_scale_float"/> sizes the look.</summary>
    public int death_particle_scale { get; init; }

    /// <summary>The end look's size while it keeps its own scale (<see cref="follow_death_particle_scale"/>).</summary>
    public float death_particle_scale_float { get; init; } = 1;

    /// <summary>True leaves the end look where the effect ended; false moves it with the effect while that still shows.</summary>
    public bool follow_death_particle_pos { get; init; }

    /// <summary>True keeps the end look unturned; false turns it with the effect.</summary>
    public bool follow_death_particle_rotate { get; init; }

    /// <summary>True keeps the end look at its own size; false scales it with the effect.</summary>
    public bool follow_death_particle_scale { get; init; }

    /// <summary>The sound cue played where it starts; empty for none.</summary>
    public string attach_se_name { get; init; } = "";

    /// <summary>The sound cue played at the first hit of each step's hits, or as a lock-on marks a target; empty for none.</summary>
    public string hit_se_name { get; init; } = "";

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string death_se_name { get; init; } = "";

    /// <summary>The frame at which it starts to push ships.</summary>
    public float force_move_start_frame { get; init; }

    /// <summary>The frame at which it stops pushing; equal to the start for no push.</summary>
    public float force_move_end_frame { get; init; }

    /// <summary>Which ships it pushes: its user, the user's team mates, both, or the unit it hit.</summary>
    [Coded<BattleSkillForceMoveTargetType>] public uint force_move_target_type { get; init; }

    /// <summary>The per cent of its own steering that a pushed ship keeps; 0 leaves it none.</summary>
    public float force_move_resistable_rate { get; init; }

    /// <summary>The push as it starts, in the units of <see cref="start_speed"/>; a ship feels ten times it.</summary>
    public float force_move_start_speed { get; init; }

    /// <summary>The most the push becomes, either way.</summary>
    public float force_move_max_speed { get; init; }

    /// <summary>What the push gains each second while it pushes.</summary>
    public float force_move_change_speed { get; init; }

    /// <summary>Degrees to the right of the push's base direction that it pushes.</summary>
    public int force_move_fire_angle { get; init; }

    /// <summary>True pushes along the effect's facing; false along the pushed ship's own.</summary>
    public bool force_move_follow_angle { get; init; }

    /// <summary>How much the effect slows its owner, in percent.</summary>
    public int master_move_speed_limit_rate { get; init; }

    /// <summary>How much the effect slows its owner's turning, in per cent; the owner's effects add up to at most 100.</summary>
    public int master_rotate_speed_limit_rate { get; init; }

    /// <summary>For a lock-on, the frames between its shots at the locked targets.</summary>
    public float fire_interval { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it. A turret's bursts are its own row's.</summary>
    public int burst_count { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float burst_cool_time { get; init; }
}
