namespace Lorvane.Data;

/// <summary>The staging for drawing one ship.</summary>
[MasterTable("gacha_direction_strikeship")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionStrikeShip
{
    /// <summary>The row's number.</summary>
    public uint id { get; init; }

    /// <summary>The ship whose draws get a staging of their own.</summary>
    [RefersTo<DataRecordStrikeship>(Required = true)] public uint strikeship_id { get; init; }

    /// <summary>The staging: the first result of a draw with a row of its own gives the draw's.</summary>
    [RefersTo<DataRecordGachaDirection>(Required = true)] public uint direction_id { get; init; }

    public uint getStrikeShipId() => strikeship_id;
}
