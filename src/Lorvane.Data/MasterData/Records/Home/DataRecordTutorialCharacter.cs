namespace Lorvane.Data;

/// <summary>The pilot and ship at one docking position of the tutorial battle.</summary>
[MasterTable("tutorial_character")]
[RowKey(nameof(id))]
public sealed partial class DataRecordTutorialCharacter
{
    /// <summary>The docking position, from 0 at the front, that this pilot and ship take in the tutorial battle; a position without a row stays empty.</summary>
    public uint id { get; init; }

    /// <summary>The pilot, by object id.</summary>
    [ObjectRef(ObjectIDValue.eType.Chara)] public long chara_object_id { get; init; }

    /// <summary>The pilot's rarity.</summary>
    public uint chara_rarity { get; init; }

    /// <summary>The pilot's level.</summary>
    public uint chara_level { get; init; }

    /// <summary>The ship, by object id.</summary>
    [ObjectRef(ObjectIDValue.eType.StrikeShip)] public long ship_object_id { get; init; }

    /// <summary>The ship's rarity.</summary>
    public uint ship_rarity { get; init; }

    public enum StrikeshipId : uint { }
}
