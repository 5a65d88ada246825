/*
 * Gives FriendScreen access to its widgets by button or tab key, so the screen never handles the
 * scene objects of the layout directly. The stored properties hold the widgets, callbackAwake ties
 * the buttons to onButtonClickCallback, and the setters look up their widget on each call. A
 * widget that is missing turns its setter into a no-op and its getter into null, false or empty
 * text. Lists, pages and sort order are not remembered here; the screen passes them in.
 */
using System.Globalization;
using SortType = Lorvane.Game.Screens.FriendSortDialog.eSortType;

namespace Lorvane.Game.Screens.Social;

/// <summary>The friend screen's tabs, page and sort buttons, the count, the list and its empty line, and the tab badges.</summary>
public sealed class FriendScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// switchSelectTab walks this list, so a tab button left out of it would never gain or lose its
    /// selected look.
    /// </summary>
    private static readonly eButton[] _tabList = [eButton.Friend, eButton.Approval, eButton.IDSearch];

    /// <summary>
    /// Keys of _customButtonDic, and the value handed to the click callback. Button1 appears after
    /// a successful search and is hidden on the other two tabs; Button2 is shown on the Approval
    /// tab and enabled there when the page has rows.
    /// </summary>
    public enum eButton
    {
        Friend = 0,
        Approval = 1,
        IDSearch = 2,
        Button1 = 3,
        Button2 = 4,
        Sort = 5,
        PageLeft = 6,
        PageRight = 7,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _customButtonDic { get; set; } = [];

    [Stored]
    public FriendListScrollView? _friendListScrollView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public LocalizeText? _emptyMessageText { get; set; }

    /// <summary>
    /// Takes the current page, counted from 1; _page1Text takes the total.
    /// </summary>
    [Stored]
    public FwTextUIBase? _page0Text { get; set; }

    [Stored]
    public FwTextUIBase? _page1Text { get; set; }

    [Stored]
    public SceneObject? _friendNumberObject { get; set; }

    [Stored]
    public FwTextUIBase? _friendNumberTitleText { get; set; }

    [Stored]
    public FwTextUIBase? _friendNumberText { get; set; }

    [Stored]
    public FwTextUIBase? _frendMaxNumberText { get; set; }

    [Stored]
    public FwTextUIBase? _sortButtonText { get; set; }

    /// <summary>
    /// Only the Friend and Approval badges are switched by the screen; a tab with no entry is
    /// skipped.
    /// </summary>
    [Stored]
    public Dictionary<FriendScreen.eTab, SceneObject> _tabBadgeDic { get; set; } = [];

    public Action<eButton>? onButtonClickCallback { get; set; }

    public FriendListScrollView? friendListScrollView => _friendListScrollView.OrNull();

    public bool isEmptyMessageShown => _emptyMessageRoot.OrNull()?.IsActive == true;

    /// <summary>The page and the page count, as the slash between them shows them.</summary>
    public string pageText => $"{_page0Text.OrNull()?.getText()} / {_page1Text.OrNull()?.getText()}";

    public string sortButtonText => _sortButtonText.OrNull()?.getText() ?? "";

    /// <summary>
    /// An unknown key and an absent button both give null, so callers check the result before using
    /// it.
    /// </summary>
    public CustomButton? getButton(eButton button) => _customButtonDic.GetValueOrDefault(button).OrNull();

    public bool isBadgeShown(FriendScreen.eTab tab) => _tabBadgeDic.GetValueOrDefault(tab).OrNull()?.IsActive == true;

    public void setup()
    {
    }

    /// <summary>
    /// Takes off the button events, after which clicks no longer reach the screen.
    /// </summary>
    public void cleanUp() => removeAllEvent();

    public void switchSelectTab(eButton buttonType, bool isOnlySeclectEnable)
    {
        foreach (var tab in _tabList)
        {
            if (getButton(tab) is not { } button)
                continue;

            // With isOnlySeclectEnable true and Approval chosen, Friend and IDSearch are disabled;
            // with false all three can be pressed. The selected look goes to the chosen tab in
            // both cases.
            button.isButtonEnable = !isOnlySeclectEnable || tab == buttonType;
            button.setForceSelected(tab == buttonType);
        }
    }

    public void setActiveEmptyMessage(bool flag) => _emptyMessageRoot.OrNull()?.SetActive(flag);

    public void setTextEmptyMessage(FriendScreen.eTab selectTab)
    {
        if (_emptyMessageText.OrNull() is not { } text)
            return;

        // Each tab has its own line for an empty list; a value outside the three clears the text
        // instead of leaving the previous tab's line.
        ulong? key = selectTab switch
        {
            FriendScreen.eTab.Friend => ML.home.friend.EMPTY_MESSAGE_1,
            FriendScreen.eTab.Approval => ML.home.friend.EMPTY_MESSAGE_2,
            FriendScreen.eTab.IdSearch => ML.home.friend.EMPTY_MESSAGE_3,
            _ => null,
        };
        if (key is { } message)
            text.changeMessage(message, isForceChange: true);
        else
            text.text = "";
    }

    public void setTextSortButton(SortType sortType)
    {
        // sortType combines a sort key with the Ascending flag, so the key is tested with HasFlag
        // rather than equality, and the first match wins. PlayerLevel with Ascending gives the
        // player level label here and a selected sort button below.
        ulong? key = sortType.HasFlag(SortType.LastPlayTime) ? ML.home.friend.SORT_CONDITION_LAST_PLAY_TIME
            : sortType.HasFlag(SortType.PlayerLevel) ? ML.home.friend.SORT_CONDITION_PLAYER_LEVEL
            : sortType.HasFlag(SortType.SupportCharaLevel) ? ML.home.friend.SORT_CONDITION_SUPPORT_CHARA_LEVEL
            : null;
        _sortButtonText.OrNull()?.setText(key is { } message ? FwUISSManager.MessageManager?.getMessage(message) ?? "" : "");
        setSlectedButton(eButton.Sort, sortType.HasFlag(SortType.Ascending));
    }

    public void setSlectedButton(eButton button, bool isSelected) => getButton(button)?.setForceSelected(isSelected);

    /// <summary>
    /// Disables the button but leaves it on screen, unlike setVisibleButton, which switches its
    /// whole scene object.
    /// </summary>
    public void setEnabledButton(eButton button, bool isEnabled)
    {
        if (getButton(button) is { } custom)
            custom.isButtonEnable = isEnabled;
    }

    public void setVisibleButton(eButton button, bool isVisible) => getButton(button)?.SceneObject.SetActive(isVisible);

    /// <summary>
    /// Expects a page counted from 1; the caller has already added 1 to its index.
    /// </summary>
    public void setTextPageNumber(int page) =>
        _page0Text.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.presentbox.PAGE_NUMBER_0, page) ?? "");

    public void setTextMaxPageNumber(int maxPage) =>
        _page1Text.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.presentbox.PAGE_NUMBER_1, maxPage) ?? "");

    public void setVisibleFriendNumber(bool isVisible) => _friendNumberObject.OrNull()?.SetActive(isVisible);

    public void setTextFriendNumTitle(string title) => _friendNumberTitleText.OrNull()?.setText(title);

    /// <summary>
    /// The slash is part of this text, so setTextFriendMaxNum writes the limit without one.
    /// </summary>
    public void setTextFriendNum(int num) => _friendNumberText.OrNull()?.setText(AmountText.of(num) + "/");

    public void setTextFriendMaxNum(int num) => _frendMaxNumberText.OrNull()?.setText(AmountText.of(num));

    public void SetBadgeActive(FriendScreen.eTab tab, bool isActive) => _tabBadgeDic.GetValueOrDefault(tab).OrNull()?.SetActive(isActive);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is read at the moment of the click, so the screen may assign it after this
        // has run, and a click before that does nothing.
        addButtonEvents(_customButtonDic, key => onButtonClickCallback?.Invoke(key));
    }
}
