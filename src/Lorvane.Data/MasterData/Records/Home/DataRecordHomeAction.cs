namespace Lorvane.Data;

/// <summary>Gives a pilot's model its pack of reactions at home.</summary>
[MasterTable("home_action")]
[RowKey(nameof(chara_res_id))]
public sealed partial class DataRecordHomeAction
{
    /// <summary>The pilot, by look.</summary>
    [IdType("CharaResId"), RefersTo<DataRecordCharacter>(nameof(DataRecordCharacter.res_id))] public uint chara_res_id { get; init; }

    /// <summary>The reactions that the pilot shows at home.</summary>
    [RefersTo<DataRecordHomeActionPack>("pack_id")] public uint pack_id { get; init; }
}
