namespace Lorvane.Data;

/// <summary>A status that an ability, skill or item puts on a unit. Its type decides what the parameters and values mean.</summary>
[MasterTable("ability_effect")]
[RowKey(nameof(effect_id))]
public sealed partial class DataRecordAbilityEffect
{
    /// <summary>The effect's number, by which abilities, skills and items give it.</summary>
    [IdType(Getter = "getAEffectIdByType")] public uint effect_id { get; init; }

    /// <summary>Marks that conditions, skills' triggers and other effects can name in place of its id.</summary>
    public uint[] sub_ids { get; init; } = [];

    /// <summary>What the effect does; it decides what int_1, int_2 and the two values mean.</summary>
    [Coded<eEffectType>] public int effect_type { get; init; }

    /// <summary>The type's first whole-number parameter, such as the status kind that a raise applies to.</summary>
    public int int_1 { get; init; }

    /// <summary>The type's second whole-number parameter.</summary>
    public int int_2 { get; init; }

    /// <summary>By level, the type's first value; 0 for none.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_1 { get; init; }

    /// <summary>By level, the type's second value; 0 for none.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_2 { get; init; }

    /// <summary>The lottery or effect that this one acts on; for other types, a mark that conditions can look for.</summary>
    public uint uid_1 { get; init; }

    /// <summary>The type's second mark or target, as uid_1.</summary>
    public uint uid_2 { get; init; }

    /// <summary>How repeats stack: None without limit, Count up to ability_value_id_max instances, Value up to that total of the first value, NoDuplication only once.</summary>
    [Coded<eMaxType>] public int max_type { get; init; }

    /// <summary>By level, the cap that max_type applies; 0 for none.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_max { get; init; }

    /// <summary>By level, the seconds that it lasts; 0 for as long as the battle, for the types that end.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_duration { get; init; }

    /// <summary>It counts as harmful: a Continue or Panacea effect clears it.</summary>
    public bool is_debuff { get; init; }

    /// <summary>It ends when its unit is downed.</summary>
    public bool is_delete_when_down { get; init; }

    /// <summary>The ability icon shown on the unit and in the skill log while it holds; -1 for none.</summary>
    public int icon_id { get; init; } = -1;

    /// <summary>Its looks: particles, loop and cut-in while it holds; 0 for none.</summary>
    [RefersTo<DataRecordAbilityEffectEffect>] public uint effect_effect_id { get; init; }

    /// <summary>Its name in the battle's skill log, from the ability name book.</summary>
    public uint name_txt_id { get; init; }

    /// <summary>Whether the battle's skill log announces it.</summary>
    public bool is_notification { get; init; }

    /// <summary>Which enemies it may land on, as bits: small enemies, bosses, gimmicks, allies; 0 for every kind.</summary>
    [Coded<eEnemyTargetType>] public uint target_type { get; init; }

    /// <summary>Each single kind of attack, for effects that apply kind by kind. A span, so that walking it allocates nothing.</summary>
    public static ReadOnlySpan<eAttackType> AttackTypes =>
        [eAttackType.Shot, eAttackType.StrikeSkill, eAttackType.CharaSkill, eAttackType.FriendSkill, eAttackType.ShipSkill];

    public eEffectType getEffectType() => (eEffectType)effect_type;

    public enum SubId : uint { }

    [Flags]
    public enum eAttackType { Shot = 1, StrikeSkill = 2, CharaSkill = 4, FriendSkill = 8, ShipSkill = 16, All = 31 }

    [Flags]
    public enum eEnemyTargetType { All = 0, Zako = 1, Boss = 2, Gimmick = 4, Ally = 8 }

    public enum eStatusType { HP, ShotAtk, SkillAtk, Defense, MoveSpeed, DashDistance, __Count__ }

    public enum eAbnormalStateType { All, Poison, Burn, Freeze, Stun, ControlReversal, Enchant, __Count__ }

    public enum eStageGimmickType { All, PoisonFloor, ThornFloor, FreezeFloor, AllFloor, __Count__ }

    public enum eMaxType { None, Count, Value, NoDuplication, __Count__ }

    public enum eSurplusType
    {
        Hp_10_U, Hp_20_U, Hp_30_U, Hp_40_U, Hp_50_U, Hp_60_U, Hp_70_U, Hp_80_U, Hp_90_U, Hp_100_U, Hp_10_D, Hp_20_D, Hp_30_D, Hp_40_D,
        Hp_50_D, Hp_60_D, Hp_70_D, Hp_80_D, Hp_90_D, Hp_100_D,
    }
}
