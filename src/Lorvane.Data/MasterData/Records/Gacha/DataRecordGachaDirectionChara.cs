namespace Lorvane.Data;

/// <summary>The staging for drawing one pilot.</summary>
[MasterTable("gacha_direction_chara")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionChara
{
    public uint id { get; init; }
    [RefersTo<DataRecordCharacter>(Required = true)] public uint character_id { get; init; }
    [RefersTo<DataRecordGachaDirection>(Required = true)] public uint direction_id { get; init; }
}
