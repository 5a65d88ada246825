using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// The frame of every "are you sure you want to spend this" dialog: a message, a stack of rows that show what is held before
/// and after, a title and buttons chosen by the subclass, an optional sequence after OK (for a server request), and one end
/// callback with the result.
/// </summary>
public abstract class BaseUseItemDialog(BaseUseItemDialog.UseItemDialogEndCallback? endCallback)
    : HookedResultDialogBase<UseItemDialogUIController, BaseUseItemDialog.eResult>(eResult.OK, eResult.Cancel, endCallback is null ? null : endCallback.Invoke)
{
    public const ButtonSet DEFAULT_BUTTON_TEMPLATE_SET = ButtonSet.OkCancel;
    public const string DefaultTemplatePath = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ItemUse";

    public delegate void UseItemDialogEndCallback(eResult result);

    public enum eResult
    {
        Cancel = 0,
        OK = 1,
    }

    public IUseItemDialogUIController? uiController => hookedController;

    protected override ButtonSet templateButtonSet => DEFAULT_BUTTON_TEMPLATE_SET;

    protected override string loadUIControllerPrefabPath() => DefaultTemplatePath;

    public void setEndCallback(UseItemDialogEndCallback? callback)
    {
        if (hasEndCallback)
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "既に設定されているコールバックを上書きします");
        replaceEndCallback(callback is null ? null : callback.Invoke);
    }

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [DBText.eBook.TxItem];
}
