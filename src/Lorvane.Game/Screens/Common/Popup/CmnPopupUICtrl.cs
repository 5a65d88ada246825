using Parts = Lorvane.Game.Screens.CmnPopupUIManager.CmnPopupAssetBundleType;

namespace Lorvane.Game.Screens;

/// <summary>
/// One popup: its window and the dim behind it. It opens when both have come in and closes when both have gone, and
/// says so through the data's actions. It can be filled again and again while closed.
/// </summary>
public sealed class CmnPopupUICtrl : SimpleUIBase
{
    private CmnModalBGUI? _modalBg;
    private CmnPopupUI? _popup;
    private CmnPopupData? _popupData;

    public enum PopupType
    {
        Popup_L = 0,
        Popup_S = 1,
    }

    /// <summary>Stored, so that the system popups can be laid out on the manager's template at their sizes.</summary>
    [Stored]
    public PopupType _popupType { get; set; }

    public PopupType popupType => _popupType;

    public CmnPopupUI? popup => _popup;

    /// <summary>Takes effect only before the popup loads its parts.</summary>
    public void setPopupType(PopupType popupType) => _popupType = popupType;

    public bool isEnableModalBG() => _popupData is { isEnableModalBG: true };

    public void setPopupData(CmnPopupData? popupData)
    {
        _popupData = popupData ?? new CmnPopupData();
        _popup?.setup(_popupData);
        if (_modalBg != null)
        {
            _modalBg.setup(_popupData.modalBGData);
            _modalBg.Transform.SiblingIndex = 0;
        }
    }

    public override void startIn()
    {
        base.startIn();
        _popup?.startIn();
        if (isEnableModalBG())
            _modalBg?.startIn();
    }

    public override void startOut()
    {
        base.startOut();
        _popup?.startOut();
        if (isEnableModalBG())
            _modalBg?.startOut();
    }

    public override void stateIn()
    {
        if (_popup?.isStay() == false || isEnableModalBG() && _modalBg?.isStay() == false)
            return;

        changeState(SimpleUIState.Stay);
        _popupData?.onPopupOpendAction?.Invoke();
    }

    public override void stateOut()
    {
        if (_popup?.isEnd() == false || isEnableModalBG() && _modalBg?.isEnd() == false)
            return;

        _modalBg?.hide();
        setGameObjectActive(false);
        changeState(SimpleUIState.End);
        _popupData?.onPopupClosedAction?.Invoke();
    }

    // The popup stays shown while it loads, since parts made under a hidden object would not wake; it hides once they are
    // ready, as every simple part does. The system popups sit in the manager's own template, so they wait for its templates.
    protected override bool processPreLoadWait() =>
        base.processPreLoadWait() && CmnPopupUIManager.checkInstance() && CmnPopupUIManager.Instance.isAssetReady;

    protected override void processLoad()
    {
        base.processLoad();
        _modalBg = CmnPopupUIManager.GetPopupAsset<CmnModalBGUI>(Parts.CmnPopup_ModalBG, Transform);
        _popup = CmnPopupUIManager.GetPopupAsset<CmnPopupUI>(_popupType == PopupType.Popup_L ? Parts.CmnPopup_Popup_L : Parts.CmnPopup_Popup_S, Transform);
        _popup?.setPopupType(_popupType);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && (_modalBg?.isScriptReady() ?? true) && (_popup?.isScriptReady() ?? true);
}
