namespace Lorvane.Game.Screens;

/// <summary>
/// An icon: a button whose taps the icon factory wires. What it shows is set by the kind of icon; the touch area is the
/// one graphic that takes the pointer, so switching it off makes the whole icon deaf.
/// </summary>
public abstract class BaseIconSet : CustomButton
{
    public enum eIconType
    {
        Blank = 0,
        BlankFormation = 1,
        Chara = 2,
        CharaL = 3,
        CharaFormation = 4,
        Gacha = 5,
        StrikeShipGacha = 6,
        StrikeShip = 7,
        StrikeShipL = 8,
        StrikeShipFormation = 9,
        TalunCube = 10,
        TalunCubeL = 11,
        StockItem = 12,
        Item = 13,
        Reward = 14,
        NeedItem = 15,
        Reward_IconOnly = 16,
        PictureBookChara = 17,
        PictureBookStrikeShip = 18,
        PictureBookTalunCube = 19,
        PictureBookUnknownChara = 20,
        PictureBookUnknownStrikeShip = 21,
        PictureBookUnknownTalunCube = 22,
        Chara2DImage = 23,
        Stamp = 24,
    }

    [Stored]
    public Graphic? _touchAreaObject { get; set; }

    public void setTouchEnable(bool isEnable) => _touchAreaObject.OrNull()?.SceneObject.SetActive(isEnable);

    public bool isTouchEnable => _touchAreaObject.OrNull()?.SceneObject.IsActive ?? false;
}

/// <summary>What the character-like icons share: level, rarity stars, attribute, frame and background.</summary>
public abstract class BaseCharaIconSet : BaseIconSet
{
    [Stored]
    public Image? _attributeIconImg { get; set; }

    [Stored]
    public RarityStarGroupUISet? _starListUISet { get; set; }

    [Stored]
    public Image? _bgImg { get; set; }

    [Stored]
    public Image? _frameImg { get; set; }

    [Stored]
    public FwTextUIBase? _levelText { get; set; }

    public abstract void setLevelObjectVisible(bool isVisible);

    public void commonSetup(uint lv, AppDef.RarityType rarity, Sprite? sprAttrIcon, Sprite? sprFrame, Sprite? sprBg)
    {
        setLevelObjectVisible(lv != 0);
        if (lv != 0)
            _levelText.OrNull()?.setText(lv.ToString());

        if (_attributeIconImg.OrNull() is { } attribute)
        {
            attribute.SceneObject.SetActive(sprAttrIcon != null);
            attribute.Sprite = sprAttrIcon;
        }

        IconImages.setSprite(_frameImg, sprFrame);
        IconImages.setSprite(_bgImg, sprBg);
        if (_starListUISet.OrNull() is { } stars)
        {
            bool isShown = rarity != AppDef.RarityType.__Invalid__;
            stars.SceneObject.SetActive(isShown);
            if (isShown)
                stars.setup(rarity);
        }
    }
}

/// <summary>The little helpers that every icon view uses on its images and parts.</summary>
internal static class IconImages
{
    public static void setSprite(Image? image, Sprite? sprite)
    {
        if (image.OrNull() is { } alive)
            alive.Sprite = sprite;
    }

    public static void setActive(Component? part, bool isActive) => part.OrNull()?.SceneObject.SetActive(isActive);

    public static void setActive(SceneObject? part, bool isActive) => part.OrNull()?.SetActive(isActive);

    /// <summary>Shows the image of the kind asked for, hides the others, and hands back the one shown.</summary>
    public static Image? showOnly<TKey>(Dictionary<TKey, Image?> images, TKey shown)
        where TKey : notnull
    {
        foreach (var (key, image) in images)
            setActive(image, EqualityComparer<TKey>.Default.Equals(key, shown));
        return images.GetValueOrDefault(shown).OrNull();
    }
}
