namespace Lorvane.Data;

/// <summary>One wave of a survivor or high-score stage.</summary>
[MasterTable("battle_stage_noise")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleStageNoise
{
    /// <summary>The wave's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The battle whose waves this row belongs to.</summary>
    [RefersTo<DataRecordBattleStage>(Required = true)] public uint battle_stage_id { get; init; }

    /// <summary>The wave's group: its kills count apart, and its extra time comes when the group is cleared.</summary>
    public uint group_number { get; init; }

    /// <summary>0 at a time, 1 at a time and then again as its enemies fall (refilling), 2 at a number of kills.</summary>
    public uint spawn_type { get; init; }

    /// <summary>For a timed wave, the seconds at which it comes and (for one that refills) the second after which it stops; for a kill-count wave, the kills it waits for.</summary>
    public int[] spawn_value { get; init; } = [];

    /// <summary>One of these is drawn when the stage loads, as is one area.</summary>
    [RefersTo<DataRecordBattleStageNoiseGroup>(Required = true)] public uint[] spawn_group { get; init; } = [];

    /// <summary>The areas of the stage's layout where it may come; one is drawn when the stage loads.</summary>
    public int[] spawn_area { get; init; } = [];

    /// <summary>How many enemies the wave brings, within the live enemy limit; the server also allows that many kills.</summary>
    public int spawn_count { get; init; }

    /// <summary>For a refilling wave, the kills of its group after which it sends more.</summary>
    public int add_spawn_value { get; init; }

    /// <summary>For a refilling wave, how many more it sends each time.</summary>
    public int add_spawn_count { get; init; }

    /// <summary>The wave's enemy level, from 1 to 100.</summary>
    [Within(1, PlayLimit.EnemyLevel, Why = "a foe's hit points and damage grow no more past the level table")] public int enemy_level { get; init; }

    /// <summary>The enemies' boss type.</summary>
    public uint enemy_class { get; init; }

    /// <summary>1 to 5 for that element, 0 for a random one, 6 for a random enemy without an element.</summary>
    public uint attribute { get; init; }

    /// <summary>Added to the clock when the wave is cleared.</summary>
    public int extra_time { get; init; }

    /// <summary>Pickups that its enemies may drop, one drawn at each drop; empty for none.</summary>
    [RefersTo<DataRecordBattleItem>] public uint[] drop_items { get; init; } = [];

    /// <summary>The chance that each of its enemies drops a pickup when beaten, in per cent.</summary>
    [Within(0, 100, Why = "it is a chance in per cent")] public float drop_chance { get; init; }
}
