namespace Lorvane.Game.Screens.Room;

/// <summary>
/// One entry of the member board: the pilot's short name, rarity stars and skill-panel counts, and in a multiplayer room the
/// player's name with its ready check, the mark of a dropped player and the host's kick button. A stamp a player sends shows
/// over its entry for a while.
/// </summary>
public sealed class FormationListUI : FwUIBase
{
    private const int StampClipIn = 0;
    private const int StampClipOut = 1;

    /// <summary>How far a co-op room's ready mark at the entry's left moves the pilot's name and stars in; alone there is none.</summary>
    private const float MultiMarkRoom = 76f;

    public enum IconType
    {
        Plus = 0,
        Check = 1,
        __Count__ = 2,
        __None__ = 2,
    }

    [Stored]
    public SceneObject? _formationBoardMultiInfoRoot { get; set; }

    [Stored]
    public FwTextUIBase? _formationText { get; set; }

    [Stored]
    public List<Image?> _iconImages { get; set; } = [];

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public SceneObject? _kickButtonObject { get; set; }

    [Stored]
    public CustomButton? _kickButton { get; set; }

    [Stored]
    public SceneObject? _readyIcon { get; set; }

    [Stored]
    public SceneObject? _stampTop { get; set; }

    [Stored]
    public FwPlayableAnimator? _stampAnim { get; set; }

    [Stored]
    public Image? _stampIcon { get; set; }

    [Stored]
    public FwTextUIBase? _charaNameText { get; set; }

    [Stored]
    public FwTextUIBase? _unlockSkillPanelCountText { get; set; }

    [Stored]
    public FwTextUIBase? _skillPanelTotalCountText { get; set; }

    /// <summary>The stars by their number, from 1.</summary>
    [Stored]
    public Dictionary<int, SceneObject> _rarityUISet { get; set; } = [];

    /// <summary>The pilot's name and stars, which stand after the ready mark in a co-op room and at the entry's left alone.</summary>
    [Stored]
    public RectTransform? _pilotInfoRoot { get; set; }

    /// <summary>Alone, whose pilot a lent member is.</summary>
    [Stored]
    public SceneObject? _lentRoot { get; set; }

    [Stored]
    public FwTextUIBase? _lentText { get; set; }

    public float _stampTimer { get; private set; }

    public CustomButton? button => _button.OrNull();

    public CustomButton? kickButton => _kickButton.OrNull();

    public void setupFormation(FormationScreenUIControllerBase.FormationUIInfo info, bool isMulti)
    {
        if (isMulti)
            setupFormationMulti(info);
        _formationBoardMultiInfoRoot.OrNull()?.SetActive(isMulti);
        placePilotInfo(isMulti);
        showLender(isMulti ? "" : info._lenderName);
        setText(_charaNameText, info._charaName);
        setText(_unlockSkillPanelCountText, number(info._unlockSkillPanelCount));
        setText(_skillPanelTotalCountText, number(info._skillPanelTotalCount));
        setStars(info._rarity);
    }

    public void setupEmptyFormation(IconType iconType, bool isMulti)
    {
        showIcon(iconType);
        _readyIcon.OrNull()?.SetActive(false);
        _kickButtonObject.OrNull()?.SetActive(false);
        _formationBoardMultiInfoRoot.OrNull()?.SetActive(isMulti);
        placePilotInfo(isMulti);
        showLender("");
        if (isMulti)
            setText(_formationText, message(ML.home.formation.RECRUITMENT_MESSAGE));
        var empty = message(ML.home.formation.PLAYER_NAME_EMPTY);
        setText(_charaNameText, empty);
        setText(_unlockSkillPanelCountText, empty);
        setText(_skillPanelTotalCountText, empty);
        hideStars();
    }

    public void setupFormationMulti(FormationScreenUIControllerBase.FormationUIInfo info)
    {
        _formationText.OrNull()?.setPlainText(info._userName);
        showIcon(info._iconType);
        _readyIcon.OrNull()?.SetActive(info._readyIcon);
        _kickButtonObject.OrNull()?.SetActive(info._kickButton);
    }

    /// <summary>A stamp shows over the entry now, with its picture.</summary>
    public bool IsShowingStamp => _stampTimer > 0 && _stampIcon.IsAlive() && _stampIcon.Sprite != null;

    /// <summary>Shows a stamp over the entry; a second one restarts the time it stays.</summary>
    public void dispStamp(Sprite? stampSprite)
    {
        _stampTimer = Lorvane.Game.Battle.InGameConfig.STAMP_DISP_TIME_PREPARATION;
        if (_stampIcon.IsAlive())
            _stampIcon.Sprite = stampSprite;
        _stampTop.OrNull()?.SetActive(true);
        _stampAnim.OrNull()?.play(StampClipIn, 0);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_stampTimer <= 0)
            return;

        _stampTimer -= FwGameTime.getDeltaTime();
        if (_stampTimer <= 0)
            _stampAnim.OrNull()?.play(StampClipOut, 0);
    }

    private void placePilotInfo(bool isMulti)
    {
        if (_pilotInfoRoot.OrNull() is { } root)
            root.AnchoredPosition = new Vector2(isMulti ? 0f : -MultiMarkRoom, root.AnchoredPosition.Y);
    }

    // A lender's name is what its player typed, so it goes into the line as typed.
    private void showLender(string lenderName)
    {
        _lentRoot.OrNull()?.SetActive(lenderName.Length > 0);
        if (lenderName.Length > 0)
            _lentText.OrNull()?.setPlainText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.formation.LENT_BY, lenderName) ?? lenderName);
    }

    private void showIcon(IconType iconType)
    {
        for (var i = 0; i < _iconImages.Count; i++)
            _iconImages[i].OrNull()?.SceneObject.SetActive(i == (int)iconType && iconType < IconType.__Count__);
    }

    private void hideStars()
    {
        foreach (var mark in _rarityUISet.Values)
            mark.OrNull()?.SetActive(false);
    }

    private void setStars(uint rarity)
    {
        foreach (var (star, mark) in _rarityUISet)
            mark.OrNull()?.SetActive(rarity >= star);
    }

    private static string number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string message(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";

    private static void setText(FwTextUIBase? text, string value) => text.OrNull()?.setText(value);
}
