namespace Lorvane.Game.Screens;

/// <summary>The centre of a skill panel: the pilot's own face, open from the start.</summary>
public sealed class CenterSkillPanelIconSet : BaseSkillPanelIconSet
{
    [Stored]
    public Image? _charaImage { get; set; }

    public Image? charaImage => _charaImage.OrNull();

    // The centre shows the pilot, never a gain's picture.
    protected override void setLook(eLayer layer, Sprite? picture, bool isBlinking) => setOneActiveIconLayer(layer);
}
