using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>
/// One unit's status as a time-stamped record of everything applied to it. Nothing is kept as a running total: the numbers at any
/// battle time come from replaying the timeline, so every member that holds the same states reaches the same numbers.
/// </summary>
public sealed partial class InGameStatus
{
    public const int CACHE_TIME_SECONDS = 10;
    public const long CACHE_TIME_US = 10000000;
    public const long NEXT_DAMAGE_UP_START_OFFSET_US = 20;
    public const long NEXT_DAMAGE_UP_RESET_OFFSET_US = 10;
    public const int STACK_MAX = 9999;
    public const int SUBID_MAX = 4;
    public const int ACTIVE_EFFECTS_CACHE_MAX = 32;

    public enum StateEndReason
    {
        TimeEnd = 0,
        Consumption = 1,
    }

    public enum AttackTypeIndex
    {
        Shot = 0,
        StrikeSkill = 1,
        CharaSkill = 2,
        FriendSkill = 3,
        ShipSkill = 4,
        __Count__ = 5,
    }

    [Flags]
    public enum GetActiveEffectsType
    {
        Icon = 1,
        LoopEffect = 2,
        UIParticle = 4,
        All = 7,
    }

    public enum CharacterType : byte
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>A unit's fixed values, copied when its status is made.</summary>
    public record struct BaseStatus(
        FwMultiplayReplicatorId id,
        CharacterType characType,
        int characterIndex,
        uint characterSubId,
        InGameTime entryTime,
        Element element,
        float maxHp,
        float shotAtk,
        float skillAtk,
        float shotCT,
        float strikeSkillCT,
        float charaSkillCT,
        float friendSkillCT,
        float shipSkillCT,
        uint teamId,
        DataRecordAbilityEffect.eEnemyTargetType targetType)
    {
        /// <summary>The base charge time of one attack slot.</summary>
        public readonly float getChargeTime(AttackTypeIndex index) => index switch
        {
            AttackTypeIndex.Shot => shotCT,
            AttackTypeIndex.StrikeSkill => strikeSkillCT,
            AttackTypeIndex.CharaSkill => charaSkillCT,
            AttackTypeIndex.FriendSkill => friendSkillCT,
            AttackTypeIndex.ShipSkill => shipSkillCT,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, null),
        };
    }
}
