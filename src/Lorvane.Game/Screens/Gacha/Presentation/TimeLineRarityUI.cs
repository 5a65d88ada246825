namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A ship's rarity panel, brought on by a ship's timeline: a backdrop and a ring in the rarity's colours, the stars landing one by one,
/// the ship's name and a mark if it is new. It asks the presentation which ship it shows as it is made, and stays dark until the
/// answer, which arrives before the ask returns.
/// </summary>
public sealed class TimeLineRarityUI : StatefulAnimUIBase<TimeLineRarityUI.State>, IFwMessage2Listener<TimeLineMessage.TLStrikeShipUISetup>
{
    /// <summary>The tint of every rarity picture, by rarity.</summary>
    public static readonly Color32[] RARITY_COLOR = [new(255, 255, 255, 40), new(0, 0, 255, 40), new(255, 243, 60, 40)];

    /// <summary>Shown in place of the name when the one who asks wants no name.</summary>
    public const string NAMELESS_TEXT = "Test ship";

    private bool _isDestroy;
    private Image[] _childrens = [];
    private TextGraphic[] _childrens2 = [];

    public TimeLineRarityUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
    }

    [Stored] public Image?[] _rarityImages { get; set; } = [];

    [Stored] public Image? _bgImage { get; set; }

    /// <summary>The backdrop, by rarity.</summary>
    [Stored] public Sprite?[] _bgSprites { get; set; } = [];

    /// <summary>What comes on once the panel has entered.</summary>
    [Stored] public SceneObject? _transRoot { get; set; }

    [Stored] public SceneObject? _RarityCircle { get; set; }

    [Stored] public TimeLineRarityStarBaseUI? _starBaseUI { get; set; }

    [Stored] public TimeLineRarityNewUI? _newUI { get; set; }

    [Stored] public FwPlayableAnimator? _rarityAnimator { get; set; }

    [Stored] public FwTextUIBase? _text { get; set; }

    public TimeLineRarityStarBaseUI? starBase => _starBaseUI.OrNull();

    public TimeLineRarityNewUI? newMark => _newUI.OrNull();

    public string shownName => _text.OrNull()?.getText() ?? "";

    // What the template shows is dark until the ship is known, so that no empty panel flashes up.
    protected override void processAwake()
    {
        base.processAwake();
        _childrens = [.. SceneObject.GetComponentsInChildren<Image>().Where(image => image.Enabled)];
        _childrens2 = [.. SceneObject.GetComponentsInChildren<TextGraphic>().Where(text => text.Enabled)];
        setEnabled(false);
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerIdle(State.Stay, State.End);
        attachMessage2Listener();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        FwMessage2Base.create<TimeLineMessage.TLStrikeShipUIStart>().send();
        setScriptKind(FwScriptDef.ScriptKind.UI);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        _isDestroy = true;
        if (_newUI.IsAlive())
            _newUI.SceneObject.Destroy();
        if (_starBaseUI.IsAlive())
            _starBaseUI.SceneObject.Destroy();
        (_newUI, _starBaseUI) = (null, null);
    }

    public void receiveMessage(TimeLineMessage.TLStrikeShipUISetup message)
    {
        var ((objId, isDuplicate), isShowName) = message.Payload;
        startIn(objId, isDuplicate, isShowName);
    }

    public void startIn(ObjectIDValue shipId, bool isDuplicate, bool isShowName)
    {
        if (_isDestroy)
            return;

        setGameObjectActive(true);
        setEnabled(true);
        var ship = DataTableStrikeship._Data?.getRecordFromIndexKey(shipId.StrikeShipId, true);
        uint rarity = Math.Min(ship?.rarity ?? shipId.getInitRarity(), (uint)RARITY_COLOR.Length - 1);
        if (_bgImage.OrNull() is { } backdrop)
        {
            backdrop.Transform.Parent?.Parent?.SceneObject.SetActive(true);
            if (rarity < _bgSprites.Length)
                backdrop.Sprite = _bgSprites[rarity];
        }

        foreach (var image in _rarityImages)
        {
            if (image.OrNull() is { } tinted)
                tinted.Color = RARITY_COLOR[rarity];
        }

        _RarityCircle.OrNull()?.SetActive(true);
        _starBaseUI.OrNull()?.startIn(rarity, ship?.element ?? 0);
        if (isDuplicate)
            _newUI.OrNull()?.startOut();
        else
            _newUI.OrNull()?.startIn();
        _text.OrNull()?.setText(isShowName ? GameTextUtility.getName(ObjectIDValue.createStrikeShipID(shipId.StrikeShipId)) : NAMELESS_TEXT);
        _rarityAnimator.OrNull()?.play(0, 0f);
        _stateCtrl.changeState(State.In);
    }

    private void stateIn()
    {
        _transRoot.OrNull()?.SetActive(true);
        _stateCtrl.changeState(State.Stay);
    }

    private void setEnabled(bool isEnabled)
    {
        foreach (var image in _childrens)
            image.Enabled = isEnabled;
        foreach (var text in _childrens2)
            text.Enabled = isEnabled;
    }
}
