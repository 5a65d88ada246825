namespace Lorvane.Data;

/// <summary>How a skill locks on once the base carries at least so many cubes.</summary>
[MasterTable("battle_skill_lockon")]
[RowKey(nameof(lockon_id), Unique = false)]
[RowIndex(nameof(lockon_id), nameof(qube_count))]
public sealed partial class DataRecordBattleSkillLockon
{
    /// <summary>The lock-on's number, by which a skill effect's lockon_id names its rows.</summary>
    public uint lockon_id { get; init; }

    /// <summary>The fewest cubes that the player's base must carry for this row to hold; the row with the most that the base reaches wins. Enemies count none.</summary>
    public uint qube_count { get; init; }

    /// <summary>0 for every target in range.</summary>
    public uint max_lockon_count { get; init; }

    /// <summary>0 for one shot at each target.</summary>
    public uint attack_count { get; init; }

    /// <summary>Picks targets at random, not nearest first.</summary>
    public bool is_lottery { get; init; }

    /// <summary>A shot aimed by this lock-on ends when its target is gone or beaten.</summary>
    public bool is_target_loss_end { get; init; }
}
