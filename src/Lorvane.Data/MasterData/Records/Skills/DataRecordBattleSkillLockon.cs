namespace Lorvane.Data;

/// <summary>How a skill locks on once the base carries at least so many cubes.</summary>
[MasterTable("battle_skill_lockon")]
[RowKey(nameof(lockon_id), Unique = false)]
[RowIndex(nameof(lockon_id), nameof(qube_count))]
public sealed partial class DataRecordBattleSkillLockon
{
    public uint lockon_id { get; init; }
    public uint qube_count { get; init; }

    /// <summary>0 for every target in range.</summary>
    public uint max_lockon_count { get; init; }

    /// <summary>0 for one shot at each target.</summary>
    public uint attack_count { get; init; }

    /// <summary>Picks targets at random, not nearest first.</summary>
    public bool is_lottery { get; init; }

    public bool is_target_loss_end { get; init; }
}
