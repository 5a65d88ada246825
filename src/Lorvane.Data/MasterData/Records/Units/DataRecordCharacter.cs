namespace Lorvane.Data;

/// <summary>A pilot. Its stats run from their minimum at level 1 to their maximum at the last level.</summary>
[MasterTable("character")]
[RowKey(nameof(character_id))]
public sealed partial class DataRecordCharacter
{
    public const int INVALID_STILL_PICTURE_RARITY = -1;
    public const int INVALID_STILL_PICTURE_OBJ_ID = -1;

    [IdType("CharacterId")] public uint character_id { get; init; }
    public long object_id { get; init; }
    public uint res_id { get; init; }
    public ushort rarity { get; init; }
    public ushort max_rarity { get; init; }
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public ushort element { get; init; }
    public ushort species { get; init; }
    public ushort team { get; init; }
    [ObjectRef] public long piece_object_id { get; init; }
    public uint max_convert_skill_point { get; init; }
    [RefersTo<DataRecordCharacterSkillPanel>] public uint character_skill_panel_id { get; init; }
    public float hp_min { get; init; }
    public float hp_max { get; init; }
    public float shot_atk_min { get; init; }
    public float shot_atk_max { get; init; }
    public float skill_atk_min { get; init; }
    public float skill_atk_max { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint shot_id { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint strike_skill_id { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint chara_skill_id { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint friend_skill_id { get; init; }
    [RefersTo<DataRecordAbilityPack>] public uint ability_pack_id { get; init; }
    [RefersTo<DataRecordLimitBreakGrow>] public uint limit_break_grow_id { get; init; }

    /// <summary>Equal for pilots who are the same person.</summary>
    public ushort personal_id { get; init; }

    public short still_unlock_rarity { get; init; } = INVALID_STILL_PICTURE_RARITY;
    [ObjectRef] public long still_object_id { get; init; } = INVALID_STILL_PICTURE_OBJ_ID;

    public short getStillPictureUnlockRarity() => still_unlock_rarity;
    public long getStillPictureObjectId() => still_object_id;
}
