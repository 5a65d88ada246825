namespace Lorvane.Game.Screens;

/// <summary>The marker round the selected cell: it snaps on, then turns slowly while the cell stays selected.</summary>
public sealed class CharaSkillPanel_SelectIconUISet : BaseUISet
{
    public enum eAnim
    {
        Off = 0,
        Select = 1,
        On = 2,
        Stay = 3,
    }

    public enum eAimTrans
    {
        Stay = 0,
    }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public FwPlayableAnimator? _animatorTrans { get; set; }

    public void playAnim(eAnim anim)
    {
        if (anim == eAnim.Stay)
            _animatorTrans.OrNull()?.play((int)eAimTrans.Stay);
        else
            _animator.OrNull()?.play((int)anim);
    }

    public bool isPlayingAnimation() => _animator.OrNull()?.isPlayingAnimation() == true && _animatorTrans.OrNull()?.isPlayingAnimation() == true;
}
