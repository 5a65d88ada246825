namespace Lorvane.Data;

/// <summary>Swaps one equipped ability for another while the ability that names this group is active.</summary>
[MasterTable("ability_override")]
[RowKey(nameof(ability_override_id), Unique = false)]
[RowIndex(nameof(ability_override_id_2), Unique = false)]
public sealed partial class DataRecordAbilityOverride
{
    [IdType("AbilityOverrideId")] public uint ability_override_id { get; init; }
    [IdType("AbilityOverrideId2")] public uint ability_override_id_2 { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint src_ability_id { get; init; }
    [RefersTo<DataRecordAbility>(Required = true)] public uint dst_ability_id { get; init; }
}
