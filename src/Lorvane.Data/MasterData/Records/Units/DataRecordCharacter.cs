namespace Lorvane.Data;

/// <summary>A pilot. Its stats run from their minimum at level 1 to their maximum at the last level.</summary>
[MasterTable("character")]
[RowKey(nameof(character_id))]
public sealed partial class DataRecordCharacter
{
    public const int INVALID_STILL_PICTURE_RARITY = -1;
    public const int INVALID_STILL_PICTURE_OBJ_ID = -1;

    /// <summary>The pilot's number: the last part of its object id, and its place in the roster's default order.</summary>
    [IdType("CharacterId")] public uint character_id { get; init; }

    /// <summary>The pilot's full object id (<c>0x0100RRAANNNNNNNN</c>: its first rarity, element and number), by which rules and rewards name it.</summary>
    public long object_id { get; init; }

    /// <summary>The look: the model, icon, card and voice files that carry this number.</summary>
    public uint res_id { get; init; }

    /// <summary>The rarity that a new pilot has, from 0 (one star).</summary>
    public ushort rarity { get; init; }

    /// <summary>The rarity that limit breaks can raise it to.</summary>
    public ushort max_rarity { get; init; }

    /// <summary>Its element, which decides what it hits hard and what hits it hard.</summary>
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public ushort element { get; init; }

    /// <summary>The kind of creature, by which the roster filters.</summary>
    public ushort species { get; init; }

    /// <summary>The crew it belongs to, by which the roster filters.</summary>
    public ushort team { get; init; }

    /// <summary>The pieces that a drawn duplicate turns into; 0 for none.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem)] public long piece_object_id { get; init; }

    /// <summary>How many times in all its pieces can be turned into skill points.</summary>
    public uint max_convert_skill_point { get; init; }

    /// <summary>The skill panel board that its skill points unlock, row by row.</summary>
    [RefersTo<DataRecordCharacterSkillPanel>] public uint character_skill_panel_id { get; init; }

    /// <summary>Hit points at level 1; they grow along the level curve to <see cref="hp_max"/> at the last level.</summary>
    public float hp_min { get; init; }

    /// <summary>Hit points at the last level.</summary>
    public float hp_max { get; init; }

    /// <summary>The shot's attack at level 1.</summary>
    public float shot_atk_min { get; init; }

    /// <summary>The shot's attack at the last level.</summary>
    public float shot_atk_max { get; init; }

    /// <summary>The skills' attack at level 1.</summary>
    public float skill_atk_min { get; init; }

    /// <summary>The skills' attack at the last level.</summary>
    public float skill_atk_max { get; init; }

    /// <summary>The ability that its ship fires as its shot.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint shot_id { get; init; }

    /// <summary>The strike skill, fired from the skill button when its gauge is full.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint strike_skill_id { get; init; }

    /// <summary>Its own skill, which a party member's button fires.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint chara_skill_id { get; init; }

    /// <summary>The skill that it lends when another player takes it as a support pilot.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint friend_skill_id { get; init; }

    /// <summary>The passive abilities that it gains by rarity and level; 0 for none.</summary>
    [RefersTo<DataRecordAbilityPack>] public uint ability_pack_id { get; init; }

    /// <summary>The stats that each limit break adds; 0 for none.</summary>
    [RefersTo<DataRecordLimitBreakGrow>] public uint limit_break_grow_id { get; init; }

    /// <summary>Equal for pilots who are the same person.</summary>
    public ushort personal_id { get; init; }

    /// <summary>The rarity at which its story picture is granted; -1 for none.</summary>
    public short still_unlock_rarity { get; init; } = INVALID_STILL_PICTURE_RARITY;

    /// <summary>The story picture that reaching <see cref="still_unlock_rarity"/> grants; -1 for none.</summary>
    [ObjectRef(ObjectIDValue.eType.StillPicture)] public long still_object_id { get; init; } = INVALID_STILL_PICTURE_OBJ_ID;

    public short getStillPictureUnlockRarity() => still_unlock_rarity;
    public long getStillPictureObjectId() => still_object_id;
}
