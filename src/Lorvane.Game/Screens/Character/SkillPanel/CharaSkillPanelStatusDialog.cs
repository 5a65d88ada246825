/*
 * Shows the gains of a character's acquired cells in a dialog and lets the user ask for the whole
 * panel to be reset. initialize connects the button, and loadEnd reads the acquired cells from the
 * cache and fills the view. A confirmed request only notes AllReset in _result and closes the
 * dialog. release then passes that result to the opener; the reset itself is not done here.
 */
using ShowMode = Lorvane.Game.Screens.CharaSkillPaneliObtainDisplayer.eShowMode;

namespace Lorvane.Game.Screens;

/// <summary>
/// Everything the pilot's open cells give together, the three figures always among it, and the button that asks to close the
/// whole panel; the opener hears whether that was confirmed once the dialog has gone.
/// </summary>
public sealed class CharaSkillPanelStatusDialog : SkillPanelGainsDialogBase<CharaSkillPanelStatusDialogUIController>
{
    private readonly CharaData _charaData;
    private readonly OnResultCallback? _onResultCallback;
    /// <summary>
    /// Starts as Close, so leaving the dialog in another way than by a confirmed reset reports
    /// Close.
    /// </summary>
    private eResult _result = eResult.Close;

    public CharaSkillPanelStatusDialog(CharaData charaData, OnResultCallback? onResultCallback)
    {
        (_charaData, _onResultCallback) = (charaData, onResultCallback);
        addPrefabAddress("UISS/Home/Chara/SkillPanel/Prefabs/Pf_CmnPopup_Lay_CharaStatus_SkillPanel");
    }

    public delegate void OnResultCallback(eResult result);

    public enum eResult
    {
        Close = 0,
        AllReset = 1,
    }

    public eResult result => _result;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() =>
        [Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxAbility, Assets.DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
            uiController.onButtonClickCallback = onButtonClick;
    }

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        // A character that is not in the cache gives an empty name and an empty list of cells, not
        // an exception.
        var chara = NetCacheCharaInfo.Instance.get(_charaData._dataIndex);
        var name = chara == null ? "" : FwUISSManager.DBText?.TxChara.FullName.get(chara.commonMaster.objId.CharaId) ?? "";
        var acquired = chara?.skillPanelGetIconList.Where(entry => entry.isAcquired).Select(entry => (entry.iconIndex, entry.level)) ?? [];
        uiController?.setup(_charaData._dataIndex, name, CharaSkillPaneliObtainDisplayer.obtainsOf(_charaData._dataIndex, acquired));
        uiController?.setButtoneEnable(CharaSkillPanelStatusDialogUIController.eButton.AllReset, _charaData._isCanAllReset);
    }

    public override void OnClickCommonClose()
    {
        _result = eResult.Close;
        base.OnClickCommonClose();
    }

    public override void release()
    {
        base.release();
        // The one place where the opener is told. It runs after the base release and before the
        // view is cleaned up.
        _onResultCallback?.Invoke(_result);
        uiController?.cleanup();
    }

    private void onButtonClick(CharaSkillPanelStatusDialogUIController.eButton button)
    {
        // Tests the permission again, so a click does not lead to the question when no reset was
        // allowed, whatever state the button is in.
        if (button != CharaSkillPanelStatusDialogUIController.eButton.AllReset || !_charaData._isCanAllReset)
            return;

        playSE_Decie();
        openDialog(new GeneralDialog(
            ML.framework.common.CONFIRM, SkillPanelTexts.text(ML.home.skillPanel.CHARA_STATUS_RESET_CONFIRM_TEXT),
            CommonActionButtonSet.eButtonCategory.Negative, ML.home.skillPanel.CLOSE, CommonActionButtonSet.eButtonCategory.Positive, ML.home.skillPanel.RESET,
            answer =>
            {
                // Only custom2 counts as consent. Any other answer leaves this dialog open and
                // _result as it was.
                if (answer != GeneralDialog.eResult.custom2)
                {
                    playSE_Cancel();
                    return;
                }

                playSE_Decie();
                // Has to be set before closeScreen, because release reads it when the dialog goes.
                _result = eResult.AllReset;
                closeScreen();
            }));
    }

    /// <summary>
    /// Fixed when the dialog is opened: whether a reset is allowed is not worked out again while it
    /// is shown.
    /// </summary>
    public sealed class CharaData(long dataIndex, bool isCanAllReset)
    {
        public long _dataIndex { get; } = dataIndex;

        public bool _isCanAllReset { get; } = isCanAllReset;
    }
}

/// <summary>
/// The dialog's view: it shows the name and the grouped gains it is given and passes clicks on. It
/// decides nothing about the reset.
/// </summary>
public sealed class CharaSkillPanelStatusDialogUIController : SkillPanelGainsUIControllerBase
{
    public enum eButton
    {
        AllReset = 0,
    }

    [Stored]
    public Dictionary<eButton, CustomButton?> _buttonDic { get; set; } = [];

    [Stored]
    public FwTextUIBase? _charaNameText { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public void setup(long charaDataIndex, string charaName, IEnumerable<CharaSkillPanelData.IconData.Obtain> obtainList)
    {
        _charaNameText.OrNull()?.setPlainText(charaName);
        showGains(charaDataIndex, ShowMode.Grouping_ShowZeroStatus, obtainList);
    }

    public void setButtoneEnable(eButton buttonType, bool isEnable)
    {
        if (_buttonDic.GetValueOrDefault(buttonType).OrNull() is { } button)
            button.isButtonEnable = isEnable;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is looked up at the click, so initialize may set it after this has run.
        addButtonEvents(_buttonDic, type => onButtonClickCallback?.Invoke(type));
    }
}
