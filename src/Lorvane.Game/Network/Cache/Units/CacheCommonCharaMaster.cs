namespace Lorvane.Game.Network;

/// <summary>The master facts of one kind of character, ship or cube, shared by every unit of that kind.</summary>
public sealed class CacheCommonCharaMaster(
    ObjectIDValue objId, int sortID, uint initRarity, uint maxRarity, uint modelResId, uint iconResId, uint species, uint team)
{
    public ObjectIDValue objId { get; } = objId;

    public int sortID { get; } = sortID;

    public uint initRarity { get; } = initRarity;

    public uint maxRarity { get; } = maxRarity;

    public uint modelResId { get; } = modelResId;

    public uint iconResId { get; } = iconResId;

    public uint species { get; } = species;

    public uint team { get; } = team;
}
