namespace Lorvane.Data;

/// <summary>A shot or blow of a ship or an enemy: its kind and how it aims.</summary>
[MasterTable("battle_attack")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleAttack
{
    /// <summary>The attack's number, by which ships' shots, enemies and phase rows name it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Its kind. Only an enemy's search attack reads it: PenetrationLaser and ReflectedLaser make a search beam, any other kind a search area.</summary>
    [Coded<BattleAttackType>] public uint attack_type { get; init; }

    /// <summary>The attack effect, by shot level, that gives its strength, timing and look.</summary>
    [RefersTo<DataRecordBattleAttackEffect>(Required = true)] public uint effect_id { get; init; }

    /// <summary>How near an enemy must be, in units, for a ship's shot to fire and aim at it; computer ships also face enemies this near.</summary>
    public float auto_aim_search_range { get; init; }

    /// <summary>How far either side of a ship's facing, in degrees, it finds enemies to shoot; computer ships take their own angle.</summary>
    public int auto_aim_search_angle { get; init; }

    /// <summary>A ship's shots turn to fly at the nearest enemy in range, not straight ahead.</summary>
    public bool auto_aim_fire_angle { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public bool cube_damage { get; init; }
}
