namespace Lorvane.Data;

/// <summary>The two pictures of a login bonus page.</summary>
[MasterTable("login_bonus_background")]
[RowKey(nameof(background))]
public sealed partial class DataRecordLoginBonusBackground
{
    [IdType("Background")] public uint background { get; init; }
    public uint bgID { get; init; }
    public uint titleID { get; init; }
}
