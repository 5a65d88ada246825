namespace Lorvane.Data;

/// <summary>
/// A cube that is set into a ship. Its stats run from their minimum at level 1 to their maximum at its rarity's last level.
/// </summary>
[MasterTable("talun_cube")]
[RowKey(nameof(talun_cube_id))]
[RowIndex(nameof(res_id), Unique = false)]
public sealed partial class DataRecordTalunCube
{
    [IdType("TalunCubeId")] public uint talun_cube_id { get; init; }
    public long object_id { get; init; }
    public uint res_id { get; init; }
    [RefersTo<DataRecordTalunCubeRarity>(Required = true)] public uint rarity { get; init; }
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint element { get; init; }
    [ObjectRef] public long level_up_object_id { get; init; }
    public float hp_min { get; init; }
    public float hp_max { get; init; }
    public float shot_atk_min { get; init; }
    public float shot_atk_max { get; init; }
    public float skill_atk_min { get; init; }
    public float skill_atk_max { get; init; }
    [RefersTo<DataRecordAbilityPack>] public uint ability_pack_id { get; init; }
}
