namespace Lorvane.Data;

/// <summary>
/// A cube that is set into a ship. Its stats run from their minimum at level 1 to their maximum at its rarity's last level.
/// </summary>
[MasterTable("talun_cube")]
[RowKey(nameof(talun_cube_id))]
[RowIndex(nameof(res_id), Unique = false)]
public sealed partial class DataRecordTalunCube
{
    /// <summary>The cube's number: the last part of its object id.</summary>
    [IdType("TalunCubeId")] public uint talun_cube_id { get; init; }

    /// <summary>The cube's full object id (its rarity, element and number), by which rules and rewards name it.</summary>
    public long object_id { get; init; }

    /// <summary>The look: the model and icon that carry this number; a battle cube of this look takes the element of the first such row.</summary>
    public uint res_id { get; init; }

    /// <summary>Its rarity, which sets its last level and what selling it gives.</summary>
    [RefersTo<DataRecordTalunCubeRarity>(Required = true)] public uint rarity { get; init; }

    /// <summary>Its element.</summary>
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint element { get; init; }

    /// <summary>The item that its levels are bought with, and that selling it gives back (its rarity's convert_num of them); 0 for none.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem)] public long level_up_object_id { get; init; }

    /// <summary>Hit points that it adds at level 1.</summary>
    public float hp_min { get; init; }

    /// <summary>Hit points that it adds at its rarity's last level.</summary>
    public float hp_max { get; init; }

    /// <summary>Shot attack that it adds at level 1.</summary>
    public float shot_atk_min { get; init; }

    /// <summary>Shot attack that it adds at its last level.</summary>
    public float shot_atk_max { get; init; }

    /// <summary>Skill attack that it adds at level 1.</summary>
    public float skill_atk_min { get; init; }

    /// <summary>Skill attack that it adds at its last level.</summary>
    public float skill_atk_max { get; init; }

    /// <summary>The abilities that it gains by level, and the sub abilities that it may draw; 0 for none.</summary>
    [RefersTo<DataRecordAbilityPack>] public uint ability_pack_id { get; init; }
}
