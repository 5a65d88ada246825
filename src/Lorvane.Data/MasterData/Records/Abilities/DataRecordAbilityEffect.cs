namespace Lorvane.Data;

/// <summary>A status that an ability, skill or item puts on a unit. Its type decides what the parameters and values mean.</summary>
[MasterTable("ability_effect")]
[RowKey(nameof(effect_id))]
public sealed partial class DataRecordAbilityEffect
{
    [IdType(Getter = "getAEffectIdByType")] public uint effect_id { get; init; }
    public uint[] sub_ids { get; init; } = [];
    [Coded<eEffectType>] public int effect_type { get; init; }
    public int int_1 { get; init; }
    public int int_2 { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_1 { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_2 { get; init; }

    /// <summary>The lottery or effect that this one acts on; for other types, a mark that conditions can look for.</summary>
    public uint uid_1 { get; init; }

    public uint uid_2 { get; init; }
    [Coded<eMaxType>] public int max_type { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_max { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_duration { get; init; }
    public bool is_debuff { get; init; }
    public bool is_delete_when_down { get; init; }
    public int icon_id { get; init; } = -1;
    [RefersTo<DataRecordAbilityEffectEffect>] public uint effect_effect_id { get; init; }
    public uint name_txt_id { get; init; }

    /// <summary>Whether the battle's skill log announces it.</summary>
    public bool is_notification { get; init; }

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
