namespace Lorvane.Server;

/// <summary>How many sub-abilities a new cube rolls by its rarity, and the pool they come from. No master table holds these.</summary>
internal sealed class CubeAbilityRules
{
    [Within(0, 10, Why = "the sub-abilities that one cube rolls")]
    public Dictionary<uint, int> SlotsByRarity { get; set; } = [];

    public List<CubeAbilityChoice> Pool { get; set; } = [];
}

internal sealed class CubeAbilityChoice
{
    public long AbilityId { get; set; }

    [Within(0, 1_000_000)]
    public uint Weight { get; set; }

    [Within(1, 100, Why = "an ability's level")]
    public uint Level { get; set; } = 1;
}
