using Lorvane.Game.UI;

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

    public string shownText => textUIs.Length > 0 ? textUIs[0].OrNull()?.getText() ?? "" : "";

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
    [Stored] public FwTextUIBase? _nameText { get; set; }

    [Stored] public FwTextUIBase? _rateText { get; set; }

    [Stored] public RarityStarGroupUISet? _stars { get; set; }

    [Stored] public SceneObject? _pickupMark { get; set; }

    public ObjectIDValue shownId { get; private set; }

    public string shownRate => _rateText.OrNull()?.getText() ?? "";

    public void startIn(ObjectIDValue objectId, float probability, bool isPickup)
    {
        shownId = objectId;
        SceneObject.SetActive(true);
        _nameText.OrNull()?.setText(GameTextUtility.getName(objectId));
        _rateText.OrNull()?.setText(GachaOfferRatioDialogUIController.percent(probability));
        _stars.OrNull()?.setup(objectId.getInitRarity());
        _pickupMark.OrNull()?.SetActive(isPickup);
    }

    public void startOut() => SceneObject.SetActive(false);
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
