namespace Lorvane.Game.Screens;

/// <summary>A cell that gives something: the picture of its gain, its cost in skill points, and a glow while it can be opened.</summary>
public sealed class EffectSkillPanelIconSet : BaseSkillPanelIconSet
{
    public enum eTransformAnim
    {
        BlinkingOn = 0,
        BlinkingOff = 1,
        None = 2,
    }

    [Stored]
    public FwTextUIBase? _spNumText { get; set; }

    [Stored]
    public Image? _skillIconImage { get; set; }

    [Stored]
    public FwPlayableAnimator? _transformAnimator { get; set; }

    public eTransformAnim _playingTransformAnimType { get; private set; } = eTransformAnim.None;

    public FwPlayableAnimator? transformAnimator => _transformAnimator.OrNull();

    public bool isPlayingTransformAnim() => transformAnimator?.isPlayingAnimation() == true;

    public override void setSkillPoint(uint sp) => _spNumText.OrNull()?.setText(AmountText.of(sp));

    /// <summary>Plays a glow clip unless it is the one already playing, so that a look shown again does not restart the glow.</summary>
    public void playTransformAnim(eTransformAnim anim, bool isForce)
    {
        if (anim == _playingTransformAnimType && !isForce)
            return;
        _playingTransformAnimType = anim;
        transformAnimator?.play((int)anim);
    }

    protected override void setLook(eLayer layer, Sprite? picture, bool isBlinking)
    {
        if (_skillIconImage.OrNull() is { } image)
            image.Sprite = picture;
        setOneActiveIconLayer(layer);
        playTransformAnim(isBlinking ? eTransformAnim.BlinkingOn : eTransformAnim.BlinkingOff, false);
    }
}
