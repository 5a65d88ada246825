namespace Lorvane.Game.Network;

/// <summary>The master facts of one kind of character, ship or cube, shared by every unit of that kind.</summary>
public sealed record CacheCommonCharaMaster(
    ObjectIDValue objId, int sortID, uint initRarity, uint maxRarity, uint modelResId, uint iconResId, uint species, uint team);
