namespace Lorvane.Data;

/// <summary>Gives a pilot's model its pack of reactions at home.</summary>
[MasterTable("home_action")]
[RowKey(nameof(chara_res_id))]
public sealed partial class DataRecordHomeAction
{
    [IdType("CharaResId")] public uint chara_res_id { get; init; }
    [RefersTo<DataRecordHomeActionPack>("pack_id")] public uint pack_id { get; init; }
}
