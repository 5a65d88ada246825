namespace Lorvane.Data;

/// <summary>A stage object other than an enemy: a turret, bomb, wall, slip board, damage floor or pickup.</summary>
[MasterTable("battle_gimmick")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleGimmick
{
    [IdType] public uint id { get; init; }
    public string name { get; init; } = "";
    [Coded<DataRecordBattleGimmickType.BattleGimmickType>] public uint type_id { get; init; }

    /// <summary>The folder under "model/" that holds its model.</summary>
    public string resouce_type { get; init; } = "";

    public string resouce_name { get; init; } = "";

    /// <summary>For a pickup, the battle item that it offers.</summary>
    public int hp { get; init; }

    public float move_speed { get; init; }

    /// <summary>For a slip board, degrees turned every <see cref="attack_interval"/>.</summary>
    public float turn_speed { get; init; }

    public float search_range { get; init; }
    [RefersTo<DataRecordBattleAttack>] public uint attack_id { get; init; } = MasterValue.NoId;
    public float attack_interval { get; init; }
    public float attack_range { get; init; }

    /// <summary>For a slip board, the strength of its push.</summary>
    public int damage { get; init; }

    public int approach { get; init; }
    public float scale { get; init; } = 1;
    public int revival { get; init; }
    public int revival_count { get; init; }
    public bool is_hp_view { get; init; }
    public float hp__offset_3d { get; init; }
    public float hp_offset_2d { get; init; }
    public int barrier_durability { get; init; }
    public float[] restore_barrier_hp { get; init; } = [];
    public bool is_clear { get; init; }
    public bool is_dead_count { get; init; }
    public string se_name { get; init; } = "";

    public enum BattleGimmick : uint
    {
        Gimmick_Bomb00, Gimmick_wall00, Gimmick_areawall00, Gimmick_wall01, Gimmick_wall02, Gimmick_wall03, Gimmick_wall04,
        Gimmick_wall05, Gimmick_wall06, Gimmick_wall07, Gimmick_DamageFloor00, Gimmick_DamageFloor01, Gimmick_DamageFloor02,
        Gimmick_wall08, Gimmick_wall09, Gimmick_wall10, Gimmick_Item_Heal00 = 22, Gimmick_Item_Power00, __Count__,
        __Invalid__ = uint.MaxValue,
    }
}
