namespace Lorvane.Data;

/// <summary>One level of one icon on a pilot's skill panel.</summary>
[MasterTable("character_skill_panel")]
[RowKey(nameof(character_skill_panel_id), nameof(icon_index), nameof(level))]
[RowIndex(nameof(character_skill_panel_id), Unique = false)]
[RowIndex(nameof(character_skill_panel_id), nameof(icon_index), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanel
{
    /// <summary>The board, as a pilot's character_skill_panel_id names it.</summary>
    [IdType(Getter = "getCharacterSkillPanelIdByTyep")] public uint character_skill_panel_id { get; init; }

    /// <summary>The icon on the board, as the board's layout file numbers it; a player opens icons beside those already open.</summary>
    public uint icon_index { get; init; }

    /// <summary>The icon's level that this row opens, from 1; the next level needs this one.</summary>
    public uint level { get; init; }

    /// <summary>The pilot's skill points that opening it costs.</summary>
    [Within(0, PlayLimit.SkillPoints, Why = "an icon that costs more can never be opened")] public uint consume_skill_point { get; init; }

    /// <summary>The items that opening it also costs; 0 for none.</summary>
    [RefersTo<DataRecordCharacterSkillPanelConsumeObjectGroup>] public uint character_skill_panel_consume_object_group_id { get; init; }

    /// <summary>What must hold first (a rarity, a level, a cleared stage or a player level); 0 for nothing.</summary>
    [RefersTo<DataRecordCharacterSkillPanelOpenCondition>] public uint character_skill_panel_open_condition_id { get; init; }

    /// <summary>What opening it gives: stats, a raised level cap or an ability's level.</summary>
    [RefersTo<DataRecordCharacterSkillPanelObtain>] public uint chara_skill_panel_obtain_id { get; init; }
}
