namespace Lorvane.Data;

/// <summary>When a sub-ability fires. Its type decides what the parameters and values mean.</summary>
[MasterTable("ability_condtions")]
[RowKey(nameof(condtions_id))]
public sealed partial class DataRecordAbilityCondtions
{
    [IdType(Getter = "getACondtionsIdByType")] public uint condtions_id { get; init; }
    [Coded<eCondtionType>] public int condtion_type { get; init; }
    public int int_1 { get; init; }
    public int int_2 { get; init; }
    public int int_3 { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_1 { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_2 { get; init; }
    public uint uid_1 { get; init; }

    /// <summary>Holds only while the unit has an effect of this type.</summary>
    [Coded<DataRecordAbilityEffect.eEffectType>] public int condtion_effect_type { get; init; } = -1;

    /// <summary>Holds only while the unit has an effect with this sub id.</summary>
    public uint condtion_sub_id { get; init; }

    /// <summary>Holds only while it has none with this sub id.</summary>
    public uint inactive_condtion_sub_id { get; init; }

    public eCondtionType getCondtionType() => (eCondtionType)condtion_type;

    public enum eCondtionType
    {
        Always, QuestTime, QuestTimeStep, CTGreater, HPGreater, HPLess, AbilitySelf, Combine, Separation, NotDamaged, AttackUse,
        AttackHit, AttackDefeat, Dash, CubeCount, EquipCubeElement, DamageElement, DamageAbility, DeadCount_Interlock, EffectCount,
        EffectTime, Damage, Gauge_Interlock, Gauge_Range, NotDamaged_MomentOne, NotDamagedStep_Interlock, FriendSkillTarget,
        SpButtonInput, AllyAttackUse,
    }

    public enum eConditionTargetType { Self, All }

    public enum eDownEnableType { Disable, Enable }
}
