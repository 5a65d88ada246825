namespace Lorvane.Data;

/// <summary>One weighted choice of a lottery effect.</summary>
[MasterTable("ability_effect_lottery")]
[RowKey(nameof(lottery_id), Unique = false)]
public sealed partial class DataRecordAbilityEffectLottery
{
    /// <summary>The lottery, as a lottery effect's uid_1 names it; its rows are the effects drawn among.</summary>
    [IdType] public uint lottery_id { get; init; }

    /// <summary>By level, the row's weight in the draw.</summary>
    [RefersTo<DataRecordAbilityValue>] public uint ability_value_weight { get; init; }

    /// <summary>The status effect that the row gives when drawn.</summary>
    [RefersTo<DataRecordAbilityEffect>(Required = true)] public uint effect_id { get; init; }
}
