/*
 * Runs the popup that opens from the hub's menu button. initialize has the UI controller clone one
 * button per row of Entries, and start then puts badges on the clones, so the clones must exist
 * first. A press travels from the clone through onButtonClickCallback to onButtonClick, which
 * looks up an action and runs it. Some actions open a further dialog over the menu; the others
 * close the menu and send a message, and HomeScreen listens for most of these and changes screen.
 * release destroys the clones again.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The home menu: fourteen entries built from one template. An entry with no action only logs its press.</summary>
public sealed class HomeMenuDialog : CommonDialogScreenBase<HomeMenuDialogUIController>
{
    /// <summary>
    /// Each page carries the getter of its address, not the address itself, so nothing is asked of
    /// ServicePages when this table is built.
    /// </summary>
    private static readonly PageMenu.Page[] OtherInfoPages =
    [
        new(ML.home.menu.BUTTON_TERMS_OF_USE, ServicePages.getTermsOfUseURL),
        new(ML.home.menu.BUTTON_PRIVACY_POLICY, ServicePages.getPrivacyPolicyURL),
        new(ML.home.menu.BUTTON_RIGHTS_NOTATION, ServicePages.getRightsNotationURL),
    ];


    public HomeMenuDialog() => addPrefabAddress("UISS/Home/HomeMenu/Prefabs/Pf_CmnPopup_Lay_HomeMenu_Dialog");

    public override void initialize()
    {
        base.initialize();
        // Without a controller the menu has no entries and no callback; the later methods allow
        // for that with their own null checks.
        if (uiController == null)
            return;

        uiController.setup();
        // This may follow setup, because each clone's handler reads the callback when it is
        // pressed and not when it is built.
        uiController.onButtonClickCallback = onButtonClick;
    }

    public override void start()
    {
        base.start();
        // With no badge manager the menu still works; its badges just stay hidden, as setup left
        // them.
        if (HomeManager.BadgeMgr is { } badges)
        {
            // The answer arrives through a callback, perhaps after the menu has closed. By then
            // cleanup has emptied the badge table, so setBadge finds nothing to change.
            if (opens(HomeMenuDialogUIController.eButton.Friend))
                badges.checkBadgeRequest(eIconBadge.FriendRequest, result => uiController?.setBadge(HomeMenuDialogUIController.eButton.Friend, result.badgeNum != 0), isForce: false);
            // The crates need no request: the badge manager answers at once from what it holds.
            if (opens(HomeMenuDialogUIController.eButton.Inventoly))
                uiController?.setBadge(HomeMenuDialogUIController.eButton.Inventoly, badges.isNewBadgeRandomBox());
        }
    }

    // The entries that lead somewhere today; a badge goes on no other. An entry that comes to open joins them.
    private static readonly HashSet<HomeMenuDialogUIController.eButton> s_openEntries =
    [
        HomeMenuDialogUIController.eButton.Option, HomeMenuDialogUIController.eButton.PurchaseInfo, HomeMenuDialogUIController.eButton.Help,
        HomeMenuDialogUIController.eButton.Support, HomeMenuDialogUIController.eButton.DataRepair, HomeMenuDialogUIController.eButton.OtherInfo,
        HomeMenuDialogUIController.eButton.LawsAndOrdinances, HomeMenuDialogUIController.eButton.AccountSetting, HomeMenuDialogUIController.eButton.ReturnTitle,
        HomeMenuDialogUIController.eButton.PlayerInfo, HomeMenuDialogUIController.eButton.Friend, HomeMenuDialogUIController.eButton.PictureBook,
        HomeMenuDialogUIController.eButton.StampEdit, HomeMenuDialogUIController.eButton.Inventoly,
    ];

    /// <summary>
    /// HomeScreen asks this too before it marks its menu button, so that a badge there leads to an
    /// entry that can be used. The set is kept by hand beside actionOf: an entry given an action
    /// but left out of the set would work, yet never show a badge.
    /// </summary>
    public static bool opens(HomeMenuDialogUIController.eButton entry) => s_openEntries.Contains(entry);

    public override void release()
    {
        uiController?.cleanup();
        base.release();
    }

    /// <summary>
    /// The action is looked up before the sound is played, so an entry without one stays silent and
    /// leaves its warning in the log.
    /// </summary>
    public void onButtonClick(HomeMenuDialogUIController.eButton button)
    {
        if (actionOf(button) is not { } action)
        {
            FwDebugLog.PrintWarning($"HomeMenuDialog: no action for the button {button}");
            return;
        }

        playSE_Decie();
        action();
    }

    /// <summary>
    /// Returns the action without running it, or null when there is none. Entries that show a
    /// dialog leave the menu open beneath it, as Help does with its web view; entries that lead to
    /// another screen go through closeAndSend, as Friend does.
    /// </summary>
    private Action? actionOf(HomeMenuDialogUIController.eButton button) => button switch
    {
        HomeMenuDialogUIController.eButton.Option => () => openDialog(new OptionDialog(null)),
        HomeMenuDialogUIController.eButton.PurchaseInfo => () => openDialog(new PurchaseInfoDialog(null)),
        HomeMenuDialogUIController.eButton.Help => () => openDialog(new WebViewDialog(NetworkDef.getHelpURL(), ML.home.common.HELP_TITLE, null)),
        HomeMenuDialogUIController.eButton.Support => () => SupportDetails.open(NetCachePlayerInfo.ownUserId),
        HomeMenuDialogUIController.eButton.DataRepair => askRepair,
        HomeMenuDialogUIController.eButton.OtherInfo => () =>
            openDialog(PageMenu.create(ML.home.menu.BUTTON_OTHER_INFO, OtherInfoPages, ML.home.menu.BUTTON_OTHER_INFO, openDialog)),

        // Both notices, not the first alone: the commercial one is reached nowhere else in the game.
        HomeMenuDialogUIController.eButton.LawsAndOrdinances => () => LowAndOrdinancesDialog.createDialog(this, layerType),
        HomeMenuDialogUIController.eButton.AccountSetting => closeAndSend<HomeEventMessage.ChangeAccountSetting>,
        HomeMenuDialogUIController.eButton.Inventoly => closeAndSend<HomeEventMessage.ChangePropertyScreen>,
        HomeMenuDialogUIController.eButton.ReturnTitle => askReturnTitle,
        HomeMenuDialogUIController.eButton.PlayerInfo => closeAndSend<HomeEventMessage.ChangePlayerInformationScreen>,
        HomeMenuDialogUIController.eButton.Friend => closeAndSend<HomeEventMessage.ChangeFriendScreen>,
        HomeMenuDialogUIController.eButton.StampEdit => closeAndSend<HomeEventMessage.ChangeStampEditScreen>,
        HomeMenuDialogUIController.eButton.PictureBook => closeAndSend<HomeEventMessage.ChangePictureBookScreen>,
        _ => null,
    };

    /// <summary>The menu goes, and the home screen hears where to go next.</summary>
    private void closeAndSend<TMessage>()
        where TMessage : FwMessage2, new()
    {
        // The close is asked for before the message goes out, so the menu is already leaving when
        // the listener acts on it.
        closeScreen();
        FwMessage2Base.create<TMessage>().send();
    }

    /// <summary>
    /// Two dialogs in a row: YES to the question opens a second one with a lone OK, and any other
    /// answer ends here with nothing changed.
    /// </summary>
    private void askRepair() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.home.menu.DATA_REPAIR_DIALOG_TITLE, ML.home.menu.DATA_REPAIR_DIALOG_TEXT, result =>
        {
            if (result != GeneralDialog.eResult.YES)
                return;

            // The result is ignored: however this dialog ends, the restart with a cleared cache is
            // requested. The last chance to turn back is the question before it.
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.menu.DATA_REPAIR_CONFIRM_DIALOG_TITLE, ML.home.menu.DATA_REPAIR_CONFIRM_DIALOG_TEXT,
                _ => FwAppManager.Instance?.requestRebootApp(isCacheClear: true)));
        }));

    private void askReturnTitle() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.framework.common.CONFIRM, ML.home.menu.RETURN_TO_TITLE_TEXT, result =>
        {
            if (result != GeneralDialog.eResult.YES)
                return;

            // The menu stays open if the player declines; it closes on YES alone, ahead of the
            // message.
            closeScreen();
            FwMessage2Base.create<HomeEventMessage.SetInfoTitle>().send();
        }));
}

/// <summary>
/// Builds the menu's buttons from the template and owns them until cleanup. It knows nothing of
/// what an entry does and reports a press by its eButton value.
/// </summary>
public sealed class HomeMenuDialogUIController : CommonDialogUIControllerBase
{
    /// <summary>
    /// The rows are cloned in this order, which is not that of the enum: PictureBook is second here
    /// but fourth there. A value without a row gets no button. The two numbers are message labels,
    /// turned into text by setup.
    /// </summary>
    private static readonly (eButton button, ulong title, ulong sub)[] Entries =
    [
        (eButton.Inventoly, ML.home.menu.BUTTON_ITEM, ML.home.menu.BUTTON_ITEM_SUB),
        (eButton.PictureBook, ML.home.menu.BUTTON_PICTURE_BOX, ML.home.menu.BUTTON_PICTURE_BOX_SUB),
        (eButton.PlayerInfo, ML.home.menu.BUTTON_PLAYER_INFO, ML.home.menu.BUTTON_PLAYER_INFO_SUB),
        (eButton.Friend, ML.home.menu.BUTTON_FRIEND, ML.home.menu.BUTTON_FRIEND_SUB),
        (eButton.Option, ML.home.menu.BUTTON_OPTION, ML.home.menu.BUTTON_OPTION_SUB),
        (eButton.Help, ML.home.menu.BUTTON_HELP, ML.home.menu.BUTTON_HELP_SUB),
        (eButton.Support, ML.home.menu.BUTTON_SUPPORT, ML.home.menu.BUTTON_SUPPORT_SUB),
        (eButton.DataRepair, ML.home.menu.BUTTON_DATA_REPAIR, ML.home.menu.BUTTON_DATA_REPAIR_SUB),
        (eButton.AccountSetting, ML.home.menu.BUTTON_ACCOUNT, ML.home.menu.BUTTON_ACCOUNT_SUB),
        (eButton.OtherInfo, ML.home.menu.BUTTON_OTHER_INFO, ML.home.menu.BUTTON_OTHER_INFO_SUB),
        (eButton.LawsAndOrdinances, ML.home.menu.BUTTON_LAWS_AND_ORDINANCES, ML.home.menu.BUTTON_LAWS_AND_ORDINANCES_SUB),
        (eButton.PurchaseInfo, ML.home.menu.BUTTON_PURCHASE_INFO, ML.home.menu.BUTTON_PURCHASE_INFO_SUB),
        (eButton.StampEdit, ML.home.menu.BUTTON_STAMP_EDIT, ML.home.menu.BUTTON_STAMP_EDIT_SUB),
        (eButton.ReturnTitle, ML.home.menu.BUTTON_RETURN_TITLE, ML.home.menu.BUTTON_RETURN_TITLE_SUB),
    ];

    /// <summary>
    /// The clones made by setup, kept so that cleanup can destroy them.
    /// </summary>
    private readonly Dictionary<eButton, HomeMenuDialogButtonUISet> _buttonDic = [];
    /// <summary>
    /// Holds an entry only if its clone contains a badge.
    /// </summary>
    private readonly Dictionary<eButton, IconBadgeUISet> _badgeDic = [];

    public enum eButton
    {
        Inventoly,
        PlayerInfo,
        Friend,
        PictureBook,
        Option,
        Help,
        Support,
        DataRepair,
        AccountSetting,
        OtherInfo,
        LawsAndOrdinances,
        PurchaseInfo,
        StampEdit,
        ReturnTitle,
    }

    /// <summary>
    /// An entry missing here is still built, with a null icon.
    /// </summary>
    [Stored]
    public Dictionary<eButton, Sprite> _buttonIconSpriteDic { get; set; } = [];

    [Stored]
    public Transform? _buttonRoot { get; set; }

    /// <summary>
    /// The pattern for the clones, never an entry itself. Without it setup builds nothing.
    /// </summary>
    [Stored]
    public HomeMenuDialogButtonUISet? _buttonCopyObj { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    /// <summary>
    /// Run cleanup before calling this again: a second run would replace the entries in _buttonDic,
    /// and the first clones could no longer be destroyed through it.
    /// </summary>
    public void setup()
    {
        if (_buttonCopyObj is not { } template)
            return;

        var messages = FwUISSManager.MessageManager;
        foreach (var (button, title, sub) in Entries)
        {
            var entry = template.Clone(_buttonRoot);
            // A clone takes over the template's active state, and the template is inactive after
            // an earlier setup, so each clone is switched on explicitly.
            entry.SceneObject.SetActive(true);
            entry.setupInfo(_buttonIconSpriteDic.GetValueOrDefault(button), messages?.getMessage(title) ?? "", messages?.getMessage(sub) ?? "");
            // The loop variable is new for each row, so every handler reports its own entry.
            addButtonEvent(entry._button, () => onButtonClickCallback?.Invoke(button));
            _buttonDic[button] = entry;
            // Inactive children are searched as well, since a badge may be switched off in the
            // prefab.
            if (entry.SceneObject.GetComponentInChildren<IconBadgeUISet>(includeInactive: true) is { } badge)
            {
                _badgeDic[button] = badge;
                badge.setManualVisible(false);
            }
        }

        // Left active, the template would show as a fifteenth button.
        template.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Does nothing for an entry without a badge, or once cleanup has run.
    /// </summary>
    public void setBadge(eButton button, bool isOn) => _badgeDic.GetValueOrDefault(button).OrNull()?.setManualVisible(isOn);

    public void cleanup()
    {
        foreach (var entry in _buttonDic.Values)
            entry.SceneObject.Destroy();
        _buttonDic.Clear();
        _badgeDic.Clear();
    }
}

/// <summary>One entry of the home menu: an icon, a title and a line under it.</summary>
public sealed class HomeMenuDialogButtonUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public FwTextUI? _mainUIText { get; set; }

    [Stored]
    public FwTextUI? _underUIText { get; set; }

    /// <summary>
    /// Each part is optional and skipped when absent. A null icon is still assigned, so the clone
    /// does not keep the template's picture.
    /// </summary>
    public void setupInfo(Sprite? icon, string mainText, string underText)
    {
        if (_iconImage.IsAlive())
            _iconImage.Sprite = icon;
        _mainUIText.OrNull()?.setText(mainText);
        _underUIText.OrNull()?.setText(underText);
    }
}
