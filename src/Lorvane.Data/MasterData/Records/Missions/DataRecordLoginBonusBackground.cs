namespace Lorvane.Data;

/// <summary>The two pictures of a login bonus page.</summary>
[MasterTable("login_bonus_background")]
[RowKey(nameof(background))]
public sealed partial class DataRecordLoginBonusBackground
{
    /// <summary>The set's number, as a login bonus's background names it.</summary>
    [IdType("Background")] public uint background { get; init; }

    /// <summary>The background picture, by number; daily and event bonuses take theirs from different folders.</summary>
    public uint bgID { get; init; }

    /// <summary>The title picture, by number.</summary>
    public uint titleID { get; init; }
}
