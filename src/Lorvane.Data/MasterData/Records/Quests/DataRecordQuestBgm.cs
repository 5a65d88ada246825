namespace Lorvane.Data;

/// <summary>The music of a battle.</summary>
[MasterTable("quest_bgm")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestBgm
{
    /// <summary>The music's number, by which a stage's bgm_id names it.</summary>
    public uint id { get; init; }

    /// <summary>The cue that plays while no enemy is on the field; the builder refuses one that no cue sheet has.</summary>
    public string normal_bgm { get; init; } = "";

    /// <summary>The cue that plays while small enemies are on the field.</summary>
    public string zako_bgm { get; init; } = "";

    /// <summary>The boss's music and, optionally, that of the climax.</summary>
    public string[] boss_bgm { get; init; } = [];

    /// <summary>The climax starts below this percentage of the boss's hit points; 0 for never.</summary>
    public uint boss_bgm_change_hp_rate { get; init; }

    /// <summary>The music stops during the boss's warning, to start again with the boss's music after it.</summary>
    public bool boss_alert_bgm_stop { get; init; }
}
