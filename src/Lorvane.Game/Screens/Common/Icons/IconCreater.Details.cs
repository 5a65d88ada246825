namespace Lorvane.Game.Screens;

// The detail dialog of an object, and the inner icon of a reward or a need.
public sealed partial class IconCreater
{
    public void openDetailDialog(
        long dataIndex, ObjectIDValue objId, bool isDisableEquipInfo, bool isDisableGotoCharaInfoButton, bool isNotStock, bool isAllowDoubleDialog)
    {
        var screens = FwUISSManager.ScreenManager;
        var forward = screens?.getForwardScreen(LayerManager.eLayerType.UI);
        if (forward != null && !forward.isInteractable && !isAllowDoubleDialog)
            return;

        var request = new DetailRequest(dataIndex, objId, isDisableEquipInfo, isDisableGotoCharaInfoButton, isNotStock);
        if (detailDialogOf(request, () => lowerInputLock(forward)) is not { } dialog)
            return;

        if (forward != null)
        {
            forward.prohibitInputCounter++;
            forward.openDialog(dialog);
            return;
        }

        screens?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    /// <summary>
    /// The detail dialog over everything on the system layer, for icons that stand outside the screens, such as a battle
    /// result's rewards. Units opened so show no way on to their own screens.
    /// </summary>
    public void openSystemDetailDialog(long dataIndex, ObjectIDValue objId, bool isNotStock)
    {
        var request = new DetailRequest(dataIndex, objId, isDisableEquipInfo: true, isDisableGotoCharaInfoButton: true, isNotStock);
        if (detailDialogOf(request, () => { }) is { } dialog)
            FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    /// <summary>What an icon says about the object whose detail it asks for.</summary>
    private readonly record struct DetailRequest(long dataIndex, ObjectIDValue objId, bool isDisableEquipInfo, bool isDisableGotoCharaInfoButton, bool isNotStock);

    // A unit the player owns opens its own status; one not owned, or a cube without an owned entry, its master's.
    private static GameDialogBase? detailDialogOf(DetailRequest request, Action closed)
    {
        var objId = request.objId;
        switch (objId.Type)
        {
            case ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.TalunCube:
                var contents = (CharaStatusDialog.eContentsType)((int)objId.Type - 1);
                bool isNotOwned = request.isNotStock || objId.Type == ObjectIDValue.eType.TalunCube && request.dataIndex == AppDef.INVALID_DATA_INDEX;
                return isNotOwned
                    ? new NotStockCharaStatusDialog(contents, objId, closed)
                    : new CharaStatusDialog(contents, request.dataIndex, request.isDisableEquipInfo, !request.isDisableGotoCharaInfoButton, closed);
            case ObjectIDValue.eType.StockItem or ObjectIDValue.eType.Orb or ObjectIDValue.eType.Stamp:
                return new ItemInfoDialog(objId, _ => closed());
            case ObjectIDValue.eType.StillPicture:
                // A picture is looked at in the logbook; its icon has nothing more to tell.
                return null;
            default:
                FwDebugLog.PrintErrorFormat("Invalid Type! type={0}", objId.Type);
                return null;
        }
    }

    private static void lowerInputLock(GameScreenInternalBase? forward)
    {
        if (forward != null)
            forward.prohibitInputCounter--;
    }

    /// <summary>The record of the icon inside a reward or need board: the rewarded object, with the outer record's switches.</summary>
    public static IconCreateData? createIconDataFromArgIconData(IconCreateData rewardData)
    {
        var objId = rewardData.objId;
        var click = rewardData.isOnClickCallback;
        var dialog = rewardData.isAutoDetailDialog;
        IconCreateData? inner;
        try
        {
            inner = objId.Type switch
            {
                ObjectIDValue.eType.Chara => characterOf(rewardData),
                ObjectIDValue.eType.StrikeShip => shipOf(rewardData),
                ObjectIDValue.eType.TalunCube => cubeOf(rewardData),
                ObjectIDValue.eType.StockItem or ObjectIDValue.eType.Orb => rewardData.isNotStock
                    ? IconCreateData.createItemData(objId, click, dialog)
                    : IconCreateData.createStockItemData(rewardData.dataIndex, objId, rewardData.num, click, dialog),
                ObjectIDValue.eType.Stamp => IconCreateData.createStampData(objId, click, dialog),
                // A story's picture is drawn as an item would be, with the picture's own thumbnail.
                ObjectIDValue.eType.StillPicture => IconCreateData.createItemData(objId, isOnClickCallback: false, isAutoDetailDialog: false),
                _ => null,
            };
        }
        catch (KeyNotFoundException)
        {
            // An object that the common data does not know has no icon; the line below says which.
            inner = null;
        }

        if (inner == null)
        {
            FwDebugLog.PrintError("Invalid Type " + objId.hexString());
            return null;
        }

        inner.setBitFlag(rewardData.rawBitFlag);
        return inner;
    }

    private static IconCreateData? characterOf(IconCreateData outer)
    {
        if (NetCacheCommonDataInfo.Instance.get() is not { } common)
            return null;

        var row = common.getCharaCommonMaster(outer.objId);
        return IconCreateData.createCharaData(
            outer.dataIndex, outer.objId, row.iconResId, 1, row.initRarity, outer.isOnClickCallback, outer.isAutoDetailDialog, outer.isNotStock);
    }

    private static IconCreateData? shipOf(IconCreateData outer)
    {
        if (NetCacheCommonDataInfo.Instance.get() is not { } common)
            return null;

        var row = common.getStrikeShipCommonMaster(outer.objId);
        return IconCreateData.createStrikeShipData(
            outer.dataIndex, outer.objId, row.iconResId, row.initRarity, outer.isOnClickCallback, outer.isAutoDetailDialog, outer.isNotStock);
    }

    private static IconCreateData? cubeOf(IconCreateData outer)
    {
        if (NetCacheCommonDataInfo.Instance.get() is not { } common)
            return null;

        var row = common.getTalunCubeCommonMaster(outer.objId);
        long dataIndex = outer.isNotStock ? IconCreateData.NotOwnedCubeDataIndex : outer.dataIndex;
        var data = IconCreateData.createCubeData(dataIndex, outer.objId, row.iconResId, 1, outer.objId.getInitRarity(), outer.isOnClickCallback, outer.isAutoDetailDialog);
        data.isNotStock = outer.isNotStock;
        return data;
    }
}
