using Lorvane.Game.Assets;
using Lorvane.Game.UI;
using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// The frame of every "are you sure you want to spend this" dialog: a message, a stack of rows that show what is held before
/// and after, a title and buttons chosen by the subclass, an optional per-frame sequence after OK (for a server request), and
/// one end callback with the result.
/// </summary>
public abstract class BaseUseItemDialog : CommonDialogScreenBase
{
    public const ButtonSet DEFAULT_BUTTON_TEMPLATE_SET = ButtonSet.OkCancel;
    public const string DefaultTemplatePath = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ItemUse";

    private UseItemDialogUIController? _uiController;
    private bool _isOKButtonAfterFuncProcess;
    private eResult _result = eResult.Cancel;
    private UseItemDialogEndCallback? _onEndCallback;

    protected BaseUseItemDialog(UseItemDialogEndCallback? endCallback)
    {
        _onEndCallback = endCallback;
        // A subclass's template path is a constant, so asking for it before the subclass is built is safe.
        addPrefabAddress(loadUIControllerPrefabPath());
    }

    public delegate void UseItemDialogEndCallback(eResult result);

    public enum eResult
    {
        Cancel = 0,
        OK = 1,
    }

    public eResult result => _result;

    public IUseItemDialogUIController? uiController => _uiController;

    protected abstract ulong getDialogTitleMsgKey();

    protected virtual string loadUIControllerPrefabPath() => DefaultTemplatePath;

    protected virtual UseItemDialogUIController? getCommonUIController() => getUIController<UseItemDialogUIController>();

    protected virtual ButtonSet getButtonTemplate() => DEFAULT_BUTTON_TEMPLATE_SET;

    protected virtual void subStartup()
    {
    }

    protected virtual void subEnd()
    {
    }

    /// <summary>One step of the sequence after OK; true runs it again next frame.</summary>
    protected virtual bool okButtonAfterFunc() => false;

    /// <summary>What OK does; true starts the sequence after OK. The dialog stays open unless the subclass closes it.</summary>
    protected virtual bool subOnButtonOK() => false;

    protected virtual void subOnButtonClose()
    {
    }

    public void setResult(eResult result) => _result = result;

    public void setEndCallback(UseItemDialogEndCallback? callback)
    {
        if (_onEndCallback != null)
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "既に設定されているコールバックを上書きします");
        _onEndCallback = callback;
    }

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        _uiController = getCommonUIController();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.setTitleText(getDialogTitleMsgKey());
        // The template comes laid out for OK and Cancel.
        if (getButtonTemplate() != ButtonSet.OkCancel)
            _uiController?.dialogSet?.setButtonTemplate(getButtonTemplate());
    }

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        subStartup();
    }

    public override void start()
    {
        base.start();
        _uiController?.forceLayoutGroupUpdate();
    }

    public override void update()
    {
        base.update();
        if (_isOKButtonAfterFuncProcess)
            _isOKButtonAfterFuncProcess = okButtonAfterFunc();
    }

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        _isOKButtonAfterFuncProcess = subOnButtonOK();
    }

    public override void OnClickCommonNegative()
    {
        playSE_Cancel();
        subOnButtonClose();
    }

    public override void release()
    {
        subEnd();
        base.release();
        _onEndCallback?.Invoke(_result);
    }
}
