namespace Lorvane.Data;

/// <summary>
/// The columns that attack effects and skill effects share: the status effects that their user must have or lack for them to start.
/// Each list pairs with a list of conditions; an empty list sets no condition. Each table declares the rest.
/// </summary>
public abstract class DataRecordBattleEffectTriggerBase
{
    /// <summary>Status effect kinds that the user (for a shot, its ship) must have (or lack) for it to start at all; empty for no condition.</summary>
    [Coded<DataRecordAbilityEffect.eEffectType>] public uint[] trigger_ability_effect_type_list { get; init; } = [];

    /// <summary>Whether each listed type must be present or absent; present where this list runs out.</summary>
    public bool[] trigger_ability_effect_conditions_list { get; init; } = [];

    /// <summary>Sub ids of ability effects that the user must have (or lack) for it to start; empty for no condition.</summary>
    public uint[] trigger_ability_effect_sub_id_list { get; init; } = [];

    /// <summary>Whether each listed sub id must be present or absent; present where this list runs out.</summary>
    public bool[] trigger_ability_effect_sub_id_conditions_list { get; init; } = [];
}
