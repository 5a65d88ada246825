namespace Lorvane.Game.Screens;

/// <summary>
/// What the large and the formation icons share: a main picture for each kind of unit, of which one shows, over a second
/// background of that kind, and parts that show by kind.
/// </summary>
public abstract class BaseCharaPictureIconSet<TMainImage, TVisible> : BaseCharaIconSet
    where TMainImage : struct, Enum
    where TVisible : struct, Enum
{
    [Stored]
    public Dictionary<TMainImage, Image?> _mainImageDic { get; set; } = [];

    [Stored]
    public Image? _bgImg_2 { get; set; }

    [Stored]
    public Dictionary<TVisible, SceneObject?> _visibleObjList { get; set; } = [];

    public Image? getAndChangeActiveMainImage(TMainImage mainImageType) => IconImages.showOnly(_mainImageDic, mainImageType);

    public void setVisibleObj(TVisible visibleType, bool isVisible) => IconImages.setActive(_visibleObjList.GetValueOrDefault(visibleType), isVisible);

    /// <summary>The common set-up of a unit's icon, then its kind's second background.</summary>
    protected void setupPicture(uint lv, AppDef.RarityType rarity, Sprite? sprAttrIcon, Sprite? sprFrame, Sprite? sprBg, Sprite? sprBg2)
    {
        commonSetup(lv, rarity, sprAttrIcon, sprFrame, sprBg);
        setSecondBg(sprBg2);
    }

    /// <summary>For an icon with no unit of its own to show.</summary>
    protected void hideMainImages()
    {
        foreach (var image in _mainImageDic.Values)
            IconImages.setActive(image, false);
    }

    protected void setSecondBg(Sprite? sprBg2) => IconImages.setSprite(_bgImg_2, sprBg2);
}
