namespace Lorvane.Data;

/// <summary>One part of a passive ability: an effect, when it happens, and to whom.</summary>
[MasterTable("ability_sub")]
[RowKey(nameof(ability_sub_id))]
public sealed partial class DataRecordAbilitySub
{
    [IdType] public uint ability_sub_id { get; init; }
    [RefersTo<DataRecordAbilityEffect>(Required = true)] public uint effect_id { get; init; }
    [RefersTo<DataRecordAbilityCondtions>(Required = true)] public uint conditions_id { get; init; }
    [RefersTo<DataRecordAbilityTarget>(Required = true)] public uint target_id { get; init; }
}
