/*
 * Joins a sub-ability to its effect, condition and target rows, and computes the level-dependent
 * numbers of those rows. Both joins start from rowsOf; the plain one returns the records as they
 * are, while the level one wraps each record in the JoinData of its own table. Effect and
 * condition numbers go through DataTableAbilityEffect.valueOf, which reads the value curves of
 * DataTableAbilityValue. The master tables involved must be bound before a join is made.
 */
namespace Lorvane.Game.MasterData;

public sealed partial class DataTableAbilitySub
{
    /// <summary>The effect, condition and target of one sub-ability.</summary>
    public sealed class JoinData(DataRecordAbilityEffect effect, DataRecordAbilityCondtions condtions, DataRecordAbilityTarget target)
    {
        public DataRecordAbilityEffect Effect { get; } = effect;
        public DataRecordAbilityCondtions Condtions { get; } = condtions;
        public DataRecordAbilityTarget Target { get; } = target;
    }

    /// <summary>The same rows with their values at one level.</summary>
    public sealed class JoinLvData(uint valueLevel, DataRecordAbilityEffect effect, DataRecordAbilityCondtions condtions, DataRecordAbilityTarget target)
    {
        /// <summary>
        /// The wrappers compute their values here, in construction, so a JoinLvData is a snapshot
        /// at one level; another level needs a new object.
        /// </summary>
        public DataTableAbilityEffect.JoinData Effect { get; } = new(valueLevel, effect);
        public DataTableAbilityCondtions.JoinData Condtions { get; } = new(valueLevel, condtions);
        public DataTableAbilityTarget.JoinData Target { get; } = new(valueLevel, target);
    }

    public JoinData getJosinData(uint abilitySubId) => getJosinDataOf(abilitySubId);

    public JoinLvData getJosinLvData(uint abilitySubId, uint valueLevel) => getJosinLvDataOf(abilitySubId, valueLevel);

    /// <summary>
    /// Static so that DataTableAbility can pass it straight to Select without holding an accessor
    /// instance.
    /// </summary>
    internal static JoinData getJosinDataOf(uint abilitySubId)
    {
        var (effect, condition, target) = rowsOf(abilitySubId);
        return new(effect, condition, target);
    }

    internal static JoinLvData getJosinLvDataOf(uint abilitySubId, uint valueLevel)
    {
        var (effect, condition, target) = rowsOf(abilitySubId);
        return new(valueLevel, effect, condition, target);
    }

    /// <summary>
    /// Shared by both joins so that they follow the same keys. It takes four lookups, one for the
    /// sub-ability and one for each row it points to, and has no fallback for an unbound table.
    /// </summary>
    private static (DataRecordAbilityEffect, DataRecordAbilityCondtions, DataRecordAbilityTarget) rowsOf(uint abilitySubId)
    {
        // This row holds only the links to the other three tables, so it has to be read first.
        var sub = _MasterTable!.FindByability_sub_id(abilitySubId);
        return (DataTableAbilityEffect._MasterTable!.FindByeffect_id(sub.effect_id),
            DataTableAbilityCondtions._MasterTable!.FindBycondtions_id(sub.conditions_id),
            DataTableAbilityTarget._MasterTable!.FindBytarget_id(sub.target_id));
    }
}

public sealed partial class DataTableAbilityEffect
{
    /// <summary>
    /// Keeps the source record beside the computed numbers, as fields without a level curve are
    /// still read from the record.
    /// </summary>
    public sealed class JoinData(uint valueLevel, DataRecordAbilityEffect record)
    {
        public DataRecordAbilityEffect Record { get; } = record;
        public float Value1 { get; } = valueOf(record.ability_value_id_1, valueLevel);
        public float Value2 { get; } = valueOf(record.ability_value_id_2, valueLevel);
        /// <summary>
        /// The duration is a curve like the other two values, so it can change with the level; a
        /// duration id of 0 gives 0.
        /// </summary>
        public float ValueDuration { get; } = valueOf(record.ability_value_id_duration, valueLevel);
    }

    public DataRecordAbilityEffect findById(uint id) => _masterTable!.FindByeffect_id(id);

    /// <summary>
    /// Shared by effects, conditions and lottery weights. Between defined levels the result is
    /// linear: with 10 at level 1 and 30 at level 5, level 3 gives 10 + (30 - 10) * 0.5 = 20. Above
    /// the last defined level the last value holds. The result is 0 for value id 0, for an id with
    /// nothing defined at or below the level, and while the value accessor is not set.
    /// </summary>
    internal static float valueOf(uint valueId, uint level) => DataTableAbilityValue._Data?.calcValue(valueId, level) ?? 0;
}

public sealed partial class DataTableAbilityCondtions
{
    /// <summary>
    /// Conditions have no curve table of their own; both values come from the same one as the
    /// effect values.
    /// </summary>
    public sealed class JoinData(uint abilityLv, DataRecordAbilityCondtions record)
    {
        public DataRecordAbilityCondtions Record { get; } = record;
        public float Value1 { get; } = DataTableAbilityEffect.valueOf(record.ability_value_id_1, abilityLv);
        public float Value2 { get; } = DataTableAbilityEffect.valueOf(record.ability_value_id_2, abilityLv);
    }

    public DataRecordAbilityCondtions findById(uint id) => _masterTable!.FindBycondtions_id(id);
}

public sealed partial class DataTableAbilityTarget
{
    /// <summary>A target does not depend on the level.</summary>
    public sealed class JoinData(uint abilityLv, DataRecordAbilityTarget record)
    {
        public DataRecordAbilityTarget Record { get; } = record;
        /// <summary>
        /// Only carried along, so that the three parts of a JoinLvData all take a level; no value
        /// is computed from it.
        /// </summary>
        public uint Level { get; } = abilityLv;
    }

    public DataRecordAbilityTarget findById(uint id) => _masterTable!.FindBytarget_id(id);
}

public sealed partial class DataTableAbilityEffectEffect
{
    public DataRecordAbilityEffectEffect findById(uint id) => _masterTable!.FindByeffect_effect_id(id);
}
