/*
 * Fills the board's entries, shows and hides the info of one member, and passes touches on to the
 * screen. callbackAwake wires the buttons to handlers that look up the Action properties at the
 * moment of the touch, so a screen may set those later, as FormationScreenBase does in
 * baseInitialize. _isShowMembarInfo and _showInfoPlayerType form one state: showMembarInfo sets
 * both, hideMembarInfo and forceHide clear both. A player type's numeric value is its entry's
 * position in _formationUIs.
 */
namespace Lorvane.Game.Screens.Room;

/// <summary>
/// What the two formation screens share on screen: the board of four members, the area that a swipe turns the carousel in,
/// the name set and the info window of the member in front, and the screen's in and out clips.
/// </summary>
public abstract class FormationScreenUIControllerBase : ScreenUIControllerBase
{
    private const int ClipIn = 0;
    private const int ClipOut = 1;

    private readonly Dictionary<AppDef.PlayerType, CustomButton> _callbackonFormationListButtonDic = [];
    private readonly Dictionary<AppDef.PlayerType, CustomButton> _callbackonFormationListKickButtonDic = [];

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    /// <summary>The board's entries by player type.</summary>
    [Stored]
    public List<FormationListUI?> _formationUIs { get; set; } = [];

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public CustomButton? _charaRollSwipeAreaButton { get; set; }

    [Stored]
    public FormationPlayerNameUISet? _playerNameUISet { get; set; }

    [Stored]
    public FormationStatusWindowUISet? _formationStatusWindowUISet { get; set; }

    public Action<AppDef.PlayerType>? onFormationListClick { get; set; }

    public Action<AppDef.PlayerType>? onFormationListKickClick { get; set; }

    /// <summary>
    /// Raised when the area is pressed, not when it is clicked. FormationScreenBase lets a swipe
    /// begin only after this.
    /// </summary>
    public Action? onCharaRollSwipeAreaTouch { get; set; }

    /// <summary>
    /// Lets hideMembarInfo skip its work when nothing shows, so the Out clip is not played a second
    /// time.
    /// </summary>
    public bool _isShowMembarInfo { get; private set; }

    /// <summary>
    /// Holds __Invalid__ whenever _isShowMembarInfo is false.
    /// </summary>
    public AppDef.PlayerType _showInfoPlayerType { get; private set; } = AppDef.PlayerType.__Invalid__;

    public AppDef.PlayerType getShowInfoPlayerType() => _showInfoPlayerType;

    /// <summary>
    /// The range check keeps __Invalid__ and other values outside the four from being used as an
    /// index. A list shorter than the board gives null too, so callers go through a null check and
    /// a missing entry is skipped.
    /// </summary>
    public FormationListUI? getFormationUI(AppDef.PlayerType playerType) =>
        playerType is >= AppDef.PlayerType.Player1 and <= AppDef.PlayerType.Player4 ? _formationUIs.ElementAtOrDefault((int)playerType).OrNull() : null;

    public void setFormationText(FormationUIInfo info, bool isMulti) => getFormationUI(info._type)?.setupFormation(info, isMulti);

    public void setEmptyFormationText(AppDef.PlayerType playerType, FormationListUI.IconType iconType, bool isMulti) =>
        getFormationUI(playerType)?.setupEmptyFormation(iconType, isMulti);

    /// <summary>A solo member's row: its pilot's short name, rarity and skill panels, or an empty row for a place with no pilot.</summary>
    public void setSoloMemberText(AppDef.PlayerType playerType, ICacheDataChara? chara, string lenderName = "")
    {
        // A pilot whose record is not found is treated like no pilot, since the short name and
        // panel total need the record.
        if (chara == null || RoomUnits.charaRecord(chara.commonMaster.objId.CharaId) is not { } record)
        {
            /// <summary>
            /// __Count__ has the value 2, the same as __None__, and showIcon accepts only values
            /// below it, so every icon is switched off.
            /// </summary>
            setEmptyFormationText(playerType, FormationListUI.IconType.__Count__, isMulti: false);
            return;
        }

        // The icon, user name, ready mark and kick button are left at their defaults, because
        // setupFormation reads them only when isMulti is true.
        setFormationText(new FormationUIInfo
        {
            _type = playerType,
            _charaName = RoomText.charaShortName(record.character_id),
            _rarity = chara.rarity,
            _unlockSkillPanelCount = (int)chara.acquiredSkillPanelNum,
            _skillPanelTotalCount = RoomUnits.skillPanelCount(record.character_id),
            _lenderName = lenderName,
        }, isMulti: false);
    }

    public void dispStamp(AppDef.PlayerType playerType, Sprite? stampSprite) => getFormationUI(playerType)?.dispStamp(stampSprite);

    /// <summary>
    /// May be called while another member's info is up: it replaces the texts and plays the In clip
    /// again, with no hide needed first.
    /// </summary>
    public void showMembarInfo(AppDef.PlayerType playerType, string name, FormationStatusWindowUISet.ShowInfoMembar info)
    {
        _playerNameUISet.OrNull()?.setupInfo(RoomText.positionName(playerType), name);
        _playerNameUISet.OrNull()?.playAnim(FormationPlayerNameUISet.eAnim.In);
        _formationStatusWindowUISet.OrNull()?.show(info);
        _isShowMembarInfo = true;
        _showInfoPlayerType = playerType;
    }

