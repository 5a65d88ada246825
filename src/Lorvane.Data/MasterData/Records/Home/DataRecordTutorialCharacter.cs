namespace Lorvane.Data;

/// <summary>The pilot and ship at one docking position of the tutorial battle.</summary>
[MasterTable("tutorial_character")]
[RowKey(nameof(id))]
public sealed partial class DataRecordTutorialCharacter
{
    public uint id { get; init; }
    [ObjectRef] public long chara_object_id { get; init; }
    public uint chara_rarity { get; init; }
    public uint chara_level { get; init; }
    [ObjectRef] public long ship_object_id { get; init; }
    public uint ship_rarity { get; init; }

    public enum StrikeshipId : uint { }
}
