namespace Lorvane.Data;

/// <summary>One level of one icon on a pilot's skill panel.</summary>
[MasterTable("character_skill_panel")]
[RowKey(nameof(character_skill_panel_id), nameof(icon_index), nameof(level))]
[RowIndex(nameof(character_skill_panel_id), Unique = false)]
[RowIndex(nameof(character_skill_panel_id), nameof(icon_index), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanel
{
    [IdType(Getter = "getCharacterSkillPanelIdByTyep")] public uint character_skill_panel_id { get; init; }
    public uint icon_index { get; init; }
    public uint level { get; init; }
    public uint consume_skill_point { get; init; }
    [RefersTo<DataRecordCharacterSkillPanelConsumeObjectGroup>] public uint character_skill_panel_consume_object_group_id { get; init; }
    [RefersTo<DataRecordCharacterSkillPanelOpenCondition>] public uint character_skill_panel_open_condition_id { get; init; }
    [RefersTo<DataRecordCharacterSkillPanelObtain>] public uint chara_skill_panel_obtain_id { get; init; }
}
