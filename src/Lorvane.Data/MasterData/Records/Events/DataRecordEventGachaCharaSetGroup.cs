namespace Lorvane.Data;

/// <summary>One weighted candidate for standing beside the box.</summary>
[MasterTable("event_gacha_chara_set_group")]
[RowKey(nameof(id), nameof(group_id))]
[RowIndex(nameof(group_id), Unique = false)]
public sealed partial class DataRecordEventGachaCharaSetGroup
{
    public uint id { get; init; }
    public uint group_id { get; init; }
    [RefersTo<DataRecordCharacter>(Required = true)] public uint character_id { get; init; }
    public uint weight { get; init; }
}
