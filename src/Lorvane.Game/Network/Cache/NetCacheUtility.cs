namespace Lorvane.Game.Network;

/// <summary>Merges a reply's changed objects into the caches.</summary>
public static class NetCacheUtility
{
    /// <summary>A reply that names no changed objects changed none.</summary>
    public static void syncServerChangeObjectInfo(ResChangedObjectInfo? changeObjInfo)
    {
        if (changeObjInfo == null)
            return;

        // Owned units are added or replaced, never removed, here.
        if (changeObjInfo.CharacterList is { Count: > 0 } charas)
            NetCacheCharaInfo.Instance.syncServer(charas, NetCacheCharaInfo.eUpdateCache.All);
        if (changeObjInfo.StrikeshipList is { Count: > 0 } ships)
            NetCacheStrikeShipInfo.Instance.syncServer(ships);
        if (changeObjInfo.TalunCubeList is { Count: > 0 } cubes)
            NetCacheTalunCubeInfo.Instance.syncServer(cubes);
        if (changeObjInfo.ItemList is { Count: > 0 } items)
            NetCacheItemInfo.Instance.syncServer(items);
        if (changeObjInfo.Orb is { } orb)
            NetCacheOrbInfo.Instance.syncServer(orb);

        // Present but empty lists still reach the caches, which then add nothing.
        if (changeObjInfo.StampList is { } stamps)
            NetCacheStampInfo.Instance.syncServer_StockStamp(stamps);
        if (changeObjInfo.StillList is { } stills)
            NetCacheStillPictureInfo.Instance.syncServer_Stock(stills);
    }
}
