namespace Lorvane.Data;

/// <summary>Swaps one equipped ability for another while the ability that names this group is active.</summary>
[MasterTable("ability_override")]
[RowKey(nameof(ability_override_id), Unique = false)]
[RowIndex(nameof(ability_override_id_2), Unique = false)]
public sealed partial class DataRecordAbilityOverride
{
    /// <summary>The mark that an ability's ability_override_id gives: while that ability is kept, this row applies.</summary>
    [IdType("AbilityOverrideId")] public uint ability_override_id { get; init; }

    /// <summary>The mark that an ability's ability_override_id_2 gives, for the same.</summary>
    [IdType("AbilityOverrideId2")] public uint ability_override_id_2 { get; init; }

    /// <summary>The ability that is replaced; of several rows for one, the later wins.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint src_ability_id { get; init; }

    /// <summary>The ability that takes its place, at the replaced one's level.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint dst_ability_id { get; init; }
}
