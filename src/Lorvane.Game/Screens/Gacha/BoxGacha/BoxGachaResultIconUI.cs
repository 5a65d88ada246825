/*
 * Fills one result plate from a pull result and plays its animations. SetupUI stores what the pack
 * is, swaps the backing and rare effect, and builds the icon; for a pilot or ship it also has
 * setupPiece build a second icon with the piece count. The component keeps both created icons so
 * that a later SetupUI can replace them, which lets the same plate be filled again.
 */
using Lorvane.Game.Network.EventGacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>One pack that a pull brought: its icon and amount on the plate of a supply or a prize, and for a pilot or ship the pieces it brings too.</summary>
public sealed class BoxGachaResultIconUI : Component
{
    private SceneObject? _icon;
    private SceneObject? _pieceIcon;

    /// <summary>
    /// The values are passed as numbers to the animator's play, so they must match the order of its
    /// clips.
    /// </summary>
    public enum eAnimationState
    {
        In = 0,
        SpecialIn = 1,
        PiceAnimation = 2,
    }

    [Stored] public SceneObject? _transformObj { get; set; }

    [Stored] public Transform? _iconRoot { get; set; }

    [Stored] public Image? _iconBg { get; set; }

    [Stored] public Sprite? _normalBgSprite { get; set; }

    [Stored] public Sprite? _rareBgSprite { get; set; }

    [Stored] public SceneObject? _rareEffectObj { get; set; }

    [Stored] public SceneObject? _piceObj { get; set; }

    [Stored] public Transform? _pieceIconRoot { get; set; }

    [Stored] public FwTextUIBase? _itemNum { get; set; }

    [Stored] public FwPlayableAnimator? _animator { get; set; }

    public ObjectIDValue ItemId { get; private set; } = ObjectIDValue.InvalidID;

    public bool IsRare { get; private set; }

    public bool IsPiceGetItem { get; private set; }

    public void SetupUI(EventGachaPlayResult.EventGachaResult result, bool isRare)
    {
        ItemId = result.objId;
        // Only pilots and ships have piece data here. setupPiece relies on this check, because it
        // treats whatever is not a pilot as a ship.
        IsPiceGetItem = ItemId.isChara() || ItemId.isStrikeShip();
        _piceObj.OrNull()?.SetActive(IsPiceGetItem);
        if (IsPiceGetItem)
            setupPiece();

        IsRare = isRare;
        _rareEffectObj.OrNull()?.SetActive(isRare);
        if (_iconBg.OrNull() is { } bg)
            bg.Sprite = isRare ? _rareBgSprite : _normalBgSprite;

        // The icon from an earlier call is destroyed first; otherwise the old and new icons would
        // lie on top of each other under the same root.
        if (_icon.IsAlive())
            _icon.DestroyNow();
        if (_iconRoot.OrNull() is { } root)
            _icon = BoxGachaIcons.create(ItemId, result.num, isNotStock: false, root);
        _transformObj.OrNull()?.SetActive(true);
    }

    public void PlayAnimation(eAnimationState state)
    {
        // A request made while a clip is running is dropped, not queued, so call StopAnimation
        // first to switch clips early.
        if (_animator.OrNull() is { } animator && !animator.isPlayingAnimation())
            animator.play((int)state);
    }

    public void StopAnimation()
    {
        if (_animator.OrNull() is { } animator && animator.isPlayingAnimation())
            animator.stopAnimation();
    }

    /// <summary>
    /// Without an animator this reports false, so a caller waiting for the end is not held up.
    /// </summary>
    public bool IsPlayingAnimation() => _animator.OrNull()?.isPlayingAnimation() ?? false;

    /// <summary>The pieces that come with a unit, as many as its rarity gives.</summary>
    private void setupPiece()
    {
        var tables = DB.Tables!;
        long pieceId;
        uint pieces;
        if (ItemId.isChara())
        {
            var chara = tables.DataRecordCharacterTable.FindBycharacter_id(ItemId.CharaId);
            pieceId = chara.piece_object_id;
            // The amount depends on the unit's rarity, not on the unit itself. First throws if the
            // rarity table has no row for that rarity, so each rarity in use needs one.
            pieces = tables.DataRecordCharacterRarityTable.All.First(row => row.rarity == chara.rarity).getCharaGetPieces();
        }
        else
        {
            var ship = tables.DataRecordStrikeshipTable.FindBystrikeship_id(ItemId.StrikeShipId);
            pieceId = ship.piece_object_id;
            pieces = tables.DataRecordStrikeshipRarityTable.All.First(row => row.rarity == ship.rarity).getStrikeShipGetPieces();
        }

        // Only a unit reaches this point, so after a plate changes from a unit to an item the old
        // piece icon remains, hidden with _piceObj, until the next unit replaces it.
        if (_pieceIcon.IsAlive())
            _pieceIcon.DestroyNow();
        if (_pieceIconRoot.OrNull() is { } root)
            _pieceIcon = FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createItemData(new ObjectIDValue(pieceId), true, true), root)?.SceneObject;
        _itemNum.OrNull()?.setText(AmountText.of(pieces));
    }
}
