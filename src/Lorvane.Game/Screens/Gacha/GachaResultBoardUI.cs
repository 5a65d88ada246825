/*
 * Builds the board of one drawn unit and plays it in. setup replaces the icon, then derives the
 * frame and glow from the rarity; startIn plays the In animation and the rarity's particle. After
 * that the registered state functions take over: stateIn waits for the animation, then rests in
 * Stay with fewer than two rewards, or moves to SwitchStay, where the rewards rotate. setup has to
 * come before startIn, because the particle and the states read the _rarity and _resultParam that
 * it stores.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>One result of a draw: the unit's icon in the frame and glow of its rarity, a mark when it is new, and what it came with.</summary>
public sealed class GachaResultBoardUI : StatefulAnimUIBase<GachaResultBoardUI.State>
{
    /// <summary>
    /// Loops, so that the rotation of rewards goes back to the first after the last.
    /// </summary>
    private readonly FwIndex _selectItemIndex = new(isLoopEnable: true);
    private SceneObject? _icon;
    private SceneObject? _itemIconObject;

    public GachaResultBoardUI() : base(State.End) { }

    protected override bool startsHidden => false;

    public enum ObjectType
    {
        New = 0,
        Piece = 1,
    }

    public enum AnimId
    {
        In = 0,
        Switch = 1,
    }

    public enum State
    {
        In = 0,
        SwitchStay = 1,
        Stay = 2,
        End = 3,
    }

    [Stored] public Image?[] _effImages { get; set; } = [];

    [Stored] public Sprite?[] _effSprites { get; set; } = [];

    [Stored] public SceneObject?[] _boardObjects { get; set; } = [];

    /// <summary>Where the unit's icon is made.</summary>
    [Stored] public Transform? _charaIcon { get; set; }

    /// <summary>Where the icon of the item that came with it is made.</summary>
    [Stored] public Transform? _itemIcon { get; set; }

    [Stored] public FwTextUIBase? _text { get; set; }

    /// <summary>The light behind a board, one for each rarity above the first.</summary>
    [Stored] public SceneObject?[] _rarityGlows { get; set; } = [];

    [Stored] public FwUIParticle?[] _ptcPrefabs { get; set; } = [];

    public ObjectIDValue _id { get; private set; }

    public GachaResultUI.GachaResultParam? _resultParam { get; private set; }

    public uint _rarity { get; private set; }

    public bool isNewShown => board(ObjectType.New)?.IsActive == true;

    public Sprite? frameSprite => _effImages.Length > 0 ? _effImages[0].OrNull()?.Sprite : null;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.SwitchStay, stateSwitchStay);
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    public void setup(ObjectIDValue id, GachaResultUI.GachaResultParam resultParam)
    {
        (_id, _resultParam) = (id, resultParam);
        // The count matches rewardInfos, which keeps the index in range for stateSwitchStay, and
        // the jump to 0 agrees with the reward that is put on the board below.
        _selectItemIndex.setIndexCount(resultParam.rewardInfos.Count);
        _selectItemIndex.jumpTo(0);
        if (_icon.IsAlive())
            _icon.DestroyNow();

        var made = makeIcon(id);
        // Rarity, new mark and reward are set when an icon could be made; the frame and glow
        // further down use _rarity as it then stands.
        if (made is { } icon)
        {
            _icon = icon;
            _rarity = id.getInitRarity();
            board(ObjectType.New)?.SetActive(resultParam._isNew);
            if (resultParam.rewardInfos.Count > 0)
                setupItem(resultParam.rewardInfos[0]._itemId, resultParam.rewardInfos[0]._amount);
            else
                board(ObjectType.Piece)?.SetActive(false);
        }

        foreach (var image in _effImages)
        {
            // A rarity with no sprite of its own leaves the frame as it is: with three sprites,
            // rarities 0 to 2 change it and 3 does not.
            if (image.OrNull() is { } frame && _rarity < _effSprites.Length)
                frame.Sprite = _effSprites[_rarity];
        }

        // Boards are used again from draw to draw, so particles still playing from the last one
        // are stopped and cleared.
        foreach (var particle in _ptcPrefabs)
            particle.OrNull()?.stopParticle(isClear: true);
        // The slot number is the rarity: rarity 2 lights slot 2 and turns the others off. Empty
        // slots are skipped, so a rarity without a glow leaves the board dark.
        for (int i = 0; i < _rarityGlows.Length; i++)
            _rarityGlows[i].OrNull()?.SetActive(i == _rarity);
    }

    /// <summary>
    /// Gives null without a parent or an icon creator, for an id that is neither ship nor
    /// character, and for one whose table has no record.
    /// </summary>
    private SceneObject? makeIcon(ObjectIDValue id)
    {
        if (_charaIcon == null || FwUISSManager.IconCreater is not { } icons)
            return null;
        if (id.isStrikeShip() && DataTableStrikeship._Data?.getRecordFromIndexKey(id.StrikeShipId, true) is { } ship)
            return icons.createIcon(IconCreater.IconCreateData.createLargeStrikeShipData(0, id, ship.res_id, id.getInitRarity(), 0, true, true), _charaIcon)?.SceneObject;
        if (id.isChara() && DataTableCharacter._Data?.getRecordFromIndexKey(id.CharaId, true) is { } chara)
            return icons.createIcon(IconCreater.IconCreateData.createLargeCharaData(0, id, chara.res_id, 1, id.getInitRarity(), 0, true, true), _charaIcon)?.SceneObject;
        return null;
    }

    /// <summary>
    /// Runs from setup and again at each turn of the rotation, so the previous item's icon is
    /// destroyed before the next is made; otherwise they would pile up under _itemIcon.
    /// </summary>
    public void setupItem(ObjectIDValue itemId, uint amount)
    {
        board(ObjectType.Piece)?.SetActive(true);
        if (_itemIconObject.IsAlive())
            _itemIconObject.DestroyNow();
        if (_itemIcon != null)
            _itemIconObject = FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createItemData(itemId, true, true), _itemIcon)?.SceneObject;
        _text.OrNull()?.setText(AmountText.of(amount));
    }

    public void startIn()
    {
        _stateCtrl.show(State.In);
        playAnimation((int)AnimId.In);
        // Rarity 0 plays no particle, even if slot 0 holds one.
        if (_rarity != 0 && _rarity < _ptcPrefabs.Length)
            _ptcPrefabs[_rarity].OrNull()?.playParticle();
    }

    public void startOut() => _stateCtrl.hide();

    public void setupPieceAlpha(float alpha)
    {
        if (board(ObjectType.Piece)?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
    }

    private void stateIn()
    {
        if (isPlayingAnimation())
            return;

        // The pattern also matches null, so a board without a result settles in Stay just as one
        // with zero or one reward does.
        if (_resultParam?.rewardInfos.Count is not >= 2)
        {
            setupPieceAlpha(1);
            _stateCtrl.changeState(State.Stay);
            return;
        }

        // The first reward stays up through this switch, as stateSwitchStay waits for it to finish
        // before moving the index on.
        playAnimation((int)AnimId.Switch);
        _stateCtrl.changeState(State.SwitchStay);
    }

    // Two or more items take turns on the board for as long as it shows.
    private void stateSwitchStay()
    {
        if (isPlayingAnimation() || _resultParam == null)
            return;

        // Each finished switch moves to the next reward and starts another switch: two rewards
        // show as 0, 1, 0, 1.
        _selectItemIndex.next();
        playAnimation((int)AnimId.Switch);
        var item = _resultParam.rewardInfos[_selectItemIndex.getIndex()];
        setupItem(item._itemId, item._amount);
    }

    private SceneObject? board(ObjectType type) => _boardObjects.slot((int)type);
}
