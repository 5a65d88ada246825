/*
 * Fills the icon of a drawn pilot or ship. The icon creater calls setup first for the level, stars
 * and shared sprites, then shows the main picture of the drawn kind and empties its sprite before
 * asking for the new one.
 */
namespace Lorvane.Game.Screens;

/// <summary>What a draw brought: the pilot or ship with its level and stars, which always show.</summary>
public sealed class CharaGachaIconSet : BaseIconSet
{
    public enum eMainImage
    {
        Chara = 1,
        StrikeShip = 2,
    }

    [Stored]
    public Dictionary<eMainImage, Image?> _mainImageDic { get; set; } = [];

    [Stored]
    public Image? _attributeIconImg { get; set; }

    [Stored]
    public RarityStarGroupUISet? _starListUISet { get; set; }

    [Stored]
    public Image? _bgImg { get; set; }

    [Stored]
    public Image? _frameImg { get; set; }

    [Stored]
    public SceneObject? _levelRoot { get; set; }

    [Stored]
    public FwTextUIBase? _levelText { get; set; }

    public void setup(uint lv, AppDef.RarityType rarity, Sprite? sprAttrIcon, Sprite? sprFrame, Sprite? sprBg)
    {
        // Level 0 means no level to show: the object is hidden and the text keeps its old value
        // unseen.
        IconImages.setActive(_levelRoot, lv != 0);
        if (lv != 0)
            _levelText.OrNull()?.setText(lv.ToString());
        IconImages.setSprite(_attributeIconImg, sprAttrIcon);
        IconImages.setSprite(_frameImg, sprFrame);
        IconImages.setSprite(_bgImg, sprBg);
        _starListUISet.OrNull()?.setup(rarity);
    }

    public Image? getAndChangeActiveMainImage(eMainImage mainImageType) => IconImages.showOnly(_mainImageDic, mainImageType);

    /// <summary>
    /// A kind without an entry in _mainImageDic yields null here instead of a throw.
    /// </summary>
    public void setMainImageSpriteEmpty(eMainImage mainImageType) => IconImages.setSprite(_mainImageDic.GetValueOrDefault(mainImageType), null);
}
