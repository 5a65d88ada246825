/*
 * Writes the screen's state into the layout and passes button presses out. The screen calls the
 * setters with plain values, and these turn them into label texts, button states and visible
 * objects, skipping a text or object that is missing. Presses go the other way: callbackAwake
 * wires the buttons to one callback that names the button by its key, and cleanUp takes the
 * listeners off.
 */
using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>The gift box's template: the tabs, the sort, filter and receive-all buttons, the page arrows and the list.</summary>
public sealed class PresentBoxScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Keys of the button dictionary, and the values by which the screen's switch tells presses
    /// apart.
    /// </summary>
    public enum eCustomButton
    {
        Sort = 0,
        Filter = 1,
        AllReceive = 2,
        Info = 3,
        PageLeft = 4,
        PageRight = 5,
        Present = 6,
        History = 7,
    }

    /// <summary>
    /// Passed to the animator as numbers, so the values must match its animations.
    /// </summary>
    public enum ePresentBoxAllAnim
    {
        In = 0,
        Out = 1,
    }

    /// <summary>
    /// The buttons that exclude one another; switchSelectTab goes through them to leave one
    /// selected.
    /// </summary>
    private static readonly eCustomButton[] _tabList = [eCustomButton.Present, eCustomButton.History];

    [Stored]
    public Dictionary<eCustomButton, CustomButton> _customButtonDic { get; set; } = [];

    [Stored]
    public SceneObject? _boardRoot { get; set; }

    [Stored]
    public PresentBoxListScrollView? _presentBoxListScrollView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public FwTextUI? _emptyMessageText { get; set; }

    [Stored]
    public FwTextUI? _tabSortText { get; set; }

    [Stored]
    public FwTextUI? _page0Text { get; set; }

    [Stored]
    public FwTextUI? _page1Text { get; set; }

    [Stored]
    public FwTextUI? _presentNumberText { get; set; }

    [Stored]
    public FwTextUI? _presentMaxNumberText { get; set; }

    [Stored]
    public FwPlayableAnimator? _presentBoxAllAnimator { get; set; }

    [Stored]
    public IconBadgeUISet? _tabBadge { get; set; }

    [Stored]
    public SceneObject? _homtToolTitle { get; set; }

    [Stored]
    public ButtonScaleBase? _leftArrowButtonScale { get; set; }

    [Stored]
    public ButtonScaleBase? _rightArrowButtonScale { get; set; }

    /// <summary>
    /// Read at the moment of a press, so it can be set after the buttons are wired. While it is
    /// null, a press does nothing.
    /// </summary>
    public Action<eCustomButton, long, long>? onCustomButtonClickCallback { get; set; }

    public PresentBoxListScrollView? listView => _presentBoxListScrollView.OrNull();

    public void setup()
    {
    }

    public void setTextPresentBoxItem(int num) => format(_presentNumberText, ML.home.presentbox.HOME_TOOL_NUMBER1, AmountText.of(num));

    public void setTextPresentBoxMaxItem(int num) => format(_presentMaxNumberText, ML.home.presentbox.HOME_TOOL_NUMBER, AmountText.of(num));

    /// <summary>
    /// Names the order now in force, not the one that a press would bring.
    /// </summary>
    public void setTextSortTab(PresentBoxScreen.eSortType sortType) =>
        _tabSortText.OrNull()?.setText(message(sortType == PresentBoxScreen.eSortType.New ? ML.home.presentbox.BUTTON_SORT_NEW : ML.home.presentbox.BUTTON_SORT_OLD));

    public void setTextEmptyMessage(PresentBoxScreen.eTab tab) =>
        _emptyMessageText.OrNull()?.setText(message(tab == PresentBoxScreen.eTab.Present ? ML.home.presentbox.EMPTY_PRESENT : ML.home.presentbox.EMPTY_HISTORY));

    /// <summary>
    /// Takes the number as it is to be read, counted from one; the caller has already added one to
    /// the page index. The invariant culture keeps the digits the same on every device.
    /// </summary>
    public void setTextPageNumber(int page) => format(_page0Text, ML.home.presentbox.PAGE_NUMBER_0, page.ToString(CultureInfo.InvariantCulture));

    public void setTextMaxPageNumber(int max) => format(_page1Text, ML.home.presentbox.PAGE_NUMBER_1, max.ToString(CultureInfo.InvariantCulture));

    public void setActiveEmptyMessage(bool flag) => _emptyMessageRoot.OrNull()?.SetActive(flag);

    public void setSlectedButton(eCustomButton button, bool isSelected) => _customButtonDic.setSelected(button, isSelected);

    public void setEnabledButton(eCustomButton button, bool isEnabled) => _customButtonDic.setEnabled(button, isEnabled);

    public void setVisibleButton(eCustomButton button, bool isVisible) => _customButtonDic.setVisible(button, isVisible);

    /// <summary>
    /// Selects one tab button and clears the other. With isOnlySeclectEnable true, choosing Present
    /// leaves Present enabled and disables History; with false both stay enabled, so the player can
    /// switch.
    /// </summary>
    public void switchSelectTab(eCustomButton button, bool isOnlySeclectEnable)
    {
        foreach (var tab in _tabList)
        {
            setSlectedButton(tab, tab == button);
            setEnabledButton(tab, !isOnlySeclectEnable || tab == button);
        }

        // The title object and the info button go with the Present tab. Receive-all does too, but
        // changeSelectTab switches that one itself.
        bool isPresent = button == eCustomButton.Present;
        _homtToolTitle.OrNull()?.SetActive(isPresent);
        setVisibleButton(eCustomButton.Info, isPresent);
    }

    public void setEnableLeftArrowButon(bool isEnable) => enableArrow(eCustomButton.PageLeft, _leftArrowButtonScale, isEnable);

    public void setEnableRightArrowButon(bool isEnable) => enableArrow(eCustomButton.PageRight, _rightArrowButtonScale, isEnable);

    public void playIn() => _presentBoxAllAnimator.OrNull()?.play((int)ePresentBoxAllAnim.In, 0);

    /// <summary>
    /// Only starts the animation; isPlaying tells whether it is still running.
    /// </summary>
    public void playOut() => _presentBoxAllAnimator.OrNull()?.play((int)ePresentBoxAllAnim.Out, 0);

    /// <summary>
    /// Without an animator this is false, so the screen does not take the layout for one still
    /// moving.
    /// </summary>
    public bool isPlaying() => _presentBoxAllAnimator.OrNull()?.isPlayingAnimation() == true;

    public void cleanUp()
    {
        foreach (var button in _customButtonDic.Values)
            button.OrNull()?.removeAllClickListeners();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The two zeros fill the callback's number parameters, which the screen's handler does not
        // read.
        addButtonEvents(_customButtonDic, key => onCustomButtonClickCallback?.Invoke(key, 0, 0));
    }

    private void enableArrow(eCustomButton button, ButtonScaleBase? scale, bool isEnable)
    {
        setEnabledButton(button, isEnable);
        // The press that reaches the first or last page disables the very arrow that was pressed,
        // so its scale effect is cancelled as well.
        if (!isEnable)
            scale.OrNull()?.cancel();
    }

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    /// <summary>
    /// The value is set into the label's own format. Without a message manager the text becomes
    /// empty and does not keep its old value.
    /// </summary>
    private static void format(FwTextUI? text, ulong label, string value) =>
        text.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(label, value) ?? "");
}
