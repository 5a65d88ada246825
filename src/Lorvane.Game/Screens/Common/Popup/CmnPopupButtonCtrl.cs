/*
 * Popup buttons are made once at load and reused for each popup. The owner calls setup, which
 * frees the slots and gives each piece of data the first free slot of its look, then startIn to
 * show the slots in use and startOut to hide and free them. Whether a slot is in use and whether
 * its button can be pressed are separate things: the first is the slot's isEnable, the second is
 * the button's ban.
 */
using Priority = Lorvane.Game.Screens.CmnButtonData.ButtonPriorityType;

namespace Lorvane.Game.Screens;

/// <summary>
/// The buttons of a popup: four slots, two of each look, handed out in the order of the data. A button more than its
/// look has slots for is left out.
/// </summary>
public sealed class CmnPopupButtonCtrl : FwUIBase
{
    private static readonly Priority[] s_slotOrder = [Priority.High, Priority.High, Priority.Low, Priority.Low];

    private readonly List<CmnPopupButtonUI> _popupButtonList = [];

    [Stored]
    public Transform? buttonPlacementTransform { get; set; }

    public IReadOnlyList<CmnPopupButtonUI> popupButtonList => _popupButtonList;

    public void setup(CmnPopupData popupData)
    {
        // Frees the slots of the last popup first; otherwise they would still count as used and
        // the search below would pass them over.
        startOut();
        foreach (var data in popupData.buttonData ?? [])
        {
            // With three High entries and one Low, the third High finds no slot and is skipped,
            // while the Low one still gets its own.
            if (getReusablePopupButton(data.buttonPriorityType) is not { } slot)
                continue;

            // Must come before the next search, or the next entry of the same look would be given
            // this slot again.
            slot.setEnable(true);
            slot.setup(data);
        }
    }

    public void startIn()
    {
        foreach (var slot in _popupButtonList.Where(slot => slot.isEnable))
            slot.startIn();
    }

    public void startOut()
    {
        foreach (var slot in _popupButtonList)
            slot.startOut();
    }

    /// <summary>
    /// Bans or frees the buttons for touch only; the slots stay in use and keep their data.
    /// </summary>
    public void setEnableButton(bool isEnable)
    {
        foreach (var slot in _popupButtonList.Where(slot => slot.isEnable))
            slot.setEnableButton(isEnable);
    }

    public CmnPopupButtonUI? addButton(Priority priority)
    {
        var asset = priority == Priority.High ? CmnPopupUIManager.CmnPopupAssetBundleType.CmnPopup_Button_High : CmnPopupUIManager.CmnPopupAssetBundleType.CmnPopup_Button_Low;
        // If the asset gives no button, no slot is added, and the popup has one fewer of that
        // look.
        if (CmnPopupUIManager.GetPopupAsset<CmnButtonUI>(asset, buttonPlacementTransform.OrNull() ?? Transform) is not { } button)
            return null;

        var slot = new CmnPopupButtonUI(button, priority);
        _popupButtonList.Add(slot);
        return slot;
    }

    /// <summary>
    /// Only finds a slot and does not claim it; the caller marks it as used.
    /// </summary>
    public CmnPopupButtonUI? getReusablePopupButton(Priority priority) =>
        _popupButtonList.Find(slot => !slot.isEnable && slot.buttonPriorityType == priority);

    protected override void processLoad()
    {
        base.processLoad();
        foreach (var priority in s_slotOrder)
            addButton(priority);
    }

    /// <summary>
    /// An empty list passes, so having no buttons does not hold up loading.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && _popupButtonList.TrueForAll(slot => slot.button.isScriptReady());

    /// <summary>One slot: its button, the data it shows and whether it is in use.</summary>
    public sealed class CmnPopupButtonUI(CmnButtonUI button, Priority buttonPriorityType)
    {
        public CmnButtonUI button { get; } = button;

        public CmnButtonData? buttonData { get; private set; }

        public bool isEnable { get; private set; }

        public Priority buttonPriorityType { get; } = buttonPriorityType;

        public void setup(CmnButtonData data)
        {
            buttonData = data;
            button.setText(data.textData.text);
            // The button is reused, so without this a tap would also run the action of an earlier
            // popup.
            button.removeAllClickListeners();
            if (data.onClickAction is { } action)
                button.onClick += action;
        }

        /// <summary>
        /// Writes the label again and lifts the ban that startOut left.
        /// </summary>
        public void startIn() => button.startIn(getText(), isBan: false);

        /// <summary>Banned, hidden and free again.</summary>
        public void startOut()
        {
            button.setupBan(true);
            button.startOut();
            // The data stays until the next setup, so getText still gives the old label on a freed
            // slot.
            isEnable = false;
        }

        public void setEnableButton(bool isEnable) => button.setupBan(!isEnable);

        public void setEnable(bool isEnable) => this.isEnable = isEnable;

        public string getText() => buttonData?.textData.text ?? "";
    }
}
