namespace Lorvane.Data;

/// <summary>A ship, and when its skill fires by itself.</summary>
[MasterTable("strikeship")]
[RowKey(nameof(strikeship_id))]
public sealed partial class DataRecordStrikeship
{
    /// <summary>The ship's number: the last part of its object id.</summary>
    [IdType("StrikeshipId")] public uint strikeship_id { get; init; }

    /// <summary>The ship's full object id (its first rarity, element and number), by which rules and rewards name it.</summary>
    public long object_id { get; init; }

    /// <summary>The look: the model, icon and card that carry this number.</summary>
    public uint res_id { get; init; }

    /// <summary>The rarity that a new ship has, from 0 (one star).</summary>
    public uint rarity { get; init; }

    /// <summary>The rarity that rarity-ups can raise it to; the server refuses any higher.</summary>
    public uint max_rarity { get; init; }

    /// <summary>Its element, which sets its shots' element in battle and its stars' colour.</summary>
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint element { get; init; }

    /// <summary>The crew it belongs to, by which the hangar filters and sorts.</summary>
    public ushort team { get; init; }

    /// <summary>The pilot that the ship is modelled on, if any.</summary>
    [ObjectRef(ObjectIDValue.eType.Chara)] public long motif_chara_id { get; init; }

    /// <summary>The pieces that a drawn duplicate turns into and that its rarity-ups cost; 0 for none.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem)] public long piece_object_id { get; init; }

    /// <summary>An ability, in spite of the name.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint battle_skill_id { get; init; }

    /// <summary>When its skill fires by itself: All at any time, Join only while docked on the base, Separation only while flying apart.</summary>
    [Coded<DataRecordStrikeshipBattleAbilityFireType.BattleAbilityTargetType>] public uint battle_ability_fire_type { get; init; }

    /// <summary>Seconds that an enemy must stay in its skill's cone before the skill fires by itself.</summary>
    public float auto_skill_time { get; init; }

    /// <summary>How near an enemy must be, in units, for its skill to start counting.</summary>
    public float auto_skill_range { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int auto_skill_cnt { get; init; }

    /// <summary>How far either side of its facing, in degrees, its skill looks for an enemy.</summary>
    public int auto_skill_angle { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float auto_skill_cool_time { get; init; }

    /// <summary>The passive abilities that it gains by rarity; 0 for none.</summary>
    [RefersTo<DataRecordAbilityPack>] public uint ability_pack_id { get; init; }

    public uint getBattleAbilityId() => battle_skill_id;
}
