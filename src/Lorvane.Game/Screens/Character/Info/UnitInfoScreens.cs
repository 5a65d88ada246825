using Lorvane.Game.Screens.Deck;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;

namespace Lorvane.Game.Screens;

/// <summary>Where an owned unit's screens open: each family on its main info, a cube with the cubes to page through.</summary>
public static class UnitInfoScreens
{
    public static GameScreenOpenDataBase? openDataOf(long dataIndex, ObjectIDValue objId, CharaTabParam param, IEnumerable<long> pagingCubes) => objId.Type switch
    {
        ObjectIDValue.eType.Chara => new CharaInfoMainScreenOpenData(dataIndex, objId, param),
        ObjectIDValue.eType.StrikeShip => new StrikeShipInfoMainScreenOpenData(dataIndex, objId, param),
        ObjectIDValue.eType.TalunCube => new TalunCubeInfoMainScreenOpenData(dataIndex, objId, param, cubePaging(pagingCubes)),
        _ => null,
    };

    /// <summary>
    /// The owned cubes among <paramref name="dataIndexes"/>, in that order. A cube opened from its icon alone (a deck's slot, a
    /// reward) comes with no list, and then pages through every owned cube in the order of the cube list.
    /// </summary>
    public static List<CharaData> cubePaging(IEnumerable<long> dataIndexes)
    {
        var cubes = dataIndexes.Select(index => NetCacheTalunCubeInfo.Instance.get(index)).OfType<ICacheDataTalunCube>().ToList();
        if (cubes.Count == 0)
        {
            var owned = NetCacheTalunCubeInfo.Instance.getAll().Values;
            cubes = PlayerConfigDataManager.Instance.ConfigData._charaList_Cube_SortData is { } sort
                ? [.. NetCacheTalunCubeInfo.sortList(owned, sort)]
                : [.. owned.OrderBy(cube => cube.dataIndex)];
        }

        return [.. cubes.Select(cube => new CharaData(cube.dataIndex, cube.commonMaster.objId))];
    }
}
