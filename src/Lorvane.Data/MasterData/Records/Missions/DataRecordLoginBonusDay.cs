namespace Lorvane.Data;

/// <summary>One day of a login bonus.</summary>
[MasterTable("login_bonus_day")]
[RowKey(nameof(login_bonus_id), Unique = false)]
public sealed partial class DataRecordLoginBonusDay
{
    /// <summary>The login bonus that the day belongs to.</summary>
    [RefersTo<DataRecordLoginBonus>(Required = true)] public uint login_bonus_id { get; init; }

    /// <summary>The day of the calendar, from 1.</summary>
    [Within(1, int.MaxValue, Why = "the calendar's days count from 1")] public int day { get; init; }
    /// <summary>The gifts of that day.</summary>
    [RefersTo<DataRecordLoginBonusObject>(Required = true)] public uint login_bonus_object_id { get; init; }
}
