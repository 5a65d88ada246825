namespace Lorvane.Data;

/// <summary>A ship, and when its skill fires by itself.</summary>
[MasterTable("strikeship")]
[RowKey(nameof(strikeship_id))]
public sealed partial class DataRecordStrikeship
{
    [IdType("StrikeshipId")] public uint strikeship_id { get; init; }
    public long object_id { get; init; }
    public uint res_id { get; init; }
    public uint rarity { get; init; }
    public uint max_rarity { get; init; }
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint element { get; init; }
    public ushort team { get; init; }

    /// <summary>The pilot that the ship is modelled on, if any.</summary>
    [ObjectRef] public long motif_chara_id { get; init; }

    [ObjectRef] public long piece_object_id { get; init; }

    /// <summary>An ability, in spite of the name.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint battle_skill_id { get; init; }

    [Coded<DataRecordStrikeshipBattleAbilityFireType.BattleAbilityTargetType>] public uint battle_ability_fire_type { get; init; }
    public float auto_skill_time { get; init; }
    public float auto_skill_range { get; init; }
    public int auto_skill_cnt { get; init; }
    public int auto_skill_angle { get; init; }
    public float auto_skill_cool_time { get; init; }
    [RefersTo<DataRecordAbilityPack>] public uint ability_pack_id { get; init; }

    public uint getBattleAbilityId() => battle_skill_id;
}
