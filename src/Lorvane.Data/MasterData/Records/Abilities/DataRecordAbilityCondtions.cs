namespace Lorvane.Data;

/// <summary>When a sub-ability fires. Its type decides what the parameters and values mean.</summary>
[MasterTable("ability_condtions")]
[RowKey(nameof(condtions_id))]
public sealed partial class DataRecordAbilityCondtions
{
    /// <summary>The condition's number, by which sub-abilities name it.</summary>
    [IdType(Getter = "getACondtionsIdByType")] public uint condtions_id { get; init; }

    /// <summary>When it holds (always, at battle times, above or below hit points, docked or apart, on a use, hit or defeat, on a dash, by cubes and more); it decides what the parameters mean.</summary>
    [Coded<eCondtionType>] public int condtion_type { get; init; }

    /// <summary>The type's first whole-number parameter, such as the attack kinds (as bits) that a use, hit or defeat counts.</summary>
    public int int_1 { get; init; }

    /// <summary>The type's second whole-number parameter; for the counting types, whether a downed unit still counts.</summary>
    public int int_2 { get; init; }

    /// <summary>The type's third whole-number parameter.</summary>
    public int int_3 { get; init; }

    /// <summary>By level, the type's first value, such as a time or a share of hit points; 0 for none.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_1 { get; init; }

    /// <summary>By level, the type's second value; 0 for none.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_id_2 { get; init; }

    /// <summary>For a hit or a defeat, a mark that the unit hit must carry from this attacker; 0 for any.</summary>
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
