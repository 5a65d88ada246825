namespace Lorvane.Data;

/// <summary>One of the items that a skill panel level costs.</summary>
[MasterTable("character_skill_panel_consume_object_group")]
[RowKey(nameof(character_skill_panel_consume_object_group_id), nameof(consume_object_id))]
[RowIndex(nameof(character_skill_panel_consume_object_group_id), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanelConsumeObjectGroup
{
    [IdType] public uint character_skill_panel_consume_object_group_id { get; init; }
    [ObjectRef] public long consume_object_id { get; init; }
    public uint num { get; init; }
}
