/*
 * Holds the two layouts of the world selection, which know each other only through delegates given
 * by the screen. A click on the front layout runs through onButtonClick to the method received in
 * startIn, which is the planet row's startButton. The row answers through setupInfo, which sets
 * the arrows and sends the panel out or in. Until startIn has run, clicks lead nowhere; cleanUp
 * removes the button events and plays out what startIn began.
 */
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>The back layout of the world selection: the planet row, to which everything here is passed on.</summary>
public sealed class WorldSelectScreenUIController : ScreenUIControllerBase
{
    [Stored]
    public WorldSelectCursorUI? _cursorUI { get; set; }

    public WorldSelectCursorUI? cursorUI => _cursorUI.OrNull();

    /// <summary>
    /// False when the row is missing, which keeps the screen loading.
    /// </summary>
    public bool isScriptReady() => cursorUI?.isScriptReady() == true;

    public void startIn(GetOpenWorldListResult? request, Action<WorldSelectCursorUI.MsgState, int, bool, bool> changeMethod, Action<Transform> planetsPosMethod, Transform? camRect) =>
        cursorUI?.startIn(request, changeMethod, planetsPosMethod, camRect);

    /// <summary>
    /// The row is looked up at each click, not when the method is handed over, so a click after the
    /// row is gone does nothing.
    /// </summary>
    public Action<WorldSelectFrontScreenUIController.eButton> getButtonMethod() => button => cursorUI?.startButton(button);

    public bool isDecide() => cursorUI?.isDecide() == true;

    public bool isEventDecide() => cursorUI?.isEventDecide() == true;

    public bool isChallengeDecide() => cursorUI?.isChallengeDecide() == true;

    /// <summary>
    /// Without a row this falls back to 0x10000, the id that setupInfo gives to index 0.
    /// </summary>
    public uint getWorldId() => cursorUI?.getWorldID() ?? 0x10000;

    public void cleanUp()
    {
        removeAllEvent();
        cursorUI?.startOut();
    }
}

/// <summary>The front layout: the centred world's panel, the arrows, the banner and the event and challenge buttons.</summary>
public sealed class WorldSelectFrontScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Positions in _arrowAnims, so the stored list has to hold the left arrow first and the right
    /// one second.
    /// </summary>
    private const int ArrowLeft = 0;
    private const int ArrowRight = 1;
    private const uint WorldIdStep = 0x10000;

    private Action<eButton>? _buttonMethod;
    /// <summary>
    /// Whether the last report stood at the left end; with _isArrowMax it tells setupInfo when an
    /// arrow comes back. Both start false, so the first report replays no arrow.
    /// </summary>
    private bool _isArrowMin;
    private bool _isArrowMax;

    public enum eButton
    {
        Cursor,
        ArrowL,
        ArrowR,
        Event,
        Challenge,
    }

    [Stored]
    public WorldSelectBGUI? _bgUI { get; set; }

    [Stored]
    public WorldSelectFrontEffUI? _effectUI { get; set; }

    [Stored]
    public WorldSelectEventButtonUI? _eventButtonUI { get; set; }

    [Stored]
    public WorldSelectChallengeButtonUI? _challengeButtonUI { get; set; }

    [Stored]
    public WorldSelectInfoUI? _infoUI { get; set; }

    [Stored]
    public List<FwPlayableAnimator?> _arrowAnims { get; set; } = [];

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Image? _bannerImage { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public WorldSelectInfoUI? infoUI => _infoUI.OrNull();

    /// <summary>
    /// Both the panel and the effect must be present and ready. The panel's part includes its open
    /// world list, which startIn of the panel relies on.
    /// </summary>
    public bool isScriptReady() => infoUI?.isReady() == true && _effectUI.OrNull()?.isScriptReady() == true;

    public void startIn(Action<eButton> buttonMethod)
    {
        Transform.setHierarchyIndex(-1);
        _buttonMethod = buttonMethod;
        _bgUI.OrNull()?.startIn();
        _effectUI.OrNull()?.startIn();
        _eventButtonUI.OrNull()?.startIn(false);
        _challengeButtonUI.OrNull()?.startIn(false);
    }

    /// <summary>The row's report: the arrows follow its ends, and the panel goes out as a move starts and in when it ends.</summary>
    public void setupInfo(WorldSelectCursorUI.MsgState state, int selectIndex, bool isMin, bool isMax)
    {
        // Moving from index 0 to 1 finds _isArrowMin true and isMin false, so the left arrow is
        // shown and its clip restarts. The old flags must be read here, before they are
        // overwritten below.
        setArrow(ArrowLeft, !isMin, _isArrowMin && !isMin);
        setArrow(ArrowRight, !isMax, _isArrowMax && !isMax);
        _isArrowMin = isMin;
        _isArrowMax = isMax;
        // Any state other than ChangeStart brings the panel in. The id comes from the index: 0
        // gives 0x10000 and 2 gives 0x30000, so the row's order has to follow the world ids.
        if (state == WorldSelectCursorUI.MsgState.ChangeStart)
            infoUI?.startOut();
        else
            infoUI?.startIn((uint)selectIndex * WorldIdStep + WorldIdStep);
    }

    public void onButtonClick(eButton type)
    {
        FwDebugLog.Print($"OnClick type={type}");
        // Only the listed kinds are passed on; any other value is logged and dropped.
        if (type is eButton.Cursor or eButton.ArrowL or eButton.ArrowR or eButton.Event or eButton.Challenge)
            _buttonMethod?.Invoke(type);
    }

    public void SetActiveBanner(bool value) => _bannerImage.OrNull()?.SceneObject.SetActive(value);

    public void SetActiveWorldConditionInfo(bool value) => infoUI?.SetActiveUI(value);

    /// <summary>
    /// Showing goes through the button's own startIn, so a button whose master row was not found
    /// stays hidden even when true is passed.
    /// </summary>
    public void SetActiveChallengeBanner(bool value)
    {
        if (value)
            _challengeButtonUI.OrNull()?.startIn(false);
        else
            _challengeButtonUI.OrNull()?.startOut();
    }

    public void cleanUp()
    {
        removeAllEvent();
        _effectUI.OrNull()?.startOut();
        _eventButtonUI.OrNull()?.startOut();
        _challengeButtonUI.OrNull()?.startOut();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        onButtonClickCallback = onButtonClick;
        // The callback property is read at each click, so replacing it later also redirects
        // buttons that are already bound.
        addButtonEvents(_buttonDic, type => onButtonClickCallback?.Invoke(type));
        // Which ends the row stands at is unknown until its first report, so both arrows stay
        // hidden until setupInfo runs.
        foreach (var arrow in _arrowAnims)
            arrow.OrNull()?.SceneObject.SetActive(false);
    }

    private void setArrow(int index, bool isShown, bool isReappearing)
    {
        // A short list or an empty entry leaves that arrow out without touching the other.
        if (index >= _arrowAnims.Count || _arrowAnims[index].OrNull() is not { } arrow)
            return;

        arrow.SceneObject.SetActive(isShown);
        // Played from the start only when the arrow comes back, so repeated reports do not restart
        // the clip of one already in sight.
        if (isReappearing)
            arrow.play(0, 0);
    }
}