    public void hideMembarInfo()
    {
        if (!_isShowMembarInfo)
            return;

        _playerNameUISet.OrNull()?.playAnim(FormationPlayerNameUISet.eAnim.Out);
        _formationStatusWindowUISet.OrNull()?.hide();
        _isShowMembarInfo = false;
        _showInfoPlayerType = AppDef.PlayerType.__Invalid__;
    }

    /// <summary>
    /// Unlike hideMembarInfo this has no guard, so it puts the name set and window into their
    /// hidden state even when no info is marked as showing.
    /// </summary>
    public void forceHide()
    {
        _playerNameUISet.OrNull()?.playanimstoplastframe(FormationPlayerNameUISet.eAnim.Out);
        _formationStatusWindowUISet.OrNull()?.hideForce();
        _isShowMembarInfo = false;
        _showInfoPlayerType = AppDef.PlayerType.__Invalid__;
    }

    public void inAnim() => _animator.OrNull()?.play(ClipIn, 0);

    /// <summary>
    /// The info leaves together with the screen. If it was hidden before, only the screen's own
    /// clip plays.
    /// </summary>
    public void outAnim()
    {
        _animator.OrNull()?.play(ClipOut, 0);
        hideMembarInfo();
    }

    /// <summary>
    /// Looks at the screen's animator alone, not the name set's. It is false without an animator,
    /// so FormationScreenBase.startWait is not held up by a missing one.
    /// </summary>
    public bool isPlayingAnim() => _animator.IsAlive() && _animator.isPlayingAnimation();

    protected virtual void subAwake() { }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        for (var i = 0; i < _formationUIs.Count && i < (int)AppDef.PlayerType.__Count__; i++)
        {
            // Declared inside the loop so that each handler captures its own value. Capturing i
            // instead would give every button the value i has after the loop.
            var playerType = (AppDef.PlayerType)i;
            if (_formationUIs[i].OrNull() is not { } entry)
                continue;
            if (entry.button is { } button)
            {
                _callbackonFormationListButtonDic[playerType] = button;
                addButtonEvent(button, () => onFormationListClick?.Invoke(playerType));
            }

            if (entry.kickButton is { } kick)
            {
                _callbackonFormationListKickButtonDic[playerType] = kick;
                addButtonEvent(kick, () => onFormationListKickClick?.Invoke(playerType));
            }
        }

        // A swipe starts with the finger going down, so the press state is watched rather than a
        // click, which would come too late. isInteractable is checked here so that a press on a
        // locked screen does not allow a swipe.
        if (_charaRollSwipeAreaButton.OrNull() is { } area)
            area.onChangeState += state =>
            {
                if (state == CustomButton.eColorState.Pressed && isInteractable)
                    onCharaRollSwipeAreaTouch?.Invoke();
            };
        // The window is set up before subAwake, so a derived controller can already use it there.
        _formationStatusWindowUISet.OrNull()?.setup(this);
        subAwake();
    }

    /// <summary>What one board entry shows.</summary>
    public sealed class FormationUIInfo
    {
        /// <summary>
        /// Picks the entry that setFormationText fills. If left out it is the enum's zero value, so
        /// whoever builds the info must set it.
        /// </summary>
        public AppDef.PlayerType _type { get; init; }

        public FormationListUI.IconType _iconType { get; init; } = FormationListUI.IconType.__None__;

        public string _userName { get; init; } = "";

        public string _charaName { get; init; } = "";

        public uint _rarity { get; init; }

        public int _unlockSkillPanelCount { get; init; }

        public int _skillPanelTotalCount { get; init; }

        /// <summary>Alone, the player who lent the pilot; empty for the player's own.</summary>
        public string _lenderName { get; init; } = "";

        public bool _readyIcon { get; init; }

        public bool _kickButton { get; init; }
    }
}

/// <summary>The position and the name over the member info.</summary>
public sealed class FormationPlayerNameUISet : Component
{
    /// <summary>
    /// The values are clip indexes: playAnim casts them straight to the animator's clip number, so
    /// they must keep the order of its clips.
    /// </summary>
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwTextUIBase? _headerText { get; set; }

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public void setupInfo(string headerText, string name)
    {
        _headerText.OrNull()?.setText(headerText);
        _nameText.OrNull()?.setPlainText(name);
    }

    public void playAnim(eAnim anim) => _animator.OrNull()?.play((int)anim, 0);

    /// <summary>
    /// The clip has to be started first, so that stopAnimationLastFrame acts on this clip and not
    /// on the one played before.
    /// </summary>
    public void playanimstoplastframe(eAnim anim)
    {
        playAnim(anim);
        _animator.OrNull()?.stopAnimationLastFrame();
    }

    public bool isPlayAnim() => _animator.IsAlive() && _animator.isPlayingAnimation();
}
