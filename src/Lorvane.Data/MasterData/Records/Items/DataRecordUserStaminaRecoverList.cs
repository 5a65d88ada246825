namespace Lorvane.Data;

/// <summary>An offer of the stamina recovery dialog.</summary>
[MasterTable("user_stamina_recover_list")]
[RowKey(nameof(id))]
public sealed partial class DataRecordUserStaminaRecoverList
{
    [IdType] public uint id { get; init; }
    [ObjectRef] public long obj_id { get; init; }
    public uint use_num { get; init; }
    public int sort { get; init; }
}
