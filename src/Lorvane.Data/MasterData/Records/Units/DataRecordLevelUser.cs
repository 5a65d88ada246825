namespace Lorvane.Data;

/// <summary>One player level.</summary>
[MasterTable("level_user")]
[RowKey(nameof(level))]
public sealed partial class DataRecordLevelUser
{
    [IdType("Level")] public uint level { get; init; }
    public uint next_exp { get; init; }

    /// <summary>The total at which the next level is reached.</summary>
    public uint total_exp { get; init; }

    public uint max_stamina { get; init; }
}
