namespace Lorvane.Game.Network;

/// <summary>A unit's normal shot, skill or ability at one level.</summary>
public interface IAbilitySkillBase
{
    DataRecordAbility.eASType asType { get; }

    DataRecordAbility.eASCategory asCategory { get; }

    DataRecordAbility.eASDispCategory asDispCategory { get; }

    uint lv { get; }

    uint maxLv { get; }

    uint abilityId { get; }

    uint iconId { get; }

    bool isOpen { get; }

    CacheASOpenCondition? openCondition { get; }

    uint subId { get; }

    uint enableId { get; }

    bool isValidEnableId { get; }

    AbilityOverrideIdObject overrideId { get; }

    bool isValidOverrideId { get; }
}

public interface IASNormalShot : IAbilitySkillBase
{
    uint shotId { get; }
}

public interface IASSkill : IAbilitySkillBase
{
    uint skillId { get; }
}

public interface IASAbility : IAbilitySkillBase;

/// <summary>What keeps an ability locked: the unit's rarity must reach the value.</summary>
public sealed class CacheASOpenCondition(DataRecordAbilityPackOpenCondition.eConditionType openConditionType, uint value)
{
    public DataRecordAbilityPackOpenCondition.eConditionType openConditionType { get; } = openConditionType;

    public uint conditionValue { get; } = value;
}

/// <summary>An override id packed with the column it came from: the kind in the top four bits, the id below.</summary>
public readonly record struct AbilityOverrideIdObject(uint _id)
{
    public const int SHIFT_BIT = 28;
    private const uint IdMask = (1u << SHIFT_BIT) - 1;

    public enum eType
    {
        Id1 = 1,
        Id2 = 2,
    }

    public AbilityOverrideIdObject(eType type, uint id)
        : this((id & IdMask) | ((uint)type << SHIFT_BIT))
    {
    }

    public uint IDType => _id >> SHIFT_BIT;

    public uint ID => _id & IdMask;

    public bool isValidOverrideId => _id != 0;
}
