/*
 * Builds two popups and four buttons under the scene's placement nodes and runs them until the
 * test ends. Loading waits for the popup manager's assets, creates the popups and buttons, then
 * waits for their scripts; only after that are the clicks attached. startIn shows the buttons, and
 * a click goes to the matching startInPopup method in the other part of the class. A node that is
 * missing leaves its field null, and later steps skip it.
 */
using Lorvane.Game.Screens;
using PopupType = Lorvane.Game.Screens.CmnPopupUICtrl.PopupType;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The popup test: four buttons, each opening one arrangement of the shared popups, a large and a small one of the scene's own, with
/// their buttons, texts and the chains in which one opens the other.
/// </summary>
public sealed partial class UITestPopupSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Stay);
    private bool _isStart;
    private CmnPopupUICtrl? _popupLCtrl;
    private CmnPopupUICtrl? _popupSCtrl;
    private CmnButtonUI? _popupLButton;
    private CmnButtonUI? _popupSButton;
    private CmnButtonUI? _popupL_SButton;
    private CmnButtonUI? _popupS_LButton;

    public enum State
    {
        Stay = 0,
        End = 1,
        __Count__ = 2,
        __Default__ = Stay,
    }

    public enum UIPlacementType
    {
        /// <summary>
        /// The values are indexes into _uiPlacementTransform, so reordering them here moves the
        /// buttons to other nodes.
        /// </summary>
        Popup_L_Button = 0,
        Popup_S_Button = 1,
        Popup_L_S_Button = 2,
        Popup_S_L_Button = 3,
        __Count__ = 4,
    }

    /// <summary>
    /// One parent node for each UIPlacementType, in the enum's order. With three entries, index 3
    /// (Popup_S_L_Button) finds no node and that button is not made.
    /// </summary>
    [Stored] public List<Transform?> _uiPlacementTransform { get; set; } = [];

    [Stored] public Transform? _popupPlacementTransform { get; set; }

    public CmnPopupUICtrl? popupL => _popupLCtrl;

    public CmnPopupUICtrl? popupS => _popupSCtrl;

    private IEnumerable<CmnButtonUI?> buttons => [_popupLButton, _popupSButton, _popupL_SButton, _popupS_LButton];

    public void startIn()
    {
        _isStart = true;
        _stateCtrl.changeState(State.Stay, 0);
        _popupLButton?.startIn("PopupL", isBan: false);
        _popupSButton?.startIn("PopupS", isBan: false);
        _popupL_SButton?.startIn("L => S", isBan: false);
        _popupS_LButton?.startIn("S => L", isBan: false);
    }

    /// <summary>
    /// Needs startIn first: an Escape pressed before it can already have set End, and that must not
    /// count as a finished run.
    /// </summary>
    public bool isEnd() => _isStart && _stateCtrl.checkCurrentState(State.End);

    public void startOut()
    {
        _stateCtrl.changeState(State.End);
        foreach (var button in buttons)
            button?.startOut();
    }

    public void initSceneController()
    {
    }

    protected override void processAwake()
    {
        base.processAwake();
        // Both handlers are empty: the states only mark whether the test is running or over, for
        // isEnd to read.
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.End, stateEnd);
    }

    // The buttons and popups are made from the popup manager's templates, which a run started here may still be loading.
    protected override bool processPreLoadWait() => base.processPreLoadWait() && CmnPopupUIManager.checkInstance() && CmnPopupUIManager.Instance.isAssetReady;

    protected override void processLoad()
    {
        base.processLoad();
        // Without the parent node or the UI manager both popups stay null, and opening one then
        // does nothing.
        if (_popupPlacementTransform.OrNull() is { } popupParent && FwUIManager.Instance.OrNull() is { } ui)
        {
            _popupLCtrl = ui.createPopup(popupParent, PopupType.Popup_L);
            _popupSCtrl = ui.createPopup(popupParent, PopupType.Popup_S);
        }

        _popupLButton = getCmnButtonAsset(placement(UIPlacementType.Popup_L_Button));
        _popupSButton = getCmnButtonAsset(placement(UIPlacementType.Popup_S_Button));
        _popupL_SButton = getCmnButtonAsset(placement(UIPlacementType.Popup_L_S_Button));
        _popupS_LButton = getCmnButtonAsset(placement(UIPlacementType.Popup_S_L_Button));
    }

    /// <summary>
    /// Comparing with false lets a null pass: a popup or button that was not made counts as ready
    /// and cannot hold up the load.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && _popupLCtrl?.isScriptReady() != false && _popupSCtrl?.isScriptReady() != false
        && buttons.All(button => button?.isScriptReady() != false);

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        // Attached once here, after the load wait, since a handler added again would run its
        // popup's opening twice for one click.
        addClick(_popupLButton, startInPopupL);
        addClick(_popupSButton, startInPopupS);
        addClick(_popupL_SButton, startInPopupL_S);
        addClick(_popupS_LButton, startInPopupS_L);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        // Escape only changes the state, and asks for it on each update while the key is held.
        // Sending the buttons out is left to startOut.
        if (Keyboard.IsHeld(Key.Escape))
            _stateCtrl.changeState(State.End);
    }

    private static void addClick(CmnButtonUI? button, Action action)
    {
        if (button != null)
            button.onClick += action;
    }

    private static CmnButtonUI? getCmnButtonAsset(Transform? parent) =>
        parent == null ? null : CmnPopupUIManager.GetPopupAsset<CmnButtonUI>(CmnPopupUIManager.CmnPopupAssetBundleType.CmnPopup_Button_High, parent);

    /// <summary>
    /// ElementAtOrDefault gives null for an index past the list's end, and OrNull turns a dead node
    /// into null too, so callers have one case to check.
    /// </summary>
    private Transform? placement(UIPlacementType type) => _uiPlacementTransform.ElementAtOrDefault((int)type).OrNull();

    private void stateStay()
    {
    }

    private void stateEnd()
    {
    }
}
