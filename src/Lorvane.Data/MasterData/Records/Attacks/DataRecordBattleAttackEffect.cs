namespace Lorvane.Data;

/// <summary>An attack's strength, timing and projectile from one attack level on.</summary>
[MasterTable("battle_attack_effect")]
[RowKey(nameof(effect_id), Unique = false)]
[RowIndex(nameof(effect_id), nameof(attack_level))]
public sealed partial class DataRecordBattleAttackEffect : DataRecordBattleEffectTriggerBase
{
    /// <summary>The attack effect's number, which attacks name and which follow-ups name again.</summary>
    public uint effect_id { get; init; }

    /// <summary>Follow-up attack effects fired when sub_effectt_fire_type says, each as often as its own burst_count.</summary>
    [RefersTo<DataRecordBattleAttackEffect>] public uint[] sub_effect_id_list { get; init; } = [];

    /// <summary>For each follow-up, the seconds it waits; 0 where this list runs out.</summary>
    public float[] sub_effect_deley_list { get; init; } = [];

    /// <summary>When the follow-ups fire: EndEffect as a ship's shot ends, where it ended; HitAttack where a shot hits.</summary>
    [Coded<BattleAttackSubEffectFireType>] public uint sub_effectt_fire_type { get; init; }

    /// <summary>The shot level from which this row holds, up to the next row's; enemies fire level 1.</summary>
    public int attack_level { get; init; } = 1;

    /// <summary>The volley group (battle_attack_shot_type) that a ship's shot fires: one bullet per row, with its offset and turn.</summary>
    [RefersTo<DataRecordBattleAttackShotType>("shot_type_id")] public uint shot_type_id { get; init; }

    /// <summary>What each hit is worth as a multiple of the shooter's shot attack.</summary>
    public float power_rate { get; init; }

    /// <summary>Seconds between the shots of a burst.</summary>
    public float fire_interval { get; init; }

    /// <summary>Shots in a burst; 0 fires none.</summary>
    [Within(0, PlayBounds.MostAtOnce, Why = "more bursts at a time stall the battle")] public int burst_count { get; init; }

    /// <summary>Seconds before a ship's next burst.</summary>
    public float burst_cool_time { get; init; }

    /// <summary>Whether the recast time includes the burst itself.</summary>
    public bool is_last_burst_ct_recast { get; init; }

    /// <summary>What its bullets hit: ships, or enemies, with or without the stage.</summary>
    [Coded<BattleAttackTargetType>] public uint target_type { get; init; }

    /// <summary>What its bullets pass through or bounce off: walls, enemies, ships and the base.</summary>
    [Coded<BattleAttackHitType>] public uint hit_type { get; init; }

    /// <summary>Fixed steps between two hits on one target.</summary>
    public float detection_interval { get; init; }

    /// <summary>Hits until the attack ends; 0 for no limit.</summary>
    [Within(0, PlayBounds.MostAtOnce)] public int detection_count { get; init; }

    /// <summary>How fast its bullets fly, in units a second, times the shooter's bullet speed.</summary>
    public float speed { get; init; }

    /// <summary>Seconds that a bullet or laser lasts.</summary>
    public float effect_time { get; init; }

    /// <summary>The width of its bullet's hit shape in units; the radius is half.</summary>
    public float size { get; init; }

    /// <summary>The size of its bullet's and hit's looks.</summary>
    public float effect_scale { get; init; } = 1;

    /// <summary>Whether skills that clear shots remove this one.</summary>
    public bool force_delete { get; init; }

    /// <summary>Hits are tested with the look's own collision shapes instead of size.</summary>
    public bool particle_collision { get; init; }

    /// <summary>The bullet's or laser's look; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint effect { get; init; } = MasterValue.NoId;

    /// <summary>The look shown where it hits; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint effect_hit { get; init; } = MasterValue.NoId;

    /// <summary>The sound cue played as it fires; empty for none.</summary>
    public string shot_se_name { get; init; } = "";

    /// <summary>The sound cue played where it hits something other than the stage; empty for none.</summary>
    public string hit_se_name { get; init; } = "";

    /// <summary>Where a ship's shot starts: MasterPos at the ship, OriginPos where the shot that set it off ended.</summary>
    [Coded<BattleAttackStartPosType>] public uint start_pos_type { get; init; }

    /// <summary>Which way a ship's shot faces: MasterRot as the ship (or its aim), OriginRot as the shot that set it off.</summary>
    [Coded<BattleAttackStartRotType>] public uint start_rot_type { get; init; }

    /// <summary>MasterPos carries the bullet along with its shooter; None lets it fly free.</summary>
    [Coded<BattleAttackFollowPosType>] public uint pos_follow_type { get; init; }

    /// <summary>MasterRot turns the bullet with its shooter; None keeps its heading.</summary>
    [Coded<BattleAttackFollowRotType>] public uint rot_follow_type { get; init; }
}
