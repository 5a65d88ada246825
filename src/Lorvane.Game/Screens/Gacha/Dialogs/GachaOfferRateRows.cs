namespace Lorvane.Game.Screens.Gacha;

/// <summary>The rate of one rarity: its stars lit to the rarity, and its share.</summary>
public sealed class GachaOfferRatioRarityUI : FwAnimUIBase
{
    public enum SpriteType
    {
        Star = 0,
        gray = 1,
    }

    public enum TextType
    {
        Emission = 0,
    }

    [Stored] public Image?[] rarityImages { get; set; } = [];

    [Stored] public Sprite?[] raritySprites { get; set; } = [];

    [Stored] public FwTextUIBase?[] textUIs { get; set; } = [];

    public uint shownRarity { get; private set; }

    public void startIn(uint rarity, string text)
    {
        shownRarity = rarity;
        SceneObject.SetActive(true);
        for (int i = 0; i < rarityImages.Length; i++)
        {
            var sprite = (int)(i <= rarity ? SpriteType.Star : SpriteType.gray);
            if (rarityImages[i].OrNull() is { } image && sprite < raritySprites.Length)
                image.Sprite = raritySprites[sprite];
        }

        if (textUIs.Length > 0)
            textUIs[0].OrNull()?.setText(text);
    }

    public void startOut() => SceneObject.SetActive(false);
}

/// <summary>One unit of the list: name, stars, rate, and a mark when it is picked up.</summary>
public class GachaBoardUI : FwAnimUIBase
{
    // The row's own words for a unit that the master data lacks, and for an id that is no unit at all.
    public const string NotFoundName = "Unknown";
    public const string OtherName = "test";
    public const string PickUpMark = "●";

    public enum TextType
    {
        CharaName = 0,
        Emission = 1,
        PickUp = 2,
    }

    public enum SpriteType
    {
        Star = 0,
        gray = 1,
    }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = [];

    [Stored] public Image?[] _rarityImages { get; set; } = [];

    [Stored] public Sprite?[] _raritySprites { get; set; } = [];

    /// <summary>The tag behind the pickup's mark, which says it in words as well: the game's font has no ring for the mark.</summary>
    [Stored] public SceneObject? _pickUpBadge { get; set; }

    public ObjectIDValue shownId { get; private set; }

    public uint shownRarity { get; private set; }

    public string shownText(TextType type) => _texts.slotText((int)type);

    public void startIn(ObjectIDValue objId, float emission, bool isPickup)
    {
        shownId = objId;
        SceneObject.SetActive(true);
        var (name, rarity) = nameAndRarity(objId);
        shownRarity = rarity;
        setText(TextType.CharaName, name);
        setText(TextType.Emission, GachaOfferRatioDialogUIController.percent(emission));
        setText(TextType.PickUp, isPickup ? PickUpMark : "");
        _pickUpBadge.OrNull()?.SetActive(isPickup);
        for (int i = 0; i < _rarityImages.Length; i++)
        {
            var sprite = (int)(i < rarity + 1 ? SpriteType.Star : SpriteType.gray);
            if (_rarityImages[i].OrNull() is { } image && sprite < _raritySprites.Length)
                image.Sprite = _raritySprites[sprite];
        }
    }

    public void startOut() => SceneObject.SetActive(false);

    /// <summary>The full name and the master data's rarity of a pilot or ship; a row shows one lit star without them.</summary>
    public static (string name, uint rarity) nameAndRarity(ObjectIDValue id)
    {
        var tables = DB.Tables;
        var books = FwUISSManager.DBText;
        if (id.isChara())
        {
            return tables?.DataRecordCharacterTable.TryFindBycharacter_id(id.CharaId, out var chara) == true
                ? (books?.TxChara.FullName.get(id.CharaId) ?? "", (uint)chara!.rarity) : (NotFoundName, 0u);
        }

        if (id.isStrikeShip())
        {
            return tables?.DataRecordStrikeshipTable.TryFindBystrikeship_id(id.StrikeShipId, out var ship) == true
                ? (books?.TxStrikeShip.FullName.get(id.StrikeShipId) ?? "", ship!.rarity) : (NotFoundName, 0u);
        }

        return (OtherName, 0u);
    }

    private void setText(TextType type, string text) => _texts.setSlotText((int)type, text);
}

/// <summary>A picked-up unit at the top of the rates: its icon and rate.</summary>
public sealed class GachaPickupUI : FwAnimUIBase
{
    private SceneObject? _icon;

    [Stored] public Transform? _iconRoot { get; set; }

    [Stored] public FwTextUIBase? _nameText { get; set; }

    [Stored] public FwTextUIBase? _rateText { get; set; }

    public ObjectIDValue shownId { get; private set; }

    public void startIn(ObjectIDValue objectId, float probability)
    {
        shownId = objectId;
        SceneObject.SetActive(true);
        if (_icon.IsAlive())
            _icon.DestroyNow();
        if (_iconRoot != null)
            _icon = QuestIconOf(objectId);
        _nameText.OrNull()?.setText(GameTextUtility.getName(objectId));
        _rateText.OrNull()?.setText(GachaOfferRatioDialogUIController.percent(probability));
    }

    public void startOut() => SceneObject.SetActive(false);

    private SceneObject? QuestIconOf(ObjectIDValue id)
    {
        uint resId = id.isChara() ? Lorvane.Game.MasterData.DataTableCharacter._Data?.getRecordFromIndexKey(id.CharaId, true)?.res_id ?? 0
            : id.isStrikeShip() ? Lorvane.Game.MasterData.DataTableStrikeship._Data?.getRecordFromIndexKey(id.StrikeShipId, true)?.res_id ?? 0 : 0;
        return Quest.QuestRewardIconFactory.createUnitIcon(id, resId, 1, id.getInitRarity(), _iconRoot!);
    }
}

/// <summary>The separator between two units of the list.</summary>
public sealed class GachaBoardLineUI : FwAnimUIBase
{
    public void startIn() => SceneObject.SetActive(true);

    public void startOut() => SceneObject.SetActive(false);
}

/// <summary>The heading of the list.</summary>
public sealed class GachaBoardTopUI : FwAnimUIBase
{
    public void startIn() => SceneObject.SetActive(true);
}
