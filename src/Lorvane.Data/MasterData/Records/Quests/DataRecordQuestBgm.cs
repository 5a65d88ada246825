namespace Lorvane.Data;

/// <summary>The music of a battle.</summary>
[MasterTable("quest_bgm")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestBgm
{
    public uint id { get; init; }
    public string normal_bgm { get; init; } = "";
    public string zako_bgm { get; init; } = "";

    /// <summary>The boss's music and, optionally, that of the climax.</summary>
    public string[] boss_bgm { get; init; } = [];

    /// <summary>The climax starts below this percentage of the boss's hit points; 0 for never.</summary>
    public uint boss_bgm_change_hp_rate { get; init; }

    public bool boss_alert_bgm_stop { get; init; }
}
