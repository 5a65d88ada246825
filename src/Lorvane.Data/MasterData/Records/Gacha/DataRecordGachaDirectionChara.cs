namespace Lorvane.Data;

/// <summary>The staging for drawing one pilot.</summary>
[MasterTable("gacha_direction_chara")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionChara
{
    /// <summary>The row's number.</summary>
    public uint id { get; init; }

    /// <summary>The pilot whose draws get a staging of their own.</summary>
    [RefersTo<DataRecordCharacter>(Required = true)] public uint character_id { get; init; }

    /// <summary>The staging: the first result of a draw with a row of its own gives the draw's.</summary>
    [RefersTo<DataRecordGachaDirection>(Required = true)] public uint direction_id { get; init; }
}
