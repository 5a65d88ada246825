namespace Lorvane.Game.Network.Formation;

/// <summary>The cubes of one ship, slot by slot, by their data index; an empty slot holds the empty index.</summary>
public sealed class SetCubeToStrikeship
{
    public long shipDataIndex;
    public long[] talunCubeDataIndexList = [.. Enumerable.Repeat(AppDef.INVALID_DATA_INDEX, Common.StrikeShipData.CUBE_SLOT_NUM)];

    /// <summary>The record that the server reads, or none when the ship is not in the cache.</summary>
    internal ReqStrikeshipCube? toRequest()
    {
        if (NetCacheStrikeShipInfo.Instance.get(shipDataIndex) is not { } ship)
            return null;

        long uid(int slot) => talunCubeDataIndexList[slot] == AppDef.INVALID_DATA_INDEX ? 0 : talunCubeDataIndexList[slot];
        return new ReqStrikeshipCube
        {
            StrikeshipObjectId = ship.commonMaster.objId.ID,
            TalunCubeUid1 = uid(0),
            TalunCubeUid2 = uid(1),
            TalunCubeUid3 = uid(2),
            TalunCubeUid4 = uid(3),
        };
    }
}
