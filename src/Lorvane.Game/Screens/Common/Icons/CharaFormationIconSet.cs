namespace Lorvane.Game.Screens;

/// <summary>A slot of a formation: a pilot or a ship on the second background of its kind, or the empty slot.</summary>
public sealed class CharaFormationIconSet : BaseCharaIconSet
{
    public enum eMainImage
    {
        Chara = 1,
        StrikeShip = 2,
    }

    public enum eVisible
    {
        Level = 0,
        Attribute = 1,
    }

    [Stored]
    public Dictionary<eMainImage, Image?> _mainImageDic { get; set; } = [];

    [Stored]
    public Image? _bgImg_2 { get; set; }

    [Stored]
    public Dictionary<eVisible, SceneObject?> _visibleObjList { get; set; } = [];

    public static eMainImage getMainImageType(ObjectIDValue.eType objIdType) => (eMainImage)objIdType;

    public void setup(uint lv, AppDef.RarityType rarity, Sprite? sprAttrIcon, Sprite? sprFrame, Sprite? sprBg, Sprite? sprBg2)
    {
        setVisible(eVisible.Level, true);
        setVisible(eVisible.Attribute, true);
        commonSetup(lv, rarity, sprAttrIcon, sprFrame, sprBg);
        IconImages.setSprite(_bgImg_2, sprBg2);
    }

    public void setupEmpty(Sprite? sprBg2)
    {
        setVisible(eVisible.Level, false);
        setVisible(eVisible.Attribute, false);
        IconImages.setActive(_starListUISet, false);
        foreach (var image in _mainImageDic.Values)
            IconImages.setActive(image, false);
        IconImages.setSprite(_bgImg_2, sprBg2);
    }

    public Image? getAndChangeActiveMainImage(eMainImage mainImageType) => IconImages.showOnly(_mainImageDic, mainImageType);

    public override void setLevelObjectVisible(bool isVisible) => setVisible(eVisible.Level, isVisible);

    private void setVisible(eVisible part, bool isVisible) => IconImages.setActive(_visibleObjList.GetValueOrDefault(part), isVisible);
}
