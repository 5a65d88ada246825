using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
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

    /// <summary>The owned cubes among <paramref name="dataIndexes"/>, in that order.</summary>
    public static List<CharaData> cubePaging(IEnumerable<long> dataIndexes) =>
        [.. dataIndexes.Select(index => NetCacheTalunCubeInfo.Instance.get(index)).OfType<ICacheDataTalunCube>().Select(cube => new CharaData(cube.dataIndex, cube.commonMaster.objId))];
}
