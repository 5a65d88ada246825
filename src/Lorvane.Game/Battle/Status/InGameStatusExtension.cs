using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>Helpers over effect types and the ability tables.</summary>
public static class InGameStatusExtension
{
    public static AttackTypeIndex toIndex(this eAttackType attackType) => attackType switch
    {
        eAttackType.Shot => AttackTypeIndex.Shot,
        eAttackType.StrikeSkill => AttackTypeIndex.StrikeSkill,
        eAttackType.CharaSkill => AttackTypeIndex.CharaSkill,
        eAttackType.FriendSkill => AttackTypeIndex.FriendSkill,
        eAttackType.ShipSkill => AttackTypeIndex.ShipSkill,
        _ => throw new InvalidOperationException(attackType.ToString()),
    };

    /// <summary>Whether states of the type last until an end (and so have an end entry), or act once at their start.</summary>
    public static bool isUseEndTime(this EffectType effectType) => effectType switch
    {
        >= EffectType.BaseBuff and <= EffectType.TutorialGuts => false,
        EffectType.GameStart or EffectType.GutsActivation => false,
        EffectType.ChargeTimeDecrease or EffectType.ChargeTimeIncrease => false,
        >= EffectType.Damage and <= EffectType.EffectDelete => false,
        EffectType.GaugeAdd or EffectType.GaugeSub or EffectType.StackLinkage or EffectType.Lottery or EffectType.StackRandom => false,
        _ => true,
    };

    /// <summary>The two effects that draw on the random sub value of their add parameter.</summary>
    public static bool isUseSubValue(this EffectType effectType) => effectType is EffectType.Lottery or EffectType.StackRandom;

    public static DataRecordAbilityEffect? getRecord(uint effectId) => DataTableAbilityEffect._Data?.getRecordFromPrimaryKey(effectId);

    /// <summary>An effect's look; an effect without a look row simply shows none, which is no fault of the tables.</summary>
    public static DataRecordAbilityEffectEffect? getEffectRecord(uint effectEffectId) =>
        effectEffectId == 0 ? null : DataTableAbilityEffectEffect._Data?.getRecordFromPrimaryKey(effectEffectId, isErrorLog: false);

    public static EffectType getEffectType(uint effectId) =>
        getRecord(effectId) is { } record ? (EffectType)(uint)record.effect_type : EffectType.__Invalid__;

    public static float getAbilityValue(uint valueId, uint lv) => valueId == 0 ? 0f : DataTableAbilityValue._Data?.calcValue(valueId, lv) ?? 0f;
}
