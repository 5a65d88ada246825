namespace Lorvane.Game.Screens.Gacha;

/// <summary>The icons and names of what a box holds, shared by its prize rows and the packs that a pull shows.</summary>
public static class BoxGachaIcons
{
    /// <summary>
    /// A pilot, ship or cube as itself, by its master record; anything else as a reward with its amount. A tap opens its details.
    /// </summary>
    public static SceneObject? create(ObjectIDValue objId, uint num, bool isNotStock, Transform parent)
    {
        var tables = DB.Tables!;
        IconCreater.IconCreateData data;
        switch (objId.Type)
        {
            case ObjectIDValue.eType.Chara:
                var chara = tables.DataRecordCharacterTable.FindBycharacter_id(objId.CharaId);
                data = IconCreater.IconCreateData.createCharaData(0, objId, chara.res_id, 0, chara.rarity, true, true, isNotStock);
                break;
            case ObjectIDValue.eType.StrikeShip:
                var ship = tables.DataRecordStrikeshipTable.FindBystrikeship_id(objId.StrikeShipId);
                data = IconCreater.IconCreateData.createStrikeShipData(0, objId, ship.res_id, ship.rarity, true, true, isNotStock);
                break;
            case ObjectIDValue.eType.TalunCube:
                var cube = tables.DataRecordTalunCubeTable.FindBytalun_cube_id(objId.TalunCubeId);
                data = IconCreater.IconCreateData.createCubeData(IconCreater.IconCreateData.NotOwnedCubeDataIndex, objId, cube.res_id, 0, cube.rarity, true, true);
                break;
            default:
                data = IconCreater.IconCreateData.createRewardData(objId, num, false, IconCreater.eReward.None, IconCreater.eRewardCondition.None, true, true);
                break;
        }

        return FwUISSManager.IconCreater?.createIcon(data, parent)?.SceneObject;
    }

    /// <summary>A unit's short name, an item's full name, a stamp's name; orbs from the box are free orbs.</summary>
    public static string name(ObjectIDValue objId)
    {
        var books = FwUISSManager.DBText;
        return objId.Type switch
        {
            ObjectIDValue.eType.Chara => books?.TxChara.ShortName.get(objId.CharaId) ?? "",
            ObjectIDValue.eType.StrikeShip => books?.TxStrikeShip.ShortName.get(objId.StrikeShipId) ?? "",
            ObjectIDValue.eType.TalunCube => books?.TxTalunCube.ShortName.get(objId.TalunCubeId) ?? "",
            ObjectIDValue.eType.StockItem => books?.TxItem.FullName.get(objId.ItemTextId) ?? "",
            ObjectIDValue.eType.Stamp => books?.TxStamp.Name.get(objId.StampId) ?? "",
            ObjectIDValue.eType.Orb => FwUISSManager.MessageManager?.getMessage(ML.system.common.NAME_FREE_ORB) ?? "",
            _ => "",
        };
    }
}
