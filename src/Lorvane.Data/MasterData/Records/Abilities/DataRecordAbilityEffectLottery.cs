namespace Lorvane.Data;

/// <summary>One weighted choice of a lottery effect.</summary>
[MasterTable("ability_effect_lottery")]
[RowKey(nameof(lottery_id), Unique = false)]
public sealed partial class DataRecordAbilityEffectLottery
{
    [IdType] public uint lottery_id { get; init; }
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_weight { get; init; }
    [RefersTo<DataRecordAbilityEffect>(Required = true)] public uint effect_id { get; init; }
}
