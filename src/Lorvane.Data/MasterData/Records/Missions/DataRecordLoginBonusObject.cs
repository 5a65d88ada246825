namespace Lorvane.Data;

/// <summary>One of the gifts of a login bonus day.</summary>
[MasterTable("login_bonus_object")]
[RowKey(nameof(login_bonus_object_id), Unique = false)]
public sealed partial class DataRecordLoginBonusObject
{
    public uint login_bonus_object_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint num { get; init; }
    public uint disp_prio { get; init; }
}
