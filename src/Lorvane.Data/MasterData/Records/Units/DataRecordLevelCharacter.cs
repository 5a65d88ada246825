namespace Lorvane.Data;

/// <summary>One pilot level.</summary>
[MasterTable("level_character")]
[RowKey(nameof(level))]
public sealed partial class DataRecordLevelCharacter
{
    /// <summary>The pilot level.</summary>
    [IdType("Level")] public uint level { get; init; }

    /// <summary>The experience from this level to the next, which the level bar shows.</summary>
    public uint next_exp { get; init; }

    /// <summary>The total at which the next level is reached.</summary>
    public uint total_exp { get; init; }

    /// <summary>The cost of reaching this level.</summary>
    public uint gold { get; init; }
}
