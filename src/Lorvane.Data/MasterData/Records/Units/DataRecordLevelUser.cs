namespace Lorvane.Data;

/// <summary>One player level.</summary>
[MasterTable("level_user")]
[RowKey(nameof(level))]
public sealed partial class DataRecordLevelUser
{
    /// <summary>The player level.</summary>
    [IdType("Level")] public uint level { get; init; }

    /// <summary>The experience from this level to the next, which the level bar shows.</summary>
    public uint next_exp { get; init; }

    /// <summary>The total at which the next level is reached.</summary>
    public uint total_exp { get; init; }

    /// <summary>The most stamina that it refills to at this level; 0 falls back on the new player's stamina plus one a level.</summary>
    public uint max_stamina { get; init; }
}
