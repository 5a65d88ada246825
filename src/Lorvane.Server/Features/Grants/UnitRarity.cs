namespace Lorvane.Server;

/// <summary>The rarity that a new unit starts at, as its object id carries it: the game reads it from the id by the same rule.</summary>
internal static class UnitRarity
{
    public static long Of(long objectId) => new ObjectIDValue(objectId).getInitRarity();
}
