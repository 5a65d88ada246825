/*
 * Holds the parts of the small icon: setup passes its values on to the base's commonSetup,
 * charaImage is the target for the picture request, and the level object is switched on its own.
 */
namespace Lorvane.Game.Screens;

/// <summary>The small icon of a pilot, a ship or a cube.</summary>
public sealed class CharaIconSet : BaseCharaIconSet
{
    [Stored]
    public Image? _charaImg { get; set; }

    [Stored]
    public SceneObject? _levelRoot { get; set; }

    public Image? charaImage => _charaImg.OrNull();

    public void setup(uint lv, AppDef.RarityType rarity, Sprite? sprIconAttr, Sprite? sprIconFrame, Sprite? sprIconBg) =>
        commonSetup(lv, rarity, sprIconAttr, sprIconFrame, sprIconBg);

    public override void setLevelObjectVisible(bool isVisible) => IconImages.setActive(_levelRoot, isVisible);
}
