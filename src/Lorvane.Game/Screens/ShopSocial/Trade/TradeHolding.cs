namespace Lorvane.Game.Screens;

/// <summary>
/// How many of a product the player holds: the count that a holding limit weighs, and the count shown. They differ only for
/// cubes, whose limit is on the whole hangar while a product names one kind.
/// </summary>
public readonly record struct TradeHolding(long forLimit, long shown)
{
    public static TradeHolding of(ObjectIDValue objectId)
    {
        switch (objectId.Type)
        {
            case ObjectIDValue.eType.Orb:
                return same(NetCacheOrbInfo.Instance.getTotal());
            case ObjectIDValue.eType.TalunCube:
                var cubes = NetCacheTalunCubeInfo.Instance.getAll().Values;
                return new TradeHolding(cubes.Count(), cubes.Count(cube => cube.commonMaster.objId == objectId));
            case ObjectIDValue.eType.Stamp:
                return same(NetCacheStampInfo.Instance.isObjIdExists(objectId) ? 1 : 0);
            case ObjectIDValue.eType.Chara:
                return same(NetCacheCharaInfo.Instance.isObjIdExists(objectId) ? 1 : 0);
            case ObjectIDValue.eType.StrikeShip:
                return same(NetCacheStrikeShipInfo.Instance.isObjIdExists(objectId) ? 1 : 0);
            default:
                return same(NetCacheItemInfo.Instance.getCount(objectId));
        }
    }

    private static TradeHolding same(long count) => new(count, count);
}
