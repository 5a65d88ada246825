namespace Lorvane.Data;

/// <summary>One part of a passive ability: an effect, when it happens, and to whom.</summary>
[MasterTable("ability_sub")]
[RowKey(nameof(ability_sub_id))]
public sealed partial class DataRecordAbilitySub
{
    /// <summary>The sub-ability's number, by which an ability level's ability_sub_ids names it.</summary>
    [IdType] public uint ability_sub_id { get; init; }

    /// <summary>The status effect that it gives when its condition holds.</summary>
    [RefersTo<DataRecordAbilityEffect>(Required = true)] public uint effect_id { get; init; }

    /// <summary>When it fires.</summary>
    [RefersTo<DataRecordAbilityCondtions>(Required = true)] public uint conditions_id { get; init; }

    /// <summary>Whom its effect reaches.</summary>
    [RefersTo<DataRecordAbilityTarget>(Required = true)] public uint target_id { get; init; }
}
