namespace Lorvane.Game.Screens;

/// <summary>An item: the small picture with a count for stock, or the large one alone.</summary>
public sealed class ItemIconSet : BaseIconSet
{
    [Stored]
    public Image? _itemImgS { get; set; }

    [Stored]
    public Image? _itemImgL { get; set; }

    [Stored]
    public SceneObject? _itemNumRoot { get; set; }

    [Stored]
    public FwTextUIBase? _itemNum { get; set; }

    /// <summary>The image that shows the picture in the layout last set.</summary>
    public Image? itemImage { get; private set; }

    public void setup(bool isStockItem, uint itemNum)
    {
        IconImages.setActive(_itemNumRoot, isStockItem);
        IconImages.setActive(_itemImgS, isStockItem);
        IconImages.setActive(_itemImgL, !isStockItem);
        if (isStockItem)
            _itemNum.OrNull()?.setText(GameTextUtility.calcGetKMNumText(itemNum));
        itemImage = (isStockItem ? _itemImgS : _itemImgL).OrNull();
    }
}
