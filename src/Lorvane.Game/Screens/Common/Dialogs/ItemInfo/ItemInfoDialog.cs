using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>One item, orb or stamp: its icon, name, how many the player holds, what it is for and until when it lasts.</summary>
public class ItemInfoDialog(ObjectIDValue itemObjId, BaseItemInfoDialog.ItemInfoDialogEndCallback? endCallback) : BaseItemInfoDialog(endCallback)
{
    private readonly ObjectIDValue _itemObjId = itemObjId;

    protected override ulong getDialogTitleMsgKey() => ML.home.property.ITEM_INFO_DIALOG_TITLE;

    protected override void subStartup()
    {
        if (uiController is not { } controller)
            return;

        controller.setIconCreateData(_itemObjId.isStamp()
            ? IconCreater.IconCreateData.createStampData(_itemObjId, isOnClickCallback: false, isAutoDetailDialog: false)
            : IconCreater.IconCreateData.createItemData(_itemObjId, isOnClickCallback: false, isAutoDetailDialog: false));
        controller.setItemNameText(GameTextUtility.getName(_itemObjId));

        var held = HeldItem.of(_itemObjId);
        controller.setInfoText(held.description);
        controller.setItemNumberText(AmountText.of(held.count));
        controller.setDateText(held.expiry ?? FwUISSManager.MessageManager?.getMessage(ML.home.property.NO_LIMIT) ?? "");
    }

    /// <summary>How many of a thing the player holds, what it is for, and its expiry when it has one.</summary>
    public sealed record HeldItem(long count, string description, string? expiry)
    {
        public static HeldItem of(ObjectIDValue objId)
        {
            if (objId.isOrb())
                return new(orbCount(objId), GameTextUtility.getDescriptionOrb(objId), null);
            if (objId.isStamp())
                return new(NetCacheStampInfo.Instance.getAll().Values.Count(stamp => stamp.objId == objId), GameTextUtility.getDescription(objId), null);

            var item = NetCacheItemInfo.Instance.get(objId, isLog: false);
            string description = FwUISSManager.DBText?.TxItemDescription.Description.get(objId.ItemTextId) ?? "";
            string? expiry = item is { expiredAt.isValid: true } ? item.expiredAt.toDateTimeString2() : null;
            return new(item?.num ?? 0, description, expiry);
        }

        // The free and paid ids name one balance each; the plain orb id stands for both.
        private static long orbCount(ObjectIDValue objId)
        {
            var orbs = NetCacheOrbInfo.Instance;
            if (objId == ObjectIDValue.FreeOrbID)
                return orbs.getFree();
            if (objId == ObjectIDValue.PaidOrbID)
                return orbs.getPaid();
            return orbs.getTotal();
        }
    }
}

/// <summary>The item dialog with Use and Cancel, for items that can be used from the storage.</summary>
public sealed class ItemInfoUseDialog(ObjectIDValue itemObjId, BaseItemInfoDialog.ItemInfoDialogEndCallback? endCallback) : ItemInfoDialog(itemObjId, endCallback)
{
    protected override ButtonSet getButtonTemplate() => ButtonSet.UseCancel;
}
