/*
 * Fills one formation slot, either with a unit through setup or as vacant through setupEmpty,
 * which hides the pictures, level, attribute and stars. Neither picks a picture, so after
 * setupEmpty the caller must also call getAndChangeActiveMainImage to show one.
 */
namespace Lorvane.Game.Screens;

/// <summary>A slot of a formation: a pilot or a ship on the second background of its kind, or the empty slot.</summary>
public sealed class CharaFormationIconSet : BaseCharaPictureIconSet<CharaFormationIconSet.eMainImage, CharaFormationIconSet.eVisible>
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

    /// <summary>
    /// The cast keeps the number, so these members must match the object types' values; a number
    /// without a picture makes showOnly hide them all.
    /// </summary>
    public static eMainImage getMainImageType(ObjectIDValue.eType objIdType) => (eMainImage)objIdType;

    public void setup(uint lv, AppDef.RarityType rarity, Sprite? sprAttrIcon, Sprite? sprFrame, Sprite? sprBg, Sprite? sprBg2)
    {
        // Undoes setupEmpty; setupPicture comes later and hides the level again when lv is 0.
        setVisibleObj(eVisible.Level, true);
        setVisibleObj(eVisible.Attribute, true);
        setupPicture(lv, rarity, sprAttrIcon, sprFrame, sprBg, sprBg2);
    }

    public void setupEmpty(Sprite? sprBg2)
    {
        setVisibleObj(eVisible.Level, false);
        setVisibleObj(eVisible.Attribute, false);
        IconImages.setActive(_starListUISet, false);
        hideMainImages();
        setSecondBg(sprBg2);
    }

    public override void setLevelObjectVisible(bool isVisible) => setVisibleObj(eVisible.Level, isVisible);
}
