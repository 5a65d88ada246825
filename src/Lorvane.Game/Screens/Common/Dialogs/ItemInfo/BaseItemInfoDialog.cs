using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>The frame of the dialogs that show one thing the player holds: its icon, name, count, description and expiry.</summary>
public abstract class BaseItemInfoDialog(BaseItemInfoDialog.ItemInfoDialogEndCallback? endCallback)
    : HookedResultDialogBase<ItemInfoDialogUIController, BaseItemInfoDialog.eResult>(eResult.OK, eResult.Cancel, endCallback is null ? null : endCallback.Invoke)
{
    public const ButtonSet DEFAULT_BUTTON_TEMPLATE_SET = ButtonSet.Close;

    public delegate void ItemInfoDialogEndCallback(eResult result);

    public enum eResult
    {
        Cancel = 0,
        OK = 1,
    }

    public IItemInfoDialogUIController? uiController => hookedController;

    protected override ButtonSet templateButtonSet => DEFAULT_BUTTON_TEMPLATE_SET;

    protected override string loadUIControllerPrefabPath() => "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ItemInfo";

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [DBText.eBook.TxItem, DBText.eBook.TxItemDescription, DBText.eBook.TxStamp];

    // Closing a look at an item is not a refusal, so it sounds like a choice.
    protected override void playNegativeSound() => playSE_Decie();
}
