namespace Lorvane.Data;

/// <summary>The staging for drawing one ship.</summary>
[MasterTable("gacha_direction_strikeship")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionStrikeShip
{
    public uint id { get; init; }
    [RefersTo<DataRecordStrikeship>(Required = true)] public uint strikeship_id { get; init; }
    [RefersTo<DataRecordGachaDirection>(Required = true)] public uint direction_id { get; init; }

    public uint getStrikeShipId() => strikeship_id;
}
