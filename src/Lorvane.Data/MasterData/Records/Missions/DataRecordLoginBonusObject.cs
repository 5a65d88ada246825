namespace Lorvane.Data;

/// <summary>One of the gifts of a login bonus day.</summary>
[MasterTable("login_bonus_object")]
[RowKey(nameof(login_bonus_object_id), Unique = false)]
public sealed partial class DataRecordLoginBonusObject
{
    /// <summary>The gifts' number, by which a day names them; all its rows are given.</summary>
    public uint login_bonus_object_id { get; init; }

    /// <summary>What the day gives.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }
    /// <summary>How many of it.</summary>
    [Within(1, PlayLimit.Held, Of = nameof(object_id), Why = "more than a player may hold is never paid")] public uint num { get; init; }
    /// <summary>The calendar shows the day's gift with the lowest number.</summary>
    public uint disp_prio { get; init; }
}
