namespace Lorvane.Data;

/// <summary>A stage object other than an enemy: a turret, bomb, wall, slip board, damage floor or pickup.</summary>
[MasterTable("battle_gimmick")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleGimmick : DataRecordBattleUnitBase
{
    /// <summary>The gimmick's number, by which stage layouts and phase actions place it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>A name for the reader of the rows; the battle shows no gimmick's name.</summary>
    public string name { get; init; } = "";

    /// <summary>What it is: a Shooter or Minion (an enemy that shoots or charges), a Bomb, a breakable Wall, a SlipBoard, an AreaWall, a DamageFloor or an Item box.</summary>
    [Coded<DataRecordBattleGimmickType.BattleGimmickType>] public uint type_id { get; init; }

    /// <summary>The folder under "model/" that holds its model.</summary>
    public string resouce_type { get; init; } = "";

    /// <summary>Its model, <c>Pf_</c> and this name in the folder <see cref="resouce_type"/> names.</summary>
    public string resouce_name { get; init; } = "";

    /// <summary>The hit points of a shooter, minion, bomb or wall; for an item box, the battle item that it offers.</summary>
    public int hp { get; init; }

    /// <summary>A shooter's or minion's speed, and a minion's charge speed, in units a second; bombs and walls stand still.</summary>
    public float move_speed { get; init; }

    /// <summary>A shooter's or minion's turning in degrees a second; for a slip board, degrees turned every <see cref="attack_interval"/>.</summary>
    public float turn_speed { get; init; }

    /// <summary>How near a ship must be, in units, for a shooter, minion or bomb to notice it.</summary>
    public float search_range { get; init; }

    /// <summary>The attack that a shooter fires and a minion charges with; NoId for none.</summary>
    [RefersTo<DataRecordBattleAttack>] public uint attack_id { get; init; } = MasterValue.NoId;

    /// <summary>Seconds between a shooter's or minion's attacks; for a slip board, between its turns (0 never turns).</summary>
    public float attack_interval { get; init; }

    /// <summary>How far a minion charges, and how far a bomb's burst reaches, in units.</summary>
    public float attack_range { get; init; }

    /// <summary>The base damage of a shooter's or minion's attacks; for a slip board, the strength of its push.</summary>
    public int damage { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int approach { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int barrier_durability { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float[] restore_barrier_hp { get; init; } = [];

    /// <summary>The sound cue played as a wall breaks or an area wall drops away; empty for none.</summary>
    public string se_name { get; init; } = "";

    public enum BattleGimmick : uint
    {
        Gimmick_Bomb00, Gimmick_wall00, Gimmick_areawall00, Gimmick_wall01, Gimmick_wall02, Gimmick_wall03, Gimmick_wall04,
        Gimmick_wall05, Gimmick_wall06, Gimmick_wall07, Gimmick_DamageFloor00, Gimmick_DamageFloor01, Gimmick_DamageFloor02,
        Gimmick_wall08, Gimmick_wall09, Gimmick_wall10, Gimmick_Item_Heal00 = 22, Gimmick_Item_Power00, __Count__,
        __Invalid__ = uint.MaxValue,
    }
}
