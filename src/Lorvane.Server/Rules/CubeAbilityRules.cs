namespace Lorvane.Server;

/// <summary>How many sub-abilities a new cube rolls by its rarity, and the pool they come from. No master table holds these.</summary>
internal sealed class CubeAbilityRules
{
    public Dictionary<uint, int> SlotsByRarity { get; set; } = [];

    public List<CubeAbilityChoice> Pool { get; set; } = [];
}

internal sealed class CubeAbilityChoice
{
    public long AbilityId { get; set; }

    public uint Weight { get; set; }

    public uint Level { get; set; } = 1;
}
