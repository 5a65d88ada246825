namespace Lorvane.Data;

/// <summary>One of the items that a skill panel level costs.</summary>
[MasterTable("character_skill_panel_consume_object_group")]
[RowKey(nameof(character_skill_panel_consume_object_group_id), nameof(consume_object_id))]
[RowIndex(nameof(character_skill_panel_consume_object_group_id), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanelConsumeObjectGroup
{
    /// <summary>The group, as a panel level's consume group names it; all its rows are paid.</summary>
    [IdType] public uint character_skill_panel_consume_object_group_id { get; init; }

    /// <summary>An item that opening the level costs.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem)] public long consume_object_id { get; init; }

    /// <summary>How many of it.</summary>
    public uint num { get; init; }
}
