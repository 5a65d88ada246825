namespace Lorvane.Data;

/// <summary>One of the conditions for unlocking a skill panel level.</summary>
[MasterTable("character_skill_panel_open_condition")]
[RowKey(nameof(character_skill_panel_open_condition_id), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanelOpenCondition
{
    /// <summary>The condition, as a panel level names it; all its rows must hold.</summary>
    [IdType] public uint character_skill_panel_open_condition_id { get; init; }

    /// <summary>What it asks: a rarity, a pilot level, a cleared stage or a player level.</summary>
    [Coded<eConditionType>] public uint condition_type { get; init; }

    /// <summary>The rarity, the level or the stage id.</summary>
    public uint value { get; init; }

    public eConditionType getConditionType() => (eConditionType)condition_type;

    public enum eConditionType { Rarity = 1, CharaLv, QuestClear, PlayerLv }
}
