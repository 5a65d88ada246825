namespace Lorvane.Data;

/// <summary>One of the conditions for unlocking a skill panel level.</summary>
[MasterTable("character_skill_panel_open_condition")]
[RowKey(nameof(character_skill_panel_open_condition_id), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanelOpenCondition
{
    [IdType] public uint character_skill_panel_open_condition_id { get; init; }
    [Coded<eConditionType>] public uint condition_type { get; init; }
    public uint value { get; init; }

    public eConditionType getConditionType() => (eConditionType)condition_type;

    public enum eConditionType { Rarity = 1, CharaLv, QuestClear, PlayerLv }
}
