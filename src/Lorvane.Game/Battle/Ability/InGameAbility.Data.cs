using static Lorvane.Data.DataRecordAbilityEffect;

namespace Lorvane.Game.Battle;

public sealed partial class InGameAbility
{
    /// <summary>Whom an ability's effect reaches; the numbers are the target records' own.</summary>
    public enum TargetType
    {
        __Invalid__ = -1,
        Self = 0,
        AllAllies = 1,
        DockedShips = 2,
        NotDockedShips = 3,
        HitTarget = 4,
        All = 5,
        Team = 6,
        Attacker = 7,
    }

    /// <summary>When an ability fires, with its two values taken at the entry's level.</summary>
    public sealed record Condition(
        DataRecordAbilityCondtions.eCondtionType condtion_type,
        int int_1,
        int int_2,
        int int_3,
        float ability_value_1,
        float ability_value_2,
        uint uid_1,
        eEffectType condtion_effect_type,
        uint condtion_sub_id,
        uint inactive_condtion_sub_id);

    /// <summary>What state an ability adds, with every value taken at one level, so that all members register the same numbers.</summary>
    public sealed record Effect(
        uint id,
        uint[] sub_ids,
        eEffectType effect_type,
        int int_1,
        int int_2,
        float ability_value_1,
        float ability_value_2,
        uint uid_1,
        uint uid_2,
        eMaxType max_type,
        float ability_value_id_max,
        float ability_value_duration,
        bool is_debuff,
        bool is_delete_when_down,
        int icon_id,
        uint effect_effect_id,
        eEnemyTargetType target_type);

    /// <summary>Which units receive an effect. Targets have no level.</summary>
    public sealed record Target(TargetType type, int int_1, uint condtion_sub_id, uint inactive_condtion_sub_id);

    /// <summary>One ability entry: a condition, an effect and a target at a level.</summary>
    public sealed record AbilityData(uint Lv, Condition Condition, Effect Effect, Target Target);
}
