namespace Lorvane.Data;

/// <summary>The enemy that a wave uses for each element.</summary>
[MasterTable("battle_stage_noise_group")]
[RowKey(nameof(group_id))]
public sealed partial class DataRecordBattleStageNoiseGroup
{
    /// <summary>The group's number, by which a wave's spawn_group names it.</summary>
    [IdType(Getter = "getIdByType")] public uint group_id { get; init; }

    /// <summary>The enemy that the wave brings when it draws fire, or draws none of the five.</summary>
    [RefersTo<DataRecordBattleEnemy>] public uint fire { get; init; }

    /// <summary>The enemy that the wave brings when it draws water.</summary>
    [RefersTo<DataRecordBattleEnemy>] public uint water { get; init; }

    /// <summary>The enemy that the wave brings when it draws tree.</summary>
    [RefersTo<DataRecordBattleEnemy>] public uint tree { get; init; }

    /// <summary>The enemy that the wave brings when it draws light.</summary>
    [RefersTo<DataRecordBattleEnemy>] public uint light { get; init; }

    /// <summary>The enemy that the wave brings when it draws dark.</summary>
    [RefersTo<DataRecordBattleEnemy>] public uint dark { get; init; }
}
